namespace Quelmoor.Tools;

/// <summary>
/// How a killed game begins a run when it has none to go on with, chosen by its seed, so that the kills also fall in
/// a newcomer's first run and at the door and the endings, which the bot reaches only by winning.
/// </summary>
sealed record KillTestRun(KillTestRun.Kind What, bool Cheats)
{
    public enum Kind
    {
        /// <summary>The first choice of the starter page.</summary>
        Usual,

        /// <summary>On a profile begun afresh, whose first run has a cutscene and a first fight.</summary>
        Newcomer,

        /// <summary>Through the door to the neutral ending.</summary>
        Ending,

        /// <summary>Through the door, on the hardest trial, to the true ending.</summary>
        TrueEnding,
    }

    // Of every so many games, one begins each of the rare kinds of run; the rest the usual one.
    const int Cycle = 6;

    public static KillTestRun For(int seed) =>
        (seed % Cycle) switch
        {
            1 => new(Kind.Newcomer, Cheats: false),
            2 => new(Kind.Ending, Cheats: true),
            3 => new(Kind.TrueEnding, Cheats: true),
            _ => new(Kind.Usual, Cheats: seed % 2 == 0),
        };

    /// <summary>From the title, with no run to go on with.</summary>
    public void Begin(GamePilot pilot)
    {
        switch (What)
        {
            case Kind.Usual:
                pilot.Press(pilot.OpenStarterPage().ChooseButton);
                break;
            case Kind.Newcomer:
                PlayerProgressManager.Instance.ResetProgress();
                pilot.Press(pilot.OpenStarterPage().ChooseButton);
                break;
            default:
                DoorRun.Begin(pilot.Host.Stage, trueEnding: What == Kind.TrueEnding);
                break;
        }
    }
}
