using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>One run by the bot, in a game started for it alone, so that its seed is all it takes to play it again.</summary>
sealed class AutoPlayedRun(RunSetup setup, bool cheats)
{
    // The others have everything unlocked.
    const int OneNewcomerIn = 5;

    // Long enough to have whatever follows the run make its entrance.
    const int FramesAfterRun = 120;

    /// <summary>The pace of the game's clock once the run has begun, which the caller may change as it goes.</summary>
    public float Timescale { get; init; } = AutoTester.FastTimescale;

    /// <summary>Plays with a new player's profile, whatever the seed.</summary>
    public bool AsNewcomer { get; init; }

    /// <summary>Frames go on after the run until this holds; by default, for <see cref="FramesAfterRun"/>.</summary>
    public Func<bool>? AfterRunUntil { get; init; }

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
        while (!stage.Scenes.IsLoaded(SceneNames.Intro))
            step();
        if (!AsNewcomer && setup.Seed % OneNewcomerIn != 0)
            ChooseAsVeteran(setup.Sweep());
        for (var request = stage.Scenes.Load(SceneNames.Game); !request.IsDone; )
            step();

        var watch = new BotWatch(step);
        watch.Play(cheats, timescale: Timescale);
        (Inputs, IsWon) = (watch.Inputs, GameData.Instance.GameStatus == GameStatus.PlayerWon);
        int framesLeft = FramesAfterRun;
        for (var after = AfterRunUntil ?? (() => framesLeft-- <= 0); !after(); )
            step();
    }

    static void ChooseAsVeteran(RunSetup choice)
    {
        PlayerProgressManager.Instance.UnlockAll();
        var special = choice.Special?.Identifier ?? SpecialRunIdentifier.None;
        ApplicationManager.Instance.SetStarter(choice.Starter, choice.Trial - 1, special);
    }

    void CountError(LogEntry entry) => Errors += entry.Level == LogLevel.Error ? 1 : 0;
}
