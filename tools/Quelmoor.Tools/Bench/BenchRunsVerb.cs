using System.Text.Json;

namespace Quelmoor.Tools;

/// <summary>
/// The runs of ./dev bench, played in a process of their own as a player's game is, so that the first scenes cost what
/// a player's do. Played after the screens, each of which the bench measures in a window of its own, they would also
/// measure what those windows left behind.
/// </summary>
sealed class BenchRunsVerb : Verb
{
    readonly SizeOption m_Size = new(new(1280, 720));
    readonly Option<int> m_Runs = new("--runs") { DefaultValueFactory = _ => 1 };
    readonly Option<bool> m_Paced = new("--paced") { Description = "Plays the whole of each run at normal speed." };

    public BenchRunsVerb()
        : base("bench-runs", "Plays the runs of ./dev bench.")
    {
        Hidden = true;
        Add(m_Size);
        Add(m_Runs);
        Add(m_Paced);
    }

    protected override object Run(ParseResult arguments)
    {
        var runs = new RunsBench(arguments.GetValue(m_Paced));
        runs.Play(arguments.GetValue(m_Runs), arguments.GetValue(m_Size));
        return new RunsFigures(
            runs.Paced.Drawn,
            runs.Paced.Slow,
            runs.Paced.VerySlow,
            runs.Paced.WorstMs,
            runs.Paced.Worst,
            runs.QuickWorstUncoveredMs,
            runs.QuickWorstUncoveredIn,
            runs.MemoryMb,
            runs.MemoryIn
        );
    }

    /// <summary>Plays them in a new process.</summary>
    public static RunsFigures PlayApart(int runs, Vec2Int size, bool paced) =>
        runs == 0
            ? new(0, 0, 0, 0, [], 0, "", [], [])
            : PublishedTools
                .Run([
                    "bench-runs",
                    "--runs",
                    $"{runs}",
                    "--size",
                    $"{size.x}x{size.y}",
                    .. (paced ? ["--paced"] : Array.Empty<string>()),
                ])
                .Deserialize<RunsFigures>(Format)!;
}

/// <param name="PacedFrames">The frames played at the game's own pace.</param>
/// <param name="SlowFrames">Of those, the uncovered ones over 33 ms.</param>
/// <param name="VerySlowFrames">Of those, the ones over 50 ms.</param>
/// <param name="WorstUncoveredMs">The slowest of those.</param>
/// <param name="WorstFrames">The five slowest, each with where it stood and what it made.</param>
/// <param name="QuickWorstUncoveredMs">The slowest uncovered frame played at the bot's fastest.</param>
/// <param name="MemoryMb">The most that the process held while each run was played, window and all.</param>
/// <param name="MemoryIn">The scene most lately loaded when each run held the most.</param>
sealed record RunsFigures(
    int PacedFrames,
    int SlowFrames,
    int VerySlowFrames,
    double WorstUncoveredMs,
    List<string> WorstFrames,
    double QuickWorstUncoveredMs,
    string QuickWorstUncoveredIn,
    List<long> MemoryMb,
    List<string> MemoryIn
);
