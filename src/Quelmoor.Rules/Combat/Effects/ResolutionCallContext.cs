namespace Quelmoor.Rules;

/// <summary>What produced an effect: a unit's ability, an item's, or the combat's modifier.</summary>
public enum EffectContextType
{
    None = 0,
    Unit = 1,
    Equipment = 2,
    Modifier = 3,
}

public enum ActionContextType
{
    None = 0,
    Clash = 1,
    DoubleAttack = 2,
}

public enum SpellContextType
{
    None = 0,

    /// <summary>A unit casts its spell with its mana.</summary>
    Spell = 1,

    /// <summary>An action, such as a die face, sets a unit's spell off.</summary>
    SpellAction = 2,
}

public enum TargetModifierType
{
    None = 0,

    /// <summary>Leaves out the targets that the effect would not change.</summary>
    ExcludeUneffective = 1,
}

/// <summary>The circumstances of a resolution. The default is that of effects caused by statuses and deaths.</summary>
public readonly record struct ResolutionCallContext
{
    public ActionResolutionContextType ActionResolutionContext { get; init; }
    public EffectContextType EffectContextType { get; init; }
    public ActionContextType ActionContextType { get; init; }
    public SpellContextType SpellContextType { get; init; }
    public TargetModifierType TargetModifierType { get; init; }
    public AttackModifierType AttackModifier { get; init; }
    public LocalizedElement SourceTrigger { get; init; }
    public EquipmentItemData? SourceEquipment { get; init; }
}

/// <summary>A resolution in progress, which gathers its events until it is closed.</summary>
public sealed class ResolutionContext(ResolutionCallContext callContext)
{
    public EventBufferData EventBuffer { get; } = new();
    public ResolutionCallContext CallContext { get; } = callContext;
}
