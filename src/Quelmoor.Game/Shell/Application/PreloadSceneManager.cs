namespace Quelmoor.Game;

/// <summary>
/// The empty first scene, which holds the next one back until the player's language is set and the renderer has been
/// readied: the title, or in a development build given a recording, the run that replays it.
/// </summary>
sealed class PreloadSceneManager : Node
{
    bool m_LoadSceneRequested;

    protected override void Update()
    {
        bool ready = ApplicationManager.Instance.HasInitLocalization;
        Log.Info($"m_LoadSceneRequested{m_LoadSceneRequested}");
        Log.Info($"ApplicationManager.Instance.HasInitLocalization{ready}");
        // Nor until the renderer is ready to draw what the next scenes draw, without stopping a frame to prepare it.
        if (m_LoadSceneRequested || !ready || Stage.IsRehearsing)
            return;
        Log.Info("Starting loading intro scene");
        bool replays = VrellBuild.Development && ApplicationManager.Instance.GameScriptable.ReplayAsset is not null;
        Stage.Scenes.Load(replays ? SceneNames.Game : SceneNames.Intro);
        m_LoadSceneRequested = true;
    }
}
