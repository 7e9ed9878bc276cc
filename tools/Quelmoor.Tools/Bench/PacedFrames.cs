namespace Quelmoor.Tools;

/// <summary>
/// The frames that were played at the game's own pace, on the clock, and the slowest of them that a player could see:
/// at 60 frames a second, one over 33 ms is at least one picture lost.
/// </summary>
sealed class PacedFrames
{
    public const double SlowMs = 33;
    public const double VerySlowMs = 50;
    const int WorstKept = 5;

    // Slowest first.
    readonly List<(double Ms, string Where)> m_Worst = [];

    public int Drawn { get; private set; }

    /// <summary>Uncovered, and over <see cref="SlowMs"/>.</summary>
    public int Slow { get; private set; }

    /// <summary>Uncovered, and over <see cref="VerySlowMs"/>.</summary>
    public int VerySlow { get; private set; }

    public double WorstMs => m_Worst.Count == 0 ? 0 : Math.Round(m_Worst[0].Ms, 1);

    /// <summary>The slowest uncovered frames, each with where it stood.</summary>
    public List<string> Worst => [.. m_Worst.Select(frame => $"{frame.Ms:0.0} ms: {frame.Where}")];

    /// <param name="where">Said only of a frame that is among the slowest, so that the rest cost nothing.</param>
    public void Add(double ms, bool covered, Func<string> where)
    {
        Drawn++;
        if (covered)
            return;
        Slow += ms > SlowMs ? 1 : 0;
        VerySlow += ms > VerySlowMs ? 1 : 0;
        if (m_Worst.Count == WorstKept && ms <= m_Worst[^1].Ms)
            return;
        int at = m_Worst.FindIndex(frame => frame.Ms < ms);
        m_Worst.Insert(at < 0 ? m_Worst.Count : at, (ms, where()));
        if (m_Worst.Count > WorstKept)
            m_Worst.RemoveAt(WorstKept);
    }
}
