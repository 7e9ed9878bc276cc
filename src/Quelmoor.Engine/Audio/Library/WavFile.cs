/*
 * Puts a 44-byte RIFF header in front of a clip's interleaved samples, which are copied as they
 * lie in memory.
 */
using System.Runtime.InteropServices;

namespace Quelmoor.Engine;

public static class WavFile
{
    /// <summary>Writes a clip that is ready as 16-bit stereo PCM.</summary>
    public static void Write(AudioClip clip, Stream stream)
    {
        const short FrameBytes = AudioMixer.Channels * sizeof(short);
        const short Pcm = 1;
        var data = MemoryMarshal.AsBytes(clip.ReadySamples.AsSpan());

        var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Counts all that follows this field: 4 bytes of WAVE, 24 of format chunk, 8 of data
        // header, then the samples.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write((short)AudioMixer.Channels);
        writer.Write(AudioMixer.SampleRate);
        writer.Write(AudioMixer.SampleRate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }
}
