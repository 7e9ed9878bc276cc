using static Quelmoor.Rules.UnitEffectStatusType;

namespace Quelmoor.Rules;

public enum UnitEffectType
{
    Damage = 0,
    Heal = 1,
    Alteration = 2,
    Revive = 3,
    Death = 4,
    Status = 5,
    Defense = 6,
    Trait = 7,

    /// <summary>Clears every buff.</summary>
    Blame = 8,

    /// <summary>Clears every debuff.</summary>
    Restore = 9,
    ItemSlot = 10,
    RandomDebuff = 11,
}

public enum UnitEffectDamageType
{
    /// <summary>The effect's own amount, past every defense and modifier.</summary>
    None = 0,

    /// <summary>As much as the attacker's strength.</summary>
    Attack = 1,

    /// <summary>As much as the attacker's defense, which it spends.</summary>
    BashAttack = 2,
}

public enum UnitEffectAlterationType
{
    Strength = 0,
    MaxHealth = 1,
    Constitution = 2,
    Power = 3,
}

/// <summary>Whom an effect reaches. "Squad" is that of the unit it is aimed at; "self" is its source.</summary>
public enum UnitTargetType
{
    Single = 0,
    Squad = 1,
    All = 2,
    Leaders = 3,
    SquadButSelf = 4,
    AllButSelf = 5,
    Adjacent = 6,
    RandomAliveInSquad = 7,
    RandomAliveInSquadButSelf = 8,
    Bosses = 9,
    NonLeaders = 10,
    SquadButLeader = 11,
    RandomAlive = 12,
    RandomAliveButSelf = 13,
}

public sealed class UnitEffectDefinition : EffectAmountDefinition
{
    public UnitTargetType TargetType { get; init; }
    public UnitEffectType Type { get; init; }
    public UnitEffectDamageType DamageType { get; init; } = UnitEffectDamageType.Attack;
    public UnitEffectAlterationType AlterationType { get; init; }
    public UnitEffectStatusType StatusType { get; init; }
    public UnitEffectTraitType TraitType { get; init; }
    public UnitEffectStatAlterationDurationType StatAlterationType { get; init; }

    public override bool ShowValues() =>
        Type switch
        {
            UnitEffectType.Damage => DamageType == UnitEffectDamageType.None,
            UnitEffectType.Heal or UnitEffectType.Alteration or UnitEffectType.Revive => true,
            UnitEffectType.Status or UnitEffectType.Defense or UnitEffectType.Trait => true,
            _ => false,
        };

    public static bool IsBuff(UnitEffectStatusType status) =>
        status
            is Focus
                or Regen
                or Guard
                or Thorn
                or Rage
                or Rush
                or Relentless
                or Leech
                or Taunt
                or Sneaky
                or Resurrection;

    public static bool IsDebuff(UnitEffectStatusType status) => !IsBuff(status) && status is not (Mana or Energy);
}
