/*
 * Finds the unit that applies an ability's effect and the unit that receives it. ComputeSource and
 * ComputeTarget run the same lookup with different settings of the definition. Random and best-of
 * choices consider only active units, and draw from the shared ResolverRNG, so an added or
 * reordered call can change later picks. The result is null when nobody fits, and callers have to
 * pass that on or handle it.
 */
using static Quelmoor.Rules.GenericUnitRetarget;

namespace Quelmoor.Rules;

/// <summary>Who applies or receives an ability's effect, as its owner sees the field. "Dmg" is the health that a unit lacks.</summary>
public enum GenericUnitRetarget
{
    Self = 0,
    AllyLeader = 1,
    EnemyLeader = 2,
    AllyRandom = 3,
    EnemyRandom = 4,
    EventSource = 5,
    EventTarget = 6,
    AllyMostHealth = 7,
    EnemyMostHealth = 8,
    AllyLeastHealth = 9,
    EnemyLeastHealth = 10,
    AllyRandomButSelf = 11,
    /// <summary>
    /// Picks just as EnemyRandom does, because the owner needs no excluding from the other side.
    /// </summary>
    EnemyRandomButSelf = 12,
    AllyMostStr = 13,
    EnemyMostStr = 14,
    AllyLeastStr = 15,
    EnemyLeastStr = 16,
    AllyMostDmg = 17,
    EnemyMostDmg = 18,
    AllyLeastDmg = 19,
    EnemyLeastDmg = 20,
    AllyBoss = 21,
    EnemyBoss = 22,
}

public sealed partial class GenericEffectData
{
    public BaseUnitData? ComputeSource(in GenericEffectContext context) =>
        ComputeGenericEffectRetarget(context, Definition.Source);

    public BaseUnitData? ComputeTarget(in GenericEffectContext context) =>
        ComputeGenericEffectRetarget(context, Definition.Target);

    public static BaseUnitData? ComputeGenericEffectRetarget(
        in GenericEffectContext context,
        GenericUnitRetarget retarget
    )
    {
        // The owner fixes which side is which, so without one even EventSource and EventTarget
        // give null.
        if (context.Source is not { } owner)
        {
            GameData.Instance.LogError("Failed to retarget without context source");
            return null;
        }

        SquadData allies = owner.ParentSquad;
        // May be null, in which case the enemy choices give null or search an empty list.
        SquadData? enemies = allies.GetOpponentSquad();
        return retarget switch
        {
            Self => owner,
            EventSource => context.EventSource,
            EventTarget => context.EventTarget,
            AllyLeader => allies.GetLeaderUnit(),
            EnemyLeader => enemies?.GetLeaderUnit(),
            AllyBoss => allies.GetBossUnit(),
            EnemyBoss => enemies?.GetBossUnit(),
            AllyRandom => PickRandom(allies),
            AllyRandomButSelf => PickRandom(allies, except: owner),
            EnemyRandom or EnemyRandomButSelf => PickRandom(enemies),
            AllyMostHealth => PickBest(allies, unit => unit.Health),
            EnemyMostHealth => PickBest(enemies, unit => unit.Health),
            AllyLeastHealth => PickBest(allies, unit => -unit.Health),
            EnemyLeastHealth => PickBest(enemies, unit => -unit.Health),
            AllyMostStr => PickBest(allies, unit => unit.Strength),
            EnemyMostStr => PickBest(enemies, unit => unit.Strength),
            AllyLeastStr => PickBest(allies, unit => -unit.Strength),
            EnemyLeastStr => PickBest(enemies, unit => -unit.Strength),
            AllyMostDmg => PickBest(allies, DamageTaken),
            EnemyMostDmg => PickBest(enemies, DamageTaken),
            AllyLeastDmg => PickBest(allies, unit => -DamageTaken(unit)),
            EnemyLeastDmg => PickBest(enemies, unit => -DamageTaken(unit)),
            _ => throw Unsupported.Kind(retarget),
        };
    }

    /// <summary>
    /// Health above the maximum counts as no damage: 12 of 10 gives 0 and not -2, so such a unit
    /// ties with one at exactly full health.
    /// </summary>
    static int DamageTaken(BaseUnitData unit) => Math.Max(0, unit.MaxHealth - unit.Health);

    /// <summary>
    /// Leaving out the exception excludes nobody but the inactive units.
    /// </summary>
    static BaseUnitData? PickRandom(SquadData? squad, BaseUnitData? except = null) =>
        GameData.Instance.ResolverRNG.PickOne(squad?.Units.FindAll(unit => !unit.IsInactive && unit != except) ?? []);

    /// <summary>The active unit with the highest score. Only a tie draws from the stream.</summary>
    static BaseUnitData? PickBest(SquadData? squad, Func<BaseUnitData, int> score)
    {
        if (squad?.GetActiveUnits() is not { Count: > 0 } candidates)
            return null;

        // The "least" choices pass a negated score. Healths of 4, 7 and 4 become -4, -7 and -4, so
        // the best is -4, the 7 drops out and the two that tie go to the draw.
        int best = candidates.Max(score);
        // Shortens the list in place, so GetActiveUnits has to return one that may be changed.
        candidates.RemoveAll(unit => score(unit) < best);
        return candidates is [var only] ? only : GameData.Instance.ResolverRNG.PickOne(candidates);
    }
}
