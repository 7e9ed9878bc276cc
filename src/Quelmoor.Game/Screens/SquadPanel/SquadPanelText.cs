/*
 * Holds the squad panel's texts as shared LocalizedString objects, each made of the table's name
 * and a key. Nearly all take the key from their own field name through nameof, so renaming such a
 * field also changes the key that is looked up. The two controller variants spell their keys out
 * instead.
 */
namespace Quelmoor.Game;

/// <summary>The words of the squad panel.</summary>
public static class SquadPanelText
{
    /// <summary>
    /// One table name for all the entries. As a constant it is there before the static fields are
    /// initialised, wherever it is declared.
    /// </summary>
    const string Table = "SquadPanel";

    /// <summary>
    /// The pattern for the fields below: this one asks for the key "Open" in the table
    /// "SquadPanel".
    /// </summary>
    public static readonly LocalizedString Open = new(Table, nameof(Open));
    public static readonly LocalizedString Dice = new(Table, nameof(Dice));
    public static readonly LocalizedString Stash = new(Table, nameof(Stash));
    public static readonly LocalizedString EmptyPlace = new(Table, nameof(EmptyPlace));
    public static readonly LocalizedString Hint = new(Table, nameof(Hint));
    /// <summary>
    /// The key differs from the field's name, so nameof would ask for "ControllerHint" instead of
    /// "Hint_Controller".
    /// </summary>
    public static readonly LocalizedString ControllerHint = new(Table, "Hint_Controller");
    public static readonly LocalizedString CarryHint = new(Table, nameof(CarryHint));
    /// <summary>
    /// Written out for the same reason: the key puts the suffix last, while the field's name puts
    /// Controller first.
    /// </summary>
    public static readonly LocalizedString ControllerCarryHint = new(Table, "CarryHint_Controller");
    public static readonly LocalizedString EquipTo = new(Table, nameof(EquipTo));
    public static readonly LocalizedString Unequip = new(Table, nameof(Unequip));
    public static readonly LocalizedString Delete = new(Table, nameof(Delete));
    public static readonly LocalizedString Up = new(Table, nameof(Up));
    public static readonly LocalizedString Down = new(Table, nameof(Down));
    public static readonly LocalizedString LeaderTitle = new(Table, nameof(LeaderTitle));
    public static readonly LocalizedString LeaderDesc = new(Table, nameof(LeaderDesc));
    public static readonly LocalizedString NewLeaderTitle = new(Table, nameof(NewLeaderTitle));
    public static readonly LocalizedString NewLeaderDesc = new(Table, nameof(NewLeaderDesc));
    public static readonly LocalizedString StashFull = new(Table, nameof(StashFull));
    public static readonly LocalizedString UnitFull = new(Table, nameof(UnitFull));
    public static readonly LocalizedString SquadFull = new(Table, nameof(SquadFull));
    public static readonly LocalizedString DiceFull = new(Table, nameof(DiceFull));
    public static readonly LocalizedString UnitChoice = new(Table, nameof(UnitChoice));
    public static readonly LocalizedString EquipmentChoice = new(Table, nameof(EquipmentChoice));
    public static readonly LocalizedString Choose = new(Table, nameof(Choose));
    public static readonly LocalizedString Replace = new(Table, nameof(Replace));
    public static readonly LocalizedString Cancel = new(Table, nameof(Cancel));
    public static readonly LocalizedString RecruitmentConfirmation = new(Table, nameof(RecruitmentConfirmation));
    public static readonly LocalizedString Strength = new(Table, nameof(Strength));
    public static readonly LocalizedString Power = new(Table, nameof(Power));
    public static readonly LocalizedString MaxHealth = new(Table, nameof(MaxHealth));
    public static readonly LocalizedString ItemSlot = new(Table, nameof(ItemSlot));
}
