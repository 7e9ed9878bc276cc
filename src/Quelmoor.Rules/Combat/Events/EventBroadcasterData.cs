/*
 * Takes events one at a time or in a buffer, drops those not allowed outside combat, logs the rest
 * and hands them to the listeners in a fixed order: effect resolver, player activable, player
 * squad, enemy squad, modifier resolver. Within a squad, each unit is followed by its own items.
 * EventBufferData sorts by the priorities given here, and EventDispatch picks the handler. The
 * combat flag and the enemy squad are set from outside, and a fight needs both before its first
 * broadcast, or events are dropped or pass the enemy side by.
 */
using System.Runtime.InteropServices;
using static Quelmoor.Rules.EventData.EventType;

namespace Quelmoor.Rules;

/// <summary>The run's event bus. It delivers listener by listener: each hears the whole buffer before the next hears any.</summary>
public sealed class EventBroadcasterData
{
    /// <summary>
    /// Sorts after the listed types, whose places run from 0 to 19.
    /// </summary>
    const int UnknownPriority = 100;

    /// <summary>
    /// How many broadcasts are under way: events that a reaction broadcasts during delivery are
    /// logged one level deeper. It affects only the log.
    /// </summary>
    int m_BroadcastDepth;

    public bool IsCombatActive { get; private set; }
    public SquadData? EnemySquad { get; private set; }

    /// <summary>
    /// The place in this list is the priority, whatever the enum value: AfterDeath is 1 in the enum
    /// but 17 here, and BeforeDeathSelf is 10 but 16, so it goes out first when both share a
    /// buffer.
    /// </summary>
    static ReadOnlySpan<EventData.EventType> DeliveryOrder =>
        [
            CombatStart,
            CombatEnd,
            CombatEndAfterRestore,
            AfterSpawn,
            TurnStart,
            AfterUnitRecruited,
            BeforeUnitDismissed,
            ItemEquippedSelf,
            ItemUnequippedSelf,
            Cast,
            TurnEnd,
            AfterDieUsed,
            AfterSpell,
            AfterSquadEffect,
            AfterExitLead,
            AfterEnterLead,
            BeforeDeathSelf,
            AfterDeath,
            AfterUnitEffect,
            AfterUnitEffectInstance,
        ];

    /// <summary>Lower comes first.</summary>
    public static int GetEventTypePriority(EventData.EventType type) =>
        DeliveryOrder.IndexOf(type) is >= 0 and var place ? place : UnknownPriority;

    /// <summary>Whether a dead, replaced or blighted unit and its items still hear such an event.</summary>
    public static bool CanResolveInactive(EventData.EventType type) =>
        type is BeforeDeathSelf or ItemEquippedSelf or ItemUnequippedSelf or BeforeUnitDismissed;

    /// <summary>
    /// CombatEnd and CombatEndAfterRestore are listed so that they are heard even if combat has
    /// already been switched off.
    /// </summary>
    static bool CanResolveOutOfCombat(EventData.EventType type) =>
        type
            is ItemEquippedSelf
                or ItemUnequippedSelf
                or AfterUnitRecruited
                or BeforeUnitDismissed
                or CombatEnd
                or CombatEndAfterRestore;

    public void SetCombatActive(bool active) => IsCombatActive = active;

    public void SetEnemySquad(SquadData? squad) => EnemySquad = squad;

    public void BroadcastTurnStart() => BroadcastSingle(EventData.TurnStart());

    public void BroadcastTurnEnd() => BroadcastSingle(EventData.TurnEnd());

    public void BroadcastCombatEnd() => BroadcastSingle(EventData.CombatEnd());

    public void BroadcastCombatEndAfterRestore() => BroadcastSingle(EventData.CombatEndAfterRestore());

    public void BroadcastItemEquippedSelf(BaseUnitData source, EquipmentItemData equipment) =>
        BroadcastSingle(EventData.ItemEquippedSelf(source, equipment));

    public void BroadcastItemUnequippedSelf(BaseUnitData source, EquipmentItemData equipment) =>
        BroadcastSingle(EventData.ItemUnequippedSelf(source, equipment));

    public void BroadcastAfterUnitRecruited(BaseUnitData source) =>
        BroadcastSingle(EventData.AfterUnitRecruited(source));

    public void BroadcastBeforeUnitDismissed(BaseUnitData source) =>
        BroadcastSingle(EventData.BeforeUnitDismissed(source));

    public void BroadcastAfterSpell(BaseUnitData? source) => BroadcastSingle(EventData.AfterSpell(source));

    public void BroadcastAfterDieUsed(BaseUnitData? source, DieData die) =>
        BroadcastSingle(EventData.AfterDieUsed(source, die));

    public void BroadcastSingle(in EventData evt)
    {
        var buffer = new EventBufferData();
        buffer.Append(evt);
        BroadcastBuffer(buffer);
    }

    /// <summary>Reports every event as a step, then delivers them all and empties the buffer.</summary>
    public void BroadcastBuffer(EventBufferData buffer)
    {
        // Filtering comes before the span is taken, because the list must not change size while a
        // span views it. A dropped event is not logged either.
        if (!IsCombatActive)
            buffer.Events.RemoveAll(evt => !CanResolveOutOfCombat(evt.Type));

        // Reactions gather their events in buffers of their own, so this one stays as it is.
        ReadOnlySpan<EventData> events = CollectionsMarshal.AsSpan(buffer.Events);
        // The whole group is logged before any delivery, so it stands ahead of whatever its
        // reactions log.
        foreach (ref readonly EventData evt in events)
            ResolutionLogHelper.LogEvent(
                m_BroadcastDepth,
                evt.Type,
                ResolutionLogHelper.IDOf(evt.SourceUnit),
                ResolutionLogHelper.IDOf(evt.TargetUnit)
            );

        GameData game = GameData.Instance;
        m_BroadcastDepth++;
        Deliver(events, game.EffectResolver);
        Deliver(events, game.PlayerActivable);
        DeliverToSquad(events, game.PlayerSquad);
        if (EnemySquad is not null)
            DeliverToSquad(events, EnemySquad);
        Deliver(events, game.ModifierResolver);
        m_BroadcastDepth--;

        // Cleared only after the last delivery, since the span views the list's own storage and
        // would lose its events.
        buffer.Events.Clear();
    }

    /// <summary>
    /// The count is fixed at the start, so a unit added at the end meanwhile does not hear this
    /// group, and the squad must not shrink during delivery.
    /// </summary>
    static void DeliverToSquad(ReadOnlySpan<EventData> events, SquadData squad)
    {
        // By place, since a reaction may have a swarm replace one of its units.
        for (int i = 0, count = squad.Units.Count; i < count; i++)
        {
            // Held for the item loop as well: if the unit is replaced while it reacts, the loop
            // still goes through the old unit's items and tests the old unit's state.
            BaseUnitData unit = squad.Units[i];
            Deliver(events, unit, unit);
            foreach (EquipmentItemData item in unit.EquippedItems)
                Deliver(events, item, unit);
        }
    }

    /// <summary>
    /// Without a unit, as for the resolvers and the activable, nothing is held back. IsInactive is
    /// read anew for each event, so a unit that falls partway through a group misses the rest of
    /// it, save for the types in CanResolveInactive.
    /// </summary>
    static void Deliver(ReadOnlySpan<EventData> events, IEventListener listener, BaseUnitData? unit = null)
    {
        foreach (ref readonly EventData evt in events)
        {
            if (unit is not { IsInactive: true } || CanResolveInactive(evt.Type))
                EventDispatch.Send(evt, listener);
        }
    }
}
