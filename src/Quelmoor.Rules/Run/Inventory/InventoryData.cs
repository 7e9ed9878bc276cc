/*
 * Holds the equipment nobody wears and the player's consumables, each list with its own capacity
 * from the definition. Adding creates an item from its definition and gives it a new id, while
 * stashing takes an item that already exists, such as one just taken off a unit. Using a
 * consumable only marks it; RemoveUsedConsumables later drops the spent ones, and
 * ResetRepeatableConsumables makes the repeatable ones usable again.
 */
namespace Quelmoor.Rules;

public sealed class InventoryDefinition
{
    public int EquipmentCapacity { get; init; }
    /// <summary>
    /// Counts entries, not copies, so a stack takes one place whatever its size.
    /// </summary>
    public int ConsumableCapacity { get; init; }

    public InventoryData CreateInventoryData() => new(this);
}

/// <summary>What the player carries and nobody wears: the equipment stash and the consumables.</summary>
public sealed class InventoryData(InventoryDefinition definition)
{
    public InventoryDefinition Definition => definition;

    /// <summary>The stash, in the player's order.</summary>
    public List<EquipmentItemData> Equipments { get; } = [];
    public List<ConsumableItemData> Consumables { get; } = [];

    /// <summary>
    /// Compares with &gt;= because Load does not check capacity: 12 restored items against a
    /// capacity of 10 still count as full, and GetStashSpace gives 0, not -2.
    /// </summary>
    public bool EquipmentFull => Equipments.Count >= definition.EquipmentCapacity;
    public bool ConsumableFull => Consumables.Count >= definition.ConsumableCapacity;

    static GameData Game => GameData.Instance;

    public int GetStashSpace() => Math.Max(0, definition.EquipmentCapacity - Equipments.Count);

    /// <summary>
    /// A full consumable list still accepts a copy that can join a stack, in step with
    /// AddConsumable. Other types take no place here.
    /// </summary>
    public bool CanAddItem(ItemType type, string itemGuid) =>
        type switch
        {
            ItemType.Equipment => !EquipmentFull,
            ItemType.Consumable => !ConsumableFull || FindStack(itemGuid) != null,
            _ => true,
        };

    public EquipmentItemData? GetEquipmentFromID(InstanceID id) => Equipments.Find(item => item.ID == id);

    public int GetEquipmentIndexFromID(InstanceID id) => Equipments.FindIndex(item => item.ID == id);

    public ConsumableItemData? GetConsumableFromID(InstanceID id) => Consumables.Find(item => item.ID == id);

    /// <summary>
    /// The room check comes first, so a refused item uses up no id.
    /// </summary>
    public void AddEquipment(EquipmentItemDefinition equipment, EquipmentAlteration alteration)
    {
        if (EquipmentFull)
        {
            Game.LogError($"Failed to add equipment {equipment.Name}: equipment stash is full.");
            return;
        }

        var item = equipment.CreateEquipmentData();
        item.Init(Game.GenerateItemID(), alteration);
        Equipments.Add(item);
    }

    public void AddConsumable(ConsumableItemDefinition consumable)
    {
        // Tried before the capacity check, as a copy that joins a stack needs no new place. The
        // stack keeps its id.
        if (consumable.Stackable && FindStack(consumable.Guid) is { } stack)
            stack.AddStack();
        else if (ConsumableFull)
            Game.LogError($"Failed to add consumable {consumable.Name}: consumable stash is full.");
        else
        {
            var item = consumable.CreateConsumableData();
            item.Init(Game.GenerateItemID());
            Consumables.Add(item);
        }
    }

    public void RemoveEquipment(EquipmentItemData item) => Equipments.Remove(item);

    public void RemoveConsumable(ConsumableItemData item) => Consumables.Remove(item);

    /// <summary>An index below 0 means the end.</summary>
    public void StashEquipment(EquipmentItemData item, int preferredIndex = -1)
    {
        if (EquipmentFull)
            Game.LogError($"Failed to stash equipment {item.Definition.Name}: equipment stash is full.");
        else
            Equipments.Insert(preferredIndex >= 0 ? preferredIndex : Equipments.Count, item);
    }

    public void SwapEquipment(int firstIndex, int secondIndex)
    {
        // An index outside the list, such as -1 for an item not found, gives null and leaves the
        // order alone.
        if (
            Equipments.ElementAtOrDefault(firstIndex) is { } first
            && Equipments.ElementAtOrDefault(secondIndex) is { } second
        )
            (Equipments[firstIndex], Equipments[secondIndex]) = (second, first);
    }

    public void UseConsumable(ConsumableItemData item, BaseUnitData? source, BaseUnitData? target)
    {
        if (!item.Used)
            item.Use(source, target);
    }

    public void RemoveUsedConsumables()
    {
        // Runs backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip one.
        for (int i = Consumables.Count - 1; i >= 0; i--)
        {
            // Used repeatable items stay listed, waiting for ResetRepeatableConsumables.
            if (Consumables[i] is not { Used: true, ConsumableItemDefinition.Repeatable: false } item)
                continue;
            ResolutionLogHelper.LogItemConsumed(item);
            Consumables.RemoveAt(i);
        }
    }

    public void ResetRepeatableConsumables()
    {
        foreach (
            var item in Consumables.Where(item => item is { Used: true, ConsumableItemDefinition.Repeatable: true })
        )
            item.Unuse();
    }

    /// <summary>
    /// Appends to both lists, so it belongs on an empty inventory; a second call would add the
    /// items twice.
    /// </summary>
    public void Load(InventorySave save)
    {
        Consumables.AddRange(save.Consumables.Select(item => item.Restore()));
        Equipments.AddRange(save.Equipments.Select(item => item.Restore()));
    }

    ConsumableItemData? FindStack(string guid) =>
        Consumables.Find(item => item.Definition.Guid == guid && item.ConsumableItemDefinition.Stackable);
}
