/*
 * Builds the strings for combat feedback from a sign, a number, an optional inline icon tag and a
 * word from the string table. Signed and Plain format the numbers, while Icon and Get supply the
 * tag and the word. Nothing is cached, so each use looks its word up again.
 */
using System.Globalization;

namespace Quelmoor.Game;

/// <summary>The words that float up from units, in the selected language.</summary>
public static class FeedbackText
{
    const string Table = "CombatFeedback";

    /// <summary>
    /// The member's name is the key in the table, here and in the members below, so renaming one
    /// also changes the entry it looks up.
    /// </summary>
    public static string Miss => Get(nameof(Miss));
    public static string Guard => Get(nameof(Guard));
    public static string Blocked => Get(nameof(Blocked));
    public static string Sneaky => Get(nameof(Sneaky));
    public static string Relentless => Get(nameof(Relentless));
    public static string Death => Get(nameof(Death));
    public static string Revive => Get(nameof(Revive));
    public static string Restore => Get(nameof(Restore));
    public static string Blame => Get(nameof(Blame));
    public static string Broken => Get(nameof(Broken));
    public static string Immune => Icon("STR") + Get(nameof(Immune));

    /// <summary>
    /// Takes the size of the loss, not a signed change: 7 gives "-7".
    /// </summary>
    public static string Damage(int value) => "-" + Plain(value);

    public static string Heal(int value) => Signed(value);

    /// <summary>
    /// The unit of this and the next two is fixed text and does not come from the table.
    /// </summary>
    public static string Defense(int value) => $"{Signed(value)} DEF";

    public static string SquadDefense(int value) => $"{Signed(value)} SQUAD DEF";

    public static string Constitution(int value) => $"{Signed(value)} CONST";

    public static string MaxHealth(int value) => $"{Signed(value)} {Icon("MAXHP")}{Get(nameof(MaxHealth))}";

    public static string Power(int value) => $"{Signed(value)} {Icon("INT")}{Get(nameof(Power))}";

    public static string Gold(int value) => $"{Signed(value)} {Icon("GOLD")}{Get(nameof(Gold))}";

    /// <summary>A loss that was wholly resisted still reads as a loss.</summary>
    public static string Strength(int applied, int requested) =>
        $"{(applied == 0 && requested < 0 ? "-0" : Signed(applied))} {Icon("STR")}{Get(nameof(Strength))}";

    public static string Status(StatusScriptable status, int value)
    {
        // A status that hides its value shows only the direction: 3 gives "+" and -3 gives no
        // amount. Zero is written out as "+0" in either case.
        string amount =
            status.ShowValue || value == 0 ? Signed(value)
            : value > 0 ? "+"
            : "";
        return $"{amount} {Icon(status.LocalizationName)}{status.GetLocalizedName().ToUpperInvariant()}";
    }

    static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Zero counts as a gain and reads "+0". A negative number brings its own minus from Plain.
    /// </summary>
    static string Signed(int value) => (value >= 0 ? "+" : "") + Plain(value);

    static string Icon(string name) => $"<sprite name=\"{name}\">";

    static string Get(string key) => new LocalizedString(Table, key).GetLocalizedString();
}
