namespace Quelmoor.Rules;

/// <summary>Effects of which one is drawn by weight.</summary>
public sealed class RandomEffectGroupDefinition
{
    public RandomEffectDefinition[] RandomEffects { get; init; } = [];
}

public sealed class RandomEffectDefinition
{
    public int Weight { get; init; }
    public EffectDefinition Effect { get; init; } = new();
}
