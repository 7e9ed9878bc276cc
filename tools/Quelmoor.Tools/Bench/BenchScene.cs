using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>Something to measure: its name, and the way to it from a fresh host with an empty stage.</summary>
sealed record BenchScene(string Name, Action<DesktopHost> Reach)
{
    // The other screens, reached as their pictures are, and named after them.
    static readonly string[] s_Pictured =
    [
        "title",
        "title-starter",
        "map-between",
        "squad-panel",
        "visit-merchant",
        "visit-die-smith",
        "loot-choice",
        "die-face-editor-full",
        "compendium-creatures",
        "outro-victory",
        "menu-options",
    ];

    /// <summary>The first is what the game starts on, and so gives the start-up time.</summary>
    public static IReadOnlyList<BenchScene> Screens { get; } =
    [
        new("start", host => Boot.Start(host.Stage)),
        new("map", OpenMap),
        new("combat-idle", CombatBench.Idle),
        new("combat-busy", CombatBench.Busy),
        .. s_Pictured.Select(OfShot),
    ];

    /// <summary>One opaque image over the whole window: the least that a frame can cost on this machine.</summary>
    public static BenchScene Floor { get; } =
        new(
            "floor",
            host => host.Stage.Root.Add(new Image("backdrops/meadow/sky") { Anchor = Anchor.Fill, KeepAspect = false })
        );

    static BenchScene OfShot(string name) =>
        new(name, host => Shot.Screens.Single(shot => shot.Name == name).Reach(host));

    static void OpenMap(DesktopHost host)
    {
        host.StartGame();
        PlayerProgressManager.Instance.CompleteTutorialCombat();
        host.Stage.Scenes.Load(SceneNames.Game);
        host.StepUntil(() => GameManager.Exists && GameManager.Instance.IsMapNavigation());
    }
}

static class BenchSteps
{
    /// <summary>
    /// Stores the options of a player who chose this size, since by default the game starts full screen at the
    /// screen's own, and the measures would be of that.
    /// </summary>
    public static void ChooseSize(this DesktopHost host, Vec2Int size)
    {
        var options = new OptionsManager().DefaultOptions();
        (options.Resolution, options.Fullscreen, options.VSync) = (size, size == host.Window.Resolutions[^1], false);
        SaveHelpers.UseFolder(host.DataFolder);
        SaveHelpers.SaveJson(OptionsSave.FileName, options);
    }

    /// <summary>A window as a player who chose this size would have it, drawing as fast as it can.</summary>
    public static DesktopHost OpenWindow(string dataFolder, Vec2Int size)
    {
        var host = new DesktopHost(dataFolder, silentDevice: true);
        host.ChooseSize(size);
        host.Window.VSync = false;
        host.Window.SetResolution(size, fullscreen: size == host.Window.Resolutions[^1]);
        return host;
    }

    /// <summary>A frame, which ends the work at hand if the window has been closed.</summary>
    public static FrameCost StepFrame(this DesktopHost host) =>
        host.HasQuit
            ? throw new OperationCanceledException("The window was closed.")
            : host.Step(HeadlessHost.FrameSeconds);

    public static void StartGame(this DesktopHost host)
    {
        Boot.Start(host.Stage, new(GamePilot.DefaultSeed));
        GamePilot.SkipTutorials(host.Stage);
        host.StepUntil(() => host.Stage.Scenes.IsLoaded(SceneNames.Intro));
    }

    public static void StepUntil(this DesktopHost host, Func<bool> condition)
    {
        while (!condition() && !host.HasQuit)
            host.Step(HeadlessHost.FrameSeconds);
    }
}
