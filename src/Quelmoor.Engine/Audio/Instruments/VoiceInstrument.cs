namespace Quelmoor.Engine;

/// <summary>A throat heard through a moving mouth, for the cries of creatures and for wordless speech.</summary>
sealed class VoiceInstrument(SoundFields fields) : Instrument(fields, isStruck: false)
{
    const string PlainSyllable = "a";
    const float GrowlHertz = 29;
    const float ChestLevel = 0.18f;
    static readonly Vector3 s_Bandwidths = new(110, 140, 220);
    static readonly float s_LipSmoothing = Signal.Smoothing(4500);

    readonly float m_Size = fields.Number("Size", 1, 0.35f, 4);
    readonly float m_Bright = fields.Number("Bright", 0.5f, 0, 1);
    readonly float m_Rough = fields.Number("Rough", 0, 0, 1);
    readonly float m_Breath = fields.Number("Breath", 0.05f, 0, 1);
    readonly float m_RingHertz = fields.Number("Ring", 0, 0, 3000);

    protected override void Sound(Note note, ReadOnlySpan<float> hertz, Span<float> output, WhiteNoise noise)
    {
        var throat = new Throat(m_Rough, noise);
        BandFilter first = default,
            second = default,
            third = default;
        Mouth mouth = default;
        float lips = 0;
        for (int i = 0; i < output.Length; i++)
        {
            if (i % Signal.ControlFrames == 0)
            {
                mouth = Mouth.Saying(note.Syllable ?? PlainSyllable, i / Signal.Rate / (float)note.Length);
                // Singers open up for high notes; else the first resonance would lie below everything they sing.
                var formants = Vector3.Max(mouth.Formants / m_Size, new Vector3(hertz[i]));
                // Wide enough to catch a harmonic wherever the pitch goes.
                var widths = (s_Bandwidths / m_Size + new Vector3(0.3f * hertz[i])) / formants;
                first.Tune(formants.X, widths.X);
                second.Tune(formants.Y, widths.Y);
                third.Tune(formants.Z, widths.Z);
            }

            var (buzz, chest) = throat.Next(hertz[i]);
            float voice = mouth.Voice * (1 - m_Breath * m_Breath);
            float source = buzz * voice + noise.Next() * (mouth.Air + m_Breath * mouth.Voice);
            float upper = 2 * m_Bright * mouth.Voice + mouth.Air;
            float sample = first.Process(source) - upper * (second.Process(source) - 0.5f * third.Process(source));
            lips += (sample + ChestLevel * chest * voice - lips) * s_LipSmoothing;
            output[i] = lips * Wobble(GrowlHertz, 0.45f * mouth.Growl, i) * Wobble(m_RingHertz, 0.7f, i);
        }
    }

    static float Wobble(float hertz, float depth, int frame) =>
        hertz == 0 ? 1 : 1 - depth + depth * Wavetable.Sine[(uint)frame * Wavetable.Step(hertz)];

    /// <summary>The vocal folds. In a rough voice no two pulses are alike, and every other one is weak.</summary>
    sealed class Throat(float rough, WhiteNoise noise)
    {
        float m_Phase;
        float m_Speed = 1;
        float m_Strength = 1;
        bool m_IsWeak;

        public (float Buzz, float Chest) Next(float hertz)
        {
            float step = hertz * m_Speed / Signal.Rate;
            float before = m_Phase;
            m_Phase = (m_Phase + step) % 1;
            // Both waves cross zero half way through a cycle, so a change of strength there makes no step.
            if (before < 0.5f && m_Phase >= 0.5f)
            {
                m_IsWeak = !m_IsWeak;
                m_Speed = 1 + (0.004f + 0.07f * rough) * noise.Next();
                m_Strength = 1 - rough * ((m_IsWeak ? 0.55f : 0) + 0.25f * noise.Next());
            }

            float ramp = 2 * m_Phase - 1 - RoundedEdge(m_Phase / step) + RoundedEdge((1 - m_Phase) / step);
            return (ramp * m_Strength, -float.SinPi(2 * m_Phase) * m_Strength);
        }

        /// <summary>Takes the corner off the ramp's jump, which would otherwise alias.</summary>
        static float RoundedEdge(float framesAway) => framesAway < 1 ? -(1 - framesAway) * (1 - framesAway) : 0;
    }
}
