/*
 * Tests one reported effect instance against the condition that an ability's definition names.
 * GenericEffectData calls this for the single instance of an event, or for the instances of a list
 * in turn until one matches. The answers come from the instance itself, with a second test joined
 * on where a condition needs one.
 */
using static Quelmoor.Rules.GenericInstanceCondition;

namespace Quelmoor.Rules;

/// <summary>What an ability asks of the effect that an event reports.</summary>
public enum GenericInstanceCondition
{
    /// <summary>
    /// Accepts whatever instance there is, but still fails when the instance is null.
    /// </summary>
    None = 0,
    IsDeath = 1,
    /// <summary>
    /// Looks for Guard whatever status the definition names, whereas IsStatus looks for the
    /// definition's own.
    /// </summary>
    IsGuardStatus = 2,
    IsAppliedDamage = 3,
    IsBuff = 4,
    IsDebuff = 5,
    IsHeal = 6,
    IsRestore = 7,
    IsAttack = 8,
    IsBuffedAttack = 9,
    IsGuardedAttack = 10,
    HasHurtMidHealth = 11,
    IsStatus = 12,
    IsRotate = 13,
    IsRotateClockwise = 14,
    IsRotateCounterClockwise = 15,
    IsMissedEffect = 16,
    IsValidEffect = 17,
    IsSpell = 18,
    HasHurtLowHealth = 19,
    IsGoldEffect = 20,
    IsPlayerEffect = 21,
    IsDamage = 22,
    IsActivableEffect = 23,
    HasKilled = 24,
    IsBlame = 25,
    IsStatusBuff = 26,
    IsStatusDebuff = 27,
    IsStrengthBuff = 28,
    IsStrengthDebuff = 29,
    HasHurtFullHealth = 30,
    IsAttackAndHasHurtFullHealth = 31,
    IsRevive = 32,

    /// <summary>The status has just risen to the threshold or past it.</summary>
    IsStatusThreshold = 33,
    IsGoldGainEffect = 34,
    /// <summary>
    /// Both halves must hold for the same instance. In a list, an attack in one instance and a kill
    /// in another do not match.
    /// </summary>
    IsAttackAndHasKilled = 35,
    /// <summary>
    /// Exact means that Value equals AppliedValue: a killing attack with a Value of 5 and an
    /// AppliedValue of 3 does not match.
    /// </summary>
    IsAttackAndHasKilledWithExactDamage = 36,
}

public sealed partial class GenericEffectData
{
    /// <summary>
    /// The status is read only by IsStatus and IsStatusThreshold, and the threshold only by the
    /// latter. With a threshold of 5, a previous value of 3 and an applied value of 2 match, as 3
    /// is below 5 and 3 + 2 reaches it; a previous value of 5 no longer matches, so further stacks
    /// do not count again. A new enum member needs a case here, or testing it on an instance
    /// throws.
    /// </summary>
    public static bool ComputeGenericInstanceCondition(
        GenericInstanceCondition condition,
        UnitEffectStatusType status,
        int statusThreshold,
        EffectInstance? instance
    ) =>
        instance is not null
        && condition switch
        {
            None => true,
            IsDeath => instance.IsDeath(),
            IsGuardStatus => instance.IsStatus(UnitEffectStatusType.Guard),
            IsAppliedDamage => instance.IsAppliedDamage(),
            IsBuff => instance.IsBuff(),
            IsDebuff => instance.IsDebuff(),
            IsHeal => instance.IsHeal(),
            IsRestore => instance.IsRestore(),
            IsAttack => instance.IsAttack(),
            IsBuffedAttack => instance.IsBuffedAttack(),
            IsGuardedAttack => instance.IsGuardedAttack(),
            HasHurtMidHealth => instance.HasHurtMidHealth(),
            IsStatus => instance.IsStatus(status),
            IsRotate => instance.IsRotate(),
            IsRotateClockwise => instance.IsRotateClockwise(),
            IsRotateCounterClockwise => instance.IsRotateCounterClockwise(),
            IsMissedEffect => instance.IsMissedEffect(),
            IsValidEffect => instance.IsValidEffect(),
            IsSpell => instance.IsSpell(),
            HasHurtLowHealth => instance.HasHurtLowHealth(),
            IsGoldEffect => instance.IsGoldEffect(),
            IsPlayerEffect => instance.IsPlayerEffect(),
            IsDamage => instance.IsDamage(),
            IsActivableEffect => instance.IsActivableEffect(),
            HasKilled => instance.HasKilled(),
            IsBlame => instance.IsBlame(),
            IsStatusBuff => instance.IsStatusBuff(),
            IsStatusDebuff => instance.IsStatusDebuff(),
            IsStrengthBuff => instance.IsStrengthBuff(),
            IsStrengthDebuff => instance.IsStrengthDebuff(),
            HasHurtFullHealth => instance.HasHurtFullHealth(),
            IsAttackAndHasHurtFullHealth => instance.IsAttack() && instance.HasHurtFullHealth(),
            IsRevive => instance.IsRevive(),
            IsStatusThreshold => instance.IsStatus(status)
                && instance.PreviousValue < statusThreshold
                && instance.PreviousValue + instance.AppliedValue >= statusThreshold,
            IsGoldGainEffect => instance.IsGoldGainEffect(),
            IsAttackAndHasKilled => instance.IsAttack() && instance.HasKilled(),
            IsAttackAndHasKilledWithExactDamage => instance.IsAttack()
                && instance.HasKilled()
                && instance.Value == instance.AppliedValue,
            _ => throw Unsupported.Kind(condition),
        };
}
