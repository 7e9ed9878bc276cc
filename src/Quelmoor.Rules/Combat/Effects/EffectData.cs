namespace Quelmoor.Rules;

/// <summary>An effect as one owner holds it. It remembers when it was last used, for its once-per limits.</summary>
public sealed class EffectData(EffectDefinition definition) : EffectKinds(definition)
{
    public ContextValueData BaseValue { get; } = definition.Amount.BaseValue.CreateContextValueData();
    public ContextValueData ValueMultiplier { get; } = definition.Amount.ValueMultiplier.CreateContextValueData();
    public ContextValueData ValueAdder { get; } = definition.Amount.ValueAdder.CreateContextValueData();

    public ulong CombatID { get; private set; }
    public ulong TurnID { get; private set; }
    public ulong ResolutionID { get; private set; }

    public bool IsRotate() => Type == EffectType.Squad && SquadEffectDefinition.IsRotation(SquadEffectType);

    public void OverrideBaseValue(int value) => BaseValue.OverrideValue(value);

    /// <summary>The amount that the effect starts out with, before any modifier.</summary>
    public int ComputeValue(BaseUnitData? source, BaseUnitData? target, EquipmentItemData? equipment) =>
        (Type, UnitEffectType, DamageType) switch
        {
            (EffectType.Unit, UnitEffectType.Damage, UnitEffectDamageType.Attack) => source?.Strength ?? 1,
            (EffectType.Unit, UnitEffectType.Damage, UnitEffectDamageType.BashAttack) => source?.Defense ?? 1,
            _ => BaseValue.ComputeValue(source, target, equipment, 1)
                * ValueMultiplier.ComputeValue(source, target, equipment, 1)
                + ValueAdder.ComputeValue(source, target, equipment, 0),
        };

    /// <summary>Counts a use, unless a limit forbids it. Each limit that lets it pass is spent, even if a later one does not.</summary>
    internal bool TryUse(ulong combatID, ulong turnID, ulong resolutionID)
    {
        if (Definition.OncePerCombat && CombatID == combatID)
            return false;
        CombatID = combatID;

        if (Definition.OncePerTurn && TurnID == turnID)
            return false;
        TurnID = turnID;

        if (Definition.OncePerResolution && ResolutionID == resolutionID)
            return false;
        ResolutionID = resolutionID;
        return true;
    }
}
