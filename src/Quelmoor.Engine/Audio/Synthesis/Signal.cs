namespace Quelmoor.Engine;

/// <summary>The small arithmetic that all of the synthesiser shares.</summary>
static class Signal
{
    public const float Rate = AudioMixer.SampleRate;

    /// <summary>Slow controls, such as envelopes and filter tunings, are worked out once in this many frames.</summary>
    public const int ControlFrames = 32;

    /// <summary>Fed to filters that may hear silence, to keep them out of the very slow subnormal numbers.</summary>
    public const float Floor = 1e-15f;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Pitches are in semitones: 60 is middle C and 69 is 440 Hz.</summary>
    public static float Hertz(float pitch) => 440 * float.Exp2((pitch - 69) / 12);

    /// <summary>What is left of a sound that falls by 60 dB in <paramref name="decay"/> seconds.</summary>
    public static float Decayed(float seconds, float decay) => MathF.Exp(-6.91f * seconds / decay);

    /// <summary>The step of a one-pole low-pass filter.</summary>
    public static float Smoothing(float hertz) => 1 - MathF.Exp(-MathF.Tau * hertz / Rate);

    public static float Ease(float t) => t >= 1 ? 1 : t * t * (3 - 2 * t);

    /// <summary>Catmull-Rom from <paramref name="b"/> to <paramref name="c"/>; a straight line would dull the sound.</summary>
    public static float Cubic(float a, float b, float c, float d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

    /// <summary>The two of some evenly spaced points that a progress of 0 to 1 lies between.</summary>
    public static (int From, int To, float Blend) Between(int count, float progress)
    {
        float place = Math.Min(progress, 1) * (count - 1);
        int from = (int)place;
        return (from, Math.Min(from + 1, count - 1), Ease(place - from));
    }
}
