using System.Runtime.InteropServices;

namespace Quelmoor.Engine;

/// <summary>Turns an arrangement into samples, the same ones every time.</summary>
static class Synthesiser
{
    /// <summary>Half a decibel under -1 dBFS, for what falls between samples when a clip is detuned.</summary>
    static readonly float s_Ceiling = Decibel.ToGain(-1.5f);

    /// <summary>The samples of each layer. The first is brought to the wanted loudness, and the rest keep their balance to it.</summary>
    public static short[][] Render(Arrangement arrangement)
    {
        int frames = arrangement.Frames;
        int length = AudioMixer.Channels * frames;
        int count = arrangement.Layers.Length;
        // One block, for a layer's mix and what its parts send to the room: allocators give a very large one straight
        // back to the system.
        using var memory = new SampleBuffer(length + frames);
        var mix = memory.Span[..length];
        var room = memory.Span[length..];

        var layers = new short[count][];
        var scales = new float[count];
        float peaks = 0;
        float wanted = 1;
        for (int i = 0; i < count; i++)
        {
            // A layer's samples take the room of one channel of floats: its parts are played there, one at a time,
            // until it is written.
            layers[i] = new short[length];
            var played = MemoryMarshal.Cast<short, float>(layers[i].AsSpan());
            mix.Clear();
            RenderLayer(arrangement, arrangement.Layers[i], MemoryMarshal.Cast<float, Vector2>(mix), played, room);
            float peak = LoudnessMeter.Peak(mix);
            peaks += peak;
            if (i == 0)
                wanted = Decibel.ToGain(arrangement.Loudness - LoudnessMeter.Measure(mix, AudioMixer.Channels));
            // Each layer is kept at its own full scale until all of their peaks are known, so that only one of them
            // is ever mixed at a time.
            scales[i] = peak > 0 ? 1 / peak : 1;
            AudioClip.Quantise(mix, layers[i], scales[i]);
        }

        float gain = Math.Min(wanted, s_Ceiling / peaks);
        for (int i = 0; i < count; i++)
            Rescale(layers[i], gain / scales[i]);
        return layers;
    }

    static void Rescale(short[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(samples[i] * gain), -AudioClip.FullScale, AudioClip.FullScale);
    }

    static void RenderLayer(
        Arrangement arrangement,
        ArrangementLayer layer,
        Span<Vector2> mix,
        Span<float> played,
        Span<float> room
    )
    {
        var noise = new WhiteNoise(layer.ClipName);
        room.Clear();
        foreach (var part in layer.Parts.Where(part => part.Notes.Count > 0))
        {
            Play(part, played, noise);
            MixIn(part, played, mix, room);
        }

        AddRoom(arrangement, room, mix);
        for (int i = 0; i < arrangement.FadeOutFrames; i++)
            mix[^(i + 1)] *= Signal.Ease((float)i / arrangement.FadeOutFrames);
    }

    /// <summary>What rings on past the end of a loop comes round to its start.</summary>
    static void Play(Part part, Span<float> output, WhiteNoise noise)
    {
        int longest = Signal.Frames(part.Notes.Max(part.Instrument.Seconds));
        using var scratch = new SampleBuffer(longest);
        using var hertz = new SampleBuffer(longest);
        output.Clear();
        foreach (var note in part.Notes)
        {
            int frames = Signal.Frames(part.Instrument.Seconds(note));
            part.Instrument.Play(note, scratch.Span[..frames], hertz.Span[..frames], noise);

            int at = Signal.Frames(note.Start) % output.Length;
            foreach (float sample in scratch.Span[..frames])
            {
                output[at] += sample;
                if (++at == output.Length)
                    at = 0;
            }
        }
    }

    /// <summary>Every part is measured first, so that its level means the same whatever its instrument and notes.</summary>
    static void MixIn(Part part, ReadOnlySpan<float> played, Span<Vector2> mix, Span<float> room)
    {
        float gain = Decibel.ToGain(part.Level) / Decibel.ToGain(Math.Max(-70, LoudnessMeter.Measure(played, 1)));
        var (right, left) = float.SinCosPi((part.Pan + 1) / 4);
        var dry = gain * new Vector2(left, right);
        float wet = gain * part.Room;
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] += played[i] * dry;
            room[i] += played[i] * wet;
        }
    }

    static void AddRoom(Arrangement arrangement, ReadOnlySpan<float> room, Span<Vector2> mix)
    {
        var reverb = new Reverb(arrangement.RoomSeconds);
        // A loop starts in a room that is still ringing with its own end.
        int runUp = arrangement.Loops ? Signal.Frames(2 * arrangement.RoomSeconds) : 0;
        for (int before = runUp; before > 0; before--)
            reverb.Process(room[room.Length - 1 - (before - 1) % room.Length]);
        for (int i = 0; i < mix.Length; i++)
            mix[i] += reverb.Process(room[i]);
    }
}
