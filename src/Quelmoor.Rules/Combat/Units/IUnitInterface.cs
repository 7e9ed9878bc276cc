/*
 * Lets the same code read a unit that is in play and one that is only described, such as
 * UnitInstanceDefinition.
 */
namespace Quelmoor.Rules;

/// <summary>What rules, previews and views may read of a unit, be it in play, a snapshot or a view's own copy.</summary>
public interface IUnitInterface
{
    InstanceID ID { get; }
    string Guid { get; }
    string? ElementGuid { get; }
    int Level { get; }
    bool IsShiny { get; }
    bool IsDead { get; }
    bool IsLeader { get; }
    int Health { get; }
    int MaxHealth { get; }
    int Strength { get; }
    int Power { get; }
    int Constitution { get; }
    int Mana { get; }
    int Defense { get; }
    bool Boss { get; }
    int SquadDefense { get; }
    int EquipmentSlotCount { get; }
    bool HasMana { get; }
    bool HasPower { get; }
    bool ForceShowPower { get; }
    bool IsReplaced { get; }
    bool IsBlighted { get; }

    int GetStatus(UnitEffectStatusType status);
    int GetTrait(UnitEffectTraitType trait);
    bool CanUseSpell();
    bool HasEquipment();
    bool HasBreakableEquipment();
    IReadOnlyList<EquipmentItemData>? GetEquippedItems();
    /// <summary>
    /// Null where the unit keeps no counters, as in UnitInstanceDefinition; the overload that takes
    /// a status answers 0 there.
    /// </summary>
    UnitStatusData? GetStatus();
    UnitTraitsData? GetTraits();
}

public static class UnitInterfaceExtensions
{
    public static bool HasStatus(this IUnitInterface unit, UnitEffectStatusType status) => unit.GetStatus(status) > 0;

    /// <summary>
    /// A negative value counts as not having the trait: at -20 this is false, though GetTrait still
    /// returns -20. Read the value itself for percentages that may go below zero.
    /// </summary>
    public static bool HasTrait(this IUnitInterface unit, UnitEffectTraitType trait) => unit.GetTrait(trait) > 0;
}
