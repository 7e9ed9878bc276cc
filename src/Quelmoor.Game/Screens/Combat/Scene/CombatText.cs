/*
 * Gathers the localized strings of the combat screen in one place, so that views refer to a field
 * and not to a table and key of their own. The fields are created once, and each pairs the shared
 * table with a key.
 */
namespace Quelmoor.Game;

/// <summary>The words of the combat's controls and banners.</summary>
static class CombatText
{
    const string Table = "CombatControls";

    /// <summary>
    /// The key is the field's own name, here "Intro" in "CombatControls". Renaming a field
    /// therefore changes the entry it looks up, and the table must be changed with it.
    /// </summary>
    public static readonly LocalizedString Intro = new(Table, nameof(Intro));
    public static readonly LocalizedString Victory = new(Table, nameof(Victory));
    public static readonly LocalizedString Defeat = new(Table, nameof(Defeat));
    public static readonly LocalizedString YourDice = new(Table, nameof(YourDice));
    public static readonly LocalizedString EnemyDice = new(Table, nameof(EnemyDice));
    public static readonly LocalizedString EnemyDiceDone = new(Table, nameof(EnemyDiceDone));
    public static readonly LocalizedString EnemyDiceLeft = new(Table, nameof(EnemyDiceLeft));
    public static readonly LocalizedString ChooseAction = new(Table, nameof(ChooseAction));
    public static readonly LocalizedString ChooseDie = new(Table, nameof(ChooseDie));
    public static readonly LocalizedString ChooseAlly = new(Table, nameof(ChooseAlly));
    public static readonly LocalizedString ChooseEnemy = new(Table, nameof(ChooseEnemy));
    public static readonly LocalizedString ChooseUnit = new(Table, nameof(ChooseUnit));
    public static readonly LocalizedString Cancel = new(Table, nameof(Cancel));
}
