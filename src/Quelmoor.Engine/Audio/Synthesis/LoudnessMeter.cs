namespace Quelmoor.Engine;

/// <summary>
/// How loud a sound is while it sounds, on the scale of LUFS: its K-weighted power over fifths of a second, averaged
/// over those within 10 dB of the loudest. The short window lets a tick and a tune be compared.
/// </summary>
static class LoudnessMeter
{
    const int HopFrames = AudioMixer.SampleRate / 20;
    const int HopsInWindow = 4;
    const double Gate = 0.1;
    const float WeightingOffset = -0.691f;

    public static float Measure(ReadOnlySpan<float> samples, int channels)
    {
        var hops = new double[samples.Length / channels / HopFrames + HopsInWindow];
        for (int channel = 0; channel < channels; channel++)
            AddEnergy(samples, channel, channels, hops);

        double[] windows = [.. Enumerable.Range(0, hops.Length - HopsInWindow + 1).Select(WindowPower)];
        double quietest = windows.Max() * Gate;
        double power = windows.Where(window => window >= quietest).Average();
        return Decibel.FromGain((float)Math.Sqrt(power)) + WeightingOffset;

        double WindowPower(int first) => hops.Skip(first).Take(HopsInWindow).Average() / HopFrames;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = float.MaxNative(peak, Math.Abs(sample));
        return peak;
    }

    static void AddEnergy(ReadOnlySpan<float> samples, int channel, int channels, double[] hops)
    {
        // The standard's two stages, at 48 kHz.
        var shelf = new Biquad(1.535124860, -2.691696189, 1.198392811, -1.690659293, 0.732480774);
        var highPass = new Biquad(1, -2, 1, -1.990047455, 0.990072250);
        double floor = Signal.Floor;
        for (int i = channel, frame = 0; i < samples.Length; i += channels, frame++)
        {
            floor = -floor;
            double weighted = highPass.Process(shelf.Process(samples[i] + floor));
            hops[frame / HopFrames] += weighted * weighted;
        }
    }

    struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double m_First;
        double m_Second;

        public double Process(double input)
        {
            double output = b0 * input + m_First;
            m_First = b1 * input + m_Second - a1 * output;
            m_Second = b2 * input - a2 * output;
            return output;
        }
    }
}
