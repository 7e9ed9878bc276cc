namespace Quelmoor.Rules;

public enum StarterModifierWorldType
{
    First = 0,
    Second = 1,
    Third = 2,
    Fourth = 3,
    All = 4,
}

public enum StarterModifierTargetType
{
    Ally = 0,
    Enemy_NonBoss = 1,
    Enemy_Boss = 2,
}

public enum StarterModifierStatsType
{
    Strength = 0,
    MaxHealth = 1,
    Power = 2,
}

public enum StarterModifierValueType
{
    Adder = 0,
    MultiplierPercent = 1,
}

/// <summary>One rule of a trial or a special run. Each type reads only the fields that it needs.</summary>
public sealed class StarterModifierDefinition
{
    public StarterModifierType Type { get; init; }
    public StarterModifierWorldType WorldType { get; init; }
    public StarterModifierTargetType TargetType { get; init; }

    /// <summary>Acts on one of its targets rather than on all of them.</summary>
    public bool TargetRandom { get; init; }
    public StarterModifierStatsType StatsType { get; init; }
    public UnitEffectStatusType StatusType { get; init; }
    public DieEffectStatusType DieStatusType { get; init; }
    public StarterModifierValueType ValueType { get; init; }
    public int Value { get; init; }
    public string? Guid { get; init; }
    public string[] Guids { get; init; } = [];

    /// <summary>For each unit of <see cref="Guids"/>, whether it is shiny.</summary>
    public bool[] Shiny { get; init; } = [];
    public NodeContentDefinition? NodeContent { get; init; }
}

public sealed class StarterModifierListDefinition
{
    public List<StarterModifierDefinition> Modifiers { get; init; } = [];
}
