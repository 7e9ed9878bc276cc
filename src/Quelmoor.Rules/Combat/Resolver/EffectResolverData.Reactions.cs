/*
 * Turns resolved effects into reactions: a kill can pay out the victim's gold, an attack sets off
 * the attacker's Rush, Confusion and Leech, and being hit sets off Thorn. The handlers run when a
 * closing resolution delivers its events, so the state they read already includes those effects.
 * Amounts taken from status counts or damage go through Inflict, which ignores zero amounts and
 * null targets, so the handlers pass them on unchecked.
 */
using static Quelmoor.Rules.UnitEffectStatusType;

namespace Quelmoor.Rules;

// The resolver is the first listener of every event: statuses and bounties act before any ability does.
public sealed partial class EffectResolverData
{
    public void OnAfterDeathEvent(BaseUnitData? source, BaseUnitData? target, EffectInstance? instance)
    {
        if (IsCombatActive && CombatData.Instance is { } combat)
            combat.CombatStats.DeadUnitsCount++;
        if (target is not { IsDead: true } || instance?.HasKilled() != true)
            return;

        if (target.Gold > 0 && Game.FindUniqueDifficultyModifier(StarterModifierType.Combat_NoGold) is null)
        {
            Game.GoldEffect.OverrideBaseValue(target.Gold);
            Resolve(target, PlayerSquad, Game.GoldEffect, default);
        }
        if (target.ParentSquad == PlayerSquad)
            Game.OnPlayerUnitDeath();
    }

    public void OnAfterUnitEffectEvent(
        BaseUnitData? source,
        IReadOnlyList<BaseUnitData> targets,
        IReadOnlyList<EffectInstance> instances
    )
    {
        // Without a source or a single attack among the instances, none of the attacker's statuses
        // react.
        if (source is null || SumUpAttacks(instances) is not var (damage, modifiers))
            return;

        if (modifiers.HasAny(AttackModifierType.Rush) && !source.HasStatus(Rush))
            AttackOpposingLeader(source);
        Inflict(Game.GetConfusionEffect(), source.GetStatus(Confusion), source);
        // Leech is used up by any attack, even one that dealt 0, in which case Inflict does
        // nothing.
        if (ConsumeStatus(source, Leech))
            Inflict(Game.LeechEffect, damage, source);
    }

    public void OnAfterUnitEffectInstanceEvent(BaseUnitData? source, BaseUnitData? target, EffectInstance? instance)
    {
        if (target is null || instance is null)
            return;

        if (instance.IsAttack())
            Inflict(Game.GetThornEffect(), target.GetStatus(Thorn), source);
        if (instance.IsStatus(Petrified) && target.GetStatus(Petrified) >= Game.Definition.PetrifiedThreshold)
            Resolve(null, target, Game.PetrifiedEffect, default);
    }

    public void OnAfterEnterLeadEvent(BaseUnitData? source, BaseUnitData? oldLeader) =>
        source?.ParentSquad.ForEachPlace(unit => Inflict(Game.GetBleedEffect(), unit.GetStatus(Bleed), unit));

    /// <summary>The attacks among the instances taken together, or null when none of them landed.</summary>
    static (int Damage, AttackModifierType Modifiers)? SumUpAttacks(IReadOnlyList<EffectInstance> instances)
    {
        (int Damage, AttackModifierType Modifiers)? total = null;
        for (int i = 0; i < instances.Count; i++)
        {
            if (!instances[i].IsAttack())
                continue;
            (int damage, AttackModifierType modifiers) = total.GetValueOrDefault();
            // Attacks that applied 3 and 4 give a damage of 7 and the union of their modifiers.
            // One attack makes the total non-null, even with an applied value of 0.
            total = (damage + instances[i].AppliedValue, modifiers | instances[i].AppliedAttackModifier);
        }
        return total;
    }
}
