/*
 * Turns an event into a call on a listener. Send first asks IsMeantFor whether the event concerns
 * this listener, then calls the handler for its type with the fields that the matching EventData
 * factory fills. EventBroadcasterData calls it for each pair of event and listener, after leaving
 * out inactive units. The handler runs at once, so anything it broadcasts is delivered before the
 * next listener is reached.
 */
using static Quelmoor.Rules.EventData.EventType;

namespace Quelmoor.Rules;

/// <summary>Hands one event to the matching handler of one listener, if it is meant for that listener.</summary>
static class EventDispatch
{
    public static void Send(in EventData evt, IEventListener listener)
    {
        if (!IsMeantFor(evt, listener))
            return;

        switch (evt.Type)
        {
            case AfterSpawn:
                listener.OnAfterSpawnEvent(evt.SourceUnit, evt.TargetUnit);
                break;
            case AfterDeath:
                listener.OnAfterDeathEvent(evt.SourceUnit, evt.TargetUnit, evt.EffectInstance);
                break;
            case AfterUnitEffect:
                // Missing lists become empty ones, so the handler can loop over them without a
                // null check.
                listener.OnAfterUnitEffectEvent(evt.SourceUnit, evt.TargetUnits ?? [], evt.EffectInstances ?? []);
                break;
            case AfterUnitEffectInstance:
                listener.OnAfterUnitEffectInstanceEvent(evt.SourceUnit, evt.TargetUnit, evt.EffectInstance);
                break;
            case AfterSquadEffect:
                listener.OnAfterSquadEffectEvent(evt.SourceUnit, evt.TargetSquad, evt.EffectInstance);
                break;
            case AfterEnterLead:
                listener.OnAfterEnterLeadEvent(evt.SourceUnit, evt.TargetUnit);
                break;
            case AfterExitLead:
                listener.OnAfterExitLeadEvent(evt.SourceUnit, evt.TargetUnit);
                break;
            case TurnEnd:
                listener.OnTurnEndEvent();
                break;
            case ItemEquippedSelf:
                listener.OnItemEquippedSelfEvent(evt.SourceUnit, evt.Equipment);
                break;
            case ItemUnequippedSelf:
                listener.OnItemUnequippedSelfEvent(evt.SourceUnit, evt.Equipment);
                break;
            case Cast:
                // The caster is not passed on: IsMeantFor has made sure that it is the listener's
                // own EventUnit.
                listener.OnCastEvent();
                break;
            case BeforeDeathSelf:
                // Only the source is passed, since the dying unit is the listener's own EventUnit.
                listener.OnBeforeDeathSelfEvent(evt.SourceUnit);
                break;
            case AfterUnitRecruited:
                listener.OnAfterUnitRecruitedEvent(evt.SourceUnit);
                break;
            case BeforeUnitDismissed:
                listener.OnBeforeUnitDismissedEvent(evt.SourceUnit);
                break;
            case AfterSpell:
                listener.OnAfterSpellEvent(evt.SourceUnit);
                break;
            case TurnStart:
                listener.OnTurnStartEvent();
                break;
            case CombatStart:
                listener.OnCombatStartEvent();
                break;
            case CombatEnd:
                listener.OnCombatEndEvent();
                break;
            case CombatEndAfterRestore:
                listener.OnCombatEndAfterRestoreEvent();
                break;
            case AfterDieUsed:
                listener.OnAfterDieUsedEvent(evt.SourceUnit, evt.Die);
                break;
            default:
                // Reached by a value that the enum does not name, or by a new type without a case.
                // It is logged once for each listener that the event gets to.
                GameData.Instance.LogError($"Failed to broadcast event, unsupported type: {evt.Type}");
                break;
        }
    }

    /// <summary>
    /// Cast and BeforeDeathSelf go by EventUnit, so they reach a unit and the items it wears, but
    /// no listener without a unit. Cast is matched with the source, BeforeDeathSelf with the
    /// target. The equip events compare the listener itself: if a unit wears three items and one is
    /// equipped, the unit and that item hear it, and the other two do not.
    /// </summary>
    static bool IsMeantFor(in EventData evt, IEventListener listener) =>
        evt.Type switch
        {
            Cast => listener.EventUnit is { } unit && unit == evt.SourceUnit,
            BeforeDeathSelf => listener.EventUnit is { } unit && unit == evt.TargetUnit,
            ItemEquippedSelf or ItemUnequippedSelf => listener == evt.SourceUnit || listener == evt.Equipment,
            _ => true,
        };
}
