using System.Runtime.CompilerServices;

namespace Quelmoor.Pilot;

/// <summary>Plays the real game on a headless host, for tests and for taking pictures. It works the controls a player would.</summary>
public sealed partial class GamePilot
{
    public const string DefaultSeed = "PILOT";

    /// <summary>Starts the game, and waits for its first scene.</summary>
    public GamePilot(
        IScriptedHost host,
        Device hand = Device.Pointer,
        StartOptions options = default,
        bool playsSplash = false
    )
    {
        (Host, Hand) = (host, hand);
        Boot.Start(host.Stage, options with { Seed = options.Seed ?? DefaultSeed });
        SkipTutorials(host.Stage, unless: () => ShowsTutorials);
        if (!playsSplash)
            ApplicationManager.Instance.SetHasPlayedIntro();
        WaitForScene(options.Replay is null ? SceneNames.Intro : SceneNames.Game);
    }

    /// <summary>Read once for the whole process.</summary>
    public static GameScriptable Content => GameContent.Get(ContentLoader.DefaultFolder);

    public IScriptedHost Host { get; }

    /// <summary>The device that the pilot plays with.</summary>
    public Device Hand { get; set; }

    public void WaitUntil(
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    ) => Host.RunUntil(condition, mostSeconds: 120, description);

    public void WaitForScene(string scene) => WaitUntil(() => Host.Stage.Scenes.IsLoaded(scene), $"the scene {scene}");

    /// <summary>For handing the run over to the game's own bot.</summary>
    public BotWatch Bot() => new(() => Host.Step());

    /// <summary>Every live component of a kind, in tree order.</summary>
    public List<T> All<T>()
        where T : Component => Host.Stage.Root.FindAll<T>().FindAll(component => component.IsLive);

    /// <summary>The first live component of a kind, once there is one.</summary>
    public T Find<T>(Predicate<T>? matches = null)
        where T : Component
    {
        T? found = null;
        WaitUntil(() => (found = All<T>().Find(matches ?? (_ => true))) is not null, $"a {typeof(T).Name}");
        return found!;
    }

    /// <summary>The innermost control that shows a text.</summary>
    public Control Labelled(LocalizedString text)
    {
        string shown = Host.Stage.Localization.Get(text);
        return Around(Find<Label>(label => label.Text == shown && Around(label) is not null))!;

        static Control? Around(Node? node) => node is null ? null : node as Control ?? Around(node.Parent);
    }

    /// <summary>Clears the stage of scenes and puts a node there instead, to try a view by itself.</summary>
    public T ShowAlone<T>(T node)
        where T : Node
    {
        string scene = $"Alone {Time.Frame}";
        ControllerManager.Instance.ClearLayers();
        Host.Stage.Scenes.Register(scene, () => new Node().With(node));
        Host.Stage.Scenes.Load(scene);
        WaitForScene(scene);
        return node;
    }
}
