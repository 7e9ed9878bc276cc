namespace Quelmoor.Engine;

/// <summary>A place in a clip's samples that moves on as it is mixed.</summary>
struct Playhead
{
    const float GlideFrames = 0.004f * AudioMixer.SampleRate;
    const float Arrived = 1e-4f;

    public short[]? Samples;
    public double Frame;
    public float Speed;
    public bool Loop;
    public Vector2 Gain;

    /// <summary>Adds to the block while gliding towards a gain. False once the clip has run out.</summary>
    public bool MixInto(Span<float> block, Vector2 target)
    {
        short[] samples = Samples!;
        int clipFrames = samples.Length / AudioMixer.Channels;
        int frames = block.Length / AudioMixer.Channels;
        if (Vector2.Distance(Gain, target) < Arrived)
            Gain = target;
        var step = (target - Gain) / GlideFrames;

        for (int i = 0; i < frames; i++)
        {
            if (!Wrap(clipFrames))
                return false;

            Gain += step;
            var sample = Read(samples, clipFrames) * Gain / AudioClip.FullScale;
            block[2 * i] += sample.X;
            block[2 * i + 1] += sample.Y;
            Frame += Speed;
        }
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

    readonly Vector2 Read(short[] samples, int clipFrames)
    {
        int whole = (int)Frame;
        float t = (float)(Frame - whole);
        var b = At(samples, whole, clipFrames);
        if (t == 0)
            return b;

        var a = At(samples, whole - 1, clipFrames);
        var c = At(samples, whole + 1, clipFrames);
        var d = At(samples, whole + 2, clipFrames);
        return new(Signal.Cubic(a.X, b.X, c.X, d.X, t), Signal.Cubic(a.Y, b.Y, c.Y, d.Y, t));
    }

    readonly Vector2 At(short[] samples, int frame, int clipFrames)
    {
        if (frame < 0 || frame >= clipFrames)
        {
            if (!Loop)
                return Vector2.Zero;
            frame = (frame + clipFrames) % clipFrames;
        }
        return new(samples[2 * frame], samples[2 * frame + 1]);
    }
}
