namespace Quelmoor.Engine;

/// <summary>The three clocks, in seconds since the stage began. All stand still within a frame.</summary>
public static class Time
{
    // A longer frame is a stall, and animations should not jump over it.
    const double LongestFrame = 0.25;

    static double s_Now;
    static double s_UnscaledNow;

    /// <summary>The pace of the scaled clock from the next frame on; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }
    public static float Now => (float)s_Now;

    public static float UnscaledDelta { get; private set; }
    public static float UnscaledNow => (float)s_UnscaledNow;

    /// <summary>Counts stalls in full.</summary>
    public static double RealNow { get; private set; }

    public static long Frame { get; private set; }

    internal static void Advance(double realSeconds)
    {
        Frame++;
        RealNow += realSeconds;
        UnscaledDelta = (float)Math.Min(realSeconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        s_UnscaledNow += UnscaledDelta;
        s_Now += Delta;
    }

    internal static void Reset()
    {
        (Frame, Scale, Delta, UnscaledDelta) = (0, 1, 0, 0);
        s_Now = s_UnscaledNow = RealNow = 0;
    }
}
