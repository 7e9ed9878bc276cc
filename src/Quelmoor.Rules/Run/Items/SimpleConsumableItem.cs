/*
 * A consumable that resolves a single effect when used, on either the source or the target that
 * OnUsed receives.
 */
namespace Quelmoor.Rules;

/// <summary>One effect, on the player's leader or on the enemy's.</summary>
public sealed class SimpleConsumableItemDefinition : ConsumableItemDefinition
{
    public bool TargetSelf { get; init; } = true;
    public EffectDefinition Effect { get; init; } = new();

    public override ConsumableItemData CreateConsumableData() => new SimpleConsumableItemData(this);
}

public sealed class SimpleConsumableItemData(SimpleConsumableItemDefinition definition) : ConsumableItemData(definition)
{
    readonly EffectData m_Effect = definition.Effect.CreateEffectData();

    public SimpleConsumableItemDefinition SimpleConsumableItemDefinition { get; } = definition;

    /// <summary>
    /// With TargetSelf true, the default, the target argument is ignored and source is both origin
    /// and target; otherwise source is only the origin.
    /// </summary>
    protected override void OnUsed(BaseUnitData? source, BaseUnitData? target) =>
        ResolveItemEffect(source, SimpleConsumableItemDefinition.TargetSelf ? source : target, m_Effect, default);
}
