using static Quelmoor.Rules.ContextValueType;

namespace Quelmoor.Rules;

/// <summary>Where a number comes from. Ally and enemy are as the effect's source sees them.</summary>
public enum ContextValueType
{
    RawValue = 0,
    SourceStats = 1,
    CombatStats = 2,
    TargetStats = 3,
    AllyLeaderStats = 4,
    EnemyLeaderStats = 5,
    EquipmentStats = 6,
    GameStats = 7,
    AllyMostStrStats = 8,
    EnemyMostStrStats = 9,
}

public enum ContextValueUnitStats
{
    MaxHealth = 0,
    Health = 1,
    Strength = 2,
    Constitution = 3,
    Power = 4,
    EquippedCount = 5,
}

public enum ContextValueEquipmentStats
{
    Power = 0,
}

public enum ContextValueCombatStats
{
    DeadUnits = 0,
    UnitTypeCount = 1,
}

public enum ContextValueGameStats
{
    Gold = 0,
}

/// <summary>A number of an effect: fixed, or read from the fight when the effect resolves.</summary>
public sealed class ContextValueDefinition
{
    public ContextValueDefinition() { }

    public ContextValueDefinition(int rawValue) => RawValue = rawValue;

    public ContextValueType Type { get; init; }
    public int RawValue { get; init; }
    public ContextValueUnitStats UnitStats { get; init; }
    public ContextValueEquipmentStats EquipmentStats { get; init; }
    public ContextValueCombatStats CombatStats { get; init; }
    public UnitType CombatStatsUnitType { get; init; }
    public ContextValueGameStats GameStats { get; init; }

    /// <summary>Scales whatever is read, but never a raw value.</summary>
    public int PercentageValue { get; init; } = 100;

    public ContextValueData CreateContextValueData() => new(this);

    public bool ShowUnitStats() =>
        Type
            is SourceStats
                or TargetStats
                or AllyLeaderStats
                or EnemyLeaderStats
                or AllyMostStrStats
                or EnemyMostStrStats;

    public bool IsUsingPower() => ShowUnitStats() && UnitStats == ContextValueUnitStats.Power;
}
