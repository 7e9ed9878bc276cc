/*
 * Describes one event as a type with optional references, of which each type fills only some. The
 * static factories decide which argument goes into which field, and EventDispatch reads the same
 * fields back when it calls a handler, so a factory and its case there must change together.
 * Events are usually appended to an EventBufferData, which sorts them, and then go out through
 * EventBroadcasterData.
 */
namespace Quelmoor.Rules;

/// <summary>Something that happened. It points at live objects: listeners see them as they are at delivery.</summary>
public readonly record struct EventData(
    EventData.EventType Type,
    BaseUnitData? SourceUnit = null,
    BaseUnitData? TargetUnit = null,
    EffectInstance? EffectInstance = null,
    IReadOnlyList<BaseUnitData>? TargetUnits = null,
    IReadOnlyList<EffectInstance>? EffectInstances = null,
    SquadData? TargetSquad = null,
    EquipmentItemData? Equipment = null,
    DieData? Die = null
)
{
    /// <summary>The values are what content stores; for the order of delivery see <see cref="EventBroadcasterData.GetEventTypePriority"/>.</summary>
    public enum EventType
    {
        AfterSpawn = 0,
        AfterDeath = 1,
        Cast = 2,
        AfterUnitEffectInstance = 3,
        AfterSquadEffect = 4,
        AfterEnterLead = 5,
        AfterExitLead = 6,
        TurnEnd = 7,
        ItemEquippedSelf = 8,
        ItemUnequippedSelf = 9,
        BeforeDeathSelf = 10,
        AfterUnitEffect = 11,
        AfterUnitRecruited = 12,
        BeforeUnitDismissed = 13,
        AfterSpell = 14,
        TurnStart = 15,
        CombatEnd = 16,
        CombatEndAfterRestore = 17,
        AfterDieUsed = 18,
        /// <summary>
        /// Last by value, yet first in delivery. A new type also needs a place in DeliveryOrder, a
        /// case in EventDispatch.Send and, if it may happen outside combat, an entry in
        /// CanResolveOutOfCombat.
        /// </summary>
        CombatStart = 19,
    }

    public static EventData CombatStart() => new(EventType.CombatStart);

    public static EventData CombatEnd() => new(EventType.CombatEnd);

    public static EventData CombatEndAfterRestore() => new(EventType.CombatEndAfterRestore);

    public static EventData TurnStart() => new(EventType.TurnStart);

    public static EventData TurnEnd() => new(EventType.TurnEnd);

    /// <summary>
    /// At the start of a fight each unit is both source and target of its own arrival.
    /// </summary>
    public static EventData AfterSpawn(BaseUnitData source, BaseUnitData target) =>
        new(EventType.AfterSpawn, source, target);

    public static EventData AfterUnitRecruited(BaseUnitData source) => new(EventType.AfterUnitRecruited, source);

    public static EventData BeforeUnitDismissed(BaseUnitData source) => new(EventType.BeforeUnitDismissed, source);

    /// <summary>
    /// The source is the wearer. EventDispatch compares the listener with both the unit and the
    /// item, so both must be given for both to hear it.
    /// </summary>
    public static EventData ItemEquippedSelf(BaseUnitData source, EquipmentItemData equipment) =>
        new(EventType.ItemEquippedSelf, source, Equipment: equipment);

    public static EventData ItemUnequippedSelf(BaseUnitData source, EquipmentItemData equipment) =>
        new(EventType.ItemUnequippedSelf, source, Equipment: equipment);

    public static EventData AfterDieUsed(BaseUnitData? source, DieData die) =>
        new(EventType.AfterDieUsed, source, Die: die);

    public static EventData AfterSpell(BaseUnitData? source) => new(EventType.AfterSpell, source);

    /// <summary>
    /// The target is a squad here, so TargetUnit stays null.
    /// </summary>
    public static EventData AfterSquadEffect(BaseUnitData? source, SquadData target, EffectInstance instance) =>
        new(EventType.AfterSquadEffect, source, EffectInstance: instance, TargetSquad: target);

    /// <summary>
    /// The target is the new leader here, but the old one in AfterEnterLead. In a shared buffer the
    /// exit is delivered first, at 14 against 15.
    /// </summary>
    public static EventData AfterExitLead(BaseUnitData? source, BaseUnitData? newLeader) =>
        new(EventType.AfterExitLead, source, newLeader);

    public static EventData AfterEnterLead(BaseUnitData? source, BaseUnitData? oldLeader) =>
        new(EventType.AfterEnterLead, source, oldLeader);

    /// <summary>
    /// The dying unit is the target, which decides who hears the event; the source may be null.
    /// </summary>
    public static EventData BeforeDeathSelf(BaseUnitData? source, BaseUnitData target) =>
        new(EventType.BeforeDeathSelf, source, target);

    public static EventData AfterDeath(BaseUnitData? source, BaseUnitData target, EffectInstance instance) =>
        new(EventType.AfterDeath, source, target, instance);

    /// <summary>
    /// One event covers all targets. The lists are kept by reference, so a change made to them
    /// before delivery is seen by the listeners.
    /// </summary>
    public static EventData AfterUnitEffect(
        BaseUnitData? source,
        IReadOnlyList<BaseUnitData> targets,
        IReadOnlyList<EffectInstance> instances
    ) => new(EventType.AfterUnitEffect, source, TargetUnits: targets, EffectInstances: instances);

    /// <summary>
    /// Concerns a single target, and in a shared buffer follows AfterUnitEffect, at 19 against 18.
    /// </summary>
    public static EventData AfterUnitEffectInstance(
        BaseUnitData? source,
        BaseUnitData target,
        EffectInstance instance
    ) => new(EventType.AfterUnitEffectInstance, source, target, instance);
}
