namespace Quelmoor.Engine;

/// <summary>Anything struck, be it bar, bell, block or drum: a few pure modes, each dying at its own rate.</summary>
sealed class MalletInstrument(SoundFields fields) : Instrument(fields, isStruck: true)
{
    const float HighestModeHertz = 12_000;

    readonly Mode[] m_Modes = [.. fields.Required("Modes")?.Items.Select(Mode.Read) ?? []];

    protected override void Sound(Note note, ReadOnlySpan<float> hertz, Span<float> output, WhiteNoise noise)
    {
        float highest = Math.Max(hertz[0], Signal.Hertz(note.Pitches.Max()));
        foreach (var mode in m_Modes.Where(mode => mode.Ratio <= 1 || mode.Ratio * highest < HighestModeHertz))
        {
            // A softer blow wakes less of the upper modes, and no two land on quite the same spot.
            float level = mode.Level * (mode.Ratio > 1.1f ? (0.4f + note.Velocity) * (1 + 0.15f * noise.Next()) : 1);
            float life = mode.Life * Decay(note);
            // The envelope already decays all modes at the rate of the longest.
            float fade = Signal.Decayed((1 - mode.Life) / Signal.Rate, life);
            int frames = Math.Min(output.Length, Signal.Frames(1.5f * life + 0.05f));
            uint phase = 0;
            for (int i = 0; i < frames && level > Signal.Floor; i++)
            {
                output[i] += level * Wavetable.Sine[phase];
                phase += Wavetable.Step(hertz[i] * mode.Ratio);
                level *= fade;
            }
        }
    }

    /// <param name="Life">Its share of the instrument's decay.</param>
    readonly record struct Mode(float Ratio, float Level, float Life)
    {
        public static Mode Read(SoundValue value)
        {
            if (value.Items is [var ratio, var level, var life])
                return new(ratio.Number(0.1f, 40), level.Number(0, 4), life.Number(0.005f, 1));

            value.Report("a mode is [ratio, level, life]");
            return default;
        }
    }
}
