/*
 * Gathers the entries of parsed text files under one flat set of keys, and hands out references to
 * them by key. Add has to take in the files before anything is looked up, since Use reports a key
 * that is not there yet. UseIfWritten marks an entry as used, and Use and UseElement both go
 * through it, so the mark is set whichever way a text is named.
 */
using YamlDotNet.RepresentationModel;

namespace Quelmoor.Content;

/// <summary>The English texts of the assets, read only to learn which exist.</summary>
sealed class TextCatalog(ContentDraft draft)
{
    public const string Table = "ScriptableText";
    public const string Folder = $"text/en/{Table}";

    readonly Dictionary<string, Entry> m_Entries = [];
    /// <summary>
    /// Keys that unparsable files seem to define. They count as existing, so one broken file is not
    /// reported again at each reference to its texts.
    /// </summary>
    readonly HashSet<string> m_Lost = [];
    readonly Dictionary<LocalizedElement, LocalizedString> m_Elements = [];

    public IEnumerable<Entry> Entries => m_Entries.Values;

    public void Add(IEnumerable<YamlFile> files)
    {
        foreach (var file in files)
        {
            if (file.Error != null)
                draft.Errors.Add(file.Error);
            m_Lost.UnionWith(file.LostNames);

            foreach (var (key, place, value) in file.Entries)
            {
                if (value is not YamlScalarNode)
                    draft.Report(place, $"'{key}' is not a text; one that begins with {{ or [ needs quotes");
                // The first entry keeps its key and a later one is only reported. A value that is
                // no scalar still goes in, with an empty text, so that references to it are not
                // reported too.
                if (!m_Entries.TryAdd(key, new(key, place, (value as YamlScalarNode)?.Value ?? "")))
                    draft.Report(place, $"the text '{key}' is already written at {m_Entries[key].Place}");
            }
        }
    }

    public Entry? Find(LocalizedString text) => m_Entries.GetValueOrDefault(text.Key ?? "");

    /// <summary>The empty text when there is none of this key.</summary>
    public LocalizedString UseIfWritten(string key)
    {
        if (m_Entries.TryGetValue(key, out var entry))
            entry.IsUsed = true;
        return entry != null || m_Lost.Contains(key) ? new(Table, key) : default;
    }

    public LocalizedString Use(string key, Place place)
    {
        if (UseIfWritten(key).IsEmpty)
            draft.Report(place, $"no text '{key}' in {Folder}{Spelling.Hint(key, m_Entries.Keys)}");
        // A missing key is reported, yet the caller still gets a reference to it and can go on
        // reading.
        return new(Table, key);
    }

    /// <summary>For the rules objects, which know a text only by its ids.</summary>
    public LocalizedElement UseElement(string key, Place place)
    {
        var text = Use(key, place);
        var element = text.ToLocalizedElement();
        // Keeps the way back from the ids to the key, which TextOf needs.
        m_Elements[element] = text;
        return element;
    }

    public LocalizedString TextOf(LocalizedElement element) => m_Elements.GetValueOrDefault(element);

    public sealed record Entry(string Key, Place Place, string Text)
    {
        public bool IsUsed { get; set; }
    }
}
