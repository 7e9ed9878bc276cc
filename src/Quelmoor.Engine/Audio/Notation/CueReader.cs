/*
 * Turns a cue into one arrangement for each variant, or just one if it lists none. A variant's own
 * fields come first and the cue's fill the gaps; each part then has its notes timed in steps by a
 * Stave and converted to seconds. A field counts as known once it has been asked for, so the check
 * for unknown fields has to follow all the reading.
 */
namespace Quelmoor.Engine;

/// <summary>Reads a sound effect: one part or a list of them, timed in seconds, and its variants.</summary>
sealed class CueReader(InstrumentShelf instruments)
{
    const float DefaultStep = 0.1f;
    const float DefaultRoom = 0.2f;
    const float DefaultRoomSeconds = 0.5f;

    static readonly Dictionary<string, SoundValue> s_NoPatterns = [];

    public List<Arrangement> Read(string key, SoundValue cue)
    {
        SoundValue?[] variants = new SoundFields(cue)["Variants"]?.Items is [_, ..] listed
            ? listed
            : new SoundValue?[1];
        // The first variant keeps the cue's key and the rest count from 2: hit, hit.2, hit.3.
        return [.. variants.Select((variant, i) => ReadVariant(i == 0 ? key : $"{key}.{i + 1}", cue, variant))];
    }

    /// <summary>A variant is either a number of semitones or the fields in which it differs from the cue.</summary>
    Arrangement ReadVariant(string name, SoundValue cue, SoundValue? variant)
    {
        var fields = new SoundFields(variant is { IsText: false } ? variant : cue);
        fields.Inherit(cue);
        // Asked for only so that RejectUnknown does not report it.
        _ = fields["Variants"];
        // A bare number adds to the cue's Transpose, but a variant's own Transpose replaces it:
        // with 12 in the cue, -3 gives 9, while a Transpose of -3 gives -3.
        float transpose =
            fields.Number("Transpose", 0, -48, 48) + (variant is { IsText: true } ? variant.Number(-48, 48) : 0);
        float step = ReadStep(fields, DefaultStep);
        float room = fields.Number("Room", DefaultRoom, 0, 1);

        SoundFields[] players = [.. fields["Parts"]?.Items.Select(part => new SoundFields(part)) ?? [fields]];
        // Listed at once, as reading a part removes its Play field and cannot be repeated.
        var parts = players.Select(player => ReadPart(player, step, room, transpose)).ToList();
        ArrangementLayer layer = new(name, [.. parts.Select(read => read.Part).OfType<Part>()]);
        double seconds = parts.Select(read => read.Seconds).DefaultIfEmpty().Max();
        var arrangement = Arrangement.Read(fields, [layer], seconds, loops: false, DefaultRoomSeconds);

        // Without its instrument there is no telling which of a part's fields belong.
        if (layer.Parts.Length < players.Length)
            return arrangement;

        foreach (var read in players.Append(fields))
            read.RejectUnknown();
        if (layer.Parts.Length == 0)
            cue.Report("there is nothing to play");
        return arrangement;
    }

    static float ReadStep(SoundFields fields, float otherwise) => fields.Number("Step", otherwise, 0.001f, 10);

    (Part? Part, double Seconds) ReadPart(SoundFields fields, float cueStep, float room, float transpose)
    {
        var part = instruments.ReadPart(fields, room);
        double step = ReadStep(fields, cueStep);
        var stave = new Stave(part?.Instrument.Pitch ?? 0);
        if (
            fields.Required("Notes") is { } notes
            && stave.Write(Phrase.Expand(notes, s_NoPatterns), 0)
            && stave.Notes.Count == 0
        )
            notes.Report("there is nothing to play");

        // Transposed here and not by the stave, which would leave an x at the instrument's own
        // pitch.
        part?.Notes.AddRange(
            stave.Notes.Select(note =>
                note with
                {
                    Start = note.Start * step,
                    Length = note.Length * step,
                    Pitches = [.. note.Pitches.Select(pitch => pitch + transpose)],
                }
            )
        );
        return (part, stave.Length * step);
    }
}
