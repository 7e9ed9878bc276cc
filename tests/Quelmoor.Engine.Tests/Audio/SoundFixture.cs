/*
 * Builds sound libraries from YAML given in the test, renders their sounds and measures the
 * result. A test writes cues or music, Library adds a fixed set of instruments, and Render insists
 * on a library without errors. Hear then plays a clip through a mixer into plain left-channel
 * samples. During cuts out a stretch of these, while Level and Strength measure loudness and
 * single pitches.
 */
namespace Quelmoor.Engine.Tests;

/// <summary>Small libraries written in place, and ears to hear them with.</summary>
static class SoundFixture
{
    public const int Rate = AudioMixer.SampleRate;

    const string Instruments = """
        tone: { Kind: Wind, Attack: 0.005, Release: 0.01 }
        string: { Kind: Pluck, Decay: 3, Bright: 0.1 }
        bar: { Kind: Mallet, Decay: 2, Modes: [[1, 1, 1], [3.98, 0.3, 0.2]] }
        throat: { Kind: Voice }
        air: { Kind: Noise }
        """;

    /// <summary>
    /// With both limits at their largest, no clip is forgotten to make room and no track is
    /// streamed. A test lowers one of them to bring that about.
    /// </summary>
    public static SoundLibrary Library(
        string cues = "{}",
        string music = "{}",
        long budgetBytes = long.MaxValue,
        long streamedBytes = long.MaxValue
    ) =>
        new(
            [("instruments/i.yaml", Instruments), ("cues/c.yaml", cues), ("music/m.yaml", music)],
            budgetBytes,
            streamedBytes
        );

    public static AudioClip[] Cue(string fields) => Render(Library(cues: $"cue: {{ {fields} }}"));

    /// <summary>The clips of a library's only sound.</summary>
    public static AudioClip[] Render(SoundLibrary library)
    {
        Assert.Empty(library.Errors);
        // Single throws unless the cues and tracks together hold exactly one sound.
        return [.. library.Render(library.Cues.Values.Concat(library.Tracks.Values).Single())];
    }

    /// <summary>The left channel.</summary>
    public static float[] Hear(this AudioMixer mixer, int frames)
    {
        var stereo = new float[2 * frames];
        mixer.Render(stereo);
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }

    public static float[] Hear(this AudioClip clip)
    {
        // A mixer of its own for each clip, so nothing else sounds and the clip starts at its
        // first frame.
        var mixer = new AudioMixer();
        var voice = mixer.CreateVoice();
        voice.Clip = clip;
        voice.Play();
        return mixer.Hear(clip.Frames);
    }

    /// <summary>
    /// Takes seconds. The end is exclusive and must lie within the samples, or the slice throws.
    /// </summary>
    public static float[] During(this float[] samples, double from, double to) =>
        samples[(int)(from * Rate)..(int)(to * Rate)];

    /// <summary>
    /// The root mean square: a steady 0.5 gives 0.5, a full sine about 0.707. It throws on an empty
    /// array.
    /// </summary>
    public static double Level(this float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>The amplitude of one frequency.</summary>
    public static double Strength(this float[] samples, double hertz)
    {
        Complex sum = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // A Hann window, which fades the stretch in and out so that a strong note does not
            // leak into its neighbours' measurements. It averages 1 and so leaves the amplitude as
            // it is.
            double window = 1 - Math.Cos(Math.Tau * i / samples.Length);
            sum += Complex.FromPolarCoordinates(window * samples[i], Math.Tau * hertz * i / Rate);
        }
        // A sine correlates to half its amplitude for each sample, hence the 2. Taking the
        // magnitude makes its phase irrelevant.
        return 2 * sum.Magnitude / samples.Length;
    }

    /// <summary>
    /// Pitch 69 is 440 Hz and twelve steps double it, so 60 gives about 261.6 Hz.
    /// </summary>
    public static double Hertz(double pitch) => 440 * Math.Pow(2, (pitch - 69) / 12);
}
