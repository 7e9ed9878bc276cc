namespace Quelmoor.Rules;

/// <summary>The passive traits of a unit. A flag is on above 0; a percentage is in whole percents.</summary>
public enum UnitEffectTraitType
{
    ClashAttack_DamageDealt_MultiplierPercent = 0,
    ClashAttack_DamageReceived_MultiplierPercent = 1,
    Attack_OncePerTurn = 2,
    ClashAttack_ResistFatalAttack = 3,
    ClashAttack_Immunity = 4,
    Attack_DamageDealt_IgnoreDefense = 5,
    AttackNonLeader_DamageDealt_MultiplierPercent = 6,
    DieNotConsumed_ChancePercent = 7,
    StrengthAlteration_CombatGainReceived_MultiplierPercent = 8,
    Heal_Received_MultiplierPercent = 9,
    Attack_CriticalChancePercent = 10,
    AttackDebuffTarget_DamageDealt_MultiplierPercent = 11,
    AttackDebuffSource_DamageDealt_MultiplierPercent = 12,
    PostCombat_FullRestore = 13,
    AttackBoss_DamageDealt_MultiplierPercent = 14,
    Luck_AdditivePercent = 15,
    Undying = 16,
    StrengthAlteration_CombatLossReceived_Immunity = 17,
    Spell_NoTurnRestriction = 18,
    Status_DebuffDecay_Additive = 19,
    Attack_MissChancePercent = 20,
    DamageReceived_MaxAmount = 21,
    AttackLeader_DamageDealt_MultiplierPercent = 22,
    AttackNonLeader_DamageReceived_MultiplierPercent = 23,
}

/// <summary>A trait as a creature is born with it or a piece of equipment grants it.</summary>
public sealed class StartingTraitElement
{
    public UnitEffectTraitType TraitType { get; init; }
    public int Value { get; init; } = 1;
}
