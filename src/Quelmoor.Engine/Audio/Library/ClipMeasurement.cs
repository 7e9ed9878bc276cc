namespace Quelmoor.Engine;

/// <summary>What can be told about a clip without hearing it.</summary>
/// <param name="Peak">In dBFS.</param>
/// <param name="Loudness">In LUFS, while it sounds.</param>
/// <param name="Seam">
/// The kink where the clip's end meets its start, as a multiple of the sharpest in the milliseconds on either side. Up
/// to about 1, there is no click. A clip that does not loop meets itself in silence, so this finds a cut-off end too.
/// </param>
public readonly record struct ClipMeasurement(float Seconds, float Peak, float Loudness, float Seam)
{
    const int NearbyFrames = AudioMixer.SampleRate / 200;

    /// <summary>A kink this small is only the rounding to sixteen bits.</summary>
    const float RoundingKink = 4;

    /// <summary>What is wrong with the clip, if anything is.</summary>
    public string? Fault =>
        this switch
        {
            { Loudness: < -55 } => "silent",
            { Peak: > -1 } => "clipped",
            { Seam: > 2 } => "clicks at its seam",
            _ => null,
        };

    public static ClipMeasurement Of(AudioClip clip)
    {
        short[] samples = clip.ReadySamples;
        float[] scaled = Array.ConvertAll(samples, sample => sample / AudioClip.FullScale);
        float nearby = Enumerable.Range(1, NearbyFrames).Max(away => Math.Max(Kink(away), Kink(-1 - away)));
        return new(
            clip.Length,
            Decibel.FromGain(LoudnessMeter.Peak(scaled)),
            LoudnessMeter.Measure(scaled, AudioMixer.Channels),
            Math.Max(Kink(0), Kink(-1)) / Math.Max(nearby, RoundingKink)
        );

        float Kink(int frame) => Math.Max(Bend(2 * frame), Bend(2 * frame + 1));
        float Bend(int i) => Math.Abs(At(i - 2) - 2 * At(i) + At(i + 2));
        int At(int i) => samples[(i % samples.Length + samples.Length) % samples.Length];
    }
}
