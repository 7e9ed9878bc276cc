/*
 * Turns the definition of a number into its value at the moment an effect needs it. ComputeValue
 * returns a fixed number as it stands; otherwise it picks by Type what to read, lets a helper read
 * the stat that the definition names, and scales the result. A helper answers null when there is
 * nothing to read, which selects the caller's default. Type and RawValue are copied from the
 * definition, so OverrideValue changes this instance and leaves the definition as it was.
 */
namespace Quelmoor.Rules;

public sealed class ContextValueData(ContextValueDefinition definition)
{
    public ContextValueDefinition Definition { get; } = definition;
    public ContextValueType Type { get; private set; } = definition.Type;
    public int RawValue { get; private set; } = definition.RawValue;

    /// <summary>Makes this a fixed number, whatever it read before.</summary>
    public void OverrideValue(int value) => (Type, RawValue) = (ContextValueType.RawValue, value);

    /// <param name="defaultValue">The answer, unscaled, when the unit, item or combat to be read is not there.</param>
    public int ComputeValue(BaseUnitData? source, BaseUnitData? target, EquipmentItemData? equipment, int defaultValue)
    {
        if (Type == ContextValueType.RawValue)
            return RawValue;

        // Both sides are reached through the source's squad, so without a source even the enemy
        // stats fall back to the default.
        SquadData? allies = source?.ParentSquad;
        int? stat = Type switch
        {
            ContextValueType.SourceStats => ComputeUnitStats(source),
            ContextValueType.TargetStats => ComputeUnitStats(target),
            ContextValueType.AllyLeaderStats => ComputeUnitStats(allies?.GetLeaderUnit()),
            ContextValueType.AllyMostStrStats => ComputeUnitStats(allies?.GetMostStrUnit()),
            ContextValueType.EnemyLeaderStats => ComputeUnitStats(allies?.GetOpponentSquad()?.GetLeaderUnit()),
            ContextValueType.EnemyMostStrStats => ComputeUnitStats(allies?.GetOpponentSquad()?.GetMostStrUnit()),
            ContextValueType.EquipmentStats => ComputeEquipmentStats(equipment),
            ContextValueType.CombatStats => ComputeCombatStats(),
            ContextValueType.GameStats => ComputeGameStats(),
            _ => throw Unsupported.Kind(Type),
        };
        // Only null selects the default: a stat of 0 is a real answer. At 50 percent, a stat of 7
        // gives 7 * 50 / 100 = 3, as integer division drops the fraction.
        return stat is { } value ? Scale(value) : defaultValue;
    }

    // In whole numbers, unlike the percentages of damage and heals.
    int Scale(int value) => Definition.PercentageValue == 100 ? value : value * Definition.PercentageValue / 100;

    /// <summary>
    /// A missing unit gives null, not 0, but an unknown stat throws even then, because the switch
    /// runs before the unit is read.
    /// </summary>
    int? ComputeUnitStats(BaseUnitData? unit) =>
        Definition.UnitStats switch
        {
            ContextValueUnitStats.MaxHealth => unit?.MaxHealth,
            ContextValueUnitStats.Health => unit?.Health,
            ContextValueUnitStats.Strength => unit?.Strength,
            ContextValueUnitStats.Constitution => unit?.Constitution,
            ContextValueUnitStats.Power => unit?.Power,
            ContextValueUnitStats.EquippedCount => unit?.EquippedCount,
            _ => throw Unsupported.Kind(Definition.UnitStats),
        };

    int? ComputeEquipmentStats(EquipmentItemData? equipment) =>
        Definition.EquipmentStats == ContextValueEquipmentStats.Power
            ? equipment?.GetPower()
            : throw Unsupported.Kind(Definition.EquipmentStats);

    int? ComputeCombatStats() =>
        Definition.CombatStats switch
        {
            ContextValueCombatStats.DeadUnits => CombatData.Instance?.CombatStats.DeadUnitsCount,
            ContextValueCombatStats.UnitTypeCount => CombatData.Instance?.CombatStats.GetUnitTypeCount(
                Definition.CombatStatsUnitType
            ),
            _ => throw Unsupported.Kind(Definition.CombatStats),
        };

    /// <summary>
    /// Not nullable, unlike its siblings: gold is read without a unit, item or combat, so the
    /// default never applies.
    /// </summary>
    int ComputeGameStats() =>
        Definition.GameStats == ContextValueGameStats.Gold
            ? GameData.Instance.PlayerGold
            : throw Unsupported.Kind(Definition.GameStats);
}
