namespace Quelmoor.Rules;

[Flags]
public enum EquipmentAlteration
{
    None = 0,

    /// <summary>The player cannot take it off.</summary>
    Cursed = 1,

    /// <summary>Lost when its wearer ends a combat dead.</summary>
    Breakable = 2,

    /// <summary>Gone when its wearer ends a combat alive.</summary>
    Edible = 4,
}

public abstract class EquipmentItemDefinition : BaseItemDefinition
{
    /// <summary>The number that the item's own effects can scale with.</summary>
    public int Power { get; init; }
    public bool IsRelic { get; init; }

    public override ItemType Type => ItemType.Equipment;

    public override int GetPower() => Power;

    public abstract EquipmentItemData CreateEquipmentData();
}

/// <summary>An item that hears game events for as long as a unit wears it.</summary>
public abstract class EquipmentItemData(EquipmentItemDefinition definition) : BaseItemData(definition), IEventListener
{
    public EquipmentItemDefinition EquipmentItemDefinition { get; } = definition;
    public BaseUnitData? UnitEquipped { get; private set; }
    public EquipmentAlteration Alteration { get; private set; }

    public BaseUnitData? EventUnit => UnitEquipped;
    public bool IsCursed => HasAlteration(EquipmentAlteration.Cursed);

    public void Init(InstanceID id, EquipmentAlteration alteration) => (ID, Alteration) = (id, alteration);

    /// <summary>Whether it bears any of the given alterations.</summary>
    public bool HasAlteration(EquipmentAlteration flags) => (Alteration & flags) != 0;

    public int GetPower() => Definition.GetPower();

    public void EquipToUnit(BaseUnitData unit) => UnitEquipped = unit;

    public void UnequipFromUnit() => UnitEquipped = null;

    public virtual void OnResetStats() { }

    public override void ResolveItemEffect(
        BaseUnitData? source,
        BaseUnitData? target,
        EffectData effect,
        ResolutionCallContext context
    ) =>
        base.ResolveItemEffect(
            source,
            target,
            effect,
            context with
            {
                SourceEquipment = this,
                EffectContextType = EffectContextType.Equipment,
            }
        );
}
