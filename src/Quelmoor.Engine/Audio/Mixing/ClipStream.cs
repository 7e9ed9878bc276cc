namespace Quelmoor.Engine;

/// <summary>
/// A long clip as one voice plays it: synthesised on the thread pool a second or so ahead of the voice, into a ring
/// of its own, so that a track never needs all of its samples at once. It goes round for ever, from its end to its
/// start, and leaves the voice to stop where the clip ends. The voice reads and the pool writes; neither waits.
/// </summary>
sealed class ClipStream : IThreadPoolWorkItem
{
    /// <summary>A power of two, of about a second and a half.</summary>
    public const int RingFrames = 1 << 16;

    /// <summary>Kept clear on either side of the voice's place, for what falls between samples.</summary>
    const int GuardFrames = 4;

    /// <summary>Made at once; the rest is made as the voice comes to need it.</summary>
    const int ReadyFrames = RingFrames / 4;

    const int BlockFrames = NotePlayer.BlockFrames;

    readonly Recording m_Recording;
    readonly int m_Layer;

    // Made by the first fill, so that a voice that nobody hears costs nothing.
    short[]? m_Ring;
    LayerPlayer? m_Player;
    Vector2[]? m_Block;

    /// <summary>The clip's frame that the player will make next.</summary>
    long m_At;
    long m_Written;
    long m_Read;
    bool m_IsQueued;
    volatile bool m_IsClosed;
    volatile bool m_HasFailed;

    public ClipStream(Recording recording, int layer, long start)
    {
        m_Recording = recording;
        m_Layer = layer;
        m_At = start % recording.Arrangement.Frames;
        m_Read = -GuardFrames;
    }

    public int ClipFrames => m_Recording.Arrangement.Frames;

    /// <summary>How many frames, from the start, can be read.</summary>
    public long Written => Volatile.Read(ref m_Written);

    /// <summary>The ring, once enough of it has been made for the voice to start.</summary>
    public short[]? ReadySamples => Written >= ReadyFrames || m_HasFailed ? m_Ring : null;

    /// <summary>Where a frame, counted from the start, lies in the ring.</summary>
    public static int Slot(long frame) => AudioMixer.Channels * (int)(frame & (RingFrames - 1));

    /// <summary>Tells how far the voice has come, and has more made if the ring runs low. Neither waits nor allocates.</summary>
    public void Reached(long frame)
    {
        Volatile.Write(ref m_Read, frame - GuardFrames);
        Request();
    }

    /// <summary>Neither waits nor allocates, because the audio thread is the one to ask.</summary>
    public void Request()
    {
        if (m_IsClosed || m_HasFailed || m_Recording.IsClosed)
            return;
        if (m_Recording.Mixdown is null)
            m_Recording.Clips[m_Layer].Prepare();
        else if (Written - Volatile.Read(ref m_Read) < RingFrames / 2 && !Interlocked.Exchange(ref m_IsQueued, true))
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// Makes nothing more: the voice has gone on to something else. What has been made can still be read, and the
    /// synthesiser's memory goes back at once, on the thread pool.
    /// </summary>
    public void Close()
    {
        m_IsClosed = true;
        if (!Interlocked.Exchange(ref m_IsQueued, true))
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Only one runs at a time, and once closed, the last to run lets the synthesiser go.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            if (!m_IsClosed)
                Fill(m_Recording.Mixdown!);
        }
        catch (Exception exception)
        {
            // The voice hears silence, and is free to stop.
            Log.Error(exception, $"Failed to synthesise {m_Recording.Clips[m_Layer].Name}");
            m_Ring ??= new short[AudioMixer.Channels * RingFrames];
            m_HasFailed = true;
        }

        if (!m_IsClosed)
        {
            // A fence, not a plain write, so that this and the closer cannot both miss each other.
            Interlocked.Exchange(ref m_IsQueued, false);
            // Closed since: if its closer found this still running, it is this that lets go.
            if (!m_IsClosed || Interlocked.Exchange(ref m_IsQueued, true))
                return;
        }
        m_Player?.Dispose();
        m_Player = null;
    }

    void Fill(Mixdown mixdown)
    {
        var arrangement = m_Recording.Arrangement;
        var layer = arrangement.Layers[m_Layer];
        m_Ring ??= new short[AudioMixer.Channels * RingFrames];
        // A recording that could not be measured is silent, and not worth synthesising.
        if (mixdown.Gain == 0)
        {
            m_HasFailed = true;
            return;
        }
        m_Block ??= new Vector2[BlockFrames];
        m_Player ??= new(arrangement, layer, mixdown.PartGains[m_Layer], m_At);
        while (!m_IsClosed)
        {
            long written = m_Written;
            long room = Volatile.Read(ref m_Read) + RingFrames - GuardFrames - written;
            int frames = (int)Math.Min(room, Math.Min(BlockFrames, arrangement.Frames - m_At));
            if (frames <= 0)
                return;

            var block = m_Block.AsSpan(0, frames);
            m_Player.Render(block);
            for (int i = 0; i < frames; i++)
            {
                int slot = Slot(written + i);
                m_Ring[slot] = Quantise(block[i].X * mixdown.Gain);
                m_Ring[slot + 1] = Quantise(block[i].Y * mixdown.Gain);
            }
            Volatile.Write(ref m_Written, written + frames);

            // A loop plays on into its start; a clip that ends begins again, for a voice that loops it.
            if ((m_At += frames) == arrangement.Frames && !arrangement.Loops)
            {
                m_Player.Dispose();
                m_Player = new(arrangement, layer, mixdown.PartGains[m_Layer], 0);
            }
            m_At %= arrangement.Frames;
        }
    }

    static short Quantise(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * AudioClip.FullScale);
}
