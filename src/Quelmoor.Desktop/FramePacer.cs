namespace Quelmoor.Desktop;

/// <summary>Holds the loop to 60 frames a second by the clock, since vertical sync may be off, faster or broken.</summary>
public sealed class FramePacer(TimeProvider clock)
{
    static readonly TimeSpan s_Period = TimeSpan.FromSeconds(1.0 / 60);

    long? m_Origin;
    TimeSpan m_LastFrame;
    TimeSpan m_Due;

    public TimeSpan TimeToWait => Later(m_Due - Now, TimeSpan.Zero);

    TimeSpan Now => clock.GetElapsedTime(m_Origin ??= clock.GetTimestamp());

    /// <returns>The time since the frame before began.</returns>
    public TimeSpan BeginFrame()
    {
        var (now, last) = (Now, m_LastFrame);
        m_LastFrame = now;
        // Oversleeping is made up for in the next frame; a stall is not.
        m_Due = Later(m_Due + s_Period, now);
        return now - last;
    }

    static TimeSpan Later(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
