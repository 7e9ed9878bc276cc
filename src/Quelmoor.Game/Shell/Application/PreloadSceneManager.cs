namespace Quelmoor.Game;

/// <summary>
/// The empty first scene, which holds the next one back until the player's language is set: the title, or in a
/// development build given a recording, the run that replays it.
/// </summary>
sealed class PreloadSceneManager : Node
{
    bool m_LoadSceneRequested;

    protected override void Update()
    {
        bool ready = ApplicationManager.Instance.HasInitLocalization;
        Log.Info($"m_LoadSceneRequested{m_LoadSceneRequested}");
        Log.Info($"ApplicationManager.Instance.HasInitLocalization{ready}");
        if (m_LoadSceneRequested || !ready)
            return;
        Log.Info("Starting loading intro scene");
        bool replays = VrellBuild.Development && ApplicationManager.Instance.GameScriptable.ReplayAsset is not null;
        Stage.Scenes.Load(replays ? SceneNames.Game : SceneNames.Intro);
        m_LoadSceneRequested = true;
    }
}
