namespace Quelmoor.Rules;

public abstract partial class BaseUnitData
{
    /// <summary>Nobody hears of the equipment going on: what it lent the unit is already in the saved numbers.</summary>
    public void LoadUnit(UnitSave save)
    {
        (Level, IsShiny, IsDead) = (save.Level, save.Shiny, save.IsDead);
        SetStats(save.MaxHealth, save.Strength, save.Power, save.Mana);
        Health = save.Health;
        m_Defense = m_Constitution = save.Constitution;
        EquipmentSlotCount = save.EquipmentSlotCount;

        EquippedItems.Clear();
        EquippedItems.AddRange(save.Equipments.Select(item => item.Restore()));
        EquippedItems.ForEach(item => item.EquipToUnit(this));

        Traits.Clear();
        save.Traits.ForEach(trait => Traits.Alter(trait.Type, trait.Value));
    }
}
