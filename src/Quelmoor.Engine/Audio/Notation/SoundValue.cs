using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quelmoor.Engine;

/// <summary>A value in a sound file. Asked for what it is not, it reports the mistake at its line and gives a harmless answer.</summary>
sealed class SoundValue(YamlNode node, string file, List<SoundError> errors)
{
    public bool IsText => node is YamlScalarNode;

    public string Text => node is YamlScalarNode { Value: { } text } ? text : Expected("a text", "");

    public SoundValue[] Items =>
        node is YamlSequenceNode list ? [.. list.Select(Child)] : Expected<SoundValue[]>("a list", []);

    public (SoundValue Key, SoundValue Value)[] Entries =>
        node is YamlMappingNode map
            ? [.. map.Select(entry => (Child(entry.Key), Child(entry.Value)))]
            : Expected<(SoundValue, SoundValue)[]>("names with values", []);

    /// <summary>The named entries at the top of a file; none if it is not valid YAML.</summary>
    public static (SoundValue Key, SoundValue Value)[] ReadFile(string file, string text, List<SoundError> errors)
    {
        var stream = new YamlStream();
        var parser = new Parser(new StringReader(text));
        try
        {
            stream.Load(parser);
        }
        // An unclosed bracket comes out of the scanner as an invalid operation.
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            long line = (exception as YamlException)?.Start.Line ?? parser.Current?.End.Line ?? 1;
            errors.Add(new(file, line, $"not valid YAML: {exception.Message}"));
            return [];
        }
        return [.. stream.SelectMany(document => new SoundValue(document.RootNode, file, errors).Entries)];
    }

    /// <summary>A decimal, or a fraction such as 1/3.</summary>
    public static double? ParseNumber(string text) =>
        text.Split('/') switch
        {
            [var whole] => double.TryParse(whole, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
                ? number
                : null,
            [var above, var below] => ParseNumber(above) / ParseNumber(below),
            _ => null,
        };

    public float Number(float min, float max) =>
        ParseNumber(Text) is { } number && (float)number >= min && (float)number <= max
            ? (float)number
            : Expected(FormattableString.Invariant($"a number from {min} to {max}"), Math.Clamp(1, min, max));

    /// <summary>The definition that this value names, or one that is named within it.</summary>
    public SoundValue? LookUp(IReadOnlyDictionary<string, SoundValue> definitions, string kind, string? name = null)
    {
        if (!definitions.TryGetValue(name ??= Text, out var definition))
            Report($"no {kind} '{name}'{Spelling.Hint(name, definitions.Keys)}", isMissing: true);
        return definition;
    }

    /// <summary>Reported once, however many parts and variants lead to it.</summary>
    public void Report(string message, bool isMissing = false)
    {
        var error = new SoundError(file, node.Start.Line, message, isMissing);
        if (!errors.Contains(error))
            errors.Add(error);
    }

    public T Expected<T>(string what, T standIn)
    {
        Report(IsText ? $"expected {what}, not '{Text}'" : $"expected {what}");
        return standIn;
    }

    SoundValue Child(YamlNode child) => new(child, file, errors);
}
