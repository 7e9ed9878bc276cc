/*
 * Carries an attack from the state of both sides to the health that the target loses.
 * ResolveUnitEffectSource stamps the attacker's modifiers and its hit or miss on the base effect
 * and its instances, ReceiveAttack collects what the target adds, and ResolveDamage passes the
 * gathered modifiers to ComputeDamage and applies the outcome. Gathering spends statuses such as
 * Blind, Focus and Guard, so running it twice for one attack would use them up twice.
 */
using Modifier = Quelmoor.Rules.AttackModifierType;
using Status = Quelmoor.Rules.UnitEffectStatusType;
using Trait = Quelmoor.Rules.UnitEffectTraitType;

namespace Quelmoor.Rules;

// An attack gathers its modifiers from the attacker once, then from each target, and then deals its damage.
public sealed partial class EffectResolverData
{
    void ResolveUnitEffectSource(BaseUnitData? source, EffectInstance baseEffect, List<EffectInstance> instances)
    {
        if (source is null || !baseEffect.IsAttack())
            return;

        (bool hits, Modifier modifiers) = PrepareAttack(source, baseEffect.IsBashAttack());
        Mark(baseEffect);
        foreach (EffectInstance instance in instances)
            Mark(instance);

        void Mark(EffectInstance instance)
        {
            instance.MissUnless(hits);
            instance.AddAttackModifier(modifiers);
        }
    }

    /// <summary>The order matters: a miss spares the attacker whatever a later line would have spent or drawn.</summary>
    (bool Hits, Modifier Modifiers) PrepareAttack(BaseUnitData source, bool isBash)
    {
        if (source.HasStatus(Status.Incapacitated))
            return (false, Modifier.Incapacitated);
        // The check for a positive chance comes first, so a unit without the trait draws nothing
        // from ResolverRNG and leaves its sequence as it was.
        if (
            source.GetTrait(Trait.Attack_MissChancePercent) is > 0 and var missChance
            && Game.ResolverRNG.RollUnlessCertain(missChance)
        )
            return (false, Modifier.None);
        // Set after the Incapacitated check above, so this attack still goes through and the next
        // one stops there. An attack lost to the miss chance has already returned, and does not
        // use up the turn's attack.
        if (source.HasTrait(Trait.Attack_OncePerTurn))
            AlterStatus(source, Status.Incapacitated, 1);
        // Blind is spent by the attack that it spoils, while Sleep below is only read, so the
        // attacker stays asleep.
        if (ConsumeStatus(source, Status.Blind))
            return (false, Modifier.Blind);
        if (source.HasStatus(Status.Sleep))
            return (false, Modifier.Sleep);

        // Nothing here short-circuits: Focus is spent and the critical chance is rolled whatever
        // the other lines give. Weak and Rush are only read; ResolveDamage pays for Rush later.
        Modifier modifiers =
            When(source.HasStatus(Status.Weak), Modifier.Weak)
            | When(ConsumeStatus(source, Status.Focus), Modifier.Focus)
            | When(RollLuckyTrait(source, Trait.Attack_CriticalChancePercent), Modifier.Critical)
            | When(source.HasStatus(Status.Rush), Modifier.Rush);
        // A bash costs the attacker all its Defense, and misses if that changes nothing. Focus is
        // already spent by then.
        bool hits = !isBash || source.AlterDefense(-source.Defense) != 0;
        return (hits, modifiers);
    }

    Modifier ReceiveAttack(BaseUnitData? source, BaseUnitData target)
    {
        // Separate statements, so that each status is spent whichever others are present. Taunt
        // and Sleep leave no modifier: Modifier.Sleep stands for a sleeping attacker and would
        // cancel the damage.
        ConsumeStatus(target, Status.Taunt);
        bool guarded = ConsumeStatus(target, Status.Guard);
        ConsumeStatus(target, Status.Sleep);
        bool frozen = ConsumeStatus(target, Status.Frozen);

        return When(IsEffective(source?.ElementDefinition, target.ElementDefinition), Modifier.Elemental)
            | When(guarded, Modifier.Guard)
            | When(frozen, Modifier.Frozen)
            | When(target.HasStatus(Status.Sneaky), Modifier.Sneaky)
            | When(target.HasStatus(Status.Relentless), Modifier.Relentless)
            | When(target.HasStatus(Status.Vulnerable), Modifier.Vulnerable)
            | When(target.HasStatus(Status.Target), Modifier.Target);
    }

    static bool IsEffective(ElementDefinition? attacker, ElementDefinition? defender) =>
        attacker is not null && defender is not null && attacker.Effective.Contains(defender.Guid);

    static Modifier When(bool condition, Modifier modifier) => condition ? modifier : Modifier.None;

    void ResolveDamage(BaseUnitData? source, BaseUnitData target, EffectInstance instance)
    {
        ComputeDamageResult damage = ComputeDamage(
            source,
            target,
            instance.DamageType,
            instance.Value,
            instance.AttackModifier,
            instance.ActionContextType
        );
        instance.OverrideValue(damage.Value);
        instance.AppliedAttackModifier |= damage.AttackModifier;
        // Squad defense, own defense and health are reduced in the order in which the formula
        // split the damage. Lose flips the signed change that the Alter methods report into a
        // positive loss.
        instance.AppliedSquadBlockedValue = Lose(damage.SquadBlockedValue, target.ParentSquad.AlterDefense);
        instance.AppliedBlockedValue = Lose(damage.BlockedValue, target.AlterDefense);
        // Arguments are evaluated from left to right, so the first one is the health from before
        // the hit.
        instance.Record(target.Health, Lose(damage.Value, target.AlterHealth));

        if (instance.AppliedValue > 0)
            RecordWounds(target, instance);
        // Only health lost uses up Rush, not what was blocked: Rush 5 and a loss of 3 leave 2.
        if (source is not null && damage.AttackModifier.HasAny(Modifier.Rush))
            AlterStatus(source, Status.Rush, -instance.AppliedValue);
        if (damage.AttackModifier.HasAny(Modifier.Relentless))
            DecayStatus(target, Status.Relentless);

        if (CombatData.Instance is not { } combat || target.ParentSquad != PlayerSquad)
            return;
        combat.IncrementPlayerDamageReceived(instance.AppliedValue);
        if (instance.HasKilled())
            combat.IncrementPlayerDeathReceived();

        static int Lose(int amount, Func<int, int> alter) => amount > 0 ? -alter(-amount) : 0;
    }

    static void RecordWounds(BaseUnitData target, EffectInstance instance)
    {
        instance.AddResult(AppliedEffectResultType.HasKilled, when: target.Health <= 0);
        instance.AddResult(
            AppliedEffectResultType.HasHurtFullHealth,
            when: target.Health + instance.AppliedValue == target.MaxHealth
        );
        // A mark counts only when this hit crosses it. With 20 MaxHealth the marks are 10 and 5: a
        // fall from 12 to 4 sets both, while one from 10 to 8 sets neither.
        instance.AddResult(AppliedEffectResultType.HasHurtMidHealth, when: FellTo(target.MaxHealth / 2));
        instance.AddResult(AppliedEffectResultType.HasHurtLowHealth, when: FellTo(target.MaxHealth / 4));

        bool FellTo(int mark) => target.Health <= mark && mark < instance.PreviousValue;
    }
}
