namespace Quelmoor.Engine;

/// <summary>
/// The clips of one arrangement, which are synthesised and forgotten together; or, for one that streams, measured
/// together once and then made as they play.
/// </summary>
sealed class Recording : IThreadPoolWorkItem
{
    /// <summary>
    /// A track takes some threads for a second or so to be synthesised or measured, so recordings larger than this, or
    /// that stream, are made one at a time: those asked for while one is being made wait for it, and then go the
    /// latest first. Cues never wait behind them.
    /// </summary>
    const long LargeBytes = 4 << 20;

    static readonly LargeQueue s_Large;

    // Made with the first recording, rather than when the audio thread first asks for one.
    static Recording() => s_Large = new();

    readonly RecordingCache m_Cache;
    readonly bool m_Streams;
    bool m_IsRequested;
    bool m_IsHeardAgain;
    Recording? m_NextLarge;
    volatile Mixdown? m_Mixdown;

    /// <param name="streamedBytes">Clips that would need more than this between them are never kept whole.</param>
    public Recording(Arrangement arrangement, RecordingCache cache, long streamedBytes)
    {
        Arrangement = arrangement;
        m_Cache = cache;
        m_Streams = Bytes > streamedBytes;
        Clips =
        [
            .. arrangement.Layers.Select(
                (layer, i) => new AudioClip(layer.ClipName, arrangement.Frames, Request, m_Streams ? this : null, i)
            ),
        ];
    }

    public Arrangement Arrangement { get; }

    public AudioClip[] Clips { get; }

    public long Bytes => (long)Arrangement.Layers.Length * Arrangement.Frames * AudioMixer.Channels * sizeof(short);

    /// <summary>Its library's stage is gone, and nothing more is to be made for it.</summary>
    public bool IsClosed => m_Cache.IsClosed;

    /// <summary>For one that streams, once it has been measured.</summary>
    public Mixdown? Mixdown => m_Mixdown;

    public IEnumerable<AudioClip> RenderCopies() =>
        Clips.Zip(Synthesise(), (clip, samples) => new AudioClip(clip.Name, clip.Frames, null) { Samples = samples });

    public void Forget()
    {
        foreach (var clip in Clips)
            clip.Samples = null;
        Volatile.Write(ref m_IsHeardAgain, false);
        Volatile.Write(ref m_IsRequested, false);
    }

    /// <summary>Whether it was asked for again once made, since it was made or since the last time this was told.</summary>
    public bool TakeHeardAgain() => Interlocked.Exchange(ref m_IsHeardAgain, false);

    void IThreadPoolWorkItem.Execute()
    {
        if (m_Cache.IsClosed)
            return;
        if (m_Streams)
        {
            m_Mixdown = Measure();
            return;
        }
        short[][] layers = Synthesise();
        for (int i = 0; i < Clips.Length; i++)
            Clips[i].Samples = layers[i];
        m_Cache.Add(this);
    }

    /// <summary>Neither waits nor allocates, because the audio thread may be the one to ask.</summary>
    void Request()
    {
        if (Interlocked.Exchange(ref m_IsRequested, true))
        {
            // Not while it is being made, which a waiting voice asks after every block.
            if (Clips[0].Samples is not null)
                Volatile.Write(ref m_IsHeardAgain, true);
            return;
        }
        if (m_Streams || Bytes > LargeBytes)
            s_Large.Add(this);
        else
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    short[][] Synthesise()
    {
        try
        {
            return Synthesiser.Render(Arrangement);
        }
        catch (Exception exception)
        {
            // Silence lets the voices that are waiting play out and be free again.
            Log.Error(exception, $"Failed to synthesise {Clips[0].Name}");
            return [.. Clips.Select(clip => new short[clip.Frames * AudioMixer.Channels])];
        }
    }

    Mixdown Measure()
    {
        try
        {
            return Synthesiser.Measure(Arrangement);
        }
        catch (Exception exception)
        {
            Log.Error(exception, $"Failed to measure {Clips[0].Name}");
            return new([.. Arrangement.Layers.Select(layer => new float[layer.Parts.Length])], 0);
        }
    }

    /// <summary>Large recordings, synthesised or measured one at a time on the thread pool.</summary>
    sealed class LargeQueue : IThreadPoolWorkItem
    {
        Recording? m_Waiting;
        bool m_IsWorking;

        public void Add(Recording recording)
        {
            Recording? next;
            do recording.m_NextLarge = next = Volatile.Read(ref m_Waiting);
            while (Interlocked.CompareExchange(ref m_Waiting, recording, next) != next);
            if (!Interlocked.Exchange(ref m_IsWorking, true))
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        void IThreadPoolWorkItem.Execute()
        {
            do
            {
                // Only this takes from the list, and it takes all of it, so nothing else can change what it holds.
                for (var recording = Interlocked.Exchange(ref m_Waiting, null); recording is not null; )
                {
                    var next = recording.m_NextLarge;
                    recording.m_NextLarge = null;
                    ((IThreadPoolWorkItem)recording).Execute();
                    recording = next;
                }
                // A fence, not a plain write: one added as the last was finished would otherwise wait for the next.
                Interlocked.Exchange(ref m_IsWorking, false);
            } while (Volatile.Read(ref m_Waiting) is not null && !Interlocked.Exchange(ref m_IsWorking, true));
        }
    }
}
