using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Tools;

/// <summary>
/// How many frames the random hand played in each scene, and on each screen: the name that the game gives the screen
/// with the focus layer on top, as "screen/layer". A frame counts for every scene loaded in it, so a fight's frames
/// count for the run's own scene too.
/// </summary>
sealed class MonkeyTally
{
    public static readonly string[] AllScenes =
    [
        .. typeof(SceneNames)
            .GetFields()
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!),
    ];

    public Dictionary<string, long> Scenes { get; } = [];
    public Dictionary<string, long> Screens { get; } = [];

    public long In(string scene) => Scenes.GetValueOrDefault(scene);

    public void Add(MonkeyTally other)
    {
        foreach (var (scene, frames) in other.Scenes)
            Scenes[scene] = In(scene) + frames;
        foreach (var (screen, frames) in other.Screens)
            Screens[screen] = Screens.GetValueOrDefault(screen) + frames;
    }

    /// <summary>After a frame that the random hand played.</summary>
    public void Count(Stage stage)
    {
        foreach (string scene in AllScenes)
        {
            if (stage.Scenes.IsLoaded(scene))
                Scenes[scene] = In(scene) + 1;
        }
        string screen = $"{ApplicationManager.Instance.CurrentSceneName}/{Instance.CurrentLayerType}";
        Screens[screen] = Screens.GetValueOrDefault(screen) + 1;
    }
}
