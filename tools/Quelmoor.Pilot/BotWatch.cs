namespace Quelmoor.Pilot;

/// <summary>Sets the game's own bot to play, at its fastest unless told, and notices when it gets nowhere.</summary>
/// <param name="step">Runs one frame of any host.</param>
public sealed class BotWatch(Action step)
{
    const int MostIdleFrames = 2000;
    const int MostInputs = 50_000;

    /// <summary>How many inputs the run has taken.</summary>
    public int Inputs { get; private set; }

    /// <summary>Plays on until a condition holds between two inputs, or else until the run's scene has been left.</summary>
    /// <param name="timescale">The pace of the game's clock once the run has begun.</param>
    /// <param name="keepsTutorials">Whether the pages are left to come up, for the caller's steps to read.</param>
    /// <exception cref="TimeoutException">The run is stuck.</exception>
    public void Play(
        bool cheats,
        Func<bool>? until = null,
        float timescale = AutoTester.FastTimescale,
        bool keepsTutorials = false
    )
    {
        var bot = new AutoTester { KeepsTutorials = keepsTutorials };
        bot.Setup(timescale, invulnerable: cheats, stronger: cheats, onDone: null);
        var routine = ApplicationManager.Instance.StartRoutine(bot.GameAutoTest());
        try
        {
            Watch(until);
        }
        finally
        {
            routine.Stop();
            Time.Scale = 1;
        }
    }

    void Watch(Func<bool>? until)
    {
        TutorialIdentifier? page = null;
        for (int idle = 0; GameManager.Exists && until?.Invoke() != true; idle++)
        {
            if (idle > MostIdleFrames || Inputs > MostInputs)
                throw new TimeoutException($"Stuck after {Inputs} inputs at {Whereabouts(GameManager.Instance)}.");
            if (GameManager.Instance.InputManager.HasInput)
                (idle, Inputs) = (0, Inputs + 1);
            // The bot waits while a page is read, and each page is a fresh start.
            var shown = GameManager.Instance.TutorialManager.CurrentPage;
            if (shown is not null && shown != page)
                idle = 0;
            page = shown;
            step();
        }
    }

    static string Whereabouts(GameManager run) =>
        $"{ApplicationManager.Instance.CurrentSceneName} ({run.State}, node {run.GetCurrentNodeName()})";
}
