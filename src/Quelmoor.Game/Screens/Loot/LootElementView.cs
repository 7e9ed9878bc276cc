/*
 * Turns one loot entry into a pressable button with icon, name, kind and tooltip, leaving the
 * layout to deriving classes. Refresh stores the entry, copies any unit into Unit, updates the
 * shared parts and then calls OnRefresh, so overrides can rely on all of that being current. A
 * press runs the collect callback, and OnCollected follows only if it returns true. The tooltip is
 * built on demand by Describe from the entry last stored.
 */
using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game;

/// <summary>A button that stands for one entry of the loot: its picture, its name, its kind and its tooltip.</summary>
public abstract class LootElementView : GenericButtonView
{
    static readonly PanelStyle s_Paper = Theme.ButtonOf(Theme.Cream, side: Color.Hex(0xd9a873)) with
    {
        Gloss = default,
    };
    static readonly TextStyle s_Name = Theme.Heading with { Color = Theme.Ink, LineHeight = 1.15f };

    readonly HoverDescription m_Description;

    /// <param name="collect">Tries to take the entry.</param>
    protected LootElementView(float iconSide, Func<bool> collect)
    {
        (Style, Text.Active, Icon) = (s_Paper, false, new(iconSide));
        Add(m_Description = new(Describe));
        // The tooltip is hidden whether or not the entry could be taken; only the hook for
        // deriving classes depends on success.
        OnPressedCallback = () =>
        {
            if (collect())
                OnCollected();
            m_Description.Hide();
        };
    }

    public LootData? Loot { get; private set; }
    public Label NameText { get; } = new(s_Name) { SmallestSize = Theme.SmallestText };
    public LootIconView Icon { get; }

    protected Label KindText { get; } = new(Theme.Caption with { Color = Theme.Rim });

    /// <summary>The unit on offer, as it would join.</summary>
    protected UnitInstanceDefinition Unit { get; } = new();

    protected static GameDatabase Database => GameDatabase.Instance;

    public void Refresh(LootData loot)
    {
        // Has to be worked out before Loot is overwritten, since it decides below whether the
        // tooltip must be refreshed.
        bool isAnother = loot != Loot;
        Loot = loot;
        // For an entry without a unit, Unit keeps what it held before, so readers check the
        // entry's own Unit first, as Describe does.
        if (loot.Unit is { } unit)
            Unit.CopyDefinition(unit, loot.UnitLevel, loot.UnitShiny);
        SetInteractable(!loot.IsCollected);
        Icon.Refresh(loot);
        NameText.Text = NameOf(loot);
        KindText.ShowText(KindOf(loot));
        OnRefresh(loot);
        // Comes last, once Loot and Unit both hold the new entry that Describe reads. Refreshing
        // the same entry leaves the tooltip alone.
        if (isAnother)
            m_Description.Refresh();
    }

    protected abstract void OnRefresh(LootData loot);

    protected virtual void OnCollected() { }

    /// <summary>
    /// The order of the cases matters: a choice is named by its type, and an unknown entry is
    /// caught before the cases that would reveal its real name. Whatever is left is shown as an
    /// amount of currency.
    /// </summary>
    static string NameOf(LootData loot) =>
        loot switch
        {
            { IsChoice: true } => LootView.Text($"Choice{loot.Definition.Type}").GetLocalizedString(),
            { IsUnknown: true } => "???",
            { Unit: { } unit } => Database.GetUnitScriptable(unit).GetLocalizedName(),
            { Die: { } die } => Database.GetDieScriptable(die).GetLocalizedName(),
            { Action: { } face } => NameOf(Database.GetActionScriptable(face)),
            { Item: { } item } => Database.GetItemScriptable(item).GetLocalizedName(),
            _ => Database.Scriptable.GoldLootText.GetLocalizedString("Value", loot.Currency),
        };

    /// <summary>
    /// Adds the number of die faces after the name in the locale's quotation marks, so an action
    /// with three faces ends in (x3).
    /// </summary>
    static string NameOf(BaseActionScriptable face)
    {
        var (opening, closing) = LocalizationHelpers.GetQuotationMarks();
        return $"{opening}{face.GetLocalizedName()}{closing} (x{face.DieFaceCount})";
    }

    /// <summary>
    /// A choice shows how many offers it holds, so three offers pass 3 as Count. Unknown entries
    /// and gold get no kind at all.
    /// </summary>
    static string? KindOf(LootData loot) =>
        loot switch
        {
            { Choice: { } offers } => LootView.Text("OneOf").GetLocalizedString("Count", offers.Count),
            { IsUnknown: true } or { Definition.Type: LootType.Gold } => null,
            _ => LootView.Text($"Kind{loot.Definition.Type}").GetLocalizedString(),
        };

    /// <summary>
    /// Unknown entries come first so that their contents stay hidden, though equipment still tells
    /// its type. Units are described from the copy in Unit, which carries level and shininess.
    /// Gold, and a button not yet given an entry, fall through to null.
    /// </summary>
    DescriptionPanelRequest? Describe() =>
        Loot switch
        {
            { IsUnknown: true, Definition.Type: LootType.Equipment } => CreateUnknownRequest(
                new LocalizedString("Descriptions", "EquipmentType").GetLocalizedString()
            ),
            { IsUnknown: true } => CreateUnknownRequest(""),
            { Unit: not null } => CreateUnitRequest(UnitDescriptionContext.Of(Unit)),
            { Die: { } die } => CreateDieRequest(Database.GetDieScriptable(die)),
            { Action: { } face } => CreateActionRequest(Database.GetActionScriptable(face)),
            { Item: { } item } => CreateItemRequest(
                ItemDescriptionContext.Of(Database.GetItemScriptable(item), Loot.ItemAlteration)
            ),
            _ => null,
        };
}
