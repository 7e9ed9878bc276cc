/*
 * Gives the frequency of a note at every frame, which the instrument needs before it makes the
 * tone. Fill holds each value for a whole control block, and At works it out.
 */
namespace Quelmoor.Engine;

/// <summary>A note's pitch over time: its glide, the bend that it starts with, and a vibrato that blooms as it is held.</summary>
sealed class PitchCurve(SoundFields fields)
{
    const float CyclesToFullVibrato = 2.5f;
    const float LowestHertz = 20;
    const float HighestHertz = 12_000;

    readonly float m_Bend = fields.Number("Bend", 0, -48, 48);
    readonly float m_BendSeconds = fields.Number("BendSeconds", 0.08f, 0.005f, 5);
    readonly float m_Vibrato = fields.Number("Vibrato", 0, 0, 12);
    readonly float m_VibratoRate = fields.Number("VibratoRate", 5, 0.05f, 100);

    public void Fill(Note note, Span<float> hertz)
    {
        // With nothing to move the pitch, one value serves the whole note.
        if (note.Pitches.Length == 1 && m_Bend == 0 && m_Vibrato == 0)
        {
            hertz.Fill(At(note, 0));
            return;
        }

        for (int start = 0; start < hertz.Length; start += Signal.ControlFrames)
            hertz[start..Math.Min(start + Signal.ControlFrames, hertz.Length)].Fill(At(note, start / Signal.Rate));
    }

    float At(Note note, float seconds)
    {
        var (from, to, blend) = Signal.Between(note.Pitches.Length, seconds / (float)note.Length);
        float cycles = seconds * m_VibratoRate;
        // Summed in semitones, so a bend sounds equally wide at any pitch. After BendSeconds about
        // 5% of it is left: 12 becomes 0.6. At 5 cycles a second, vibrato is full after 0.5
        // seconds.
        float pitch =
            float.Lerp(note.Pitches[from], note.Pitches[to], blend)
            + m_Bend * MathF.Exp(-3 * seconds / m_BendSeconds)
            + m_Vibrato * Signal.Ease(cycles / CyclesToFullVibrato) * MathF.Sin(MathF.Tau * cycles);
        return Math.Clamp(Signal.Hertz(pitch), LowestHertz, HighestHertz);
    }
}
