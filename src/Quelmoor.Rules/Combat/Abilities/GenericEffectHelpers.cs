/*
 * Tells which parts of a context each event type fills, and so which of an ability's conditions
 * get tested. The flags have to agree with what IAbilityOwner passes for the type, and a type
 * without a case throws.
 */
using static Quelmoor.Rules.EventData.EventType;

namespace Quelmoor.Rules;

public static class GenericEffectHelpers
{
    /// <summary>
    /// The events in the first case can still have an implied source, which a retarget can reach
    /// but no condition tests.
    /// </summary>
    public static GenericEventProperties GetEventProperties(EventData.EventType type) =>
        type switch
        {
            Cast or TurnStart or TurnEnd or CombatStart or CombatEnd or CombatEndAfterRestore => default,
            AfterUnitRecruited or BeforeUnitDismissed or AfterSpell => new(HasSource: true),
            AfterSpawn or AfterEnterLead or AfterExitLead or BeforeDeathSelf => new(HasSource: true, HasTarget: true),
            AfterDeath or AfterUnitEffectInstance or AfterSquadEffect => new(
                HasSource: true,
                HasTarget: true,
                HasInstance: true
            ),
            AfterUnitEffect => new(HasSource: true, HasInstances: true),
            ItemEquippedSelf or ItemUnequippedSelf => new(HasSource: true, HasEquipment: true),
            AfterDieUsed => new(HasSource: true, HasDie: true),
            _ => throw Unsupported.Kind(type),
        };
}
