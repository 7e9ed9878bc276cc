using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Quelmoor.Content;

/// <summary>
/// Holds each language's texts to its glossary, <c>text/Glossary.yaml</c>: under a language, each term lists the other
/// ways of writing it that the texts must not use. A variant is found as a word, whatever its case; in kana and kanji,
/// which leave no space between words, it is found wherever it stands. Markup and placeholders are not read. A term may
/// hold only the keys that begin in some way, and spare a text, named by its key or as <c>Table.Key</c>, for a reason.
/// </summary>
public static partial class GlossaryCheck
{
    const string FileName = "Glossary";
    const string NotField = "Not";
    const string InField = "In";
    const string ExceptField = "Except";
    static readonly string[] s_Fields = [NotField, InField, ExceptField];

    public static IReadOnlyList<ContentError> Run(string content, IEnumerable<DataText>? dataTexts = null)
    {
        List<ContentError> errors = [];
        if (YamlFile.ReadAll(content, $"{TextTables.Folder}/{FileName}").Result is not [var file])
            return errors;
        if (file.Error != null)
            errors.Add(file.Error);

        string[] locales = TextTables.Locales(content);
        foreach (var (locale, place, node) in file.Entries)
        {
            if (!locales.Contains(locale))
            {
                errors.Add(
                    new(place, $"no language '{locale}' in {TextTables.Folder}/{Spelling.Hint(locale, locales)}")
                );
                continue;
            }
            if (node is not YamlMappingNode terms)
            {
                errors.Add(new(place, $"expected the terms of '{locale}', each with the words that it forbids"));
                continue;
            }
            // The reading's own mistakes are the translation check's to report.
            var texts =
                locale == TextTables.BaseLocale
                    ? TextTables.ReadEnglish(content, dataTexts ?? [], [])
                    : TextTables.Read(content, locale, []);
            foreach (var (word, value) in terms.Children)
            {
                if (Read(file, word.ToString(), value, errors) is { } term)
                    Hold(texts, term, errors);
            }
        }
        return errors;
    }

    static void Hold(TextTables texts, Term term, List<ContentError> errors)
    {
        HashSet<string> spared = [];
        foreach (var (table, key, entry) in texts.Texts)
        {
            if (term.Within.Length > 0 && !term.Within.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal)))
                continue;
            // A key may stand in several tables, and the table may be named with it.
            string? exempt = new[] { key, $"{table}.{key}" }.FirstOrDefault(term.Exempt.ContainsKey);
            string words = Markup().Replace(entry.Text, " ");
            var found = term.Variants.SelectMany(variant => variant.Matches(words)).Select(match => match.Value);
            foreach (string written in found.Distinct(StringComparer.OrdinalIgnoreCase))
            {
                if (exempt != null)
                    spared.Add(exempt);
                else
                    errors.Add(
                        new(entry.Place, $"the text '{key}' writes '{written}', where the glossary has '{term.Word}'")
                    );
            }
        }
        foreach (var (key, place) in term.Exempt.Where(pair => !spared.Contains(pair.Key)))
            errors.Add(new(place, $"'{key}' is spared '{term.Word}', but writes none of the words that it forbids"));
    }

    /// <summary>A term is the list of words that it forbids, or those with the keys that it holds and those it spares.</summary>
    static Term? Read(YamlFile file, string word, YamlNode value, List<ContentError> errors)
    {
        var place = file.PlaceOf(value);
        YamlNode? not = value;
        YamlNode? within = null;
        YamlNode? except = null;
        if (value is YamlMappingNode fields)
        {
            foreach (var (field, _) in fields.Children)
            {
                if (!s_Fields.Contains(field.ToString()))
                    errors.Add(
                        new(file.PlaceOf(field), $"no field '{field}'{Spelling.Hint(field.ToString(), s_Fields)}")
                    );
            }
            not = Field(fields, NotField);
            within = Field(fields, InField);
            except = Field(fields, ExceptField);
        }

        string[]? variants = Words(not);
        string[]? prefixes = within == null ? [] : Words(within);
        if (variants is not { Length: > 0 })
        {
            errors.Add(new(place, $"expected a list of the words that '{word}' forbids"));
            return null;
        }
        if (prefixes == null)
            errors.Add(
                new(file.PlaceOf(within!), $"expected a list of the beginnings of the keys that '{word}' holds")
            );
        foreach (string variant in variants.Where(variant => Find(variant).IsMatch(word)))
            errors.Add(new(place, $"'{word}' forbids '{variant}', which it is written with"));

        Dictionary<string, Place> exempt = [];
        if (except is YamlMappingNode reasons)
        {
            foreach (var (key, reason) in reasons.Children)
            {
                if (reason is YamlScalarNode { Value: { Length: > 0 } })
                    exempt[key.ToString()] = file.PlaceOf(key);
                else
                    errors.Add(new(file.PlaceOf(key), $"say why '{key}' is spared '{word}'"));
            }
        }
        else if (except != null)
            errors.Add(new(file.PlaceOf(except), $"expected the keys that '{word}' spares, each with the reason"));

        return new(word, [.. variants.Select(Find)], prefixes ?? [], exempt);
    }

    static YamlNode? Field(YamlMappingNode fields, string name) =>
        fields.Children.TryGetValue(new YamlScalarNode(name), out var value) ? value : null;

    static string[]? Words(YamlNode? node) =>
        node is YamlSequenceNode list
        && list.Children.All(item => item is YamlScalarNode { Value: var text } && !string.IsNullOrWhiteSpace(text))
            ? [.. list.Children.Select(item => item.ToString())]
            : null;

    /// <summary>The variant as a word: no letter or digit may touch an end of it, unless that end is kana or kanji.</summary>
    static Regex Find(string variant)
    {
        string words = WordSpace().Replace(Regex.Escape(variant.Trim()), @"\s+");
        string before = IsSpaceless(variant.Trim()[0]) ? "" : @"(?<![\p{L}\p{N}])";
        string after = IsSpaceless(variant.Trim()[^1]) ? "" : @"(?![\p{L}\p{N}])";
        return new($"{before}{words}{after}", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }

    static bool IsSpaceless(char letter) => letter is >= '\u3040' and <= '\u30ff' or >= '\u4e00' and <= '\u9fff';

    sealed record Term(string Word, Regex[] Variants, string[] Within, Dictionary<string, Place> Exempt);

    /// <summary>Spans and icons, and the names and formatters of placeholders; what a plural says is kept.</summary>
    [GeneratedRegex(@"<[^>]*>|\{[\w.]+(:\w+)?")]
    private static partial Regex Markup();

    /// <summary>A space as <see cref="Regex.Escape"/> writes it.</summary>
    [GeneratedRegex(@"(\\ )+")]
    private static partial Regex WordSpace();
}
