namespace Quelmoor.Engine;

/// <summary>
/// How loud a sound is while it sounds, on the scale of LUFS: its K-weighted power over fifths of a second, averaged
/// over those within 10 dB of the loudest. The short window lets a tick and a tune be compared. A sound can be heard
/// through a block at a time.
/// </summary>
sealed class LoudnessMeter
{
    const int HopFrames = AudioMixer.SampleRate / 20;
    const int HopsInWindow = 4;
    const double Gate = 0.1;
    const float WeightingOffset = -0.691f;

    readonly Weighting[] m_Channels;
    readonly List<double> m_Hops = [];
    double m_Floor = Signal.Floor;
    long m_Frames;

    public LoudnessMeter(int channels) => m_Channels = [.. Enumerable.Range(0, channels).Select(_ => new Weighting())];

    public float Loudness
    {
        get
        {
            double[] hops = [.. m_Hops, .. new double[m_Frames / HopFrames + HopsInWindow - m_Hops.Count]];
            double[] windows = [.. Enumerable.Range(0, hops.Length - HopsInWindow + 1).Select(WindowPower)];
            double quietest = windows.Max() * Gate;
            double power = windows.Where(window => window >= quietest).Average();
            return Decibel.FromGain((float)Math.Sqrt(power)) + WeightingOffset;

            double WindowPower(int first) => hops.Skip(first).Take(HopsInWindow).Average() / HopFrames;
        }
    }

    public static float Measure(ReadOnlySpan<float> samples, int channels)
    {
        var meter = new LoudnessMeter(channels);
        meter.Hear(samples);
        return meter.Loudness;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = float.MaxNative(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>The next frames, interleaved.</summary>
    public void Hear(ReadOnlySpan<float> samples)
    {
        int channels = m_Channels.Length;
        for (int i = 0; i < samples.Length; i += channels, m_Frames++)
        {
            if (m_Frames % HopFrames == 0)
                m_Hops.Add(0);
            // Alternating in sign, so that it adds nothing to the power.
            m_Floor = -m_Floor;
            double energy = 0;
            for (int channel = 0; channel < channels; channel++)
            {
                double weighted = m_Channels[channel].Process(samples[i + channel] + m_Floor);
                energy += weighted * weighted;
            }
            m_Hops[^1] += energy;
        }
    }

    /// <summary>Two weighting stages, at 48 kHz.</summary>
    sealed class Weighting
    {
        Biquad m_Shelf = new(1.535124860, -2.691696189, 1.198392811, -1.690659293, 0.732480774);
        Biquad m_HighPass = new(1, -2, 1, -1.990047455, 0.990072250);

        public double Process(double sample) => m_HighPass.Process(m_Shelf.Process(sample));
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
