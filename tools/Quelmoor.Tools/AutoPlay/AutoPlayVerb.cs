/*
 * Plays a batch of bot runs one after another and returns their totals. Each run is an
 * AutoPlayedRun with a seed and counts of its own, and the totals are summed from those once the
 * last has ended. A run that times out is marked as stuck there, and the batch goes on.
 */
using System.Diagnostics;

namespace Quelmoor.Tools;

sealed class AutoPlayVerb : Verb
{
    readonly Option<int> m_Runs = new("--runs") { Description = "How many runs.", DefaultValueFactory = _ => 10 };
    readonly Option<int> m_Seed = new("--seed")
    {
        Description = "The first run's seed, which also picks its starter and rules; the others count on from it.",
        DefaultValueFactory = _ => 1,
    };
    readonly Option<bool> m_Cheats = new("--cheats") { Description = "Makes the squad invulnerable and stronger." };
    readonly Option<bool> m_Window = new("--window") { Description = "Plays in a real window." };
    readonly SizeOption m_Size = new(new(1280, 720)) { Description = "The size of that window in pixels." };

    public AutoPlayVerb()
        : base("autoplay", "Has the bot play the whole game, screens and all.") =>
        Array.ForEach<Option>([m_Runs, m_Seed, m_Cheats, m_Window, m_Size], Add);

    protected override object Run(ParseResult arguments)
    {
        int count = arguments.GetValue(m_Runs);
        var size = arguments.GetValue(m_Size);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count, m_Runs.Name);
        // Not yet what every run plays: AutoPlayedRun swaps in the choice of setup.Sweep() unless
        // the seed divides by 5. With the defaults, seeds 1 to 10, that leaves out 5 and 10.
        var first = new RunSetup(
            GamePilot.Content,
            GamePilot.Content.DefaultStarter,
            arguments.GetValue(m_Seed),
            PlayerKind.Random
        );

        List<AutoPlayedRun> runs = [];
        var progress = new Progress("runs", count);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            // With --seed 7 --runs 3 the seeds are 7, 8 and 9, so the last can be played alone
            // with --seed 9 --runs 1.
            runs.Add(new(first with { Seed = first.Seed + i }, arguments.GetValue(m_Cheats)));
            // The size matters only here. Closing the window makes StepFrame throw, which ends the
            // whole batch without totals.
            if (arguments.GetValue(m_Window))
                runs[i].Play(dataFolder => BenchSteps.OpenWindow(dataFolder, size), host => host.StepFrame());
            else
                runs[i].PlayHeadless();
            progress.Advance();
        }
        // Inputs leaves out a run that was cut short while the bot played, since its number is
        // taken only afterwards.
        return new
        {
            Runs = count,
            Wins = runs.Count(run => run.IsWon),
            Stuck = runs.Count(run => run.IsStuck),
            Errors = runs.Sum(run => run.Errors),
            Inputs = runs.Sum(run => run.Inputs),
            Seconds = Math.Round(clock.Elapsed.TotalSeconds, 1),
        };
    }
}
