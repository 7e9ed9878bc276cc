namespace Quelmoor.Engine;

/// <summary>A place in a clip's samples that moves on as it is mixed.</summary>
struct Playhead
{
    const float GlideFrames = 0.004f * AudioMixer.SampleRate;
    const float Arrived = 1e-4f;

    /// <summary>The clip's, or the ring of its stream.</summary>
    public short[]? Samples;

    /// <summary>Set for a clip that is made as it plays. <see cref="Samples"/> is then its ring.</summary>
    public ClipStream? Stream;

    /// <summary>In the clip, which it wraps round if it loops.</summary>
    public double Frame;

    /// <summary>Counted from the start of the stream, if there is one; it never wraps.</summary>
    public double Streamed;

    public float Speed;
    public bool Loop;
    public Vector2 Gain;

    /// <summary>Adds to the block while gliding towards a gain. False once the clip has run out.</summary>
    public bool MixInto(Span<float> block, Vector2 target)
    {
        short[] samples = Samples!;
        int clipFrames = Stream?.ClipFrames ?? samples.Length / AudioMixer.Channels;
        long written = Stream?.Written ?? 0;
        int frames = block.Length / AudioMixer.Channels;
        if (Vector2.Distance(Gain, target) < Arrived)
            Gain = target;
        var step = (target - Gain) / GlideFrames;

        for (int i = 0; i < frames; i++)
        {
            if (!Wrap(clipFrames))
                return false;

            Gain += step;
            var sample = (Stream is null ? Read(samples, clipFrames) : ReadStream(samples, written)) * Gain;
            block[2 * i] += sample.X / AudioClip.FullScale;
            block[2 * i + 1] += sample.Y / AudioClip.FullScale;
            Frame += Speed;
            Streamed += Speed;
        }
        Stream?.Reached((long)Streamed);
        return Wrap(clipFrames);
    }

    /// <summary>Brings a looping playhead back into its clip. False if any other has left it.</summary>
    public bool Wrap(int clipFrames)
    {
        if (Frame >= 0 && Frame < clipFrames)
            return true;

        Frame = (Frame % clipFrames + clipFrames) % clipFrames;
        return Loop;
    }

    readonly Vector2 Read(short[] samples, int clipFrames) => Between(new ClipFrames(samples, clipFrames, Loop), Frame);

    /// <summary>What the stream has not made yet is silence.</summary>
    readonly Vector2 ReadStream(short[] ring, long written) => Between(new StreamFrames(ring, written), Streamed);

    static Vector2 Between<T>(in T frames, double frame)
        where T : struct, IFrames
    {
        long whole = (long)frame;
        float t = (float)(frame - whole);
        var b = frames.At(whole);
        if (t == 0)
            return b;

        var a = frames.At(whole - 1);
        var c = frames.At(whole + 1);
        var d = frames.At(whole + 2);
        return new(Signal.Cubic(a.X, b.X, c.X, d.X, t), Signal.Cubic(a.Y, b.Y, c.Y, d.Y, t));
    }

    interface IFrames
    {
        Vector2 At(long frame);
    }

    readonly struct ClipFrames(short[] samples, int clipFrames, bool loop) : IFrames
    {
        public Vector2 At(long frame)
        {
            if (frame < 0 || frame >= clipFrames)
            {
                if (!loop)
                    return Vector2.Zero;
                frame = (frame + clipFrames) % clipFrames;
            }
            return new(samples[2 * frame], samples[2 * frame + 1]);
        }
    }

    readonly struct StreamFrames(short[] ring, long written) : IFrames
    {
        public Vector2 At(long frame)
        {
            if (frame < 0 || frame >= written)
                return Vector2.Zero;
            int slot = ClipStream.Slot(frame);
            return new(ring[slot], ring[slot + 1]);
        }
    }
}
