namespace Quelmoor.Content;

/// <summary>The keys that name a drawing, or a folder of drawings.</summary>
sealed class ArtCatalog
{
    const string Extension = ".svg";

    public ArtCatalog(string content)
    {
        string root = Path.Combine(content, "art");
        if (!Directory.Exists(root))
            return;

        foreach (string path in Directory.EnumerateFiles(root, $"*{Extension}", SearchOption.AllDirectories))
        {
            string key = Path.GetRelativePath(root, path)[..^Extension.Length].Replace('\\', '/');
            Keys.Add(key);
            if (key.AsSpan().Count('/') > 1)
                Keys.Add(key[..key.LastIndexOf('/')]);
        }
    }

    public HashSet<string> Keys { get; } = [];

    /// <summary>The keys that were looked for and are not drawn yet.</summary>
    public SortedSet<string> Missing { get; } = new(StringComparer.Ordinal);

    /// <param name="pattern">A key with {0} in place of the name.</param>
    /// <param name="optional">Doing without it is a choice, so it is not counted as missing.</param>
    public ArtKey? Find(string pattern, string name, bool optional = false)
    {
        string key = string.Format(pattern, Words.Join(name, '-').ToLowerInvariant());
        if (Keys.Contains(key))
            return new(key);
        if (!optional)
            Missing.Add(key);
        return null;
    }
}
