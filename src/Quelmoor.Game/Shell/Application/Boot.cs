namespace Quelmoor.Game;

/// <summary>What a developer may ask of a start.</summary>
/// <param name="Seed">In place of a random one, for every new run.</param>
/// <param name="Replay">The path of a recording, which starts in place of the title.</param>
/// <param name="Showcase">The name of a creature to show in place of the game; empty for the first.</param>
public readonly record struct StartOptions(string? Seed = null, string? Replay = null, string? Showcase = null);

/// <summary>Where every host enters the game.</summary>
public static class Boot
{
    /// <exception cref="BrokenContentException">There is a mistake in the content.</exception>
    public static void Start(Stage stage, StartOptions options = default)
    {
        var content = GameContent.Get(stage.Host.ContentFolder);
        if (options.Seed is { } seed)
            (content.ForceSeed, content.Seed) = (true, seed);
        content.ReplayAsset = options.Replay ?? content.ReplayAsset;

        (stage.Viewport.TallestRatio, stage.Viewport.WidestRatio) = (
            ResolutionAdapter.TallRatio,
            ResolutionAdapter.WideRatio
        );
        RegisterScenes(stage.Scenes);
        if (options.Showcase is { } creature)
            stage.Scenes.Register(SceneNames.Showcase, () => SkeletalShowcaseManager.Of(content, creature));
        stage.Root.Add(new ApplicationManager(content));
        stage.Scenes.Load(options.Showcase is null ? SceneNames.Preload : SceneNames.Showcase);
    }

    static void RegisterScenes(Scenes scenes)
    {
        scenes.Register(SceneNames.Preload, () => new PreloadSceneManager());
        scenes.Register(SceneNames.Intro, () => new MainMenuView());
        scenes.Register(SceneNames.Game, () => new GameManager());
        scenes.Register(SceneNames.IntroCutscene, () => new IntroCutsceneManager());
        scenes.Register(SceneNames.EndingCutscene, () => new EndingCutsceneManager());
        scenes.Register(SceneNames.TrueEndingCutscene, () => new TrueEndingCutsceneManager());
        scenes.Register(SceneNames.Door, () => new DoorManager());
        scenes.Register(SceneNames.Outro, () => new OutroMenuView());
        scenes.Register(SceneNames.Map, () => new MapManager());
        scenes.Register(SceneNames.Combat, () => new CombatManager());
        scenes.Register(SceneNames.Shop, () => new ShopManager());
        scenes.Register(SceneNames.Adventure, () => new AdventureManager());
        scenes.Register(SceneNames.Shrine, () => new ShrineManager());
        scenes.Register(SceneNames.Scrollmaster, () => new ScrollmasterManager());
    }
}
