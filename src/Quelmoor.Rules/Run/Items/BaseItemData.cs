namespace Quelmoor.Rules;

public abstract class BaseItemData(BaseItemDefinition definition)
{
    public BaseItemDefinition Definition { get; } = definition;

    /// <summary>Given by the inventory; the equipment that enemies wear has none.</summary>
    public InstanceID ID { get; protected set; }

    public virtual void ResolveItemEffect(
        BaseUnitData? source,
        BaseUnitData? target,
        EffectData effect,
        ResolutionCallContext context
    ) => GameData.Instance.EffectResolver.Resolve(source, target, effect, context);
}
