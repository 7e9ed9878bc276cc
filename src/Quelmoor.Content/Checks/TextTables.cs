using YamlDotNet.RepresentationModel;

namespace Quelmoor.Content;

/// <summary>
/// One language's tables as the checks of texts read them, each text with the place of its key. English texts written in
/// the data count as tables of their own.
/// </summary>
sealed class TextTables
{
    public const string Folder = "text";
    public const string BaseLocale = "en";
    const string TableFile = ".yaml";

    public Dictionary<string, Dictionary<string, Entry>> Tables { get; } = [];
    public Dictionary<string, Place> FirstPlaceOf { get; } = [];
    public HashSet<string> DataTables { get; } = [];

    /// <summary>Each text of every table, with its table and key.</summary>
    public IEnumerable<(string Table, string Key, Entry Entry)> Texts =>
        Tables.SelectMany(table => table.Value.Select(pair => (table.Key, pair.Key, pair.Value)));

    /// <summary>The codes of the languages that have a folder, in order.</summary>
    public static string[] Locales(string content)
    {
        string root = Path.Combine(content, Folder);
        return Directory.Exists(root)
            ?
            [
                .. Directory
                    .GetDirectories(root)
                    .Select(Path.GetFileName)
                    .OfType<string>()
                    .Order(StringComparer.Ordinal),
            ]
            : [];
    }

    public static TextTables Read(string content, string locale, List<ContentError> errors)
    {
        TextTables read = new();
        string prefix = $"{YamlFile.Describe(content, $"{Folder}/{locale}")}/";
        foreach (var file in YamlFile.ReadAll(content, $"{Folder}/{locale}").Result)
        {
            if (!file.Name.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            // A table is a file, or a folder of files that are merged.
            string table = file.Name[prefix.Length..].Split('/')[0];
            if (table.EndsWith(TableFile, StringComparison.Ordinal))
                table = table[..^TableFile.Length];
            read.FirstPlaceOf.TryAdd(table, new(file.Name, 1));
            var entries = read.TableNamed(table);
            if (file.Error != null)
                errors.Add(file.Error);
            foreach (var (key, place, value) in file.Entries)
            {
                if (value is not YamlScalarNode { Value: var text })
                    errors.Add(new(place, $"'{key}' is not a text; one that begins with {{ or [ needs quotes"));
                else if (!entries.TryAdd(key, new(text ?? "", place)))
                    errors.Add(new(place, $"the text '{key}' is already written at {entries[key].Place}"));
            }
        }
        return read;
    }

    /// <summary>English, with the texts of the data.</summary>
    public static TextTables ReadEnglish(string content, IEnumerable<DataText> dataTexts, List<ContentError> errors)
    {
        var english = Read(content, BaseLocale, errors);
        foreach (var text in dataTexts)
        {
            english.FirstPlaceOf.TryAdd(text.Table, text.Place);
            english.DataTables.Add(text.Table);
            var entries = english.TableNamed(text.Table);
            if (!entries.TryAdd(text.Key, new(text.Text, text.Place)))
                errors.Add(new(text.Place, $"the text '{text.Key}' is already written at {entries[text.Key].Place}"));
        }
        return english;
    }

    Dictionary<string, Entry> TableNamed(string table) =>
        Tables.TryGetValue(table, out var known) ? known : Tables[table] = [];

    public readonly record struct Entry(string Text, Place Place);
}
