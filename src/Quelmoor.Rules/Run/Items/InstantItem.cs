namespace Quelmoor.Rules;

/// <summary>Which of their units the player may pick.</summary>
public enum UnitChoiceType
{
    None = 0,
    All = 1,
    Alive = 2,
    CanUpgradeItemSlot = 3,
}

/// <summary>An item that acts as it is collected, and is never held.</summary>
public sealed class InstantItemDefinition : BaseItemDefinition
{
    public UnitChoiceType UnitChoice { get; init; }
    public EffectDefinition[] Effects { get; init; } = [];

    public override ItemType Type => ItemType.Instant;

    public InstantItemData CreateInstantData() => new(this);
}

public sealed class InstantItemData(InstantItemDefinition definition) : BaseItemData(definition)
{
    readonly EffectData[] m_Effects = Array.ConvertAll(definition.Effects, effect => effect.CreateEffectData());

    public InstantItemDefinition InstantDefinition { get; } = definition;

    public void Use(BaseUnitData? target)
    {
        foreach (EffectData effect in m_Effects)
            ResolveItemEffect(null, target, effect, default);
    }
}
