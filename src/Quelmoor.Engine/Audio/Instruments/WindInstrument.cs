namespace Quelmoor.Engine;

/// <summary>A held tone of a few harmonics: a flute with breath in it, a pad with a chorus, a bass with neither.</summary>
sealed class WindInstrument(SoundFields fields) : Instrument(fields, isStruck: false)
{
    const float ChorusLevel = 0.45f;
    const float WaverDepth = 0.25f;
    static readonly float s_WaverSmoothing = Signal.Smoothing(9);

    readonly Lazy<Wavetable> m_Wave = ReadWave(fields);
    readonly float m_Breath = fields.Number("Breath", 0, 0, 1);
    readonly float m_Detune = float.Exp2(fields.Number("Chorus", 0, 0, 100) / 1200);

    protected override void Sound(Note note, ReadOnlySpan<float> hertz, Span<float> output, WhiteNoise noise)
    {
        AddTone(hertz, output, 1, 0.5f, 0);
        if (m_Detune > 1)
        {
            // Unequal, or the three would cancel one another in a steady throb.
            AddTone(hertz, output, m_Detune, 0.5f * ChorusLevel, (uint)(int)(noise.Next() * int.MaxValue));
            AddTone(hertz, output, MathF.Pow(m_Detune, -0.7f), 0.4f * ChorusLevel, 0);
        }
        if (m_Breath > 0)
            AddBreath(hertz, output, noise);
    }

    static Lazy<Wavetable> ReadWave(SoundFields fields)
    {
        float[] harmonics = [.. fields["Harmonics"]?.Items.Select(level => level.Number(0, 1)) ?? [1]];
        return new(() => new Wavetable(harmonics));
    }

    void AddTone(ReadOnlySpan<float> hertz, Span<float> output, float ratio, float level, uint phase)
    {
        var wave = m_Wave.Value;
        for (int i = 0; i < output.Length; i++)
        {
            output[i] += level * wave[phase];
            phase += Wavetable.Step(hertz[i] * ratio);
        }
    }

    /// <summary>Air at the pitch of the pipe and above it, and the unsteadiness of the player's lungs.</summary>
    void AddBreath(ReadOnlySpan<float> hertz, Span<float> output, WhiteNoise noise)
    {
        BandFilter pipe = default,
            air = default,
            softer = default;
        float waver = 0;
        for (int i = 0; i < output.Length; i++)
        {
            if (i % Signal.ControlFrames == 0)
            {
                pipe.Tune(hertz[i], 0.08f);
                air.Tune(3 * hertz[i], 0.8f);
                softer.Tune(3 * hertz[i], 1.5f);
            }

            float breath = noise.Next();
            waver += (breath - waver) * s_WaverSmoothing;
            float hiss = 2 * pipe.Process(breath) + 0.35f * softer.Process(air.Process(breath));
            output[i] += m_Breath * (hiss + output[i] * waver * WaverDepth / MathF.Sqrt(s_WaverSmoothing / 6));
        }
    }
}
