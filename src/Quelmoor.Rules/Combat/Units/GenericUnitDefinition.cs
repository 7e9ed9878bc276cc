namespace Quelmoor.Rules;

/// <summary>A creature whose abilities are authored rather than coded, which is every creature.</summary>
public sealed class GenericUnitDefinition : BaseUnitDefinition
{
    public GenericEffectDefinition[] GenericEffects { get; init; } = [];
    public bool ShinyOverrideEffects { get; init; }
    public GenericEffectDefinition[] ShinyGenericEffects { get; init; } = [];

    public override BaseUnitData CreateUnitData() => new GenericUnitData(this);

    public GenericEffectDefinition[] GetEffectsDefinition(bool isShiny) =>
        isShiny && ShinyOverrideEffects ? ShinyGenericEffects : GenericEffects;
}
