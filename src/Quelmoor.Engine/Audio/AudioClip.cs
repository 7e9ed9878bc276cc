namespace Quelmoor.Engine;

/// <summary>
/// A stereo sound at the mixer's rate. A clip of the sound library is only a handle, cheap to keep: it knows its length
/// at once, and gets its samples in the background when it is first heard.
/// </summary>
public sealed class AudioClip
{
    internal const float FullScale = short.MaxValue;

    readonly Action? m_Prepare;
    readonly Recording? m_Streamer;
    readonly int m_Layer;
    volatile short[]? m_Samples;

    /// <param name="samples">Interleaved stereo, from -1 to 1.</param>
    public AudioClip(string name, ReadOnlySpan<float> samples)
        : this(name, samples.Length / AudioMixer.Channels, null) => Samples = Quantise(samples);

    /// <param name="streamer">For a clip too long to keep whole: it is made as it plays, from this layer.</param>
    internal AudioClip(string name, int frames, Action? prepare, Recording? streamer = null, int layer = 0)
    {
        Name = name;
        Frames = frames;
        m_Prepare = prepare;
        m_Streamer = streamer;
        m_Layer = layer;
    }

    public string Name { get; }

    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / AudioMixer.SampleRate;

    /// <summary>Has its samples, or can make them as it plays.</summary>
    public bool IsReady => Samples is not null || m_Streamer?.Mixdown is not null;

    /// <summary>Sixteen bits, because music is most of the audio's memory.</summary>
    internal short[]? Samples
    {
        get => m_Samples;
        set => m_Samples = value;
    }

    internal short[] ReadySamples => Samples ?? throw new InvalidOperationException($"The clip {Name} is not ready.");

    /// <summary>Asks for the samples ahead of need, and returns at once.</summary>
    internal void Prepare() => m_Prepare?.Invoke();

    /// <summary>Null for a clip that is kept whole.</summary>
    internal ClipStream? OpenStream(long frame) => m_Streamer is null ? null : new(m_Streamer, m_Layer, frame);

    internal static short[] Quantise(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        Quantise(samples, result, 1);
        return result;
    }

    internal static void Quantise(ReadOnlySpan<float> samples, Span<short> into, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
            into[i] = (short)MathF.Round(Math.Clamp(samples[i] * gain, -1, 1) * FullScale);
    }
}
