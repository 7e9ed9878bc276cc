namespace Quelmoor.Content;

/// <summary>The keys that name a drawing, or a folder of drawings.</summary>
sealed class ArtCatalog
{
    const string Extension = ".svg";

    readonly string m_Root;

    public ArtCatalog(string content)
    {
        m_Root = Path.Combine(content, "art");
        if (!Directory.Exists(m_Root))
            return;

        foreach (string path in Directory.EnumerateFiles(m_Root, $"*{Extension}", SearchOption.AllDirectories))
        {
            string key = Path.GetRelativePath(m_Root, path)[..^Extension.Length].Replace('\\', '/');
            Keys.Add(key);
            if (key.AsSpan().Count('/') > 1)
                Keys.Add(key[..key.LastIndexOf('/')]);
        }
    }

    public HashSet<string> Keys { get; } = [];

    /// <summary>The keys that were looked for and are not drawn yet, each with the first asset that wants it.</summary>
    public SortedDictionary<string, Place> Missing { get; } = new(StringComparer.Ordinal);

    public bool Has(string key)
    {
        if (key.Split('#') is not [string drawing, string view])
            return Keys.Contains(key);

        string path = Path.Combine(m_Root, drawing + Extension);
        return File.Exists(path) && File.ReadAllText(path).Contains($"<view id=\"{view}\"");
    }

    /// <param name="pattern">A key with {0} in place of the name.</param>
    /// <param name="wanter">Where the asset that wants it is written; none when doing without it is a choice.</param>
    public ArtKey? Find(string pattern, string name, Place? wanter)
    {
        string key = string.Format(pattern, Words.Join(name, '-').ToLowerInvariant());
        if (Has(key))
            return new(key);
        if (wanter is { } place)
            Missing.TryAdd(key, place);
        return null;
    }
}
