using System.Text;

namespace Quelmoor.Game;

/// <summary>Puts sentences together, with the punctuation of the selected language.</summary>
public static class LocalizationHelpers
{
    public const string PowerArgument = "Power";

    static Localization Localization => Stage.Current.Localization;
    static string LocaleCode => Localization.SelectedLocale.Code;

    /// <summary>The text in the selected language; empty for an empty reference.</summary>
    public static string GetLocalizedString(this LocalizedString text) => Localization.Get(text);

    /// <summary>The text with one named value filled in.</summary>
    public static string GetLocalizedString(this LocalizedString text, string argument, object value) =>
        Localization.Get(text, new Dictionary<string, object> { [argument] = value });

    /// <summary>Appends an effect block as a tooltip shows it, with the trigger in the colour of its kind.</summary>
    public static void GetFormattedDescription(StringBuilder text, EffectBlockLocalization block, int power)
    {
        if (!block.Trigger.IsEmpty)
        {
            string trigger = $"<font=\"{DescriptionFormatter.TriggerFont}\">{TriggerOf(block)}</font>";
            bool colored = GameDatabase.Instance.GetTriggerVisual(block.Trigger, out var visual);
            text.Append(colored ? $"<color={visual!.Color.ToString().ToUpperInvariant()}>{trigger}</color>" : trigger);
            text.Append($" {InlineSprites.Arrow} ");
        }
        AppendEffect(text, block, power);
    }

    /// <summary>Appends effect blocks without colours, one to a line.</summary>
    public static void GetCompendiumDescription(
        StringBuilder text,
        IEnumerable<EffectBlockLocalization> blocks,
        int power
    )
    {
        foreach (var (index, block) in blocks.Index())
        {
            if (index > 0)
                text.Append('\n');
            if (!block.Trigger.IsEmpty)
                text.Append($"<b>{TriggerOf(block)} {InlineSprites.Arrow}</b> ");
            AppendEffect(text, block, power);
        }
    }

    public static string GetTriggerChargeFormat() => "x{0} ";

    /// <summary>A text that the rules name. One that does not exist gives the fallback, and logs nothing.</summary>
    public static string GetLocalizedElement(
        LocalizedElement element,
        string? fallback = null,
        IReadOnlyDictionary<string, string>? arguments = null
    ) => (arguments is null ? Localization.Get(element) : Localization.Get(element, arguments)) ?? fallback ?? "";

    /// <summary>A text of a story, which is written in English, in the selected language if it is translated there.</summary>
    public static string? GetStoryText(string? text) =>
        text != null && GameDatabase.Instance.FindStoryTranslation(text) is { } entry && Localization.Has(entry)
            ? Localization.Get(entry)
            : text;

    public static (string Opening, string Closing) GetQuotationMarks() =>
        LocaleCode switch
        {
            "fr" => ("«\u00a0", "\u00a0»"),
            "es" or "ru" => ("«", "»"),
            "zh" => ("“", "”"),
            "zh-Hant" or "ja" => ("「", "」"),
            _ => ("\"", "\""),
        };

    /// <summary>What goes between a label and its colon.</summary>
    public static string GetColonSpacing() => LocaleCode == "fr" ? "\u00a0" : "";

    /// <summary>A label, a colon and what follows it.</summary>
    public static string Labelled(string label, string text) => $"{label}{GetColonSpacing()}: {text}";

    public static Sprite? GetTitleLogo()
    {
        var database = GameDatabase.Instance.Scriptable;
        var logo = LocaleCode switch
        {
            "zh" => database.TitleLogoSimplifiedChinese,
            "ko" => database.TitleLogoKorean,
            "ja" => database.TitleLogoJapanese,
            "zh-Hant" => database.TitleLogoTraditionalChinese,
            _ => null,
        };
        return (logo ?? database.TitleLogo).ToSprite();
    }

    static string TriggerOf(EffectBlockLocalization block) =>
        (block.TriggerCharge > 0 ? string.Format(GetTriggerChargeFormat(), block.TriggerCharge) : "")
        + block.Trigger.GetLocalizedString();

    static void AppendEffect(StringBuilder text, EffectBlockLocalization block, int power)
    {
        text.Append(block.Effect.GetLocalizedString(PowerArgument, power));
        if (block.Probability is > 0 and < 100)
            text.Append($" ({block.Probability}%)");
    }
}
