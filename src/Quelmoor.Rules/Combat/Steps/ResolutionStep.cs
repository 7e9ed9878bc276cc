namespace Quelmoor.Rules;

public enum ResolutionStepType
{
    Effect = 0,
    Event = 1,
    Action = 2,
    InactiveLeaderRotate = 3,
    MissEffect = 4,
    StatusAltered = 5,
    ReplaceUnit = 6,
    StrengthAltered = 7,
    PowerAltered = 8,
    Gold = 9,
    BrokenItem = 10,
    ItemConsumed = 11,
}

/// <summary>One change that the rules made at once, for a screen to replay in its own time. Each kind fills only its own fields.</summary>
/// <param name="Depth">How deep in a cascade of reactions it happened.</param>
public readonly record struct ResolutionStep(ResolutionStepType StepType, int Depth)
{
    /// <summary>The unit that acts, or that the step is about.</summary>
    public InstanceID SourceUnitID { get; init; }

    /// <summary>The target of an event, or the unit that arrives as a replacement.</summary>
    public InstanceID TargetUnitID { get; init; }

    /// <summary>The effect as a whole, before it was split among its targets.</summary>
    public EffectInstance? BaseEffect { get; init; }

    /// <summary>One instance for each of <see cref="EffectTargetIDs"/>.</summary>
    public IReadOnlyList<EffectInstance> Effects
    {
        get => field ?? [];
        init;
    }

    /// <summary>The units of a unit effect, or the one squad of a squad effect.</summary>
    public IReadOnlyList<InstanceID> EffectTargetIDs
    {
        get => field ?? [];
        init;
    }
    public InstanceID InactiveLeaderRotateSquadID { get; init; }
    public InstanceID NewLeaderID { get; init; }
    public string? ActionGuid { get; init; }

    /// <summary>The kind of unit that arrives, or the kind of item that broke or was consumed.</summary>
    public string? UnitGuid { get; init; }
    public int UnitLevel { get; init; }
    public bool UnitShiny { get; init; }

    /// <summary>The numbers that a unit arrives with, which are its combat's and not those of its kind.</summary>
    public (int MaxHealth, int Strength, int Power) UnitStats { get; init; }
    public EventData.EventType EventType { get; init; }
    public UnitEffectStatusType Status { get; init; }
    public int Value { get; init; }
    public InstanceID DieID { get; init; }
}
