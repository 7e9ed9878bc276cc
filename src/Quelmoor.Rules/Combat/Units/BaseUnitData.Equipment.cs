/*
 * Keeps a unit's equipment as a list without gaps, in which an item's index is its slot and the
 * slots from EquippedCount up are empty. The methods here change only the list and the slot count,
 * except for the two that strip edible or breakable items: those go through GameData.UnequipItem
 * for each item.
 */
namespace Quelmoor.Rules;

public abstract partial class BaseUnitData
{
    public int EquipmentSlotCount { get; private set; }

    /// <summary>In slot order.</summary>
    public List<EquipmentItemData> EquippedItems { get; } = [];

    public int EquippedCount => EquippedItems.Count;
    public bool EquipmentFull => EquippedCount >= EquipmentSlotCount;

    public IReadOnlyList<EquipmentItemData> GetEquippedItems() => EquippedItems;

    public bool HasEquipment() => EquippedCount > 0;

    public bool HasBreakableEquipment() =>
        EquippedItems.Exists(item => item.HasAlteration(EquipmentAlteration.Breakable));

    /// <summary>How many items the player could take off.</summary>
    public int GetUnequippabeItemCount() => EquippedItems.Count(item => !item.IsCursed);

    /// <summary>
    /// Gives -1 for an invalid ID as well as for an item that is not worn.
    /// </summary>
    public int GetEquippedItemIndex(InstanceID itemID) =>
        itemID.IsValid() ? EquippedItems.FindIndex(item => item.ID == itemID) : -1;

    /// <summary>
    /// An index of -1 is out of range for ElementAtOrDefault, so an unknown item gives null.
    /// </summary>
    public EquipmentItemData? GetEquippedItem(InstanceID itemID) =>
        EquippedItems.ElementAtOrDefault(GetEquippedItemIndex(itemID));

    /// <summary>
    /// Returns the change really made: with 3 slots, a capacity of 4 and a value of 2, the count
    /// becomes 4 and the result is 1. Lowering the count takes no items off, which is why
    /// EquipmentFull compares with &gt;=.
    /// </summary>
    public int AlterEquipmentSlotCount(int value)
    {
        int before = Math.Max(EquipmentSlotCount, 0);
        EquipmentSlotCount = Math.Min(Math.Max(before + value, 0), GameData.Instance.Definition.ItemSlotCapacity);
        return EquipmentSlotCount - before;
    }

    /// <summary>Only fills the slot; <see cref="GameData.EquipItem"/> also tells the item and the listeners.</summary>
    public void EquipItem(EquipmentItemData item, int preferredIndex) =>
        EquippedItems.Insert(IsFilledSlot(preferredIndex) ? preferredIndex : EquippedCount, item);

    public void UnequipItem(EquipmentItemData item) => EquippedItems.Remove(item);

    /// <summary>
    /// Does nothing unless both slots are filled, since an empty slot has no place in the list.
    /// </summary>
    public void SwapEquipment(int first, int second)
    {
        if (IsFilledSlot(first) && IsFilledSlot(second))
            (EquippedItems[first], EquippedItems[second]) = (EquippedItems[second], EquippedItems[first]);
    }

    public void UnequipEdibleCombatEnd()
    {
        foreach (EquipmentItemData item in GetItemsFromLastSlot(EquipmentAlteration.Edible))
            GameData.Instance.UnequipItem(this, item);
    }

    internal void UnequipBrokenItems()
    {
        foreach (EquipmentItemData item in GetItemsFromLastSlot(EquipmentAlteration.Breakable))
        {
            // The item comes off before the step is reported.
            GameData.Instance.UnequipItem(this, item);
            ResolutionLogHelper.LogBrokenItem(this, item);
        }
    }

    /// <summary>
    /// Copies the matches into an array, so the list may shrink while the caller loops. Going from
    /// the last slot down keeps the indices of the items still to come unchanged.
    /// </summary>
    EquipmentItemData[] GetItemsFromLastSlot(EquipmentAlteration alteration) =>
        [.. EquippedItems.Where(item => item.HasAlteration(alteration)).Reverse()];

    bool IsFilledSlot(int index) => index >= 0 && index < EquippedCount;
}
