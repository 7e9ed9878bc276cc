/*
 * Gives each event type a handler with an empty default body, called by EventDispatch.Send. A
 * handler counts only if its name and parameters match exactly: a public method that differs
 * slightly still compiles, but the empty default runs in its place. A default is reachable only
 * through the interface, not through the implementing class.
 */
namespace Quelmoor.Rules;

/// <summary>Whatever reacts to game events. It implements the handlers that it cares about; the rest do nothing.</summary>
public interface IEventListener
{
    /// <summary>The unit that the listener is, or is worn by.</summary>
    BaseUnitData? EventUnit => null;

    /// <summary>
    /// The nullable parameters mirror the optional fields of EventData, so a handler has to allow
    /// for a missing unit or instance.
    /// </summary>
    void OnAfterSpawnEvent(BaseUnitData? source, BaseUnitData? target) { }
    void OnAfterDeathEvent(BaseUnitData? source, BaseUnitData? target, EffectInstance? instance) { }
    void OnAfterUnitEffectEvent(
        BaseUnitData? source,
        IReadOnlyList<BaseUnitData> targets,
        IReadOnlyList<EffectInstance> instances
    ) { }
    void OnAfterUnitEffectInstanceEvent(BaseUnitData? source, BaseUnitData? target, EffectInstance? instance) { }
    void OnAfterSquadEffectEvent(BaseUnitData? source, SquadData? target, EffectInstance? instance) { }
    void OnAfterEnterLeadEvent(BaseUnitData? source, BaseUnitData? oldLeader) { }
    void OnAfterExitLeadEvent(BaseUnitData? source, BaseUnitData? newLeader) { }
    void OnTurnEndEvent() { }
    void OnItemEquippedSelfEvent(BaseUnitData? source, EquipmentItemData? equipment) { }
    void OnItemUnequippedSelfEvent(BaseUnitData? source, EquipmentItemData? equipment) { }
    void OnCastEvent() { }
    /// <summary>
    /// The source is not the dying unit; that one is EventUnit.
    /// </summary>
    void OnBeforeDeathSelfEvent(BaseUnitData? source) { }
    void OnAfterUnitRecruitedEvent(BaseUnitData? source) { }
    void OnBeforeUnitDismissedEvent(BaseUnitData? source) { }
    void OnAfterSpellEvent(BaseUnitData? source) { }
    void OnTurnStartEvent() { }
    void OnCombatStartEvent() { }
    void OnCombatEndEvent() { }
    void OnCombatEndAfterRestoreEvent() { }
    void OnAfterDieUsedEvent(BaseUnitData? source, DieData? die) { }
}
