/*
 * Adds up finished runs and turns the totals into one object of figures. Add takes a run after its
 * Play and only raises counters; Figures derives the means and rates from them when asked, so it
 * can follow any number of runs, even none for the means.
 */
namespace Quelmoor.Tools;

/// <summary>The figures of a batch of runs.</summary>
sealed class Tally(GameScriptable content)
{
    const int DeadliestCount = 8;

    readonly Dictionary<FaultKind, int> m_Faults = [];
    readonly Dictionary<string, int> m_LostTo = [];
    /// <summary>
    /// Slot n counts the runs that got past world n, counted from 0.
    /// </summary>
    readonly int[] m_WorldsBeaten = new int[content.MapContainers.Count];
    int m_Runs;
    int m_Wins;
    int m_FirstFightsWon;
    int m_Fights;
    int m_Turns;
    int m_Maps;
    int m_FallbackMaps;
    /// <summary>
    /// Long, because at 50,000 inputs a run an int would overflow after 42,949 runs.
    /// </summary>
    long m_Inputs;

    public int FaultCount => m_Faults.Values.Sum();

    public void Add(SimulatedRun run)
    {
        m_Runs++;
        m_Wins += run.IsWon ? 1 : 0;
        m_Inputs += run.Inputs.Count;
        m_Fights += run.Fights.Count;
        // TurnIndex starts at 0, so a fight that ended at index 4 adds 5 turns.
        m_Turns += run.Fights.Sum(fight => fight.TurnIndex + 1);
        // The pattern also fails on a run without fights, which then adds 0.
        m_FirstFightsWon += run.Fights is [{ CombatStatus: CombatStatus.PlayerWon }, ..] ? 1 : 0;
        m_Maps += run.Maps.Count;
        m_FallbackMaps += run.Maps.Count(map => map.IsFallback);
        // A run that beat 2 worlds raises slots 0 and 1, so no slot exceeds the one before it.
        for (int world = 0; world < run.WorldsBeaten; world++)
            m_WorldsBeaten[world]++;

        if (run.Fault is { } fault)
            Count(m_Faults, fault);
        if (run.LostFight is { } lost)
            Count(m_LostTo, content.Combats.First(combat => combat.Guid == lost.Definition.Guid).AssetName);
    }

    public object Figures(TimeSpan elapsed) =>
        new
        {
            Runs = m_Runs,
            Wins = m_Wins,
            Stuck = m_Faults.GetValueOrDefault(FaultKind.Stuck),
            Errors = m_Faults.GetValueOrDefault(FaultKind.Error),
            Mismatches = m_Faults.GetValueOrDefault(FaultKind.Mismatch),
            Inputs = m_Inputs,
            Seconds = Math.Round(elapsed.TotalSeconds, 2),
            InputsPerSecond = (int)(m_Inputs / elapsed.TotalSeconds),
            WorldsBeaten = m_WorldsBeaten,
            FirstFightsWon = m_FirstFightsWon,
            MeanInputs = Mean(m_Inputs, m_Runs),
            MeanFights = Mean(m_Fights, m_Runs),
            MeanTurnsPerFight = Mean(m_Turns, m_Fights),
            Maps = m_Maps,
            FallbackMaps = m_FallbackMaps,
            LostTo = m_LostTo.OrderByDescending(combat => combat.Value).Take(DeadliestCount).ToDictionary(),
        };

    static void Count<T>(Dictionary<T, int> counts, T key)
        where T : notnull => counts[key] = counts.GetValueOrDefault(key) + 1;

    /// <summary>
    /// The divisor is at least 1, so a mean over nothing is 0 rather than NaN; 7 fights in 3 runs
    /// give 2.3.
    /// </summary>
    static double Mean(long total, int count) => Math.Round((double)total / Math.Max(count, 1), 1);
}
