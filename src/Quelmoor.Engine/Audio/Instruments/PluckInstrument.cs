namespace Quelmoor.Engine;

/// <summary>A Karplus-Strong string: one period of a pluck, echoing through a filter that dulls it on every trip.</summary>
sealed class PluckInstrument(SoundFields fields) : Instrument(fields, isStruck: true)
{
    const float HighestHarmonicHertz = 9000;
    const int MostHarmonics = 40;

    readonly float m_Bright = fields.Number("Bright", 0.5f, 0, 1);
    readonly float m_Place = fields.Number("Place", 0.22f, 0.03f, 0.5f);

    protected override void Sound(Note note, ReadOnlySpan<float> hertz, Span<float> output, WhiteNoise noise)
    {
        int plucked = Math.Min(output.Length, (int)(Signal.Rate / hertz[0]) + 4);
        Pluck(output[..plucked], hertz[0], note.Velocity, noise);

        float pole = LossPole(hertz[0]);
        float turn = MathF.Tau * hertz[0] / Signal.Rate;
        // The filter delays each trip a little, which would leave the string flat.
        float filterDelay = MathF.Atan2(pole * MathF.Sin(turn), 1 - pole * MathF.Cos(turn)) / turn;
        float filtered = output[plucked - 1];
        for (int i = plucked; i < output.Length; i++)
        {
            float delay = Math.Clamp(Signal.Rate / hertz[i] - filterDelay, 2, i - 2);
            int whole = (int)delay;
            int at = i - whole;
            float echo = Signal.Cubic(output[at + 1], output[at], output[at - 1], output[at - 2], delay - whole);
            output[i] = filtered = echo + Signal.Floor + (filtered - echo) * pole;
        }
    }

    /// <summary>The harmonics of a string pulled aside at one place, a little different every time.</summary>
    void Pluck(Span<float> period, float hertz, float velocity, WhiteNoise noise)
    {
        float place = m_Place * (1 + 0.08f * noise.Next());
        float cutoff = 700 * float.Exp2(3 * m_Bright) * (0.5f + velocity);
        for (int n = 1; n == 1 || (n <= MostHarmonics && n * hertz < HighestHarmonicHertz); n++)
        {
            float above = (n - 1) * hertz / cutoff;
            float level = 0.5f * float.SinPi(n * place) / float.SinPi(place) / MathF.Pow(n, 1.5f) / (1 + above * above);
            uint step = Wavetable.Step(n * hertz);
            for (int i = 0; i < period.Length; i++)
                period[i] += level * Wavetable.Sine[(uint)i * step];
        }
    }

    /// <summary>Chosen so that 2 kHz dies at the same rate on every string, however many trips it makes in a second.</summary>
    float LossPole(float hertz)
    {
        const float Turn = MathF.Tau * 2000 / Signal.Rate;
        float lossPerSecond = 30 * MathF.Pow(0.05f, m_Bright);
        float k = 2 * lossPerSecond / (hertz * Turn * Turn);
        return (2 * k + 1 - MathF.Sqrt(4 * k + 1)) / (2 * k);
    }
}
