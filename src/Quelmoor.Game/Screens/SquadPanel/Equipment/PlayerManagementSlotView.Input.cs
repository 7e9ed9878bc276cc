/*
 * Turns presses and drags on a slot into calls on the panel. A press either opens a menu or
 * answers a pending choice, and the menu reports back to OnQuickAction with the number of a
 * MenuEntry. A drag starts a carry directly, and its end goes through the slot's target view to
 * the panel.
 */
namespace Quelmoor.Game;

// A press opens the item's menu or answers a choice; a drag carries the item off.
public sealed partial class PlayerManagementSlotView : IDragListener
{
    enum MenuEntry
    {
        EquipTo,
        Unequip,
        Delete,
    }

    public void OnDragBegin(PointerEvent pointer)
    {
        if (m_Panel.ChoiceView.IsEquipmentChoiceActive)
            return;
        m_Description.Hide();
        m_Panel.StartEquipmentAction(this);
    }

    /// <summary>
    /// Also reached after a drag that OnDragBegin turned down; the panel then has no source slot
    /// and does nothing.
    /// </summary>
    public void OnDragEnd(PointerEvent pointer) => TargetView.OnDragEnd(pointer);

    void OnPointerEnter()
    {
        if (!IsEmpty() && IsInStash && !IsCursed)
            SoundSFXType.MENU_EQUIPMENT_HOVER.Play();
    }

    void OnPressed()
    {
        if (IsEmpty() || m_Panel.IsEquipmentActionActive)
            return;
        if (!m_Panel.ChoiceView.IsEquipmentChoiceActive)
        {
            OpenMenu();
        }
        else if (IsEquipmentChoice)
        {
            m_Panel.ChoiceView.OnEquipmentChoiceClicked(this);
            m_Description.Hide();
        }
    }

    void OpenMenu()
    {
        // A cursed item on a card can be neither unequipped nor deleted, while one in the stash
        // can still be deleted. EquipTo stays open to both, and the curse is checked when the item
        // is dropped.
        QuickActionElement[] entries =
        [
            new(SquadPanelText.EquipTo, (int)MenuEntry.EquipTo),
            new(SquadPanelText.Unequip, (int)MenuEntry.Unequip, Interactable: !IsInStash && !IsCursed),
            new(SquadPanelText.Delete, (int)MenuEntry.Delete, Critical: true, Interactable: !IsStuck),
        ];
        GameManager.Instance.QuickAction.Request(new(this, entries, OnQuickAction, static () => { }, m_Panel));
    }

    void OnQuickAction(int identifier)
    {
        switch ((MenuEntry)identifier)
        {
            case MenuEntry.EquipTo:
                m_Panel.StartEquipmentAction(this);
                break;
            case MenuEntry.Unequip:
                m_Panel.OnUnequipAction(GetUnitID(), ItemID);
                break;
            case MenuEntry.Delete:
                m_Panel.OnDiscardAction(GetUnitID(), ItemID);
                break;
        }
    }
}
