/*
 * Adds items to the player's inventory, uses consumables, and moves equipment between units and
 * the stash. The stash and consumable lists live in PlayerInventory, while worn items belong to
 * the units of a squad, so these methods look up the unit or item first and log an error when it
 * is missing. Lifting an item and storing it are separate steps that the caller must pair.
 */
namespace Quelmoor.Rules;

// The run's own ways into the inventory and the equipment slots.
public sealed partial class GameData
{
    public InventoryData PlayerInventory { get; set; }

    public bool CanAddToInventory(ItemType type, string itemGuid) => PlayerInventory.CanAddItem(type, itemGuid);

    /// <summary>
    /// The class of the definition decides the list, not its Type; a consumable ignores the
    /// alteration.
    /// </summary>
    public void AddItemToInventory(BaseItemDefinition item, EquipmentAlteration alteration)
    {
        if (item is EquipmentItemDefinition equipment)
            PlayerInventory.AddEquipment(equipment, alteration);
        else if (item is ConsumableItemDefinition consumable)
            PlayerInventory.AddConsumable(consumable);
        else
            LogError($"Failed to add item {item.Name}: unsupported type.");
    }

    /// <summary>Has the leader use a consumable, against the enemy's leader if there is one.</summary>
    public void ResolveItem(InstanceID id, SquadData? enemySquad)
    {
        // The refusals must come before UseConsumable, because a use is counted even when it has
        // no effect: a die item would be spent on a full dice set.
        if (PlayerInventory.GetConsumableFromID(id) is not { } item)
            LogError($"Failed to resolve item with ID {id}: Consumable is missing from the inventory.");
        else if (item.Used)
            LogError($"Failed to resolve item with ID {id}: Consumable is already used.");
        else if (item is DieItemData && !CanAddToPlayerDice())
            LogError($"Failed to resolve item with ID {id}: Trying to add a die but player diceset is full.");
        else
            PlayerInventory.UseConsumable(item, PlayerSquad.GetLeaderUnit(), enemySquad?.GetLeaderUnit());
    }

    /// <summary>
    /// Logs whether the unit or the item was missing, so a caller that gets null need not report it
    /// again.
    /// </summary>
    public EquipmentItemData? GetEquippedItem(SquadData squad, InstanceID unitID, InstanceID itemID)
    {
        var unit = squad.GetUnit(unitID);
        var item = unit?.GetEquippedItem(itemID);
        if (item == null)
            LogError(
                $"Failed to fetch equipment {itemID} from unit {unitID}: invalid {(unit == null ? "unit" : "equipment")}."
            );
        return item;
    }

    public int GetEquippedItemIndex(SquadData squad, InstanceID unitID, InstanceID itemID)
    {
        if (squad.GetUnit(unitID) is { } unit)
            return unit.GetEquippedItemIndex(itemID);

        LogError($"Failed to unequip item {itemID} from unit {unitID}: invalid unit.");
        return -1;
    }

    public void SwapUnitEquipmentOrder(SquadData squad, InstanceID unitID, int firstIndex, int secondIndex)
    {
        if (squad.GetUnit(unitID) is { } unit)
            unit.SwapEquipment(firstIndex, secondIndex);
        else
            LogError($"Failed to swap unit equipment order for unit {unitID}: invalid unit.");
    }

    /// <summary>Saves what is not cursed, from the last slot on, for as long as the stash has room.</summary>
    public void UnequipItemsToStash(BaseUnitData unit)
    {
        // Room is checked again on each pass, since each saved item takes a place. With three
        // items, the middle one cursed, and one free place, the last is saved and the first stays
        // on the unit.
        for (int i = unit.EquippedCount - 1; i >= 0 && !PlayerInventory.EquipmentFull; i--)
        {
            // The pattern also passes over an empty slot, as null does not match it.
            if (unit.EquippedItems[i] is not { IsCursed: false } item)
                continue;
            UnequipItem(unit, item);
            PlayerInventory.StashEquipment(item);
        }
    }

    public void UnstashEquipment(EquipmentItemData item) => PlayerInventory.RemoveEquipment(item);
}
