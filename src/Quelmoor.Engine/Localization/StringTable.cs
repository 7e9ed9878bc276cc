/*
 * Groups the YAML files under a language's folder into tables and looks texts up in them, by key
 * or by element. FindAll only lists the files; the first Find or Identify parses them through
 * Entries, which is then kept, so later changes on disk go unseen. Files of one table are merged
 * in path order, and a file that fails is logged without stopping the others.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Quelmoor.Engine;

/// <summary>The texts of one table in one language, from a YAML file or a folder of them.</summary>
sealed class StringTable(string name, string[] files)
{
    const string Pattern = "*.yaml";

    /// <summary>
    /// The entries' keys turned round, from element to name; built on the first Identify, since
    /// plain lookups by key do without it.
    /// </summary>
    Dictionary<LocalizedElement, LocalizedString>? m_Names;

    public string Guid => new LocalizedString(name, null).ToLocalizedElement().TableReferenceGuid!;

    Dictionary<string, string> Entries => field ??= Load();

    public static Dictionary<string, StringTable> FindAll(string localeFolder)
    {
        if (!Directory.Exists(localeFolder))
            return [];
        // Sorted before grouping, because the order of files within a table decides which one wins
        // a duplicate key.
        return Directory
            .EnumerateFiles(localeFolder, Pattern, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .GroupBy(file => TableOf(Path.GetRelativePath(localeFolder, file)))
            .ToDictionary(files => files.Key, files => new StringTable(files.Key, [.. files]));
    }

    public string? Find(string key) => Entries.GetValueOrDefault(key);

    public LocalizedString? Identify(LocalizedElement element)
    {
        m_Names ??= Entries
            .Keys.Select(key => new LocalizedString(name, key))
            .ToDictionary(t => t.ToLocalizedElement());
        return m_Names.TryGetValue(element, out var text) ? text : null;
    }

    /// <summary>
    /// The first part of the path names the table: "Menu.yaml" and "Menu/Shop.yaml" both belong to
    /// "Menu".
    /// </summary>
    static string TableOf(string relativePath) =>
        Path.ChangeExtension(relativePath, null).Split(Path.DirectorySeparatorChar)[0];

    Dictionary<string, string> Load()
    {
        Dictionary<string, string> entries = [];
        foreach (string file in files)
        {
            // Caught file by file, so entries read before a mistake stay in the table and the next
            // file is still read.
            try
            {
                Read(file, entries);
            }
            catch (YamlException exception)
            {
                Log.Error($"Failed to read texts at {file}:{exception.Start.Line}: {exception.Message}");
            }
            catch (Exception exception)
                when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                Log.Error($"Failed to read texts from {file}: {exception.Message}");
            }
        }
        return entries;
    }

    // Every scalar is taken as it is written: "No", "007" and "null" are texts like any other.
    static void Read(string file, Dictionary<string, string> entries)
    {
        using var reader = File.OpenText(file);
        var parser = new Parser(reader);
        parser.Consume<StreamStart>();
        // An empty file holds no document, and adds nothing.
        if (!parser.TryConsume<DocumentStart>(out _))
            return;
        parser.Consume<MappingStart>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = parser.Consume<Scalar>();
            // The first text for a key stays; a later one is consumed all the same, which keeps
            // the parser at the next key.
            if (!entries.TryAdd(key.Value, parser.Consume<Scalar>().Value))
                Log.Error($"Failed to read texts at {file}:{key.Start.Line}: '{key.Value}' is already in the table");
        }
    }
}
