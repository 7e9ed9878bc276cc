/*
 * Turns consumables and equipment into records and back. Of keeps an item's ID, its definition's
 * GUID and its own state; Restore looks the definition up in GameData.Instance, has it create the
 * item and puts that state back, so the game data must be in place first.
 */
namespace Quelmoor.Rules;

public sealed class InventorySave
{
    public List<InventoryItemSave> Consumables = [];
    public List<InventoryEquipmentSave> Equipments = [];

    public static InventorySave Of(InventoryData inventory) =>
        new()
        {
            Consumables = [.. inventory.Consumables.Select(InventoryItemSave.Of)],
            Equipments = [.. inventory.Equipments.Select(EquipmentSave.Of<InventoryEquipmentSave>)],
        };
}

public sealed class InventoryItemSave
{
    public ulong ID;
    public string Guid = "";
    public int Stack;

    public static InventoryItemSave Of(ConsumableItemData item) =>
        new()
        {
            ID = item.ID.ID,
            Guid = item.Definition.Guid,
            Stack = item.Stack,
        };

    /// <summary>
    /// The GUID must belong to a consumable, as the cast throws for any other kind of item.
    /// </summary>
    public ConsumableItemData Restore()
    {
        var item = ((ConsumableItemDefinition)GameData.Instance.GetItemFromGuid(Guid)).CreateConsumableData();
        item.Init(new(ID));
        item.InitStack(Stack);
        return item;
    }
}

/// <summary>A piece of equipment, worn or stashed.</summary>
public abstract class EquipmentSave
{
    public ulong ID;
    public string Guid = "";
    public EquipmentAlteration Alteration;

    /// <summary>
    /// The caller names the concrete record, so worn and stashed equipment share this code:
    /// InventorySave asks for InventoryEquipmentSave.
    /// </summary>
    public static T Of<T>(EquipmentItemData item)
        where T : EquipmentSave, new() =>
        new()
        {
            ID = item.ID.ID,
            Guid = item.Definition.Guid,
            Alteration = item.Alteration,
        };

    public EquipmentItemData Restore()
    {
        var item = ((EquipmentItemDefinition)GameData.Instance.GetItemFromGuid(Guid)).CreateEquipmentData();
        item.Init(new(ID), Alteration);
        return item;
    }
}

public sealed class InventoryEquipmentSave : EquipmentSave;

public sealed class UnitEquipmentSave : EquipmentSave;
