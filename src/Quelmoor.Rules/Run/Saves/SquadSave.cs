/*
 * Copies a squad, its units and their traits into plain records that a save can hold. SquadSave.Of
 * takes the squad's own numbers and runs UnitSave.Of over its units, which in turn copies
 * equipment through EquipmentSave.Of and builds the trait records. Values only flow from live data
 * into the records here.
 */
namespace Quelmoor.Rules;

public sealed class SquadSave
{
    public ulong ID;
    public int LeaderUnitIndex;
    public int PreferredLeaderUnitIndex;
    /// <summary>
    /// Keeps the order of the squad's own list, so an index into that list finds the same unit
    /// here.
    /// </summary>
    public List<UnitSave> Units = [];

    public static SquadSave Of(SquadData squad) =>
        new()
        {
            ID = squad.ID.ID,
            LeaderUnitIndex = squad.LeaderUnitIndex,
            PreferredLeaderUnitIndex = squad.PreferredLeaderUnitIndex,
            Units = [.. squad.Units.Select(UnitSave.Of)],
        };
}

/// <summary>A unit between combats: statuses, defense and passing changes of strength are not kept.</summary>
public sealed class UnitSave
{
    public ulong ID;
    public string Guid = "";
    public int Level;
    public bool Shiny;
    /// <summary>
    /// Taken from the base value of the strength stat, whereas Power and Health are copied as they
    /// stand.
    /// </summary>
    public int Strength;
    public int Power;
    public bool IsDead;
    public int Health;
    public int MaxHealth;
    public int Constitution;
    public int Mana;
    public int EquipmentSlotCount;
    public List<UnitEquipmentSave> Equipments = [];
    public List<TraitSave> Traits = [];

    /// <summary>
    /// The lists are filled during the call, so equipment or traits that the unit gains later do
    /// not reach the record.
    /// </summary>
    public static UnitSave Of(BaseUnitData unit) =>
        new()
        {
            ID = unit.ID.ID,
            Guid = unit.Guid,
            Level = unit.Level,
            Shiny = unit.IsShiny,
            Strength = unit.StrengthStat.BaseValue,
            Power = unit.Power,
            IsDead = unit.IsDead,
            Health = unit.Health,
            MaxHealth = unit.MaxHealth,
            Constitution = unit.Constitution,
            Mana = unit.Mana,
            EquipmentSlotCount = unit.EquipmentSlotCount,
            Equipments = [.. unit.EquippedItems.Select(EquipmentSave.Of<UnitEquipmentSave>)],
            // Sorted, because a dictionary's own order depends on what it once held, which a continued run forgets.
            Traits =
            [
                .. unit
                    .Traits.Traits.OrderBy(trait => trait.Key)
                    .Select(trait => new TraitSave { Type = trait.Key, Value = trait.Value }),
            ],
        };
}

public sealed class TraitSave
{
    public UnitEffectTraitType Type;
    public int Value;
}
