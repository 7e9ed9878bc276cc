/*
 * Gives EffectData and EffectInstance the same read-only view of a definition, reading through to
 * it instead of keeping copies. Both halves can be read whatever Type says, so a kind counts only
 * together with a check of Type, as in EffectData.ComputeValue.
 */
namespace Quelmoor.Rules;

/// <summary>What sort of effect something is: the same for an effect and for every application of it.</summary>
public abstract class EffectKinds(EffectDefinition definition)
{
    public EffectDefinition Definition { get; } = definition;

    public EffectType Type => Definition.Type;

    /// <summary>
    /// Stays the defined kind even after a random rotation; EffectInstance keeps the direction
    /// taken in AppliedSquadEffect.
    /// </summary>
    public SquadEffectType SquadEffectType => Definition.SquadEffect.Type;
    public DieEffectType DieEffectType => Definition.SquadEffect.DieEffectType;
    public DieEffectStatusType DieStatusType => Definition.SquadEffect.DieStatusType;
    public GeneratedDieType GeneratedDieType => Definition.SquadEffect.GeneratedDieType;

    public UnitTargetType UnitTargetType => Definition.UnitEffect.TargetType;
    public UnitEffectType UnitEffectType => Definition.UnitEffect.Type;
    public UnitEffectDamageType DamageType => Definition.UnitEffect.DamageType;
    public UnitEffectAlterationType AlterationType => Definition.UnitEffect.AlterationType;
    public UnitEffectStatusType StatusType => Definition.UnitEffect.StatusType;
    public UnitEffectTraitType TraitType => Definition.UnitEffect.TraitType;
    public UnitEffectStatAlterationDurationType StatAlterationType => Definition.UnitEffect.StatAlterationType;
}
