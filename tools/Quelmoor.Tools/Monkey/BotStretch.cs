namespace Quelmoor.Tools;

/// <summary>
/// Hands a run to the game's own bot for a while, invulnerable and stronger, so that the monkey also finds itself on
/// later maps, before bosses and doors and at the end of runs, which its own presses seldom reach.
/// </summary>
sealed class BotStretch
{
    Routine m_Routine;
    int m_FramesLeft;

    public bool IsPlaying => m_FramesLeft > 0;

    public void Begin(int frames)
    {
        var bot = new AutoTester();
        bot.Setup(AutoTester.FastTimescale, invulnerable: true, stronger: true, onDone: null);
        m_Routine = ApplicationManager.Instance.StartRoutine(bot.GameAutoTest());
        m_FramesLeft = frames;
    }

    /// <summary>After each frame that it played.</summary>
    public void Played()
    {
        if (--m_FramesLeft <= 0 || !GameManager.Exists || !m_Routine.IsRunning)
            End();
    }

    public void End()
    {
        if (!m_Routine.IsRunning)
            return;
        m_Routine.Stop();
        m_FramesLeft = 0;
        Time.Scale = 1;
    }
}
