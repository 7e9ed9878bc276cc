/*
 * Holds the table from a type to its own way of being written, with the readers for the simple
 * ones. ReadAs looks here before it tries its general rules, so an entry overrides how enums,
 * lists and records are read. Each reader returns a value of the type it is listed under, or null.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Quelmoor.Content;

// The types that are not written field by field.
sealed partial class ValueReader
{
    /// <summary>
    /// Found by exact type, so a list of nodes goes to ReadNodes while other lists go to ReadList.
    /// The table is shared by all readers, hence the reader passed to each function.
    /// </summary>
    static readonly Dictionary<Type, Func<ValueReader, YamlNode, object?>> s_Notations = new()
    {
        [typeof(string)] = (reader, node) => reader.ReadText(node, "a text"),
        [typeof(bool)] = (reader, node) => reader.Parse<bool>(node, "true or false"),
        [typeof(int)] = (reader, node) => reader.Parse<int>(node, "a whole number"),
        [typeof(float)] = (reader, node) => reader.Parse<float>(node, "a number"),
        [typeof(Color)] = (reader, node) => reader.ReadColor(node),
        [typeof(ArtKey)] = (reader, node) => reader.ReadArt(node),
        [typeof(LocalizedString)] = (reader, node) => reader.ReadKey(node, (texts, key, at) => texts.Use(key, at)),
        [typeof(LocalizedElement)] = (reader, node) =>
            reader.ReadKey(node, (texts, key, at) => texts.UseElement(key, at)),
        [typeof(Vec2Int)] = (reader, node) => reader.ReadPair<int>(node, (x, y) => new Vec2Int(x, y)),
        [typeof(Vector2)] = (reader, node) => reader.ReadPair<float>(node, (x, y) => new Vector2(x, y)),
        [typeof(LevelUpDefinition)] = (reader, node) =>
            reader.ReadPair<int>(node, (second, third) => new LevelUpDefinition { LevelUp = [second, third] }),
        [typeof(EffectDefinition)] = (reader, node) => reader.ReadEffect(node),
        [typeof(ContextValueDefinition)] = (reader, node) => reader.ReadContextValue(node),
        [typeof(List<NodeScriptable>)] = (reader, node) => reader.ReadNodes(node),
    };

    /// <summary>
    /// Gives a text of at least one character, or null once the failure is reported.
    /// </summary>
    string? ReadText(YamlNode node, string expected) =>
        node is YamlScalarNode { Value: { Length: > 0 } text } ? text : (string?)Fail(node, $"expected {expected}");

    /// <summary>
    /// The invariant culture makes "0.5" mean the same on every machine. A number out of range,
    /// such as 3000000000 for an int, fails as a word would.
    /// </summary>
    object? Parse<T>(YamlNode node, string expected)
        where T : IParsable<T> =>
        ReadText(node, expected) is not { } text ? null
        : T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value
        : Fail(node, $"expected {expected}, not '{text}'");

    /// <summary>
    /// Without quotes, YAML takes a '#' after a space as the start of a comment, and the colour is
    /// lost.
    /// </summary>
    object? ReadColor(YamlNode node) =>
        Color.TryParse(node.ToString(), out var color)
            ? color
            : Fail(node, "expected a colour in quotes, as in \"#f2bd4a\"");

    object? ReadArt(YamlNode node)
    {
        if (ReadText(node, "the key of a drawing, as in icons/gold") is not { } key)
            return null;
        // Reported without Fail, so a missing drawing does not mark the asset as misread, and its
        // key is still returned.
        if (!draft.Art.Has(key))
            draft.Report(file.PlaceOf(node), $"no drawing '{key}' in art{Spelling.Hint(key, draft.Art.Keys)}");
        return new ArtKey(key);
    }

    /// <summary>
    /// An empty scalar stands for no text: it gives null without a report, and the field keeps its
    /// default.
    /// </summary>
    object? ReadKey(YamlNode node, Func<TextCatalog, string, Place, object> use) =>
        node is YamlScalarNode { Value: "" } ? null
        : ReadText(node, "the key of a text") is { } key ? use(draft.Texts, key, file.PlaceOf(node))
        : null;

    object? ReadPair<T>(YamlNode node, Func<T, T, object> create)
    {
        if (node is not YamlSequenceNode { Children: [var left, var right] })
            return Fail(node, "expected two numbers, as in [3, 5]");
        // Both sides are read before either is checked, so mistakes in both are reported in one
        // go.
        return (Read(left, typeof(T)), Read(right, typeof(T))) is (T first, T second) ? create(first, second) : null;
    }
}
