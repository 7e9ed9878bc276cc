namespace Quelmoor.Engine;

/// <summary>A value that runs smoothly through keys between 0 and 1. It is level at its ends, and never overshoots a key.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] m_Keys;

    /// <param name="keys">At least one, in order of time.</param>
    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        m_Keys = keys;
        Peak = keys.Max(key => key.Value);
    }

    public static Curve One { get; } = Through(1);

    public float Peak { get; }

    /// <summary>Keys spread evenly from 0 to 1.</summary>
    public static Curve Through(params float[] values) =>
        new([.. values.Select((value, i) => (i / Math.Max(values.Length - 1f, 1), value))]);

    public float Evaluate(float time)
    {
        int next = 0;
        while (next < m_Keys.Length && m_Keys[next].Time <= time)
            next++;
        if (next == 0 || next == m_Keys.Length)
            return m_Keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (m_Keys[next - 1], m_Keys[next]);
        float length = to.Time - from.Time;
        float t = (time - from.Time) / length;
        float bend = length * t * (1 - t) * (SlopeAt(next - 1) * (1 - t) - SlopeAt(next) * t);
        return float.Lerp(from.Value, to.Value, Smoothstep(0, 1, t)) + bend;
    }

    /// <summary>0 up to <paramref name="from"/> and 1 from <paramref name="to"/> on, eased in between.</summary>
    internal static float Smoothstep(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    float SlopeAt(int key)
    {
        if (key == 0 || key == m_Keys.Length - 1)
            return 0;
        float before = SlopeAfter(key - 1);
        float after = SlopeAfter(key);
        return before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
    }

    float SlopeAfter(int key) =>
        (m_Keys[key + 1].Value - m_Keys[key].Value) / (m_Keys[key + 1].Time - m_Keys[key].Time);
}
