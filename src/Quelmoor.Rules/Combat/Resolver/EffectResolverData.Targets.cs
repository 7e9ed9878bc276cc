/*
 * Works out which units an effect reaches from the unit aimed at and a UnitTargetType.
 * ComputeUnitEffectTargets gathers candidates, cuts a random type down to one drawn unit, and then
 * lets Taunt redirect attacks, so a taunter overrides even the draw. ComputeUnitEffectValidTargets
 * runs that on the resolver's own squads and drops the units on which the effect cannot resolve.
 */
namespace Quelmoor.Rules;

public sealed partial class EffectResolverData
{
    /// <summary>False for the types whose target is drawn, since asking for it would advance the stream.</summary>
    public static bool CanPreviewUnitEffectTargets(UnitTargetType type) =>
        type
            is not (
                UnitTargetType.RandomAliveInSquad
                or UnitTargetType.RandomAliveInSquadButSelf
                or UnitTargetType.RandomAlive
                or UnitTargetType.RandomAliveButSelf
            );

    /// <summary>The units that an effect aimed at <paramref name="baseTarget"/> reaches, the player's first.</summary>
    /// <param name="isAttack">Lets a taunting unit draw the effect away from the rest of its squad.</param>
    public static List<BaseUnitData> ComputeUnitEffectTargets(
        BaseUnitData? source,
        BaseUnitData? baseTarget,
        UnitTargetType type,
        SquadData? playerSquad,
        SquadData? enemySquad,
        bool isAttack
    )
    {
        if (baseTarget is null)
            return [];

        // Single takes the unit as it is, with no check for removed units. Each branch builds a
        // new list, so the later removals never touch a squad's own Units.
        List<BaseUnitData> targets =
            type == UnitTargetType.Single
                ? [baseTarget]
                : GatherCandidates(source, baseTarget.ParentSquad, type, playerSquad, enemySquad);
        if (!CanPreviewUnitEffectTargets(type))
            targets = Game.ResolverRNG.PickOne(targets) is { } drawn ? [drawn] : [];
        if (isAttack)
        {
            RedirectToTaunt(targets, playerSquad);
            RedirectToTaunt(targets, enemySquad);
        }
        return targets;
    }

    List<BaseUnitData> ComputeUnitEffectValidTargets(
        BaseUnitData? source,
        BaseUnitData baseTarget,
        EffectInstance baseEffect,
        TargetModifierType targetModifier
    )
    {
        List<BaseUnitData> targets = ComputeUnitEffectTargets(
            source,
            baseTarget,
            baseEffect.UnitTargetType,
            PlayerSquad,
            EnemySquad,
            baseEffect.IsAttack()
        );
        // Filtering follows the Taunt redirect: if the taunter is dropped here, the units it stood
        // in for do not come back, and the list may end up empty.
        targets.RemoveAll(unit =>
            !baseEffect.CanResolve(unit)
            || (targetModifier == TargetModifierType.ExcludeUneffective && baseEffect.IsUneffective(unit))
        );
        return targets;
    }

    static List<BaseUnitData> GatherCandidates(
        BaseUnitData? source,
        SquadData aimedAt,
        UnitTargetType type,
        SquadData? playerSquad,
        SquadData? enemySquad
    )
    {
        // Adjacent is measured from the source, not from the unit aimed at, so a null source or
        // one outside the aimed squad reaches nobody. In a ring of four, a source at index 0
        // reaches 1 and 3. Dead units stay in unless the type asks for living ones.
        return type switch
        {
            UnitTargetType.Squad => InSquad(_ => true),
            UnitTargetType.SquadButSelf => InSquad(unit => unit != source),
            UnitTargetType.SquadButLeader => InSquad(unit => !unit.IsLeader),
            UnitTargetType.Adjacent => InSquad(unit => aimedAt.AdjacentUnits(source, unit)),
            UnitTargetType.RandomAliveInSquad => InSquad(unit => !unit.IsDead),
            UnitTargetType.RandomAliveInSquadButSelf => InSquad(unit => !unit.IsDead && unit != source),
            UnitTargetType.All => InBoth(_ => true),
            UnitTargetType.AllButSelf => InBoth(unit => unit != source),
            UnitTargetType.Leaders => InBoth(unit => unit.IsLeader),
            UnitTargetType.NonLeaders => InBoth(unit => !unit.IsLeader),
            UnitTargetType.Bosses => InBoth(unit => unit.Boss),
            UnitTargetType.RandomAlive => InBoth(unit => !unit.IsDead),
            UnitTargetType.RandomAliveButSelf => InBoth(unit => !unit.IsDead && unit != source),
            _ => throw Unsupported.Kind(type),
        };

        List<BaseUnitData> InSquad(Predicate<BaseUnitData> matches) => InPlay(aimedAt, matches);
        List<BaseUnitData> InBoth(Predicate<BaseUnitData> matches) =>
            [.. InPlay(playerSquad, matches), .. InPlay(enemySquad, matches)];
        static List<BaseUnitData> InPlay(SquadData? squad, Predicate<BaseUnitData> matches) =>
            squad?.Units.FindAll(unit => !unit.IsRemoved && matches(unit)) ?? [];
    }

    static void RedirectToTaunt(List<BaseUnitData> targets, SquadData? squad)
    {
        BaseUnitData? taunter = squad?.Units.Find(unit =>
            !unit.IsInactive && unit.HasStatus(UnitEffectStatusType.Taunt)
        );
        // Taunt acts only if its squad was already being hit. With A and B of one squad and C and
        // D of the other as targets, a taunting D leaves A, B and D. Removing the whole squad
        // first also keeps the taunter from being listed twice.
        if (taunter is not null && targets.RemoveAll(unit => unit.ParentSquad == squad) > 0)
            targets.Add(taunter);
    }
}
