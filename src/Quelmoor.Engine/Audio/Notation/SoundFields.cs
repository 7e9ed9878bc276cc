namespace Quelmoor.Engine;

/// <summary>The named values of an instrument, cue, track or part. A name that no reader asks for is a mistake.</summary>
sealed class SoundFields
{
    readonly SoundValue m_Owner;
    readonly Dictionary<string, (SoundValue Key, SoundValue Value)> m_Entries = [];
    readonly HashSet<string> m_Asked = [];

    public SoundFields(SoundValue owner)
    {
        m_Owner = owner;
        Inherit(owner);
    }

    public SoundValue? this[string name]
    {
        get
        {
            m_Asked.Add(name);
            return m_Entries.GetValueOrDefault(name).Value;
        }
    }

    /// <summary>Takes the fields that are not set here from another definition.</summary>
    public void Inherit(SoundValue definition)
    {
        foreach (var entry in definition.Entries)
            m_Entries.TryAdd(entry.Key.Text, entry);
    }

    /// <summary>Inherits from the definition that a field names, then from the one which that is like, and so on.</summary>
    /// <returns>False, with the mistake reported, if the chain is broken.</returns>
    public bool InheritThrough(string link, IReadOnlyDictionary<string, SoundValue> definitions, string kind)
    {
        HashSet<string> seen = [];
        for (; m_Entries.Remove(link, out var entry); link = "Like")
        {
            if (entry.Value.LookUp(definitions, kind) is not { } definition)
                return false;
            if (!seen.Add(entry.Value.Text))
            {
                entry.Value.Report($"the {kind} '{entry.Value.Text}' is like itself");
                return false;
            }
            Inherit(definition);
        }
        return true;
    }

    public SoundValue? Required(string name)
    {
        if (this[name] is null)
            m_Owner.Report($"'{name}' is missing");
        return this[name];
    }

    public float Number(string name, float otherwise, float min, float max) =>
        this[name]?.Number(min, max) ?? otherwise;

    public bool Flag(string name, bool otherwise) =>
        this[name] is not { } value ? otherwise
        : bool.TryParse(value.Text, out bool flag) ? flag
        : value.Expected("true or false", otherwise);

    public float Pitch(string name, float otherwise) =>
        this[name] is { } value
            ? NoteName.Parse(value.Text) ?? value.Expected("a note such as F#4", otherwise)
            : otherwise;

    /// <summary>The entries of a field that holds definitions by name.</summary>
    public Dictionary<string, SoundValue> Named(string name) =>
        this[name]
            ?.Entries.DistinctBy(entry => entry.Key.Text)
            .ToDictionary(entry => entry.Key.Text, entry => entry.Value)
        ?? [];

    public void RejectUnknown(string kind = "field")
    {
        foreach (var (name, entry) in m_Entries.Where(entry => !m_Asked.Contains(entry.Key)))
            entry.Key.Report($"no {kind} '{name}'{Spelling.Hint(name, m_Asked)}");
    }
}
