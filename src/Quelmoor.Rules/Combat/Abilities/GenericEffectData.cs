/*
 * Decides whether one owner's copy of a triggered ability fires on an event. CanResolve tests the
 * definition's conditions against the context and then counts the event towards a charge, which is
 * kept on this copy and not on the definition. The event type is not compared here, so the caller
 * must do that first. Once the ability fires, the caller takes the source, the target and the
 * effect from this same copy.
 */
namespace Quelmoor.Rules;

public enum GenericDieCondition
{
    None = 0,

    /// <summary>The dice of both sides are spent.</summary>
    IsLast = 1,

    /// <summary>The dice of the die's own side are spent.</summary>
    IsLastSquad = 2,
}

/// <summary>One owner's copy of a triggered ability.</summary>
public sealed partial class GenericEffectData(GenericEffectDefinition definition)
{
    public GenericEffectDefinition Definition { get; } = definition;
    public EffectData Effect { get; } = definition.Effect.CreateEffectData();
    public int CurrentTriggerCharge { get; private set; }

    public void ResetTriggerCharge() => CurrentTriggerCharge = 0;

    /// <summary>Whether the ability fires now. An event that meets the conditions counts towards the charge.</summary>
    public bool CanResolve(in GenericEffectContext context)
    {
        // The count rises only when the conditions hold, because || stops at the first true. With
        // a TriggerCharge of 3, two matching events bring the count to 1 and 2 and return false;
        // the third brings it to 3, so it is reset and the ability fires. A TriggerCharge of 1 or
        // less fires on each match.
        if (!MeetsConditions(context) || ++CurrentTriggerCharge < Definition.TriggerCharge)
            return false;

        ResetTriggerCharge();
        return true;
    }

    /// <summary>
    /// A null die fails even None. A squad for which no dice are found counts as spent.
    /// </summary>
    public static bool ComputeGenericDieCondition(GenericDieCondition condition, DieData? die) =>
        die is not null
        && condition switch
        {
            GenericDieCondition.None => true,
            GenericDieCondition.IsLastSquad => HasSpentItsDice(die.ParentSquad),
            GenericDieCondition.IsLast => HasSpentItsDice(die.ParentSquad)
                && HasSpentItsDice(die.ParentSquad.GetOpponentSquad()),
            _ => throw Unsupported.Kind(condition),
        };

    bool MeetsConditions(in GenericEffectContext context)
    {
        BaseUnitData? owner = context.Source;
        GenericEventProperties has = context.EventProperties;
        // A part that the event type does not carry is skipped, so a condition set on it cannot
        // block the ability. An inactive owner answers only the event types that
        // CanResolveInactive lets through.
        return (owner is null || Meets(owner, Definition.SelfCondition, Definition.SelfTypeCondition))
            && (
                !has.HasSource
                || Meets(context.EventSource, Definition.EventSourceCondition, Definition.EventSourceTypeCondition)
            )
            && (
                !has.HasTarget
                || Meets(context.EventTarget, Definition.EventTargetCondition, Definition.EventTargetTypeCondition)
            )
            && (!has.HasInstance || MeetsInstanceCondition(context.EventInstance))
            && (!has.HasInstances || AnyMeetsInstanceCondition(context.EventInstances ?? []))
            && (!has.HasDie || ComputeGenericDieCondition(Definition.EventDieCondition, context.EventDie))
            && (owner is not { IsInactive: true } || EventBroadcasterData.CanResolveInactive(context.EventType));

        bool Meets(BaseUnitData? unit, GenericUnitCondition condition, UnitType type) =>
            ComputeGenericUnitCondition(condition, type, owner, unit);
    }

    bool MeetsInstanceCondition(EffectInstance? instance) =>
        ComputeGenericInstanceCondition(
            Definition.EventInstanceCondition,
            Definition.EventStatusCondition,
            Definition.EventStatusThresholdCondition,
            instance
        );

    /// <summary>
    /// One match is enough. An empty list returns false even when the condition is None.
    /// </summary>
    bool AnyMeetsInstanceCondition(IReadOnlyList<EffectInstance> instances)
    {
        for (int i = 0; i < instances.Count; i++)
        {
            if (MeetsInstanceCondition(instances[i]))
                return true;
        }
        return false;
    }

    // A used die that is still blessed is about to come back.
    static bool HasSpentItsDice(SquadData? squad) =>
        GameData
            .Instance.GetDiceFromSquad(squad)
            ?.Dice.TrueForAll(die => die.Used && !die.Status.Has(DieEffectStatusType.Blessed))
        ?? true;
}
