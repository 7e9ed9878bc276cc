namespace Quelmoor.Rules;

public enum EffectType
{
    Squad = 0,
    Unit = 1,
}

/// <summary>Any change that something can make in a fight. Only the half that <see cref="Type"/> names is used.</summary>
public sealed class EffectDefinition
{
    public EffectType Type { get; init; }
    public SquadEffectDefinition SquadEffect { get; init; } = new();
    public UnitEffectDefinition UnitEffect { get; init; } = new();

    /// <summary>At most once in a whole cascade of reactions.</summary>
    public bool OncePerResolution { get; init; }
    public bool OncePerTurn { get; init; }
    public bool OncePerCombat { get; init; }

    /// <summary>In percent. A use that fails its roll still counts against the limits.</summary>
    public int Probability { get; init; } = 100;

    internal EffectAmountDefinition Amount => Type == EffectType.Squad ? SquadEffect : UnitEffect;

    public EffectData CreateEffectData() => new(this);

    public bool IsUsingPower() => Amount.IsUsingPower();
}

/// <summary>How much an effect does: base times multiplier, plus adder.</summary>
public abstract class EffectAmountDefinition
{
    public ContextValueDefinition BaseValue { get; init; } = new(0);
    public ContextValueDefinition ValueMultiplier { get; init; } = new(1);
    public ContextValueDefinition ValueAdder { get; init; } = new(0);

    /// <summary>Whether the amount belongs in a description of the effect.</summary>
    public abstract bool ShowValues();

    public bool IsUsingPower() =>
        ShowValues() && (BaseValue.IsUsingPower() || ValueMultiplier.IsUsingPower() || ValueAdder.IsUsingPower());
}
