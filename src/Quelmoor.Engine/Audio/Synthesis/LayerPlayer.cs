using System.Diagnostics.CodeAnalysis;

namespace Quelmoor.Engine;

/// <summary>
/// One layer of an arrangement, as it sounds from any frame on: its notes, the room they ring in and, at the end of a
/// clip that does not loop, its fade. A loop plays round for ever.
/// </summary>
sealed class LayerPlayer : IDisposable
{
    readonly Arrangement m_Arrangement;
    readonly NotePlayer m_Notes;
    readonly int m_RunUp;
    readonly Vector2[] m_Dry = new Vector2[NotePlayer.BlockFrames];
    readonly float[] m_Room = new float[NotePlayer.BlockFrames];
    Reverb m_Reverb;
    long m_Frame;

    /// <param name="from">The first frame to be heard.</param>
    public LayerPlayer(Arrangement arrangement, ArrangementLayer layer, IReadOnlyList<float> partGains, long from)
    {
        m_Arrangement = arrangement;
        m_Notes = new(arrangement, layer.ClipName, layer.Parts.Select((part, index) => Gains(part, index)));
        // Enough for the room to forget what came before, and for every note heard in it to have been played.
        m_RunUp = Signal.Frames(2 * arrangement.RoomSeconds) + m_Notes.LongestNote;
        Seek(from);

        PartGains Gains(Part part, int index)
        {
            var (right, left) = float.SinCosPi((part.Pan + 1) / 4);
            return new(part, index, partGains[index] * new Vector2(left, right), partGains[index] * part.Room);
        }
    }

    public void Dispose() => m_Notes.Dispose();

    /// <summary>Plays up to a frame, unheard, from far enough before it that what follows sounds as if it had all been played.</summary>
    [MemberNotNull(nameof(m_Reverb))]
    void Seek(long frame)
    {
        long from = frame - m_RunUp;
        m_Frame = m_Arrangement.Loops ? from : Math.Max(0, from);
        m_Notes.Start(m_Frame);
        m_Reverb = new(m_Arrangement.RoomSeconds);
        Span<Vector2> unheard = stackalloc Vector2[256];
        while (m_Frame < frame)
            Render(unheard[..(int)Math.Min(unheard.Length, frame - m_Frame)]);
    }

    /// <summary>The next frames, interleaved as left and right.</summary>
    public void Render(Span<Vector2> output)
    {
        while (!output.IsEmpty)
        {
            var block = output[..Math.Min(output.Length, NotePlayer.BlockFrames)];
            var dry = m_Dry.AsSpan(0, block.Length);
            var room = m_Room.AsSpan(0, block.Length);
            m_Notes.Render(dry, room);
            for (int i = 0; i < block.Length; i++)
                block[i] = dry[i] + m_Reverb.Process(room[i]);
            FadeOut(block);
            m_Frame += block.Length;
            output = output[block.Length..];
        }
    }

    void FadeOut(Span<Vector2> block)
    {
        if (m_Arrangement.Loops)
            return;
        int fade = m_Arrangement.FadeOutFrames;
        for (int i = 0; i < block.Length; i++)
        {
            long left = m_Arrangement.Frames - 1 - (m_Frame + i);
            if (left < fade)
                block[i] *= left < 0 ? 0 : Signal.Ease((float)left / fade);
        }
    }
}
