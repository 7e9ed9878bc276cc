/*
 * Scales a tone in place so that it swells and dies like a note. Seconds says how long a note
 * lasts, and Shape asks At for a gain at the end of each control block. Both must be given the
 * same decay.
 */
namespace Quelmoor.Engine;

/// <summary>A note's volume over time. Struck notes ring on unless given a release; others hold unless given a decay.</summary>
sealed class Envelope(SoundFields fields, bool isStruck)
{
    const float Never = float.PositiveInfinity;
    const float LastFadeSeconds = 0.005f;

    readonly float m_Attack = fields.Number("Attack", isStruck ? 0.002f : 0.03f, 0.001f, 10);
    readonly float m_Release = fields.Number("Release", isStruck ? Never : 0.1f, 0.01f, 10);
    readonly float m_Tremolo = fields.Number("Tremolo", 0, 0, 1);
    readonly float m_TremoloRate = fields.Number("TremoloRate", 5, 0.05f, 100);

    public float Decay { get; } = fields.Number("Decay", isStruck ? 1 : Never, 0.01f, 30);

    /// <summary>
    /// Whichever limit comes first ends the note. With the defaults, one held for 0.5 seconds gives
    /// min(infinity, 0.5 + 0.1) = 0.6.
    /// </summary>
    public float Seconds(float held, float decay) => Math.Min(m_Attack + decay, held + m_Release);

    public void Shape(Span<float> samples, Note note, float decay)
    {
        float end = samples.Length / Signal.Rate;
        float gain = 0;
        for (int start = 0; start < samples.Length; start += Signal.ControlFrames)
        {
            var block = samples.Slice(start, Math.Min(Signal.ControlFrames, samples.Length - start));
            float seconds = (start + block.Length) / Signal.Rate;
            float target = At(seconds, (float)note.Length, decay) * Signal.Ease((end - seconds) / LastFadeSeconds);
            // Spreads the change over the block, so the gain never jumps between blocks and
            // reaches its target on the last frame, even when the final block is short.
            float step = (target * note.Velocity - gain) / block.Length;
            foreach (ref float sample in block)
                sample *= gain += step;
        }
    }

    float At(float seconds, float held, float decay)
    {
        float left = 1 - Signal.Ease(Math.Max(0, seconds - held) / m_Release);
        // Swings between 1 and 1 - m_Tremolo, starting at 1: a depth of 0.4 dips to 0.6.
        float tremolo = 1 - m_Tremolo * (1 - MathF.Cos(MathF.Tau * m_TremoloRate * seconds)) / 2;
        float decayed = Signal.Decayed(Math.Max(0, seconds - m_Attack), decay);
        return Signal.Ease(seconds / m_Attack) * decayed * left * left * tremolo;
    }
}
