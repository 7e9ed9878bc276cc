namespace Quelmoor.Engine;

/// <summary>The game's texts in the player's language. Nothing is read until it is asked for.</summary>
public sealed class Localization
{
    /// <summary>The language that has every text, and stands in for an entry that another lacks.</summary>
    public const string BaseLocaleCode = "en";

    static readonly Dictionary<string, object> s_NoArguments = [];

    readonly IHost m_Host;
    readonly Fonts m_Fonts;
    readonly HashSet<LocalizedString> m_Reported = [];
    Locale? m_Selected;

    internal Localization(IHost host, Fonts fonts) => (m_Host, m_Fonts) = (host, fonts);

    /// <summary>Raised once the labels on the stage have followed.</summary>
    public event Action<Locale>? SelectedLocaleChanged;

    public TextFormatter Formatter { get; } = new();

    /// <summary>The base language first, then by code; without those that no font on this machine can show.</summary>
    public IReadOnlyList<Locale> AvailableLocales => field ??= [.. Locales.Where(CanShow)];

    /// <summary>At first, the best match for the player's own languages.</summary>
    public Locale SelectedLocale
    {
        get =>
            m_Selected ??= m_Host
                .PreferredLocales.SelectMany(Broaden)
                .Select(FindLocale)
                .OfType<Locale>()
                .FirstOrDefault(BaseLocale);
        set
        {
            if (value == SelectedLocale)
                return;
            m_Selected = value;
            SelectedLocaleChanged?.Invoke(value);
        }
    }

    List<Locale> Locales => field ??= FindLocales(Path.Combine(m_Host.ContentFolder, "text"));

    Locale BaseLocale => Locales[0];

    /// <summary>The available locale with this code, if there is one.</summary>
    public Locale? FindLocale(string? code) =>
        Locales.Find(locale => locale.Code.Equals(code, StringComparison.OrdinalIgnoreCase) && CanShow(locale));

    public bool Has(LocalizedString text) => Find(text) is not null;

    /// <summary>An empty reference gives an empty text. A missing entry is logged once, and gives its key.</summary>
    public string Get(LocalizedString text) => Get(text, s_NoArguments);

    /// <inheritdoc cref="Get(LocalizedString)"/>
    public string Get<TValue>(LocalizedString text, IReadOnlyDictionary<string, TValue> arguments)
        where TValue : notnull
    {
        if (text.IsEmpty)
            return "";
        if (Find(text) is var (format, locale))
            return format.AsSpan().ContainsAny('{', '\\')
                ? Formatter.Format(format, locale, Snapshot(arguments))
                : format;
        if (m_Reported.Add(text))
            Log.Error($"Failed to find the text {text}");
        return text.Key!;
    }

    /// <summary>Null, and nothing logged, where the element names no entry.</summary>
    public string? Get(LocalizedElement element) => Get(element, s_NoArguments);

    /// <inheritdoc cref="Get(LocalizedElement)"/>
    public string? Get<TValue>(LocalizedElement element, IReadOnlyDictionary<string, TValue> arguments)
        where TValue : notnull => Identify(element) is { } text ? Get(text, arguments) : null;

    /// <summary>The entry that an element stands for, if there is one.</summary>
    public LocalizedString? Identify(LocalizedElement element) =>
        SelectedLocale.Identify(element) ?? BaseLocale.Identify(element);

    internal static Dictionary<string, object> Snapshot<TValue>(IReadOnlyDictionary<string, TValue> arguments)
        where TValue : notnull => arguments.ToDictionary(pair => pair.Key, object (pair) => pair.Value);

    (string Format, Locale Locale)? Find(LocalizedString text)
    {
        if (SelectedLocale.Find(text) is { } translated)
            return (translated, SelectedLocale);
        return BaseLocale.Find(text) is { } original ? (original, BaseLocale) : null;
    }

    bool CanShow(Locale locale) => locale == BaseLocale || m_Fonts.CanShow(locale.Name + locale.Sample);

    static List<Locale> FindLocales(string folder)
    {
        string baseFolder = Path.Combine(folder, BaseLocaleCode);
        string[] all = Directory.Exists(folder) ? Directory.GetDirectories(folder) : [];
        return [.. all.Order(StringComparer.Ordinal).Prepend(baseFolder).Distinct().Select(path => new Locale(path))];
    }

    /// <summary>"zh-Hant-TW", then "zh-Hant", then "zh".</summary>
    static IEnumerable<string> Broaden(string code)
    {
        string[] subtags = code.Split('-', '_');
        for (int count = subtags.Length; count > 0; count--)
            yield return string.Join('-', subtags[..count]);
    }
}
