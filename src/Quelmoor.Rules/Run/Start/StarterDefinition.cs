namespace Quelmoor.Rules;

/// <summary>A squad that a run can begin with.</summary>
public sealed class StarterDefinition
{
    public string Guid { get; init; } = "";

    /// <summary>Recruits come from the other starters' pools, and <see cref="UnitPool"/> is not read.</summary>
    public bool GenerateUnitPoolFromOtherStarters { get; init; }
    public LootPoolDefinition<string> UnitPool { get; init; } = new();

    /// <summary>Units that join the pool once unlocked.</summary>
    public List<string> UnitPoolLocked { get; init; } = [];

    /// <summary>Equipment withheld from every run until unlocked.</summary>
    public List<string> EquipmentPoolLocked { get; init; } = [];

    /// <summary>The leader comes first.</summary>
    public List<BaseUnitDefinition> Squad { get; init; } = [];
    public List<DieDefinition> Dice { get; init; } = [];
    public List<BaseItemDefinition> Items { get; init; } = [];
    public int Gold { get; init; }

    /// <summary>The part of the door that this starter opens.</summary>
    public DoorCompletion DoorCompletion { get; init; }
    public string? TrialBaseModifiersGuid { get; init; }

    /// <summary>This starter's own modifiers, by trial level.</summary>
    public List<StarterModifierListDefinition> TrialSpecificModifiers { get; init; } = [];

    public bool HasTrial => !string.IsNullOrEmpty(TrialBaseModifiersGuid) && TrialSpecificModifiers.Count > 0;
    public int TrialCount => HasTrial ? TrialSpecificModifiers.Count : 0;
}
