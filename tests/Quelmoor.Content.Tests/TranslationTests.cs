/*
 * Holds the game's own translations against its English texts, with one test case for each
 * language folder other than en. Read flattens a language into entries keyed by table and key; the
 * test then looks up each translated entry in English and compares placeholder names and tags.
 * Faults are gathered first, so that one failure lists them all.
 */
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Quelmoor.Content.Tests;

/// <summary>A translation may leave an entry to English, but what it writes must fit where English is shown.</summary>
public sealed partial class TranslationTests
{
    static string TextFolder => Path.Combine(ContentLoader.DefaultFolder, "text");

    public static TheoryData<string> Translations =>
        [.. Directory.GetDirectories(TextFolder).Select(Path.GetFileName).OfType<string>().Where(code => code != "en")];

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_keeps_the_keys_the_placeholders_and_the_mark_up_of_English(string code)
    {
        var english = Read("en");
        List<string> faults = [];
        // Walks the translation and not English, so an entry that is left out is no fault. Each
        // entry reports only the first of the three faults it has.
        foreach (var ((table, key), text) in Read(code))
        {
            if (!english.TryGetValue((table, key), out string? original))
                faults.Add($"{table}/{key} is not an English entry");
            else if (!Names(text).SetEquals(Names(original)))
                faults.Add(
                    $"{table}/{key} names {string.Join(", ", Names(text))}, not {string.Join(", ", Names(original))}"
                );
            else if (!Tags(text).SequenceEqual(Tags(original)))
                faults.Add($"{table}/{key} has the tags {string.Join("", Tags(text))}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Plural forms may differ from one language to another, so a value counts once however often it is written.
    static HashSet<string> Names(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value)];

    /// <summary>
    /// Sorted, so tags may change places with the word order, but each must occur as often as in
    /// English and with the same attributes.
    /// </summary>
    static IEnumerable<string> Tags(string text) => Tag().Matches(text).Select(match => match.Value).Order();

    static Dictionary<(string Table, string Key), string> Read(string code)
    {
        string folder = Path.Combine(TextFolder, code);
        Dictionary<(string, string), string> entries = [];
        foreach (string file in Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories))
        {
            // The first part of the path names the table: Words/a.yaml gives "Words", and
            // Loot.yaml gives "Loot.yaml", which loses its extension below.
            string table = Path.GetRelativePath(folder, file).Split(Path.DirectorySeparatorChar)[0];
            YamlStream yaml = [];
            yaml.Load(new StringReader(File.ReadAllText(file)));
            // An empty file, or one whose root is no mapping, adds no entries.
            if (yaml.Documents is not [{ RootNode: YamlMappingNode map }])
                continue;
            foreach (var (key, value) in map.Children)
                entries[(Path.ChangeExtension(table, null), key.ToString())] = value.ToString();
        }
        return entries;
    }

    /// <summary>
    /// Takes the name up to the first colon or brace: {Stat.STR:desc} gives Stat.STR. The bare {}
    /// within a plural does not match.
    /// </summary>
    [GeneratedRegex(@"\{([\w.]+)[:}]")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The \b keeps a longer tag such as &lt;br&gt; from being taken for &lt;b&gt;.
    /// </summary>
    [GeneratedRegex(@"</?(b|color|font|link|sprite)\b[^>]*>")]
    private static partial Regex Tag();
}
