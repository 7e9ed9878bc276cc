namespace Quelmoor.Engine;

/// <summary>Plays one clip at a time. Changes glide over a few milliseconds, so none of them clicks.</summary>
public sealed class AudioVoice
{
    readonly AudioMixer m_Mixer;
    Playhead m_Head;

    /// <summary>What was sounding at the last stop or jump, dying away.</summary>
    Playhead m_Tail;
    AudioVoice? m_Partner;
    bool m_HasSounded;

    internal AudioVoice(AudioMixer mixer, AudioBus bus)
    {
        m_Mixer = mixer;
        Bus = bus;
    }

    public AudioBus Bus { get; }

    /// <summary>Setting it stops and rewinds the voice.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            lock (m_Mixer.Gate)
            {
                Stop();
                field = value;
            }
        }
    }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback; below zero it runs backwards, but a clip made as it plays holds still.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; set; }

    public bool Loop { get; set; }

    /// <summary>True from <see cref="Play"/> on, also while the voice waits for its clip to be ready.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Set it after <see cref="Clip"/> and before <see cref="Play"/> to start there.</summary>
    public float Position
    {
        get
        {
            lock (m_Mixer.Gate)
                return (float)(m_Head.Frame / AudioMixer.SampleRate);
        }
        set
        {
            lock (m_Mixer.Gate)
                JumpTo(Math.Max(0, Math.Round((double)value * AudioMixer.SampleRate)));
        }
    }

    /// <summary>Starts from <see cref="Position"/>, or over again if already playing.</summary>
    public void Play() => Start(partner: null);

    public void Stop()
    {
        lock (m_Mixer.Gate)
        {
            IsPlaying = false;
            JumpTo(0);
            m_Head.Samples = null;
        }
    }

    /// <summary>Has a clip that is about to be played synthesised now, unless nobody would hear it.</summary>
    public void Preload(AudioClip clip)
    {
        if (m_Mixer.IsHeard)
            clip.Prepare();
    }

    internal void Start(AudioVoice? partner)
    {
        lock (m_Mixer.Gate)
        {
            if (IsPlaying)
                Stop();
            if (Clip is not { Frames: > 0 })
                return;

            IsPlaying = true;
            m_Partner = partner;
            OpenStream();
            Preload(Clip);
        }
    }

    internal void FetchSamples()
    {
        if (!IsWaiting)
            return;
        if (m_Head.Stream is { } stream)
        {
            if ((m_Head.Samples = stream.ReadySamples) is null)
                stream.Request();
        }
        else if ((m_Head.Samples = Clip!.Samples) is null)
            Clip.Prepare();
    }

    internal void MixInto(Span<float> block)
    {
        if (m_Tail.Samples is not null && (!m_Tail.MixInto(block, Vector2.Zero) || m_Tail.Gain == Vector2.Zero))
            m_Tail = default;
        if (!IsPlaying || IsWaiting || m_Partner is { IsWaiting: true })
            return;

        var gain = Volume * Bus.Gain * Balance(Pan);
        // A clip begins in silence, and fading in there would only blunt its attack.
        if (!m_HasSounded && m_Head.Frame == 0)
            m_Head.Gain = gain;

        m_HasSounded = true;
        m_Partner = null;
        m_Head.Speed = m_Head.Stream is null ? Pitch : Math.Max(0, Pitch);
        m_Head.Loop = Loop;
        if (!m_Head.MixInto(block, gain))
            Finish();
    }

    internal void Skip(double frames)
    {
        m_Tail = default;
        if (!IsPlaying)
            return;

        m_Head.Loop = Loop;
        double step = frames * (m_Head.Stream is null ? Pitch : Math.Max(0, Pitch));
        m_Head.Frame += step;
        m_Head.Streamed += step;
        if (!m_Head.Wrap(Clip!.Frames))
            Finish();
    }

    bool IsWaiting => IsPlaying && m_Head.Samples is null;

    /// <summary>How many frames its stream has made beyond where it has come; none for a clip kept whole.</summary>
    internal long? StreamedAhead
    {
        get
        {
            lock (m_Mixer.Gate)
                return m_Head.Stream is { } stream ? stream.Written - (long)Math.Ceiling(m_Head.Streamed) : null;
        }
    }

    static Vector2 Balance(float pan)
    {
        float farSide = float.CosPi(Math.Min(Math.Abs(pan), 1) / 2);
        return pan < 0 ? new(1, farSide) : new(farSide, 1);
    }

    void JumpTo(double frame)
    {
        if (m_HasSounded)
            m_Tail = m_Head;
        m_Head.Frame = frame;
        m_Head.Gain = Vector2.Zero;
        m_HasSounded = false;
        // The tail reads on from what the old stream has made, for the moment it takes to fade.
        m_Head.Stream?.Close();
        m_Head.Stream = null;
        OpenStream();
    }

    /// <summary>A clip made as it plays is made from where the voice starts it.</summary>
    void OpenStream()
    {
        if (!IsPlaying || Clip?.OpenStream((long)m_Head.Frame) is not { } stream)
            return;
        (m_Head.Stream, m_Head.Streamed, m_Head.Samples) = (stream, 0, null);
    }

    void Finish()
    {
        m_HasSounded = false;
        Stop();
    }
}
