using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>One run by the bot, in a game started for it alone, so that its seed is all it takes to play it again.</summary>
sealed class AutoPlayedRun(RunSetup setup, bool cheats)
{
    // The others have everything unlocked.
    const int OneNewcomerIn = 5;

    // From the start of the game, through the title and the intro cutscene, to the run.
    const int MostFramesToRun = 180 * 60;

    // Long enough to have whatever follows the run make its entrance.
    const int FramesAfterRun = 120;

    /// <summary>The pace of the game's clock once the run has begun, which the caller may change as it goes.</summary>
    public float Timescale { get; init; } = AutoTester.FastTimescale;

    /// <summary>
    /// Starts as a new player does, whatever the seed: from the title, through the intro cutscene, with the tutorials on.
    /// </summary>
    public bool AsNewcomer { get; init; }

    /// <summary>Frames go on after the run until this holds; by default, for <see cref="FramesAfterRun"/>.</summary>
    public Func<bool>? AfterRunUntil { get; init; }

    NewcomerHand? m_Hand;

    /// <summary>How many presses a newcomer's hand made, on the title and on the tutorials' pages.</summary>
    public int Presses => m_Hand?.Presses ?? 0;

    public bool IsWon { get; private set; }
    public bool IsStuck { get; private set; }
    public int Errors { get; private set; }
    public int Inputs { get; private set; }

    public void PlayHeadless() => Play(PlayHeadless);

    /// <summary>In a window of the caller's, which steps each frame.</summary>
    public void Play(Func<string, DesktopHost> open, Action<DesktopHost> step) =>
        Play(dataFolder =>
        {
            using var host = open(dataFolder);
            Play(host.Stage, () => step(host));
        });

    void Play(Action<string> play)
    {
        var dataFolder = Directory.CreateTempSubdirectory("autoplay-");
        Log.Written += CountError;
        try
        {
            play(dataFolder.FullName);
        }
        catch (TimeoutException stuck)
        {
            IsStuck = true;
            Log.Error(stuck.Message);
        }
        finally
        {
            Log.Written -= CountError;
            dataFolder.Delete(recursive: true);
        }
        if (Errors > 0)
            Log.Warning($"To see that again: ./dev autoplay --runs 1 --seed {setup.Seed}{(cheats ? " --cheats" : "")}");
    }

    void PlayHeadless(string dataFolder)
    {
        try
        {
            using var host = new HeadlessHost(dataFolder);
            Play(host.Stage, () => host.Step());
        }
        catch (InvalidOperationException) when (Errors > 0)
        {
            // The host throws again what was logged, and that has been counted.
        }
    }

    void Play(Stage stage, Action step)
    {
        Boot.Start(stage, new($"{setup.Seed}"));
        if (AsNewcomer)
            step = StartAsNewcomer(stage, step);
        else
            StartFromTitle(stage, step);

        var watch = new BotWatch(step);
        watch.Play(cheats, timescale: Timescale, keepsTutorials: AsNewcomer);
        (Inputs, IsWon) = (watch.Inputs, GameData.Instance.GameStatus == GameStatus.PlayerWon);
        int framesLeft = FramesAfterRun;
        for (var after = AfterRunUntil ?? (() => framesLeft-- <= 0); !after(); )
            step();
    }

    /// <summary>Loads the run as soon as the title is there, with the tutorials left to the bot, which turns them off.</summary>
    void StartFromTitle(Stage stage, Action step)
    {
        while (!stage.Scenes.IsLoaded(SceneNames.Intro))
            step();
        if (setup.Seed % OneNewcomerIn != 0)
            ChooseAsVeteran(setup.Sweep());
        for (var request = stage.Scenes.Load(SceneNames.Game); !request.IsDone; )
            step();
    }

    /// <summary>Presses New game and sets out, and watches the cutscene that follows.</summary>
    /// <returns>The steps of the run, in which a newcomer's hand reads the tutorials.</returns>
    Action StartAsNewcomer(Stage stage, Action step)
    {
        var hand = m_Hand = new NewcomerHand(stage);
        for (int frames = 0; !(stage.Scenes.IsLoaded(SceneNames.Game) && GameManager.Exists); frames++)
        {
            if (frames > MostFramesToRun)
                throw new TimeoutException($"No run had begun after {frames} frames and {hand.Presses} presses.");
            hand.Act();
            step();
        }
        return () =>
        {
            hand.Act();
            step();
        };
    }

    static void ChooseAsVeteran(RunSetup choice)
    {
        PlayerProgressManager.Instance.UnlockAll();
        var special = choice.Special?.Identifier ?? SpecialRunIdentifier.None;
        ApplicationManager.Instance.SetStarter(choice.Starter, choice.Trial - 1, special);
    }

    void CountError(LogEntry entry) => Errors += entry.Level == LogLevel.Error ? 1 : 0;
}
