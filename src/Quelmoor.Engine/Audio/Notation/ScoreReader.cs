/*
 * Builds a looping arrangement from a track. The constructor reads the settings and the players,
 * and Read then walks the form: PlayForm places each section after the last, Fill writes a
 * player's phrase over the section's chords, and Perform adds the notes, now in seconds, to the
 * player's part. Those parts are shared by the whole form, so Read is to be called once; a second
 * call would add the notes again.
 */
namespace Quelmoor.Engine;

/// <summary>Reads one track: its band, its sections of bars, and the form in which they follow one another.</summary>
sealed class ScoreReader
{
    const string MainLayer = "main";
    const float DefaultRoom = 0.35f;
    const float DefaultRoomSeconds = 1.5f;

    // Players are never quite together, and a score that is sounds like a machine.
    const float LatestSeconds = 0.008f;
    const float Unevenness = 0.08f;

    readonly string m_Key;
    readonly SoundFields m_Fields;
    readonly WhiteNoise m_Chance;
    readonly double m_BeatSeconds;
    readonly float m_BeatsInBar;
    /// <summary>
    /// The share of a beat by which swing stretches its first half: at 0.2 the middle of a beat
    /// falls at 0.6. The limit of 0.5 keeps time moving forwards in the second half.
    /// </summary>
    readonly float m_Swing;
    readonly Dictionary<string, SoundValue> m_Patterns;
    readonly Dictionary<string, SoundValue> m_Sections;
    readonly List<Player> m_Players;

    public ScoreReader(string key, SoundValue track, InstrumentShelf instruments)
    {
        m_Key = key;
        m_Fields = new SoundFields(track);
        m_Chance = new WhiteNoise(key);
        // At a tempo of 100 a beat lasts 0.6 seconds.
        m_BeatSeconds = 60.0 / m_Fields.Number("Tempo", 100, 20, 400);
        m_BeatsInBar = m_Fields.Number("Beats", 4, 1, 16);
        m_Swing = m_Fields.Number("Swing", 0, 0, 0.5f);
        m_Patterns = m_Fields.Named("Patterns");
        m_Sections = m_Fields.Named("Sections");
        float room = m_Fields.Number("Room", DefaultRoom, 0, 1);
        // The track's Room is what a part falls back on when neither it nor its instrument sets
        // one.
        m_Players = [.. m_Fields.Named("Parts").Select(part => ReadPlayer(part.Key, part.Value, instruments, room))];
    }

    public Arrangement Read()
    {
        // Played before the arrangement is made, which works out its length from the notes if the
        // track is set not to loop.
        int bars = m_Fields.Required("Form") is { } form ? PlayForm(form) : 0;
        // The main layer comes first, even if no player is in it.
        ArrangementLayer[] layers =
        [
            .. m_Players.Select(player => player.Layer).Prepend(MainLayer).Distinct().Select(GatherLayer),
        ];
        var arrangement = Arrangement.Read(
            m_Fields,
            layers,
            Seconds(bars * m_BeatsInBar),
            loops: true,
            DefaultRoomSeconds
        );
        m_Fields.RejectUnknown();
        return arrangement;
    }

    static Player ReadPlayer(string name, SoundValue definition, InstrumentShelf instruments, float room)
    {
        var fields = new SoundFields(definition);
        var player = new Player(
            name,
            instruments.ReadPart(fields, room),
            fields["Layer"]?.Text ?? MainLayer,
            fields.Number("Step", 0.5f, 0.01f, 16),
            (int)fields.Pitch("From", 48)
        );
        // Which fields are allowed depends on the instrument, so without one they go unchecked.
        if (player.Part is not null)
            fields.RejectUnknown();
        return player;
    }

    /// <summary>
    /// The main layer's clip has the track's key and others add their name to it, as in key.layer.
    /// Players without an instrument are left out.
    /// </summary>
    ArrangementLayer GatherLayer(string layer) =>
        new(
            layer == MainLayer ? m_Key : $"{m_Key}.{layer}",
            [.. m_Players.Where(player => player.Layer == layer).Select(player => player.Part).OfType<Part>()]
        );

    int PlayForm(SoundValue form)
    {
        // Entries look like verse+2*3. Only suffixes are understood here, not groups or $patterns.
        var entries = Phrase.Words(form.Text).Select(Phrase.SplitSuffixes).ToList();
        int bars = 0;
        foreach (var (name, transpose, times) in entries)
        {
            // Bars add up as sections are played: if A has 4 bars, the B in "A*2 B" starts at bar
            // 8, counted from 0. An unknown section is reported and takes up no bars.
            for (int i = 0; i < times && form.LookUp(m_Sections, "section", name) is { } section; i++)
                bars += PlaySection(section, bars, transpose);
        }

        if (entries.Count == 0)
            form.Report("there is nothing to play");
        return bars;
    }

    /// <returns>How many bars it has.</returns>
    int PlaySection(SoundValue section, int firstBar, int transpose)
    {
        var fields = new SoundFields(section);
        if (!fields.InheritThrough("Like", m_Sections, "section") || fields.Required("Chords") is not { } symbols)
            return 0;

        // The chords alone decide how long the section is; phrases are fitted to them.
        var chords = Chord.ReadBars(symbols);
        foreach (var player in m_Players)
        {
            // A player that the section does not mention rests, but asking makes its name a known
            // one.
            if (fields[player.Name] is { } notes)
                Perform(player, Fill(player, notes, chords, transpose), firstBar * m_BeatsInBar);
        }
        fields.RejectUnknown("part");
        return chords.Count;
    }

    /// <summary>A phrase shorter than its section repeats, following the chords.</summary>
    List<Note> Fill(Player player, SoundValue notes, List<Chord[]> chords, int transpose)
    {
        var words = Phrase.Expand(notes, m_Patterns);
        var stave = new Stave(player.Part?.Instrument.Pitch ?? 0)
        {
            StepsInBar = m_BeatsInBar / player.Step,
            Chords = chords,
            Lowest = player.Lowest,
        };
        // Each pass carries on where the last one ended. With 8 steps to a bar, a phrase of 12
        // fills 4 bars in three passes but ends at 36, half a bar too far, and is reported. A
        // phrase without any steps would never get there, hence the check on Length.
        do
        {
            if (!stave.Write(words, transpose) || stave.Length == 0)
                return [];
        } while (stave.Bar < chords.Count);

        if (stave.Bar > chords.Count || !stave.IsAtBarLine)
            notes.Report($"the notes of '{player.Name}' do not go evenly into the section's {chords.Count} bars");
        return stave.Notes;
    }

    void Perform(Player player, List<Note> notes, double firstBeat)
    {
        foreach (var note in notes)
        {
            // Start and end are both swung, so the length follows from where the note lies in the
            // beat. With steps of 0.5, step 3 after beat 16 is beat 17.5, which a swing of 0.2
            // moves to 17.6.
            double start = Seconds(firstBeat + note.Start * player.Step);
            double end = Seconds(firstBeat + (note.Start + note.Length) * player.Step);
            // The delay moves the whole note, as the length is taken from the times before it.
            player.Part?.Notes.Add(
                note with
                {
                    Start = start + LatestSeconds * Math.Abs(m_Chance.Next()),
                    Length = end - start,
                    Velocity = note.Velocity * (1 + Unevenness * m_Chance.Next()),
                }
            );
        }
    }

    /// <summary>Swing stretches the first half of every beat at the cost of the second.</summary>
    double Seconds(double beats) => (beats + m_Swing * (0.5 - Math.Abs(beats % 1 - 0.5))) * m_BeatSeconds;

    /// <param name="Step">In beats.</param>
    sealed record Player(string Name, Part? Part, string Layer, double Step, int Lowest);
}
