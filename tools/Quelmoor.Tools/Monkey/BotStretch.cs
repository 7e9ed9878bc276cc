namespace Quelmoor.Tools;

/// <summary>
/// Hands a run to the game's own bot for a while, invulnerable and stronger, so that the monkey also finds itself on
/// later maps, before bosses and doors and at the end of runs, which its own presses seldom reach.
/// </summary>
sealed class BotStretch
{
    Routine m_Routine;
    int m_FramesLeft;
    Func<bool>? m_Arrived;
    bool m_SawRun;

    public bool IsPlaying => m_FramesLeft > 0;

    /// <param name="arrived">Hands the game back as soon as this holds.</param>
    /// <param name="seeks">The kinds of place that the bot goes to first on a map.</param>
    /// <remarks>It may begin while a run is still loading, and then waits for it.</remarks>
    public void Begin(int frames, Func<bool>? arrived = null, IReadOnlySet<NodeType>? seeks = null)
    {
        var bot = new AutoTester { Seeks = seeks ?? new HashSet<NodeType>() };
        bot.Setup(AutoTester.FastTimescale, invulnerable: true, stronger: true, onDone: null);
        m_Routine = ApplicationManager.Instance.StartRoutine(bot.GameAutoTest());
        (m_FramesLeft, m_Arrived, m_SawRun) = (frames, arrived, GameManager.Exists);
    }

    /// <summary>After each frame that it played.</summary>
    public void Played()
    {
        m_SawRun |= GameManager.Exists;
        bool runOver = m_SawRun && !GameManager.Exists;
        if (--m_FramesLeft <= 0 || runOver || !m_Routine.IsRunning || m_Arrived?.Invoke() == true)
            End();
    }

    /// <summary>Also when the bot is done by itself, which leaves the clock at its pace.</summary>
    public void End()
    {
        if (m_FramesLeft == 0 && !m_Routine.IsRunning)
            return;
        m_Routine.Stop();
        (m_FramesLeft, m_Arrived) = (0, null);
        Time.Scale = 1;
    }
}
