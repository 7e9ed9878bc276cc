using System.Runtime.InteropServices;

namespace Quelmoor.Engine;

/// <summary>The levels that an arrangement is played at: of each part of each layer, and of all of them together.</summary>
sealed record Mixdown(float[][] PartGains, float Gain);

/// <summary>Turns an arrangement into samples, the same ones every time.</summary>
static class Synthesiser
{
    /// <summary>Half a decibel under -1 dBFS, for what falls between samples when a clip is detuned.</summary>
    static readonly float s_Ceiling = Decibel.ToGain(-1.5f);

    /// <summary>Cues are over too soon to be worth spreading over threads; tracks are not.</summary>
    const int SpreadFrames = 10 * AudioMixer.SampleRate;

    /// <summary>A track is measured as its scene is loaded, which has threads of its own to draw with.</summary>
    const int SpreadThreads = 2;

    /// <summary>The samples of each layer. The first is brought to the wanted loudness, and the rest keep their balance to it.</summary>
    public static short[][] Render(Arrangement arrangement)
    {
        var partGains = PartGains(arrangement);
        int length = AudioMixer.Channels * arrangement.Frames;
        int count = arrangement.Layers.Length;
        // Allocators give a block this large straight back to the system.
        using var memory = new SampleBuffer(length);
        var mix = memory.Span;

        var layers = new short[count][];
        var scales = new float[count];
        float peaks = 0;
        float loudness = 0;
        for (int i = 0; i < count; i++)
        {
            using (var player = new LayerPlayer(arrangement, arrangement.Layers[i], partGains[i], 0))
                player.Render(MemoryMarshal.Cast<float, Vector2>(mix));
            float peak = LoudnessMeter.Peak(mix);
            peaks += peak;
            if (i == 0)
                loudness = LoudnessMeter.Measure(mix, AudioMixer.Channels);
            // Each layer is kept at its own full scale until all of their peaks are known, so that only one of them
            // is ever mixed at a time.
            scales[i] = peak > 0 ? 1 / peak : 1;
            layers[i] = new short[length];
            AudioClip.Quantise(mix, layers[i], scales[i]);
        }

        float gain = Gain(arrangement, loudness, peaks);
        for (int i = 0; i < count; i++)
            Rescale(layers[i], gain / scales[i]);
        return layers;
    }

    /// <summary>
    /// What <see cref="Render"/> would play each part and layer at, found by playing them through unheard, a block at a
    /// time. The layers can then be played from <see cref="LayerPlayer"/> with none of their samples kept.
    /// </summary>
    public static Mixdown Measure(Arrangement arrangement)
    {
        var partGains = PartGains(arrangement);
        var peaks = new float[arrangement.Layers.Length];
        // Only the first layer's loudness counts.
        var loudness = new LoudnessMeter(AudioMixer.Channels);
        Parallel.For(
            0,
            peaks.Length,
            Spread(arrangement),
            i =>
            {
                using var player = new LayerPlayer(arrangement, arrangement.Layers[i], partGains[i], 0);
                var block = new Vector2[NotePlayer.BlockFrames];
                for (int left = arrangement.Frames, frames; left > 0; left -= frames)
                {
                    frames = Math.Min(left, block.Length);
                    player.Render(block.AsSpan(0, frames));
                    var samples = MemoryMarshal.Cast<Vector2, float>(block.AsSpan(0, frames));
                    peaks[i] = Math.Max(peaks[i], LoudnessMeter.Peak(samples));
                    if (i == 0)
                        loudness.Hear(samples);
                }
            }
        );
        return new(partGains, Gain(arrangement, loudness.Loudness, peaks.Sum()));
    }

    static ParallelOptions Spread(Arrangement arrangement) =>
        new() { MaxDegreeOfParallelism = arrangement.Frames > SpreadFrames ? SpreadThreads : 1 };

    static float Gain(Arrangement arrangement, float loudness, float peaks) =>
        Math.Min(Decibel.ToGain(arrangement.Loudness - loudness), s_Ceiling / peaks);

    static void Rescale(short[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(samples[i] * gain), -AudioClip.FullScale, AudioClip.FullScale);
    }

    /// <summary>Every part is measured first, so that its level means the same whatever its instrument and notes.</summary>
    static float[][] PartGains(Arrangement arrangement)
    {
        var layers = arrangement.Layers;
        float[][] gains = [.. layers.Select(layer => new float[layer.Parts.Length])];
        var parts = layers
            .SelectMany((layer, i) => layer.Parts.Select((part, j) => (Layer: i, Part: j)))
            .Where(at => layers[at.Layer].Parts[at.Part].Notes.Count > 0);
        Parallel.ForEach(
            parts,
            Spread(arrangement),
            at =>
            {
                var (layer, part) = (layers[at.Layer], layers[at.Layer].Parts[at.Part]);
                float loudness = Math.Max(-70, Loudness(arrangement, layer, new(part, at.Part, Vector2.One, 0)));
                gains[at.Layer][at.Part] = Decibel.ToGain(part.Level) / Decibel.ToGain(loudness);
            }
        );
        return gains;
    }

    /// <summary>Of one part on its own, over one pass of the arrangement.</summary>
    static float Loudness(Arrangement arrangement, ArrangementLayer layer, PartGains part)
    {
        using var notes = new NotePlayer(arrangement, layer.ClipName, [part]);
        var meter = new LoudnessMeter(1);
        var dry = new Vector2[NotePlayer.BlockFrames];
        var room = new float[NotePlayer.BlockFrames];
        // A loop starts with what rings on past its end.
        long from = arrangement.Loops ? -notes.LongestNote : 0;
        notes.Start(from);
        for (long frame = from; frame < arrangement.Frames; )
        {
            int frames = (int)Math.Min(arrangement.Frames - frame, dry.Length);
            notes.Render(dry.AsSpan(0, frames), room.AsSpan(0, frames));
            int heard = (int)Math.Max(0, Math.Min(frames, frame + frames));
            for (int i = 0; i < heard; i++)
                room[i] = dry[frames - heard + i].X;
            meter.Hear(room.AsSpan(0, heard));
            frame += frames;
        }
        return meter.Loudness;
    }
}
