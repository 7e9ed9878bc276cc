/*
 * Splits a damage value between squad defense, own defense and health. ComputeDamage is the way
 * in: damage of type None skips the formula, and anything else goes through ComputeAttackDamage,
 * which cancels, scales, blocks and then looks at whether the blow would kill. The target's cap is
 * applied last in both cases. The returned modifiers matter as much as the numbers, because
 * ResolveDamage decides by them whether to charge Rush and Relentless.
 */
using Modifier = Quelmoor.Rules.AttackModifierType;
using Trait = Quelmoor.Rules.UnitEffectTraitType;

namespace Quelmoor.Rules;

// The damage formula. It changes nothing, so that previews show exactly the numbers that the rules will apply.
public sealed partial class EffectResolverData
{
    /// <summary>
    /// Percentages are added to a base of 100 and not multiplied with each other: Weak and Focus
    /// together give 175 %, which turns 8 into 14.
    /// </summary>
    const int WeakPercent = -25;
    const int FocusPercent = 100;
    const int StrongPercent = 100;
    const int FrozenPercent = 100;
    const int VulnerablePercent = 50;

    /// <summary>The modifiers that say why an attack deals nothing, by precedence.</summary>
    static ReadOnlySpan<Modifier> CancellingModifiers =>
        [Modifier.Guard, Modifier.Sneaky, Modifier.Sleep, Modifier.Blind, Modifier.Incapacitated];

    /// <param name="Value">What reaches health.</param>
    /// <param name="AttackModifier">The modifiers that took part.</param>
    public readonly record struct ComputeDamageResult(
        int Value,
        int BlockedValue = 0,
        int SquadBlockedValue = 0,
        Modifier AttackModifier = Modifier.None
    )
    {
        public int TotalValue => Value + BlockedValue + SquadBlockedValue;
    }

    public static ComputeDamageResult ComputeDamage(
        IUnitInterface? source,
        IUnitInterface target,
        UnitEffectDamageType damageType,
        int value,
        Modifier attackModifier,
        ActionContextType actionContext
    )
    {
        ComputeDamageResult damage =
            damageType == UnitEffectDamageType.None
                ? new(value)
                : ComputeAttackDamage(
                    source,
                    target,
                    value,
                    attackModifier,
                    isClash: actionContext == ActionContextType.Clash
                );
        // A trait of 0 means no cap. Only the part that reaches health is capped: with a cap of 5,
        // a result of 12 with 4 blocked becomes 5 with 4 blocked.
        int cap = target.GetTrait(Trait.DamageReceived_MaxAmount);
        return cap > 0 ? damage with { Value = Math.Min(cap, damage.Value) } : damage;
    }

    /// <summary>In single precision on purpose. The balance is built on what that loses: 120 % of 10 is 11.</summary>
    static int ScaleByPercent(int value, int percent) =>
        percent == 100 ? value : (int)((float)(Math.Max(0, percent) * 0.01f) * value);

    static ComputeDamageResult ComputeAttackDamage(
        IUnitInterface? source,
        IUnitInterface target,
        int value,
        Modifier modifiers,
        bool isClash
    )
    {
        // The first match is the only modifier reported, so Guard with Sneaky comes back as Guard
        // alone. Rush and Relentless are then missing from the result, and the caller does not
        // spend them.
        foreach (Modifier cancelling in CancellingModifiers)
        {
            if (modifiers.HasAny(cancelling))
                return new(0, AttackModifier: cancelling);
        }
        // The default result has no damage and no modifiers, so immunity costs neither side a
        // status.
        if (isClash && target.HasTrait(Trait.ClashAttack_Immunity))
            return default;

        value = ScaleByPercent(value, 100 + ModifierPercent(modifiers) + TraitPercent(source, target, isClash));
        // Added after the scaling, so percentages do not touch it: 14 against a Target of 3 makes
        // 17.
        if (modifiers.HasAny(Modifier.Target))
            value += target.GetStatus(UnitEffectStatusType.Target);

        bool pierces = source is not null && source.HasTrait(Trait.Attack_DamageDealt_IgnoreDefense);
        // Squad defense takes its share first and own defense only what is left: 17 against 5 and
        // 4 sends 8 to health. Piercing damage passes both and uses up neither.
        int squadBlocked = pierces ? 0 : Math.Min(value, target.SquadDefense);
        int blocked = pierces ? 0 : Math.Min(value - squadBlocked, target.Defense);
        value -= squadBlocked + blocked;

        // Relentless counts as taking part, and so is spent, only when nothing else would have saved the target.
        bool lethal = value >= target.Health;
        // This trait is tried before Relentless, whose flag is dropped below if the trait already
        // saves the target.
        bool resists = lethal && isClash && target.HasTrait(Trait.ClashAttack_ResistFatalAttack);
        if (!lethal || resists)
            modifiers &= ~Modifier.Relentless;
        // Only a lethal blow gets here, and it leaves exactly 1 health: against 6 health, 8
        // becomes 5. A target already at 1 health loses nothing.
        if (resists || modifiers.HasAny(Modifier.Relentless))
            value = target.Health - 1;
        return new(value, blocked, squadBlocked, modifiers);
    }

    static int ModifierPercent(Modifier modifiers)
    {
        return Bonus(Modifier.Weak, WeakPercent)
            + Bonus(Modifier.Focus, FocusPercent)
            + Bonus(Modifier.Strong, StrongPercent)
            + Bonus(Modifier.Critical, Game.Definition.CriticalAdditionalDamagePercent)
            + Bonus(Modifier.Frozen, FrozenPercent)
            + Bonus(Modifier.Elemental, Game.Definition.ElementalAdditionalDamagePercent)
            + Bonus(Modifier.Vulnerable, VulnerablePercent);

        int Bonus(Modifier modifier, int percent) => modifiers.HasAny(modifier) ? percent : 0;
    }

    /// <summary>
    /// Without a source only the target's clash trait counts. Otherwise everything that applies
    /// adds up, so a non-leader target can bring in both the attacker's trait against non-leaders
    /// and its own.
    /// </summary>
    static int TraitPercent(IUnitInterface? source, IUnitInterface target, bool isClash)
    {
        int percent = Bonus(isClash, target, Trait.ClashAttack_DamageReceived_MultiplierPercent);
        if (source is null)
            return percent;

        return percent
            + Bonus(isClash, source, Trait.ClashAttack_DamageDealt_MultiplierPercent)
            + Bonus(target.IsLeader, source, Trait.AttackLeader_DamageDealt_MultiplierPercent)
            + Bonus(!target.IsLeader, source, Trait.AttackNonLeader_DamageDealt_MultiplierPercent)
            + Bonus(!target.IsLeader, target, Trait.AttackNonLeader_DamageReceived_MultiplierPercent)
            + Bonus(target.Boss, source, Trait.AttackBoss_DamageDealt_MultiplierPercent)
            + Bonus(IsDebuffed(source), source, Trait.AttackDebuffSource_DamageDealt_MultiplierPercent)
            + Bonus(IsDebuffed(target), source, Trait.AttackDebuffTarget_DamageDealt_MultiplierPercent);

        static int Bonus(bool applies, IUnitInterface holder, Trait trait) => applies ? holder.GetTrait(trait) : 0;
        static bool IsDebuffed(IUnitInterface unit) => unit.GetStatus()?.HasDebuff() ?? false;
    }
}
