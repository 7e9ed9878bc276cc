/*
 * Names the localized strings that the outro, the score tally and the summary's hover texts use.
 * Each key is its field's own name, taken with nameof, so renaming a field also changes the entry
 * it looks up in the table.
 */
namespace Quelmoor.Game;

/// <summary>The words of the outro and of a run's summary.</summary>
public static class OutroText
{
    const string Table = "Outro";

    public static readonly LocalizedString Victory = new(Table, nameof(Victory));
    public static readonly LocalizedString Defeat = new(Table, nameof(Defeat));
    public static readonly LocalizedString Retry = new(Table, nameof(Retry));
    public static readonly LocalizedString MainMenu = new(Table, nameof(MainMenu));

    /// <summary>
    /// This and the next three are followed by a count in the tally, as in "(x3)".
    /// </summary>
    public static readonly LocalizedString Combats = new(Table, nameof(Combats));
    public static readonly LocalizedString EliteCombats = new(Table, nameof(EliteCombats));
    public static readonly LocalizedString BossCombats = new(Table, nameof(BossCombats));
    public static readonly LocalizedString EndGold = new(Table, nameof(EndGold));
    public static readonly LocalizedString Time = new(Table, nameof(Time));
    public static readonly LocalizedString DoorEnding = new(Table, nameof(DoorEnding));
    public static readonly LocalizedString NeutralEnding = new(Table, nameof(NeutralEnding));
    public static readonly LocalizedString Trial = new(Table, nameof(Trial));
    public static readonly LocalizedString SpecialRun = new(Table, nameof(SpecialRun));
    public static readonly LocalizedString Total = new(Table, nameof(Total));

    public static readonly LocalizedString MapType = new(Table, nameof(MapType));
    public static readonly LocalizedString StarterType = new(Table, nameof(StarterType));
    /// <summary>
    /// Takes the gold as an argument named "Value"; TimeHover takes the formatted time under the
    /// same name.
    /// </summary>
    public static readonly LocalizedString GoldHover = new(Table, nameof(GoldHover));
    /// <summary>
    /// This and the two below are alternatives for the score cell, and HeadlinesSummaryView passes
    /// them the same arguments: "Score", "Trial" and "SpecialRun".
    /// </summary>
    public static readonly LocalizedString ScoreHover = new(Table, nameof(ScoreHover));
    public static readonly LocalizedString TrialScoreHover = new(Table, nameof(TrialScoreHover));
    public static readonly LocalizedString SpecialRunScoreHover = new(Table, nameof(SpecialRunScoreHover));
    public static readonly LocalizedString TimeHover = new(Table, nameof(TimeHover));
}
