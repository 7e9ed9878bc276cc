namespace Quelmoor.Rules;

/// <summary>A triggered ability: on which event, under which conditions, what effect goes from whom to whom.</summary>
public sealed class GenericEffectDefinition
{
    public EventData.EventType Event { get; init; }

    public GenericUnitCondition SelfCondition { get; init; }
    public UnitType SelfTypeCondition { get; init; }
    public GenericUnitCondition EventSourceCondition { get; init; }
    public UnitType EventSourceTypeCondition { get; init; }
    public GenericUnitCondition EventTargetCondition { get; init; }
    public UnitType EventTargetTypeCondition { get; init; }
    public GenericInstanceCondition EventInstanceCondition { get; init; }
    public UnitEffectStatusType EventStatusCondition { get; init; }
    public int EventStatusThresholdCondition { get; init; }
    public GenericDieCondition EventDieCondition { get; init; }

    public GenericUnitRetarget Source { get; init; }
    public GenericUnitRetarget Target { get; init; }

    /// <summary>The text that a screen shows as the cause of the effect.</summary>
    public LocalizedElement TriggerLocalization { get; set; }

    /// <summary>The ability fires on every so many events that meet its conditions.</summary>
    public int TriggerCharge { get; init; } = 1;
    public EffectDefinition Effect { get; init; } = new();

    public GenericEffectData CreateEffectData() => new(this);
}
