namespace Quelmoor.Content;

/// <summary>One line of a unit's or an item's description: when something happens, and what.</summary>
public sealed class EffectBlockLocalization
{
    /// <summary>Shown before the trigger when above 0.</summary>
    public int TriggerCharge { get; init; }

    /// <summary>Shown when between 0 and 100.</summary>
    public int Probability { get; init; } = 100;
    public LocalizedString Trigger { get; init; }

    /// <summary>May use the argument "Power".</summary>
    public LocalizedString Effect { get; init; }
}

public sealed class UnitLocalization
{
    [Shorthand]
    public List<EffectBlockLocalization> EffectBlocks { get; init; } = [];
}

public sealed class ItemBlockLocalization
{
    [Shorthand]
    public List<EffectBlockLocalization> EffectBlocks { get; init; } = [];
}
