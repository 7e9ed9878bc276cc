using System.Globalization;
using SmartFormat;
using SmartFormat.Extensions;
using SmartFormat.Utilities;

namespace Quelmoor.Engine;

/// <summary>A placeholder as a named formatter sees it: <c>{Status.Poison:name}</c> has two selectors.</summary>
public readonly record struct TextPlaceholder(IReadOnlyList<string> Selectors, object? Value);

/// <summary>Fills in the placeholders of texts. Plurals follow the text's language; numbers look the same everywhere.</summary>
public sealed class TextFormatter
{
    readonly NamedFormatters m_Formatters = new();
    readonly NamedValues m_Values = new();
    readonly HashSet<string> m_Reported = [];

    internal TextFormatter() { }

    SmartFormatter Smart =>
        field ??= new SmartFormatter()
            .InsertExtension(0, m_Values)
            .InsertExtension(1, new DefaultSource())
            .InsertExtension(0, m_Formatters)
            .InsertExtension(1, new PluralLocalizationFormatter())
            .InsertExtension(2, new ChooseFormatter())
            .InsertExtension(3, new DefaultFormatter());

    /// <summary>Has <c>{Value:name}</c> written by <paramref name="format"/>, or plainly where that returns null.</summary>
    public void AddFormatter(string name, Func<TextPlaceholder, string?> format) => m_Formatters.Add(name, format);

    /// <summary>Lets every text use <c>{group.Member}</c>. The lookup returns null for a member that does not exist.</summary>
    public void AddValues(string group, Func<string, object?> lookUp) => m_Values.Add(group, lookUp);

    /// <summary>Has every label on the stage fill its text in again, for a group whose values have changed.</summary>
    public void Reformat() => Reformatting?.Invoke();

    internal event Action? Reformatting;

    /// <summary>A format that cannot be filled in is logged once, and returned as it is.</summary>
    internal string Format(string format, Locale locale, Dictionary<string, object> arguments)
    {
        try
        {
            return Smart.Format(new Conventions(locale), format, arguments);
        }
        catch (Exception exception)
        {
            if (m_Reported.Add(format))
                Log.Error($"Failed to format the text \"{format}\": {exception.Message}");
            return format;
        }
    }

    sealed class Conventions(Locale locale) : IFormatProvider
    {
        public object? GetFormat(Type? formatType) =>
            formatType == typeof(CustomPluralRuleProvider)
                ? new CustomPluralRuleProvider(PluralRules.GetPluralRule(locale.Code.Split('-')[0]))
                : CultureInfo.InvariantCulture.GetFormat(formatType);
    }
}
