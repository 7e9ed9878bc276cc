namespace Quelmoor.Rules;

// The only way that equipment goes on or off a unit, so that the item and the listeners always hear of it.
public sealed partial class GameData
{
    /// <param name="preferredIndex">The slot, or -1 for the first free one.</param>
    public void EquipItem(SquadData squad, InstanceID unitID, EquipmentItemData item, int preferredIndex)
    {
        if (squad.GetUnit(unitID) is not { } unit)
        {
            LogError($"Failed to equip item {item.Definition.Name} from unit {unitID}: invalid unit.");
            return;
        }

        item.EquipToUnit(unit);
        unit.EquipItem(item, preferredIndex);
        EventBroadcaster.BroadcastItemEquippedSelf(unit, item);
    }

    public void UnequipItem(SquadData squad, InstanceID unitID, EquipmentItemData item)
    {
        if (squad.GetUnit(unitID) is { } unit)
            UnequipItem(unit, item);
        else
            LogError($"Failed to unequip item {item.ID} from unit {unitID}: invalid unit.");
    }

    /// <summary>The event goes out first, since an item hears nothing once it is off.</summary>
    public void UnequipItem(BaseUnitData unit, EquipmentItemData item)
    {
        EventBroadcaster.BroadcastItemUnequippedSelf(unit, item);
        item.UnequipFromUnit();
        unit.UnequipItem(item);
    }
}
