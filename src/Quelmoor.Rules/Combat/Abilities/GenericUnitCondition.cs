/*
 * Tests a unit against a condition as seen by the ability's owner, who is passed as the source.
 * GenericEffectData asks this of the owner itself, of the event's source and of its target, so
 * IsSelf on the event's target means that the owner was the target.
 */
using static Quelmoor.Rules.GenericUnitCondition;

namespace Quelmoor.Rules;

/// <summary>What an ability asks of a unit. Self, ally, enemy and adjacent are as the ability's owner sees them.</summary>
public enum GenericUnitCondition
{
    None = 0,
    IsSelf = 1,
    IsNotSelf = 2,
    IsAlly = 3,
    IsEnemy = 4,
    IsLeader = 5,
    IsNonLeader = 6,
    IsAdjacent = 7,
    IsType = 8,
    IsNotType = 9,
    /// <summary>
    /// Reads IsInactive, while IsDead reads IsFallen, so the two are separate tests and not each
    /// other's negation.
    /// </summary>
    IsAlive = 10,
    IsDead = 11,
    IsFullHealth = 12,
    IsNotFullHealth = 13,
    IsAllyButSelf = 14,
    IsBoss = 15,
    IsNonBoss = 16,
    HasNoMana = 17,
    HasPower = 18,
    HasNoPower = 19,
    IsLastAlive = 20,
}

public sealed partial class GenericEffectData
{
    public static bool ComputeGenericUnitCondition(
        GenericUnitCondition condition,
        UnitType type,
        BaseUnitData? source,
        BaseUnitData? unit
    )
    {
        // A missing unit meets None alone; even IsNotSelf and IsNotType fail.
        if (unit is null)
            return condition == None;

        // The source counts as its own ally, which IsAllyButSelf rules out. Without a source
        // nobody's side is known, so IsEnemy checks for that itself.
        bool isAlly = unit.ParentSquad == source?.ParentSquad;
        return condition switch
        {
            None => true,
            IsSelf => unit == source,
            IsNotSelf => unit != source,
            IsAlly => isAlly,
            IsEnemy => source is not null && !isAlly,
            IsLeader => unit.ParentSquad.IsLeader(unit),
            IsNonLeader => !unit.ParentSquad.IsLeader(unit),
            IsAdjacent => unit.ParentSquad.AdjacentUnits(source, unit),
            IsType => unit.Type == type,
            IsNotType => unit.Type != type,
            IsAlive => !unit.IsInactive,
            IsDead => unit.IsFallen,
            IsFullHealth => unit.Health == unit.MaxHealth,
            IsNotFullHealth => unit.Health != unit.MaxHealth,
            IsAllyButSelf => isAlly && unit != source,
            IsBoss => unit.Boss,
            IsNonBoss => !unit.Boss,
            HasNoMana => !unit.HasStatus(UnitEffectStatusType.Mana),
            HasPower => unit.HasPower,
            HasNoPower => !unit.HasPower,
            IsLastAlive => unit.IsLastAlive,
            _ => throw Unsupported.Kind(condition),
        };
    }
}
