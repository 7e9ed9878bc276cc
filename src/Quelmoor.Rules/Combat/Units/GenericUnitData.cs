/*
 * Runs a creature from its authored abilities: Init turns the definition's effects into this
 * unit's own ability data, and the IAbilityOwner members expose that data and pass each ability's
 * result on to ResolveUnitEffect.
 */
namespace Quelmoor.Rules;

public sealed class GenericUnitData(GenericUnitDefinition definition) : BaseUnitData(definition), IAbilityOwner
{
    GenericEffectData[] m_GenericEffects = [];

    public GenericUnitDefinition GenericDefinition { get; } = definition;

    GenericEffectData[] IAbilityOwner.Abilities => m_GenericEffects;
    BaseUnitData? IAbilityOwner.ImpliedSource => null;

    /// <summary>
    /// The ability list is empty until this runs. The shiny flag given here decides which authored
    /// list is used.
    /// </summary>
    public override void Init(SquadData parentSquad, InstanceID id, bool shiny)
    {
        base.Init(parentSquad, id, shiny);
        m_GenericEffects = Array.ConvertAll(
            GenericDefinition.GetEffectsDefinition(shiny),
            ability => ability.CreateEffectData()
        );
    }

    protected override void OnResetStats() => IAbilityOwner.ResetTriggerCharges(this);

    void IAbilityOwner.ResolveAbility(
        BaseUnitData? source,
        BaseUnitData? target,
        EffectData effect,
        ResolutionCallContext context
    ) => ResolveUnitEffect(source, target, effect, context);
}
