namespace Quelmoor.Engine;

/// <summary>The instruments that cues and tracks share. A part may change any field of the one it plays.</summary>
sealed class InstrumentShelf
{
    readonly Dictionary<string, SoundValue> m_Definitions;

    public InstrumentShelf(Dictionary<string, SoundValue> definitions)
    {
        m_Definitions = definitions;
        // Checked now, so that a mistake shows even in an instrument that nothing plays yet.
        foreach (var fields in definitions.Values.Select(definition => new SoundFields(definition)))
        {
            if (Read(fields, "Like") is not null)
                fields.RejectUnknown();
        }
    }

    /// <summary>A part with no notes yet; null, with the mistake reported, if it has no instrument.</summary>
    public Part? ReadPart(SoundFields fields, float room) =>
        fields.Required("Play") is not null && Read(fields, "Play") is { } instrument
            ? Part.Read(fields, instrument, room)
            : null;

    Instrument? Read(SoundFields fields, string link) =>
        fields.InheritThrough(link, m_Definitions, "instrument") ? Instrument.Read(fields) : null;
}
