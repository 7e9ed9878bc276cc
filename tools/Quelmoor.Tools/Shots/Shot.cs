namespace Quelmoor.Tools;

/// <summary>A picture to take: its name, and the way to it from a fresh host with an empty stage.</summary>
sealed record Shot(string Name, Action<IScriptedHost> Reach)
{
    /// <summary>The shots of every <see cref="IShotSet"/> in the tools.</summary>
    public static IEnumerable<Shot> Screens =>
        typeof(Shot)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotSet)))
            .SelectMany(type => ((IShotSet)Activator.CreateInstance(type)!).Shots)
            .OrderBy(shot => shot.Name, StringComparer.Ordinal);

    /// <summary>The seed of every run that a shot begins, in place of the pilot's short one.</summary>
    public static string? Seed { get; set; }

    /// <summary>Told of each moment on the way to a screen that is worth a look of its own, such as a replay in flight.</summary>
    public static Action<string>? Glanced { get; set; }

    public static void Glance(string moment) => Glanced?.Invoke(moment);

    /// <param name="play">Goes from the game's start to the screen, as a player would.</param>
    public static Shot OfGame(string name, Action<GamePilot> play) =>
        new(name, host => play(new GamePilot(host, options: new(Seed))));

    /// <summary>The same with one device in hand throughout, and a moment at the end for the screen to settle.</summary>
    public static Shot OfGame(string name, Device hand, Action<GamePilot> play, double settleSeconds = 1) =>
        OfGame(
            name,
            pilot =>
            {
                pilot.Hand = hand;
                pilot.TakeTheLead();
                play(pilot);
                pilot.Host.Run(settleSeconds);
            }
        );
}

/// <summary>The shots of one topic. Writing such a class is all it takes to add them.</summary>
interface IShotSet
{
    IEnumerable<Shot> Shots { get; }
}
