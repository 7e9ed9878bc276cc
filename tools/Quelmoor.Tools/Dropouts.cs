namespace Quelmoor.Tools;

/// <summary>A moment where sound that was playing stopped short and came back.</summary>
/// <param name="Seconds">From the start of the recording.</param>
readonly record struct Dropout(double Seconds, double Milliseconds)
{
    public override string ToString() => $"{Milliseconds:0.0} ms gap at {Seconds:0.00} s";
}

/// <summary>
/// Finds the gaps in a recording of the mixer's output, which is interleaved stereo at the mixer's rate. A fade to
/// silence is no gap: the sound on both sides of one must be loud.
/// </summary>
static class Dropouts
{
    const int Rate = AudioMixer.SampleRate;
    const int Window = Rate / 100;

    /// <summary>A driver that starves writes exact zeros; a millisecond of them in loud sound is heard as a tick.</summary>
    const int ShortestSilence = Rate / 1000;

    /// <summary>How far on either side the sound must be loud.</summary>
    const int Surroundings = Rate / 100;

    const float LoudDecibels = -40;

    /// <summary>A window this much under those around it is a hole, even where it is not quite silent.</summary>
    const float SuddenDropDecibels = 30;

    const int WindowsAround = 4;

    public static List<Dropout> Find(ReadOnlySpan<float> stereo)
    {
        int frames = stereo.Length / 2;
        List<Dropout> found = [];
        for (int frame = 0; frame < frames; )
        {
            int end = frame;
            while (end < frames && stereo[2 * end] == 0 && stereo[2 * end + 1] == 0)
                end++;
            if (
                end - frame >= ShortestSilence
                && IsLoud(stereo, frame - Surroundings, frame)
                && IsLoud(stereo, end, end + Surroundings)
            )
                found.Add(new((double)frame / Rate, (end - frame) * 1000.0 / Rate));
            frame = Math.Max(end, frame + 1);
        }

        float[] levels = new float[frames / Window];
        for (int i = 0; i < levels.Length; i++)
            levels[i] = Decibels(stereo, i * Window, (i + 1) * Window);
        for (int i = WindowsAround; i < levels.Length - WindowsAround; i++)
        {
            float before = Median(levels[(i - WindowsAround)..(i - 1)]);
            float after = Median(levels[(i + 2)..(i + WindowsAround + 1)]);
            float around = Math.Min(before, after);
            double seconds = (double)i * Window / Rate;
            bool known = found.Exists(gap => Math.Abs(gap.Seconds - seconds) < 2.0 * Window / Rate);
            if (around > LoudDecibels && levels[i] < around - SuddenDropDecibels && !known)
                found.Add(new(seconds, 1000.0 * Window / Rate));
        }
        return [.. found.OrderBy(gap => gap.Seconds)];
    }

    static bool IsLoud(ReadOnlySpan<float> stereo, int from, int to) =>
        from >= 0 && 2 * to <= stereo.Length && Decibels(stereo, from, to) > LoudDecibels;

    static float Decibels(ReadOnlySpan<float> stereo, int from, int to)
    {
        double sum = 0;
        foreach (float sample in stereo[(2 * from)..(2 * to)])
            sum += sample * sample;
        return 10 * MathF.Log10((float)(sum / (2 * (to - from))) + 1e-12f);
    }

    static float Median(float[] levels)
    {
        Array.Sort(levels);
        return levels[levels.Length / 2];
    }
}
