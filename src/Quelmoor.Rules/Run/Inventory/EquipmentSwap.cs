/*
 * Carries out a drag of equipment between units and the stash, or within one of them. Resolve
 * checks the request and picks one of three ways: Reorder within one holder, Move into an empty
 * place, or Exchange of two items between holders. The last two work on a Place, which FindMovable
 * fills with the item, its holder and its index before anything is lifted. Lift and Put then hide
 * whether the holder is a unit or the stash.
 */
namespace Quelmoor.Rules;

/// <summary>
/// One item dragged onto another, or onto an empty place. An invalid unit id stands for the stash, and an invalid target
/// item id for an empty place.
/// </summary>
static class EquipmentSwap
{
    static GameData Game => GameData.Instance;
    static InventoryData Stash => Game.PlayerInventory;

    public static void Resolve(
        InstanceID sourceUnitID,
        InstanceID sourceItemID,
        InstanceID targetUnitID,
        InstanceID targetItemID
    )
    {
        // Null for the stash as well as for a unit that is not in the squad, so both are measured
        // against the room in the stash.
        var targetUnit = Game.PlayerSquad.GetUnit(targetUnitID);
        // An exchange frees the place it fills, so fullness matters only when no target item is
        // given.
        bool needsRoom = !targetItemID.IsValid();
        if (!sourceItemID.IsValid())
            Fail("Invalid source item.");
        else if (needsRoom && targetUnit is { EquipmentFull: true })
            Fail("Target unit is full.");
        else if (needsRoom && targetUnit == null && Stash.EquipmentFull)
            Fail("Inventory is full.");
        else if (sourceUnitID == targetUnitID)
            Reorder(sourceUnitID, sourceItemID, targetItemID);
        else if (FindMovable(sourceUnitID, sourceItemID, "Source") is not { } source)
            return;
        else if (needsRoom)
            Move(source, targetUnitID);
        else if (FindMovable(targetUnitID, targetItemID, "Target") is { } target)
            Exchange(source, target);
    }

    // A cursed item stays with its wearer, so it may change slots.
    static void Reorder(InstanceID unitID, InstanceID sourceItemID, InstanceID targetItemID)
    {
        int first = IndexOf(unitID, sourceItemID);
        int second = IndexOf(unitID, targetItemID);
        if (first < 0)
            Fail("Failed to fetch source item.");
        else if (second < 0)
            Fail("Failed to fetch target item.");
        else if (unitID.IsValid())
            Game.SwapUnitEquipmentOrder(Game.PlayerSquad, unitID, first, second);
        else
            Stash.SwapEquipment(first, second);
    }

    static void Move(Place source, InstanceID unitID)
    {
        // Equipping refuses a unit that is not in the squad, and the item must then still be where it was.
        if (!unitID.IsValid() || Game.PlayerSquad.GetUnit(unitID) != null)
            Lift(source);
        Put(source.Item, unitID, -1);
    }

    /// <summary>
    /// Both items are lifted before either is put back, so that two full holders can still trade.
    /// The holders differ here, so neither lift shifts the other's saved index: with B lifted from
    /// a stash of A, B, C, the newcomer goes in at 1 and gives A, X, C.
    /// </summary>
    static void Exchange(Place source, Place target)
    {
        Lift(source);
        Lift(target);
        Put(source.Item, target.UnitID, target.Index);
        Put(target.Item, source.UnitID, source.Index);
    }

    /// <summary>
    /// A null result has already been logged, here or by GetEquippedItem, so callers just stop. The
    /// curse binds only a worn item.
    /// </summary>
    static Place? FindMovable(InstanceID unitID, InstanceID itemID, string role)
    {
        bool isWorn = unitID.IsValid();
        var item = isWorn ? Game.GetEquippedItem(Game.PlayerSquad, unitID, itemID) : Stash.GetEquipmentFromID(itemID);
        if (item == null && !isWorn)
            Fail($"Failed to fetch {role.ToLowerInvariant()} item.");
        else if (item is { IsCursed: true } && isWorn)
            Fail($"{role} item is cursed.");
        else if (item != null)
            return new(item, unitID, IndexOf(unitID, itemID));
        return null;
    }

    static int IndexOf(InstanceID unitID, InstanceID itemID) =>
        unitID.IsValid()
            ? Game.PlayerSquad.GetUnit(unitID)?.GetEquippedItemIndex(itemID) ?? -1
            : Stash.GetEquipmentIndexFromID(itemID);

    static void Lift(Place place)
    {
        if (place.UnitID.IsValid())
            Game.UnequipItem(Game.PlayerSquad, place.UnitID, place.Item);
        else
            Stash.RemoveEquipment(place.Item);
    }

    /// <summary>
    /// In the stash an index of -1 appends the item.
    /// </summary>
    static void Put(EquipmentItemData item, InstanceID unitID, int index)
    {
        if (unitID.IsValid())
            Game.EquipItem(Game.PlayerSquad, unitID, item, index);
        else
            Stash.StashEquipment(item, index);
    }

    static void Fail(string reason) => Game.LogError($"Failed to swap equipment: {reason}");

    readonly record struct Place(EquipmentItemData Item, InstanceID UnitID, int Index);
}
