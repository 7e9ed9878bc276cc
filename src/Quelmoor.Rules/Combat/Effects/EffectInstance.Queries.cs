/*
 * Answers yes-or-no questions about one application of an effect, from its kinds, its context and
 * its recorded outcome. Questions of kind end in the private Is overloads: the one for EffectType
 * rejects a miss and checks which half of the definition is in use, and the other two add the kind
 * within that half. Answers that rest on a Current property use the planned value until
 * SetResolved and the applied one after it, so the same question can change its answer. CanResolve
 * and IsUneffective build on these methods too.
 */
namespace Quelmoor.Rules;

// What abilities and screens ask of an effect. One that missed is of no kind: a missed attack is not an attack.
public sealed partial class EffectInstance
{
    public bool IsMissedEffect() => EffectModifier == EffectModifier.Miss;

    public bool IsValidEffect() => !IsMissedEffect();

    /// <summary>
    /// Reads the context alone, so a spell's effect stays one even when it missed.
    /// </summary>
    public bool IsSpell() => ActionResolutionContextType == ActionResolutionContextType.Spell;

    public bool IsDamage() => Is(UnitEffectType.Damage);

    /// <summary>
    /// AppliedValue is 0 until Record sets it, so this is false before the damage is applied, and
    /// also for a hit that cost no health.
    /// </summary>
    public bool IsAppliedDamage() => IsDamage() && AppliedValue > 0;

    /// <summary>
    /// The "or" belongs to the pattern, so the damage check covers both types.
    /// </summary>
    public bool IsAttack() =>
        IsDamage() && DamageType is UnitEffectDamageType.Attack or UnitEffectDamageType.BashAttack;

    public bool IsBashAttack() => IsDamage() && DamageType == UnitEffectDamageType.BashAttack;

    public bool IsClashAttack() => IsAttack() && ActionContextType == ActionContextType.Clash;

    public bool IsBuffedAttack() =>
        IsAttack()
        && CurrentAttackModifier.HasAny(
            AttackModifierType.Critical | AttackModifierType.Focus | AttackModifierType.Strong
        );

    public bool IsGuardedAttack() => IsAttack() && CurrentAttackModifier.HasAny(AttackModifierType.Guard);

    public bool IsHeal() => Is(UnitEffectType.Heal);

    public bool IsRevive() => Is(UnitEffectType.Revive);

    public bool IsDeath() => Is(UnitEffectType.Death);

    public bool IsTrait() => Is(UnitEffectType.Trait);

    public bool IsItemSlot() => Is(UnitEffectType.ItemSlot);

    public bool IsRestore() => Is(UnitEffectType.Restore);

    public bool IsBlame() => Is(UnitEffectType.Blame);

    public bool IsRandomDebuff() => Is(UnitEffectType.RandomDebuff);

    public bool IsStatus() => Is(UnitEffectType.Status);

    public bool IsStatus(UnitEffectStatusType status) => IsStatus() && StatusType == status;

    public bool IsStatusBuff() => IsStatus() && UnitEffectDefinition.IsBuff(StatusType);

    public bool IsStatusDebuff() => IsStatus() && UnitEffectDefinition.IsDebuff(StatusType);

    public bool IsBuffAlteration() => Is(UnitEffectType.Alteration) && CurrentValue > 0;

    /// <summary>
    /// Zero counts as a debuff. An alteration planned as +3 is a buff at first, but if it resolves
    /// with 0 applied it answers here instead.
    /// </summary>
    public bool IsDebuffAlteration() => Is(UnitEffectType.Alteration) && CurrentValue <= 0;

    public bool IsStrengthBuff() => IsBuffAlteration() && AlterationType == UnitEffectAlterationType.Strength;

    public bool IsStrengthDebuff() => IsDebuffAlteration() && AlterationType == UnitEffectAlterationType.Strength;

    public bool IsBuff() => IsBuffAlteration() || IsStatusBuff();

    public bool IsDebuff() => IsDebuffAlteration() || IsStatusDebuff() || IsRandomDebuff();

    /// <summary>
    /// Permanent either through the stat itself or through its Base duration. CanResolve relies on
    /// this to let such changes reach the dead.
    /// </summary>
    public bool IsPermanentAlteration() =>
        Is(UnitEffectType.Alteration)
        && (
            BaseUnitData.IsPermanentStat(AlterationType)
            || StatAlterationType == UnitEffectStatAlterationDurationType.Base
        );

    public bool IsRotate() => Is(EffectType.Squad) && SquadEffectDefinition.IsRotation(CurrentSquadEffect);

    /// <summary>
    /// A random rotation can match a direction only once resolved, when CurrentSquadEffect gives
    /// the one it took.
    /// </summary>
    public bool IsRotateClockwise() => Is(SquadEffectType.Rotate);

    public bool IsRotateCounterClockwise() => Is(SquadEffectType.RotateCC);

    public bool IsGoldEffect() => Is(SquadEffectType.Gold);

    public bool IsGoldGainEffect() => IsGoldEffect() && AppliedValue > 0;

    public bool IsActivableEffect() => Is(SquadEffectType.ActivableCharge);

    public bool IsShinyChanceEffect() => Is(SquadEffectType.ShinyChance);

    public bool IsForceShinyEffect() => Is(SquadEffectType.ForceShiny);

    /// <summary>Acts on the run itself, and so does nothing for the enemy.</summary>
    public bool IsPlayerEffect() =>
        IsGoldEffect() || IsActivableEffect() || IsShinyChanceEffect() || IsForceShinyEffect();

    /// <summary>
    /// The result flags are empty until AddResult sets them, and are read without a check for a
    /// miss or a kind.
    /// </summary>
    public bool HasKilled() => AppliedEffectResult.HasFlag(AppliedEffectResultType.HasKilled);

    public bool HasHurtFullHealth() => AppliedEffectResult.HasFlag(AppliedEffectResultType.HasHurtFullHealth);

    public bool HasHurtMidHealth() => AppliedEffectResult.HasFlag(AppliedEffectResultType.HasHurtMidHealth);

    public bool HasHurtLowHealth() => AppliedEffectResult.HasFlag(AppliedEffectResultType.HasHurtLowHealth);

    public bool HasRevived() => AppliedEffectResult.HasFlag(AppliedEffectResultType.HasRevived);

    public bool HasImmunity() => AppliedEffectResult.HasFlag(AppliedEffectResultType.HasImmunity);

    bool Is(EffectType type) => IsValidEffect() && Type == type;

    /// <summary>
    /// The half must match first, since a squad effect also carries a UnitEffect, whose type means
    /// nothing there.
    /// </summary>
    bool Is(UnitEffectType kind) => Is(EffectType.Unit) && UnitEffectType == kind;

    bool Is(SquadEffectType kind) => Is(EffectType.Squad) && CurrentSquadEffect == kind;
}
