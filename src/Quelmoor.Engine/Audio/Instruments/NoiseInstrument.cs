/*
 * Filters white noise through two bands in series, both retuned to the note's pitch once per
 * control block. When grains are asked for, random jolts that die away scale the noise before it
 * is filtered.
 */
namespace Quelmoor.Engine;

/// <summary>A band of noise around the note's pitch: whooshes, wind and shakers; in grains, rustles and rattles.</summary>
sealed class NoiseInstrument(SoundFields fields) : Instrument(fields, isStruck: false)
{
    /// <summary>
    /// The loss over a single frame, so multiplying by it on every frame lets a grain die away.
    /// </summary>
    static readonly float s_GrainFade = Signal.Decayed(1 / Signal.Rate, 0.03f);
    static readonly float s_GrainRise = Signal.Smoothing(150);

    readonly float m_Width = fields.Number("Width", 1, 0.01f, 3);
    readonly float m_GrainsPerSecond = fields.Number("Grains", 0, 0, 5000);

    protected override void Sound(Note note, ReadOnlySpan<float> hertz, Span<float> output, WhiteNoise noise)
    {
        BandFilter band = default,
            again = default;
        float level = 0;
        float grain = 1;
        float swell = 1;
        for (int i = 0; i < output.Length; i++)
        {
            if (i % Signal.ControlFrames == 0)
            {
                band.Tune(hertz[i], m_Width);
                again.Tune(hertz[i], m_Width);
                // A low or narrow band catches less of the noise.
                level = MathF.Sqrt(Signal.Rate / 4 / (hertz[i] * m_Width));
            }

            if (m_GrainsPerSecond > 0)
            {
                // A higher grain rate widens the range of noise that counts as a hit, so hits come
                // at random but more often.
                bool falls = Math.Abs(noise.Next()) < m_GrainsPerSecond / Signal.Rate;
                grain = falls ? 1 + 0.6f * noise.Next() : grain * s_GrainFade + Signal.Floor;
                // Follows the grain with a short lag, because its sudden jump would click.
                swell += (grain - swell) * s_GrainRise;
            }
            output[i] = again.Process(band.Process(noise.Next() * swell * level));
        }
    }
}
