namespace Quelmoor.Game;

/// <summary>
/// Writes <c>{Status.Poison:desc}</c> and <c>{Stat.STR:desc}</c> as an icon and a bold word, and <c>{Power:desc}</c> as a
/// highlighted number. Keywords are noted as they are written, so a text that was formatted earlier brings no legends.
/// </summary>
public static class DescriptionFormatter
{
    public const string PowerLink = "power";
    public const string TriggerFont = "OpenSans";

    const string Name = "desc";
    const string StatusGroup = "Status";
    const string StatGroup = "Stat";
    const string PowerFont = "Karla";
    const string PowerMaterial = "Karla/Karla - Outlined";

    static readonly HashSet<string> s_Keywords = [];

    public static bool RecordKeywords { get; private set; }
    public static bool FormatPower { get; private set; } = true;

    /// <summary>Those written during the last recording.</summary>
    public static IReadOnlySet<string> Keywords => s_Keywords;

    /// <summary>Teaches a stage the placeholders, fonts and inline icons of the game's texts.</summary>
    public static void Install(Stage stage, GameScriptable game)
    {
        var formatter = stage.Localization.Formatter;
        var stats = game.DatabaseScriptable.Stats;
        formatter.AddFormatter(Name, TryEvaluateFormat);
        formatter.AddValues(
            StatusGroup,
            word => game.Statuses.Find(s => s.LocalizationName == word)?.GetLocalizedName()
        );
        formatter.AddValues(StatGroup, word => Array.Find(stats, s => s.Keyword == word)?.Name.GetLocalizedString());

        stage.Fonts.Named[TriggerFont] = stage.Fonts.Named[PowerFont] = new(FontWeight.ExtraBold);
        stage.Fonts.Named[PowerMaterial] = new(FontWeight.ExtraBold, Theme.Number.Outline);
        stage.Fonts.SpriteKey = new InlineSprites(game).KeyOf;
    }

    public static void SetPowerFormatting(bool enable) => FormatPower = enable;

    public static void StartRecordKeywords()
    {
        RecordKeywords = true;
        s_Keywords.Clear();
    }

    public static void StopRecordKeywords() => RecordKeywords = false;

    /// <summary>A keyword's icon, and its word in bold.</summary>
    public static string Mark(string keyword, object? word) => $"<sprite name=\"{keyword}\"><b>{word}</b>";

    static string? TryEvaluateFormat(TextPlaceholder placeholder)
    {
        switch (placeholder.Selectors)
        {
            case [StatusGroup or StatGroup, var keyword, ..]:
                if (RecordKeywords)
                    s_Keywords.Add(keyword);
                return Mark(keyword, placeholder.Value);
            case [LocalizationHelpers.PowerArgument] when FormatPower:
                string font = $"<font=\"{PowerFont}\" material=\"{PowerMaterial}\">";
                return $"\u00a0<color=#ffff00ff>{font}<link=\"{PowerLink}\">{placeholder.Value}</link></font></color>\u00a0";
            default:
                return null;
        }
    }
}
