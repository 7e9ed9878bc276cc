/*
 * Pairs a definition with the per-item data that carries its live abilities: creating the data
 * converts each effect definition once, and IAbilityOwner then exposes those effects, names the
 * wearer as their implied source and sends their resolution to ResolveItemEffect.
 */
namespace Quelmoor.Rules;

/// <summary>Equipment with triggered abilities.</summary>
public sealed class GenericEquipmentDefinition : EquipmentItemDefinition
{
    public GenericEffectDefinition[] GenericEffects { get; init; } = [];

    public override EquipmentItemData CreateEquipmentData() => new GenericEquipmentData(this);
}

public sealed class GenericEquipmentData(GenericEquipmentDefinition definition)
    : EquipmentItemData(definition),
        IAbilityOwner
{
    readonly GenericEffectData[] m_GenericEffects = Array.ConvertAll(
        definition.GenericEffects,
        ability => ability.CreateEffectData()
    );

    public GenericEquipmentDefinition GenericDefinition { get; } = definition;

    GenericEffectData[] IAbilityOwner.Abilities => m_GenericEffects;
    /// <summary>
    /// Read afresh at each call, so it follows the item from one wearer to the next, and may be
    /// null.
    /// </summary>
    BaseUnitData? IAbilityOwner.ImpliedSource => UnitEquipped;

    public override void OnResetStats() => IAbilityOwner.ResetTriggerCharges(this);

    void IAbilityOwner.ResolveAbility(
        BaseUnitData? source,
        BaseUnitData? target,
        EffectData effect,
        ResolutionCallContext context
    ) => ResolveItemEffect(source, target, effect, context);
}
