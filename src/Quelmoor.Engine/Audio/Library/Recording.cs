namespace Quelmoor.Engine;

/// <summary>The clips of one arrangement, which are synthesised and forgotten together.</summary>
sealed class Recording : IThreadPoolWorkItem
{
    readonly Arrangement m_Arrangement;
    readonly RecordingCache m_Cache;
    bool m_IsRequested;

    public Recording(Arrangement arrangement, RecordingCache cache)
    {
        m_Arrangement = arrangement;
        m_Cache = cache;
        Clips = [.. arrangement.Layers.Select(layer => new AudioClip(layer.ClipName, arrangement.Frames, Request))];
    }

    public AudioClip[] Clips { get; }

    public long Bytes => (long)Clips.Length * m_Arrangement.Frames * AudioMixer.Channels * sizeof(short);

    public IEnumerable<AudioClip> RenderCopies() =>
        Clips.Zip(Synthesise(), (clip, samples) => new AudioClip(clip.Name, clip.Frames, null) { Samples = samples });

    public void Forget()
    {
        foreach (var clip in Clips)
            clip.Samples = null;
        Volatile.Write(ref m_IsRequested, false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        short[][] layers = Synthesise();
        for (int i = 0; i < Clips.Length; i++)
            Clips[i].Samples = layers[i];
        m_Cache.Add(this);
    }

    /// <summary>Neither waits nor allocates, because the audio thread may be the one to ask.</summary>
    void Request()
    {
        if (!Interlocked.Exchange(ref m_IsRequested, true))
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    short[][] Synthesise()
    {
        try
        {
            return Synthesiser.Render(m_Arrangement);
        }
        catch (Exception exception)
        {
            // Silence lets the voices that are waiting play out and be free again.
            Log.Error(exception, $"Failed to synthesise {Clips[0].Name}");
            return [.. Clips.Select(clip => new short[clip.Frames * AudioMixer.Channels])];
        }
    }
}
