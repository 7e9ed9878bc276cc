/*
 * Turns event callbacks into a GenericEffectContext and runs it past the owner's abilities. The
 * handlers are default interface methods that differ only in what they put into the context, with
 * EventUnit as the unit from whose side everything is seen. ComputeEvent picks the abilities that
 * fire, finds their source and target, and hands the effect to the implementer's ResolveAbility. A
 * handler must fill the parts that GenericEffectHelpers flags for its event type, since conditions
 * are tested on those.
 */
using static Quelmoor.Rules.EventData.EventType;

namespace Quelmoor.Rules;

/// <summary>A unit or an item that answers every event by trying its triggered abilities.</summary>
interface IAbilityOwner : IEventListener
{
    GenericEffectData[] Abilities { get; }

    /// <summary>Who stands in as the source of the events that have none, such as the start of a turn.</summary>
    BaseUnitData? ImpliedSource { get; }

    /// <summary>
    /// Source and target are null when the retarget finds nobody, so an implementer has to expect
    /// that.
    /// </summary>
    void ResolveAbility(BaseUnitData? source, BaseUnitData? target, EffectData effect, ResolutionCallContext context);

    /// <summary>
    /// Drops partial counts too: an ability that has counted 2 of 3 events starts again from 0.
    /// </summary>
    static void ResetTriggerCharges(IAbilityOwner owner) =>
        Array.ForEach(owner.Abilities, ability => ability.ResetTriggerCharge());

    /// <summary>Abilities fire in authored order, and each sees what the one before it did.</summary>
    private void ComputeEvent(in GenericEffectContext context)
    {
        foreach (GenericEffectData ability in Abilities)
        {
            // The event type is compared first because CanResolve has a side effect: a matching
            // event raises the charge, and events of another type must not. The test stays inside
            // the loop so that it runs after the earlier abilities have resolved.
            if (ability.Definition.Event != context.EventType || !ability.CanResolve(context))
                continue;
            var call = new ResolutionCallContext { SourceTrigger = ability.Definition.TriggerLocalization };
            // The source is computed before the target. Both may draw from ResolverRNG, so
            // swapping them would change the random picks.
            ResolveAbility(ability.ComputeSource(context), ability.ComputeTarget(context), ability.Effect, call);
        }
    }

    void IEventListener.OnAfterSpawnEvent(BaseUnitData? source, BaseUnitData? target) =>
        ComputeEvent(new(EventUnit, AfterSpawn, source, target));
    void IEventListener.OnAfterDeathEvent(BaseUnitData? source, BaseUnitData? target, EffectInstance? instance) =>
        ComputeEvent(new(EventUnit, AfterDeath, source, target, instance));
    /// <summary>
    /// The targets are not passed on, so an ability that retargets to EventTarget on this event
    /// gets null.
    /// </summary>
    void IEventListener.OnAfterUnitEffectEvent(
        BaseUnitData? source,
        IReadOnlyList<BaseUnitData> targets,
        IReadOnlyList<EffectInstance> instances
    ) => ComputeEvent(new(EventUnit, AfterUnitEffect, source, EventInstances: instances));
    void IEventListener.OnAfterUnitEffectInstanceEvent(
        BaseUnitData? source,
        BaseUnitData? target,
        EffectInstance? instance
    ) => ComputeEvent(new(EventUnit, AfterUnitEffectInstance, source, target, instance));
    /// <summary>
    /// A context holds units and not squads, so the squad's leader stands in as the target.
    /// </summary>
    void IEventListener.OnAfterSquadEffectEvent(BaseUnitData? source, SquadData? target, EffectInstance? instance) =>
        ComputeEvent(new(EventUnit, AfterSquadEffect, source, target?.GetLeaderUnit(), instance));
    /// <summary>
    /// The other leader of the change takes the target's place: the old one here, the new one on an
    /// exit. Target conditions are therefore tested on that unit.
    /// </summary>
    void IEventListener.OnAfterEnterLeadEvent(BaseUnitData? source, BaseUnitData? oldLeader) =>
        ComputeEvent(new(EventUnit, AfterEnterLead, source, oldLeader));
    void IEventListener.OnAfterExitLeadEvent(BaseUnitData? source, BaseUnitData? newLeader) =>
        ComputeEvent(new(EventUnit, AfterExitLead, source, newLeader));
    /// <summary>
    /// The event names nobody, so ImpliedSource gives a retarget to EventSource someone to find.
    /// </summary>
    void IEventListener.OnTurnEndEvent() => ComputeEvent(new(EventUnit, TurnEnd, ImpliedSource));
    void IEventListener.OnItemEquippedSelfEvent(BaseUnitData? source, EquipmentItemData? equipment) =>
        ComputeEvent(new(EventUnit, ItemEquippedSelf, source, EventEquipment: equipment));
    void IEventListener.OnItemUnequippedSelfEvent(BaseUnitData? source, EquipmentItemData? equipment) =>
        ComputeEvent(new(EventUnit, ItemUnequippedSelf, source, EventEquipment: equipment));
    void IEventListener.OnCastEvent() => ComputeEvent(new(EventUnit, Cast, ImpliedSource));
    /// <summary>
    /// EventUnit fills the target's place, so the target condition is tested on it.
    /// </summary>
    void IEventListener.OnBeforeDeathSelfEvent(BaseUnitData? source) =>
        ComputeEvent(new(EventUnit, BeforeDeathSelf, source, EventUnit));
    void IEventListener.OnAfterUnitRecruitedEvent(BaseUnitData? source) =>
        ComputeEvent(new(EventUnit, AfterUnitRecruited, source));
    void IEventListener.OnBeforeUnitDismissedEvent(BaseUnitData? source) =>
        ComputeEvent(new(EventUnit, BeforeUnitDismissed, source));
    void IEventListener.OnAfterSpellEvent(BaseUnitData? source) => ComputeEvent(new(EventUnit, AfterSpell, source));
    void IEventListener.OnTurnStartEvent() => ComputeEvent(new(EventUnit, TurnStart, ImpliedSource));
    void IEventListener.OnCombatStartEvent() => ComputeEvent(new(EventUnit, CombatStart, ImpliedSource));
    void IEventListener.OnCombatEndEvent() => ComputeEvent(new(EventUnit, CombatEnd, ImpliedSource));
    void IEventListener.OnCombatEndAfterRestoreEvent() =>
        ComputeEvent(new(EventUnit, CombatEndAfterRestore, ImpliedSource));
    void IEventListener.OnAfterDieUsedEvent(BaseUnitData? source, DieData? die) =>
        ComputeEvent(new(EventUnit, AfterDieUsed, source, EventDie: die));
}
