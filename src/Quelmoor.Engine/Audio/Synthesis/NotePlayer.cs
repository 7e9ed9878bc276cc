using System.Runtime.InteropServices;

namespace Quelmoor.Engine;

/// <summary>
/// The notes of some parts, played a block at a time from any frame on, each part at its own gains to the left, the
/// right and the room. A loop's notes come round again on every pass, so what rings past its end carries on into its
/// start. Only what is still ringing is kept: a few seconds, however long the arrangement.
/// </summary>
sealed class NotePlayer : IDisposable
{
    /// <summary>The most frames that one call can ask for.</summary>
    public const int BlockFrames = 4096;

    readonly int m_Length;
    readonly bool m_Loops;
    readonly Voice[] m_Voices;

    /// <summary>
    /// A note's sound and its pitch as it is played; then what the notes played so far still have to sound, from the
    /// cursor on, in rings that turn with it: dry, and to the room.
    /// </summary>
    readonly SampleBuffer m_Memory;
    readonly int m_RingFrames;
    long m_Cursor;
    int m_Slot;

    /// <param name="parts">Each with its index in the layer, which seeds the chance in its notes.</param>
    public NotePlayer(Arrangement arrangement, string layerName, IEnumerable<PartGains> parts)
    {
        m_Length = arrangement.Frames;
        m_Loops = arrangement.Loops;
        int seed = MD5Hash.GetStableHashCode(layerName);
        m_Voices = [.. parts.Where(gains => gains.Part.Notes.Count > 0).Select(gains => new Voice(gains, this, seed))];
        LongestNote = m_Voices.Select(voice => voice.LongestNote).DefaultIfEmpty().Max();
        m_RingFrames = LongestNote + BlockFrames;
        m_Memory = new(2 * LongestNote + 3 * m_RingFrames);
    }

    /// <summary>In frames.</summary>
    public int LongestNote { get; }

    Span<float> Sound => m_Memory.Span[..LongestNote];

    Span<float> Hertz => m_Memory.Span[LongestNote..(2 * LongestNote)];

    Span<float> Room => m_Memory.Span.Slice(2 * LongestNote, m_RingFrames);

    Span<Vector2> Dry => MemoryMarshal.Cast<float, Vector2>(m_Memory.Span[(2 * LongestNote + m_RingFrames)..]);

    public void Dispose() => m_Memory.Dispose();

    /// <summary>Forgets what was ringing, and goes to a frame. Before the start of a loop lies the end of its last pass.</summary>
    public void Start(long frame)
    {
        m_Memory.Span.Clear();
        (m_Cursor, m_Slot) = (frame, 0);
        foreach (var voice in m_Voices)
            voice.Find(frame);
    }

    /// <summary>The next frames, dry and panned, and what goes to the room.</summary>
    public void Render(Span<Vector2> dry, Span<float> room)
    {
        int frames = dry.Length;
        long end = m_Cursor + frames;
        foreach (var voice in m_Voices)
            for (long start; (start = voice.NextStart) < end; voice.Advance())
                Add(voice, (int)(start - m_Cursor));

        int first = Math.Min(frames, m_RingFrames - m_Slot);
        Take(Dry.Slice(m_Slot, first), dry);
        Take(Dry[..(frames - first)], dry[first..]);
        Take(Room.Slice(m_Slot, first), room);
        Take(Room[..(frames - first)], room[first..]);
        m_Slot = (m_Slot + frames) % m_RingFrames;
        m_Cursor = end;
    }

    static void Take<T>(Span<T> ring, Span<T> into)
    {
        ring.CopyTo(into);
        ring.Clear();
    }

    void Add(Voice voice, int offset)
    {
        var sound = Sound[..voice.Play(Sound, Hertz)];
        var dry = Dry;
        var room = Room;
        int slot = (m_Slot + offset) % m_RingFrames;
        for (int i = 0; i < sound.Length; i++)
        {
            dry[slot] += sound[i] * voice.Dry;
            room[slot] += sound[i] * voice.Wet;
            if (++slot == m_RingFrames)
                slot = 0;
        }
    }

    /// <summary>One part, with its notes in the order they start and the place of the next to be played.</summary>
    sealed class Voice
    {
        readonly NotePlayer m_Player;
        readonly Part m_Part;
        readonly int m_Index;
        readonly int m_Seed;
        readonly (int Start, int Note)[] m_Notes;
        int m_Next;
        long m_Pass;

        public Voice(PartGains gains, NotePlayer player, int seed)
        {
            (m_Part, m_Index, Dry, Wet, m_Player, m_Seed) = (
                gains.Part,
                gains.Index,
                gains.Dry,
                gains.Wet,
                player,
                seed
            );
            m_Notes =
            [
                .. m_Part
                    .Notes.Select((note, index) => (Start(note), index))
                    .OrderBy(note => note.Item1)
                    .ThenBy(note => note.index),
            ];
            LongestNote = m_Part.Notes.Max(note => Signal.Frames(m_Part.Instrument.Seconds(note)));
        }

        public Vector2 Dry { get; }

        public float Wet { get; }

        public int LongestNote { get; }

        /// <summary>Where the next note starts; never, once a clip that does not loop has played them all.</summary>
        public long NextStart =>
            m_Next < m_Notes.Length ? m_Pass * m_Player.m_Length + m_Notes[m_Next].Start : long.MaxValue;

        /// <summary>Finds the first note that starts at the frame or after it.</summary>
        public void Find(long frame)
        {
            m_Pass = m_Player.m_Loops
                ? Math.DivRem(frame, m_Player.m_Length, out long within) - (within < 0 ? 1 : 0)
                : 0;
            long from = frame - m_Pass * m_Player.m_Length;
            m_Next = 0;
            while (m_Next < m_Notes.Length && m_Notes[m_Next].Start < from)
                m_Next++;
            if (m_Next == m_Notes.Length && m_Player.m_Loops)
                (m_Next, m_Pass) = (0, m_Pass + 1);
        }

        public void Advance()
        {
            if (++m_Next == m_Notes.Length && m_Player.m_Loops)
                (m_Next, m_Pass) = (0, m_Pass + 1);
        }

        /// <returns>The frames written.</returns>
        public int Play(Span<float> sound, Span<float> hertz)
        {
            var (_, index) = m_Notes[m_Next];
            var note = m_Part.Notes[index];
            int frames = Signal.Frames(m_Part.Instrument.Seconds(note));
            m_Part.Instrument.Play(note, sound[..frames], hertz[..frames], WhiteNoise.ForNote(m_Seed, m_Index, index));
            return frames;
        }

        int Start(Note note) =>
            m_Player.m_Loops ? Signal.Frames(note.Start) % m_Player.m_Length : Signal.Frames(note.Start);
    }
}

/// <summary>A part of a layer, and what it is played at: to the left and right, and to the room.</summary>
readonly record struct PartGains(Part Part, int Index, Vector2 Dry, float Wet);
