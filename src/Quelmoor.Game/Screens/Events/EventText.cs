/*
 * Holds the localized text for shops, shrines, recruiting and dialogs as shared, read-only handles
 * into one string table. Screens pass a handle to a view, as RecruitView does with Recruit for its
 * button. Price is the exception: it looks nothing up and joins the number to an inline coin tag,
 * so 30 becomes the digits 30, a space and the Gold sprite.
 */
namespace Quelmoor.Game;

/// <summary>The words of the shops, the shrine, the scrollmaster and the dialog box.</summary>
public static class EventText
{
    /// <summary>
    /// A constant, so it has its value before any of the static fields below are initialized,
    /// whatever their order.
    /// </summary>
    const string Table = "Events";

    /// <summary>
    /// The field's own name is the key of its entry in the table. Renaming a field therefore
    /// changes the key that is looked up, and the table has to be renamed along with it.
    /// </summary>
    public static readonly LocalizedString Leave = new(Table, nameof(Leave));

    public static readonly LocalizedString MerchantIntro = new(Table, nameof(MerchantIntro));
    public static readonly LocalizedString MerchantNotEnoughGold = new(Table, nameof(MerchantNotEnoughGold));
    public static readonly LocalizedString DieSmithIntro = new(Table, nameof(DieSmithIntro));
    public static readonly LocalizedString DieSmithNotEnoughGold = new(Table, nameof(DieSmithNotEnoughGold));
    public static readonly LocalizedString Buy = new(Table, nameof(Buy));
    public static readonly LocalizedString Cancel = new(Table, nameof(Cancel));
    public static readonly LocalizedString Sold = new(Table, nameof(Sold));

    public static readonly LocalizedString Recruit = new(Table, nameof(Recruit));
    public static readonly LocalizedString Shrines = new(Table, nameof(Shrines));
    public static readonly LocalizedString ActiveShrine = new(Table, nameof(ActiveShrine));
    public static readonly LocalizedString InactiveShrine = new(Table, nameof(InactiveShrine));
    public static readonly LocalizedString LastShrineConfirmation = new(Table, nameof(LastShrineConfirmation));
    public static readonly LocalizedString ShrinesRemaining = new(Table, nameof(ShrinesRemaining));
    public static readonly LocalizedString LastShrine = new(Table, nameof(LastShrine));
    public static readonly LocalizedString ShrinesCleared = new(Table, nameof(ShrinesCleared));
    public static readonly LocalizedString ShrinesClearedUncollected = new(Table, nameof(ShrinesClearedUncollected));

    public static readonly LocalizedString ScrollmasterIntro = new(Table, nameof(ScrollmasterIntro));
    public static readonly LocalizedString ScrollmasterNotEnoughGold = new(Table, nameof(ScrollmasterNotEnoughGold));

    public static readonly LocalizedString NoRoomInStash = new(Table, nameof(NoRoomInStash));

    /// <summary>An amount of gold, with its coin.</summary>
    public static string Price(int gold) => $"{gold} <sprite name=\"Gold\" tint=1>";
}
