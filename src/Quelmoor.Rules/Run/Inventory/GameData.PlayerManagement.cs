/*
 * Applies the squad panel's inputs to the squad, the worn equipment and the inventory.
 * ResolvePlayerManagementInput sends each kind to its own method, which checks the ids and the
 * rules, logs a refusal, and only then changes state. Items dragged onto a place go to
 * EquipmentSwap, and consumables go through ResolveItem, which battle rules do not restrict here.
 */
namespace Quelmoor.Rules;

// What the player does in the squad panel. Every check comes before anything moves, so a refusal changes nothing.
public sealed partial class GameData
{
    public void ResolvePlayerManagementInput(InputData input)
    {
        if (!Accepts(input, InputType.PlayerManagement, "player management"))
            return;

        // For an item that nobody wears the unit id is invalid, which Discard and EquipmentSwap
        // read as the inventory.
        var (unitID, itemID) = (input.SourceUnitID, input.SourceItemID);
        switch (input.PlayerManagementType)
        {
            case PlayerManagementType.EquipItem:
                EquipFromStash(unitID, itemID);
                break;
            case PlayerManagementType.UnequipItem:
                UnequipToStash(unitID, itemID);
                break;
            case PlayerManagementType.SwapEquipment:
                EquipmentSwap.Resolve(unitID, itemID, input.TargetUnitID, input.TargetItemID);
                break;
            case PlayerManagementType.DiscardItem:
                Discard(unitID, itemID);
                break;
            case PlayerManagementType.DiscardPlayerUnit:
                Dismiss(unitID);
                break;
            case PlayerManagementType.SetPlayerLeader:
                ChooseLeader(unitID);
                break;
            case PlayerManagementType.ResolveItem:
                UseOutOfCombat(itemID);
                break;
            case PlayerManagementType.SwapUnits:
                PlayerSquad.SwapUnits(PlayerSquad.GetUnitIndex(unitID), PlayerSquad.GetUnitIndex(input.TargetUnitID));
                break;
            default:
                LogError(
                    $"Failed to resolve player management input with type {input.PlayerManagementType}: Unsupported type."
                );
                break;
        }
        // Reached after a refusal or an unsupported kind too, so the adventure must not take this
        // call as proof that something changed.
        RunningAdventure?.OnPlayerManagementInput();
    }

    void EquipFromStash(InstanceID unitID, InstanceID itemID)
    {
        var unit = PlayerSquad.GetUnit(unitID);
        if (!unitID.IsValid())
            Fail("Invalid unit.");
        else if (!itemID.IsValid())
            Fail("Invalid equipment.");
        else if (unit is { EquipmentFull: true })
            Fail("Target unit is full.");
        else if (PlayerInventory.GetEquipmentFromID(itemID) is not { } item)
            Fail("couldn't remove from inventory.");
        else
        {
            // For a valid id that is not in the squad the item stays in the stash, and EquipItem
            // is left to refuse; unstashing it first would lose it.
            if (unit != null)
                UnstashEquipment(item);
            EquipItem(PlayerSquad, unitID, item, -1);
        }

        void Fail(string reason) =>
            LogError($"Failed to equip item with ID {itemID} to unit with ID {unitID}: {reason}");
    }

    /// <summary>
    /// Room in the stash is checked before the item comes off, because StashEquipment only logs
    /// when full and the item would then be held by nobody.
    /// </summary>
    void UnequipToStash(InstanceID unitID, InstanceID itemID)
    {
        if (!unitID.IsValid())
            Fail("from", "Invalid unit ID.");
        else if (!itemID.IsValid())
            Fail("to", "Invalid equipment ID.");
        else if (PlayerInventory.EquipmentFull)
            Fail("to", "Inventory is full.");
        else if (PlayerSquad.GetUnit(unitID)?.GetEquippedItem(itemID) is not { } item)
            Fail("from", "Invalid equipment.");
        else if (item.IsCursed)
            Fail("from", "Cursed equipment.");
        else
        {
            UnequipItem(PlayerSquad, unitID, item);
            PlayerInventory.StashEquipment(item);
        }

        void Fail(string direction, string reason) =>
            LogError($"Failed to unequip item with ID {itemID} {direction} unit with ID {unitID}: {reason}");
    }

    /// <summary>
    /// The stash is searched before the consumables, and an id found in neither changes nothing. A
    /// consumable goes as a whole entry: a stack of 3 loses all 3 copies.
    /// </summary>
    void Discard(InstanceID unitID, InstanceID itemID)
    {
        if (!itemID.IsValid())
            LogError($"Failed to discard item with ID {itemID}: Invalid item ID.");
        else if (unitID.IsValid())
            DiscardWorn(unitID, itemID);
        else if (PlayerInventory.GetEquipmentFromID(itemID) is { } equipment)
            PlayerInventory.RemoveEquipment(equipment);
        else if (PlayerInventory.GetConsumableFromID(itemID) is { } consumable)
            PlayerInventory.RemoveConsumable(consumable);
    }

    void DiscardWorn(InstanceID unitID, InstanceID itemID)
    {
        // GetEquippedItem has already logged the failure.
        if (GetEquippedItem(PlayerSquad, unitID, itemID) is not { } item)
            return;
        if (item.IsCursed)
            LogError($"Failed to discard item with ID {itemID} from unit with ID {unitID}: Cursed equipment.");
        else
            UnequipItem(PlayerSquad, unitID, item);
    }

    /// <summary>
    /// The last unit cannot be dismissed, and this is checked before the id is looked at.
    /// </summary>
    void Dismiss(InstanceID unitID)
    {
        if (PlayerSquad.Units.Count == 1)
            LogError($"Failed to discard unit with ID {unitID}: Squad is too small.");
        else if (FindManagedUnit(unitID, "discard unit") is { } unit)
        {
            // Listeners hear of the dismissal while the unit is still in the squad. The index is
            // looked up afterwards, so it fits the squad as they leave it.
            EventBroadcaster.BroadcastBeforeUnitDismissed(unit);
            PlayerSquad.RemoveUnit(PlayerSquad.GetUnitIndex(unitID));
        }
    }

    void ChooseLeader(InstanceID unitID)
    {
        if (FindManagedUnit(unitID, "set player leader") == null)
            return;
        // SetPreferredLeader is given no unit, so the rotation has to come first. The count rises
        // only for a unit found in the squad, even if it already led.
        PlayerSquad.RotateToLeader(PlayerSquad.GetUnitIndex(unitID));
        PlayerSquad.SetPreferredLeader();
        LeaderChangeCount++;
    }

    /// <summary>
    /// There is no enemy squad, so the item's target is null. ResolveItem still applies its own
    /// checks, and an item it refuses is not marked used by this call.
    /// </summary>
    void UseOutOfCombat(InstanceID itemID)
    {
        if (PlayerInventory.GetConsumableFromID(itemID) is not { } item)
            LogError($"Failed to resolve item with ID {itemID}: Consumable is missing from the inventory.");
        else if (!item.ConsumableItemDefinition.AllowOutOfCombat)
            LogError($"Failed to resolve item with ID {itemID}: Consumable is not allowed out of combat.");
        else
        {
            ResolveItem(itemID, null);
            // Clears a spent item at once. A stack with copies left is not marked used: 3 copies
            // become 2 and the entry stays.
            PlayerInventory.RemoveUsedConsumables();
        }
    }

    /// <summary>
    /// The operation is a verb phrase that completes the log message. Null means the failure has
    /// been logged.
    /// </summary>
    BaseUnitData? FindManagedUnit(InstanceID unitID, string operation)
    {
        if (PlayerSquad.GetUnit(unitID) is { } unit)
            return unit;

        string reason = unitID.IsValid() ? "Couldn't find it in player squad." : "Invalid unit ID.";
        LogError($"Failed to {operation} with ID {unitID}: {reason}");
        return null;
    }
}
