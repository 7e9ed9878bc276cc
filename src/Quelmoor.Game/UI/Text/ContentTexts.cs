/*
 * Turns the text references held by game assets into strings in the selected language. Names
 * mostly go through Or, which puts a fallback in place of an empty reference; descriptions mostly
 * go straight to GetLocalizedString, where an empty reference gives an empty text. Compendium
 * texts and the status line are put together by LocalizationHelpers, which brings the layout and
 * punctuation.
 */
using System.Text;

namespace Quelmoor.Game;

/// <summary>The names and descriptions of assets, in the selected language.</summary>
public static class ContentTexts
{
    const string Nameless = "Nameless";

    /// <summary>
    /// A unit without a localized name shows the one in its definition, not the common fallback.
    /// </summary>
    public static string GetLocalizedName(this UnitScriptable unit) => unit.LocalizedName.Or(unit.Definition.Name);

    public static string GetLocalizedLore(this UnitScriptable unit) => unit.LocalizedLore.GetLocalizedString();

    /// <summary>
    /// Appends to the builder and returns nothing. Line feeds go only between blocks, so a caller
    /// whose builder already holds text adds its own separator. The power fills the named value in
    /// each effect.
    /// </summary>
    public static void GetCompendiumDescription(this UnitScriptable unit, StringBuilder text, bool shiny, int power) =>
        LocalizationHelpers.GetCompendiumDescription(text, unit.GetUnitLocalization(shiny).EffectBlocks, power);

    public static string GetLocalizedName(this BaseItemScriptable item) => item.LocalizedName.Or(Nameless);

    public static void GetCompendiumDescription(this BaseItemScriptable item, StringBuilder text, int power) =>
        LocalizationHelpers.GetCompendiumDescription(text, item.GetEffectBlocks(), power);

    public static string GetLocalizedName(this BaseActionScriptable action) => action.LocalizedName.Or(Nameless);

    /// <param name="boss">The face is on a boss's own die.</param>
    public static string GetLocalizedDescription(this BaseActionScriptable action, bool boss = false) =>
        action.GetDescription(boss).GetLocalizedString();

    public static string GetLocalizedName(this DieScriptable die) => die.LocalizedName.Or(Nameless);

    public static string GetLocalizedDescription(this DieScriptable die) =>
        die.LocalizedDescription.GetLocalizedString();

    public static string GetLocalizedName(this StatusScriptable status) => status.LocalizedName.Or(Nameless);

    /// <summary>The icon and the name, and what the status does.</summary>
    public static string GetFormattedDescription(this StatusScriptable status)
    {
        // The localization name is the keyword that picks the icon, while the localized name is
        // the bold word. Mark is called directly here, so this status isn't recorded as a keyword;
        // only placeholders inside the description are.
        string name = DescriptionFormatter.Mark(status.LocalizationName, status.GetLocalizedName());
        // A status without a description gets no colon. Otherwise Labelled joins the two, with a
        // no-break space before the colon in French.
        return status.LocalizedDescription.IsEmpty
            ? name
            : LocalizationHelpers.Labelled(name, status.LocalizedDescription.GetLocalizedString());
    }

    public static string GetLocalizedName(this LoreFragmentScriptable fragment) => fragment.Name.Or(Nameless);

    public static string GetLocalizedContent(this LoreFragmentScriptable fragment) => fragment.Content.Or("Empty");

    public static string GetLocalizedName(this LoreCutsceneScriptable cutscene) => cutscene.Name.Or(Nameless);

    /// <summary>
    /// Called as if they were methods of the database. None has a fallback, so an empty reference
    /// shows as an empty text.
    /// </summary>
    extension(DatabaseScriptable database)
    {
        public string GetEndTurnName() => database.EndTurnName.GetLocalizedString();

        public string GetEndTurnDescription() => database.EndTurnDescription.GetLocalizedString();

        public string GetLeaderButtonName() => database.LeaderButtonName.GetLocalizedString();

        public string GetLeaderButtonDescription() => database.LeaderButtonDescription.GetLocalizedString();

        public string GetKODescription() => database.KODescription.GetLocalizedString();

        public string GetBossDescription() => database.BossDescription.GetLocalizedString();

        public string GetBreakableHeldDescription() => database.BreakableHeldDescription.GetLocalizedString();

        public string GetGearedUpDescription() => database.GearedUpDescription.GetLocalizedString();

        public string GetModifierName(CombatModifierType modifier) =>
            TextsOf(database, modifier).Name.GetLocalizedString();

        public string GetModifierDescription(CombatModifierType modifier) =>
            TextsOf(database, modifier).Description.GetLocalizedString();
    }

    /// <summary>
    /// Pairs each modifier's name with its description, so both lookups share one switch. A
    /// modifier without an arm here gets a default pair, not an exception, so a new one needs its
    /// own arm to show any text.
    /// </summary>
    static (LocalizedString Name, LocalizedString Description) TextsOf(
        DatabaseScriptable database,
        CombatModifierType modifier
    ) =>
        modifier switch
        {
            CombatModifierType.Swarm => (database.SwarmModifierName, database.SwarmModifierDescription),
            CombatModifierType.Twister => (database.TwisterModifierName, database.TwisterModifierDescription),
            CombatModifierType.Vulnerable => (database.VulnerableModifierName, database.VulnerableModifierDescription),
            CombatModifierType.Rage => (database.RageModifierName, database.RageModifierDescription),
            _ => default,
        };

    /// <summary>
    /// Only an empty reference takes the fallback; any other goes to the localization, whatever
    /// that returns. The fallback itself isn't translated.
    /// </summary>
    static string Or(this LocalizedString text, string fallback) => text.IsEmpty ? fallback : text.GetLocalizedString();
}
