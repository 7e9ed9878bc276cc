using System.Diagnostics;

namespace Quelmoor.Tools;

/// <summary>
/// Kills the game at random moments of play, or as it gets to a scene or begins a save that has had few kills, and
/// checks after each kill that every file it left parses and is one of the states that the game wrote whole. The next
/// game starts on the same folder and goes on with the saved run.
/// </summary>
sealed class KillTestVerb : Verb
{
    // Kills fall anywhere in this much play: the bot saves many times a second.
    const double MostPlaySeconds = 6;

    const double MostSecondsToPlay = 180;

    // How long a kill aimed at a place waits for the game to get there, and then at most before it falls. A save is
    // killed as soon as it is heard of, while it may still be being written.
    const double MostSecondsToPlace = 15;
    const double MostSecondsInScene = 1;

    readonly Option<int> m_Kills = new("--kills") { Description = "How many kills.", DefaultValueFactory = _ => 20 };
    readonly Option<int> m_Seed = new("--seed")
    {
        Description = "Chooses the moments of the kills and the runs' seeds.",
        DefaultValueFactory = _ => 1,
    };
    readonly Option<int> m_Lanes = new("--lanes")
    {
        Description = "How many games are killed side by side, each in a data folder of its own.",
        DefaultValueFactory = _ => 4,
    };

    public KillTestVerb()
        : base("killtest", "Kills the game with SIGKILL while it plays, and checks the files it left.") =>
        Array.ForEach<Option>([m_Kills, m_Seed, m_Lanes], Add);

    protected override object Run(ParseResult arguments)
    {
        int kills = arguments.GetValue(m_Kills);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(kills, m_Kills.Name);
        int lanes = Math.Clamp(arguments.GetValue(m_Lanes), 1, kills);
        int seed = arguments.GetValue(m_Seed);
        var clock = Stopwatch.StartNew();
        var progress = new Progress("kills", kills);
        var outcomes = new KillOutcome[kills];
        var aim = new KillAim();
        Parallel.For(
            0,
            lanes,
            new ParallelOptions { MaxDegreeOfParallelism = lanes },
            lane =>
            {
                var folder = Directory.CreateTempSubdirectory("killtest-");
                try
                {
                    var random = new System.Random(seed * 1000 + lane);
                    for (int kill = lane; kill < kills; kill += lanes)
                    {
                        var moment = new KillMoment(aim.Choose(random), random.NextDouble());
                        outcomes[kill] = KillOnce(folder, seed * 1000 + kill, moment, aim);
                        foreach (string fault in outcomes[kill].Faults)
                            Log.Error($"Kill {kill} (seed {seed}, lane {lane}): {fault}");
                        progress.Advance();
                    }
                }
                finally
                {
                    folder.Delete(recursive: true);
                }
            }
        );
        return new
        {
            Kills = kills,
            Faults = outcomes.Sum(outcome => outcome.Faults.Count),
            RunsInProgress = outcomes.Count(outcome => outcome.HadRun),
            FilesChecked = outcomes.Sum(outcome => outcome.FilesChecked),
            Aimed = outcomes.Count(outcome => outcome.Aimed),
            ByScene = aim.ByScene,
            BySave = aim.BySave,
            Seconds = Math.Round(clock.Elapsed.TotalSeconds, 1),
        };
    }

    /// <param name="Place">Where to aim the kill, if anywhere.</param>
    /// <param name="Chance">Picks the moment: in the play, or in the scene aimed at.</param>
    readonly record struct KillMoment(string? Place, double Chance);

    static KillOutcome KillOnce(DirectoryInfo lane, int seed, KillMoment moment, KillAim aim)
    {
        string data = Path.Combine(lane.FullName, "data");
        string journal = Path.Combine(lane.FullName, "journal.txt");
        Directory.CreateDirectory(data);
        var outcome = new KillOutcome();
        string errors = Path.Combine(lane.FullName, "errors.txt");
        File.Delete(errors);
        var place = new KillPlace();
        using (var game = StartGame(data, journal, errors, seed))
        {
            game.BeginErrorReadLine();
            var playing = new TaskCompletionSource();
            var heard = Task.Run(() => Listen(game, place, aim, playing));
            if (!playing.Task.Wait(TimeSpan.FromSeconds(MostSecondsToPlay)))
                outcome.Faults.Add("the game did not get to play");
            else
                outcome.Aimed = WaitForMoment(place, moment);
            game.Kill();
            game.WaitForExit();
            heard.Wait();
        }
        aim.Killed(place);
        if (File.Exists(errors))
            outcome.Faults.AddRange(File.ReadAllLines(errors).Select(error => $"the game logged: {error}"));
        KilledFolder.Check(data, new SaveJournal(journal).Read(), outcome);
        return outcome;
    }

    static Process StartGame(string data, string journal, string errors, int seed)
    {
        var start = VerbProcess.Here(
            "killtest-play",
            "--data",
            data,
            "--journal",
            journal,
            "--errors",
            errors,
            "--seed",
            $"{seed}"
        );
        start.RedirectStandardError = true;
        return Process.Start(start)!;
    }

    /// <summary>Until the game's output ends, which a kill ends too.</summary>
    static void Listen(Process game, KillPlace place, KillAim aim, TaskCompletionSource playing)
    {
        for (string? line; (line = game.StandardOutput.ReadLine()) is not null; )
        {
            if (line == KillTestPlayVerb.Playing)
                playing.TrySetResult();
            else if (KillPlace.Names(line))
            {
                place.Hear(line);
                aim.Saw(line);
            }
        }
    }

    /// <returns>Whether the game got to the place aimed at.</returns>
    static bool WaitForMoment(KillPlace place, KillMoment moment)
    {
        if (moment.Place is not { } aimed)
        {
            Thread.Sleep(TimeSpan.FromSeconds(moment.Chance * MostPlaySeconds));
            return false;
        }
        var clock = Stopwatch.StartNew();
        while (!place.IsAt(aimed))
        {
            if (clock.Elapsed.TotalSeconds > MostSecondsToPlace)
                return false;
            Thread.Sleep(1);
        }
        if (aimed.StartsWith(KillTestPlayVerb.SceneLine, StringComparison.Ordinal))
            Thread.Sleep(TimeSpan.FromSeconds(moment.Chance * MostSecondsInScene));
        return true;
    }
}
