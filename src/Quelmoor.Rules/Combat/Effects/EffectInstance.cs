namespace Quelmoor.Rules;

public enum EffectModifier
{
    None = 0,
    Miss = 1,
}

[Flags]
public enum AppliedEffectResultType
{
    None = 0,
    HasKilled = 1,

    /// <summary>The hit took health to a half or less.</summary>
    HasHurtMidHealth = 2,

    /// <summary>The hit took health to a quarter or less.</summary>
    HasHurtLowHealth = 4,
    HasRevived = 8,
    HasHurtFullHealth = 16,
    HasImmunity = 32,
}

/// <summary>One application of an effect to one target: what it set out to do and, once resolved, what it did.</summary>
public sealed partial class EffectInstance(
    EffectData effect,
    BaseUnitData? source,
    BaseUnitData? target,
    ResolutionCallContext context
) : EffectKinds(effect.Definition)
{
    public bool IsResolved { get; private set; }
    public int Value { get; private set; } = effect.ComputeValue(source, target, context.SourceEquipment);
    public EffectModifier EffectModifier { get; private set; }
    public AttackModifierType AttackModifier { get; private set; } = context.AttackModifier;

    public EffectContextType EffectContextType { get; } = context.EffectContextType;
    public ActionContextType ActionContextType { get; } = context.ActionContextType;
    public ActionResolutionContextType ActionResolutionContextType { get; } = context.ActionResolutionContext;
    public string? SourceEquipmentGuid { get; } = context.SourceEquipment?.Definition.Guid;
    public LocalizedElement SourceTrigger { get; } = context.SourceTrigger;

    /// <summary>For a random rotation, the direction that it took.</summary>
    public SquadEffectType AppliedSquadEffect { get; internal set; } = effect.SquadEffectType;
    public int PreviousValue { get; private set; }

    /// <summary>The change really made; for damage, the health lost, as a positive number.</summary>
    public int AppliedValue { get; private set; }
    public int AppliedBlockedValue { get; internal set; }
    public int AppliedSquadBlockedValue { get; internal set; }
    public AppliedEffectResultType AppliedEffectResult { get; private set; }
    public AttackModifierType AppliedAttackModifier { get; internal set; }

    public int CurrentValue => IsResolved ? AppliedValue : Value;
    public AttackModifierType CurrentAttackModifier => IsResolved ? AppliedAttackModifier : AttackModifier;
    public SquadEffectType CurrentSquadEffect => IsResolved ? AppliedSquadEffect : SquadEffectType;

    public EffectInstance Copy() => (EffectInstance)MemberwiseClone();

    public void ForceMiss()
    {
        AssertUnresolved();
        EffectModifier = EffectModifier.Miss;
    }

    public void AddAttackModifier(AttackModifierType flags)
    {
        AssertUnresolved();
        AttackModifier |= flags;
    }

    public void OverrideValue(int value)
    {
        AssertUnresolved();
        Value = value;
    }

    public void SetResolved()
    {
        AssertUnresolved();
        IsResolved = true;
    }

    /// <summary>Whether the effect can touch a unit. Of the dead, only what outlasts a combat can be changed.</summary>
    public bool CanResolve(BaseUnitData? unit) =>
        unit is not null
        && (
            unit.IsDead
                ? IsPermanentAlteration() || IsTrait() || IsItemSlot() || (IsRevive() && unit.IsFallen)
                : !unit.IsRemoved
        );

    /// <summary>Whether applying the effect to a unit would change nothing.</summary>
    public bool IsUneffective(BaseUnitData unit) =>
        IsMissedEffect() || (IsHeal() && unit.Health >= unit.MaxHealth) || (IsRevive() && !unit.IsDead);

    internal void Record(int previous, int applied) => (PreviousValue, AppliedValue) = (previous, applied);

    internal void AddResult(AppliedEffectResultType result, bool when = true)
    {
        if (when)
            AppliedEffectResult |= result;
    }

    internal void MissUnless(bool worked)
    {
        if (!worked)
            ForceMiss();
    }

    void AssertUnresolved()
    {
        if (IsResolved)
            GameData.Instance.LogError("Effect instance has the wrong resolution state!");
    }
}
