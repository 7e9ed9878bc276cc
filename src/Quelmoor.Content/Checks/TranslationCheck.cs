using System.Text.RegularExpressions;

namespace Quelmoor.Content;

/// <summary>
/// Holds every language to the English tables: the same tables, the same keys, and in each text the same placeholders,
/// icons and spans. The game itself shows English for whatever a language lacks, so these mistakes never stop it loading.
/// English texts written in the data count as tables of their own. A placeholder of a group that the game fills in, such
/// as <c>{Input.Submit}</c>, must name one of its members, in every language.
/// </summary>
public static partial class TranslationCheck
{
    /// <param name="placeholders">Of each group that the game fills in, by its name, those that exist.</param>
    public static IReadOnlyList<ContentError> Run(
        string content,
        IEnumerable<DataText>? dataTexts = null,
        IReadOnlyDictionary<string, IReadOnlyCollection<string>>? placeholders = null
    )
    {
        List<ContentError> errors = [];
        var english = TextTables.ReadEnglish(content, dataTexts ?? [], errors);
        List<TextTables> translations = [];
        foreach (string locale in TextTables.Locales(content).Where(locale => locale != TextTables.BaseLocale))
        {
            translations.Add(TextTables.Read(content, locale, errors));
            Compare(english, translations[^1], locale, errors);
        }
        foreach (var (group, known) in placeholders ?? new Dictionary<string, IReadOnlyCollection<string>>())
            CheckGroup(translations.Prepend(english), group, known, errors);
        return errors;
    }

    static void CheckGroup(
        IEnumerable<TextTables> locales,
        string group,
        IReadOnlyCollection<string> known,
        List<ContentError> errors
    )
    {
        string prefix = $"{group}.";
        foreach (var (_, _, entry) in locales.SelectMany(locale => locale.Texts))
        {
            foreach (
                string name in Argument()
                    .Matches(entry.Text)
                    .Select(match => match.Value)
                    .Where(name => name.StartsWith(prefix, StringComparison.Ordinal) && !known.Contains(name))
            )
                errors.Add(new(entry.Place, $"no placeholder '{name}'{Spelling.Hint(name, known)}"));
        }
    }

    static void Compare(TextTables english, TextTables translated, string locale, List<ContentError> errors)
    {
        string folder = $"{TextTables.Folder}/{locale}";
        foreach (var (table, entries) in english.Tables)
        {
            if (!translated.Tables.TryGetValue(table, out var translations))
            {
                errors.Add(new(english.FirstPlaceOf[table], $"no table '{table}' in {folder}"));
                continue;
            }
            foreach (var (key, original) in entries)
            {
                if (!translations.TryGetValue(key, out var translation))
                    errors.Add(new(original.Place, $"no text '{key}' in {folder}/{table}"));
                else if (Difference(original.Text, translation.Text) is { } difference)
                    errors.Add(new(translation.Place, $"the text '{key}' {difference}, unlike English"));
            }
            foreach (var (key, translation) in translations.Where(pair => !entries.ContainsKey(pair.Key)))
                errors.Add(
                    new(translation.Place, $"English has no text '{key}' in {table}{Spelling.Hint(key, entries.Keys)}")
                );
            if (english.DataTables.Contains(table))
                CompareAlike(entries, translations, errors);
        }
        foreach (string table in translated.Tables.Keys.Where(table => !english.Tables.ContainsKey(table)))
            errors.Add(new(translated.FirstPlaceOf[table], $"English has no table '{table}'"));
    }

    /// <summary>The game finds a text of the data by its English, so one English text must be translated one way.</summary>
    static void CompareAlike(
        Dictionary<string, TextTables.Entry> entries,
        Dictionary<string, TextTables.Entry> translations,
        List<ContentError> errors
    )
    {
        foreach (var alike in entries.GroupBy(pair => pair.Value.Text, pair => pair.Key, StringComparer.Ordinal))
        {
            string[] keys = [.. alike.Where(translations.ContainsKey)];
            foreach (string key in keys.Skip(1).Where(key => translations[key].Text != translations[keys[0]].Text))
                errors.Add(
                    new(
                        translations[key].Place,
                        $"the text '{key}' is translated unlike '{keys[0]}', which is the same in English"
                    )
                );
        }
    }

    /// <summary>What a translation names that its original does not, and the reverse; null when they name the same.</summary>
    static string? Difference(string original, string translation)
    {
        var (wanted, written) = (Names(original), Names(translation));
        string[] parts =
        [
            .. Part("lacks", wanted.Except(written, StringComparer.Ordinal)),
            .. Part("adds", written.Except(wanted, StringComparer.Ordinal)),
        ];
        return parts.Length == 0 ? null : string.Join(" and ", parts);
    }

    static IEnumerable<string> Part(string verb, IEnumerable<string> names) =>
        names.Any() ? [$"{verb} {string.Join(", ", names)}"] : [];

    /// <summary>
    /// The arguments and formatters of a text, as <c>{Stat.STR}</c>, its icons, as <c>&lt;sprite HP&gt;</c>, and its
    /// other spans, counted, as <c>&lt;b&gt; (2)</c>: a translation may move a span, but not drop or repeat one.
    /// </summary>
    static SortedSet<string> Names(string text) =>
        new(
            Argument()
                .Matches(text)
                .Select(match => $"{{{match.Value}}}")
                .Concat(Sprite().Matches(text).Select(match => $"<sprite {match.Groups[1].Value}>"))
                .Concat(Counted(Span().Matches(text).Select(match => match.Value))),
            StringComparer.Ordinal
        );

    static IEnumerable<string> Counted(IEnumerable<string> spans) =>
        spans
            .GroupBy(span => span, StringComparer.Ordinal)
            .SelectMany(same => same.Select((span, index) => index == 0 ? span : $"{span} ({index + 1})"));

    [GeneratedRegex(@"(?<=\{)[\w.]+(?=[:}])")]
    private static partial Regex Argument();

    [GeneratedRegex(@"<sprite\s+name=""([^""]*)""")]
    private static partial Regex Sprite();

    [GeneratedRegex(@"</?(b|color|font|link)\b[^>]*>")]
    private static partial Regex Span();
}
