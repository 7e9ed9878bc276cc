/*
 * Lends traits by listening for the item's own equip and unequip events, which add and subtract
 * the same definition values on the unit that the event names, so the two must come in pairs for
 * the wearer's totals to balance.
 */
namespace Quelmoor.Rules;

/// <summary>Equipment that lends its wearer traits.</summary>
public sealed class TraitEquipmentItemDefinition : EquipmentItemDefinition
{
    public List<StartingTraitElement> Traits { get; init; } = [];

    public override EquipmentItemData CreateEquipmentData() => new TraitEquipmentItemData(this);
}

public sealed class TraitEquipmentItemData(TraitEquipmentItemDefinition definition)
    : EquipmentItemData(definition),
        IEventListener
{
    public TraitEquipmentItemDefinition TraitEquipmentDefinition { get; } = definition;

    public void OnItemEquippedSelfEvent(BaseUnitData? source, EquipmentItemData? equipment) =>
        AlterTraits(source, sign: 1);

    public void OnItemUnequippedSelfEvent(BaseUnitData? source, EquipmentItemData? equipment) =>
        AlterTraits(source, sign: -1);

    /// <summary>
    /// A trait of value 2 goes in as +2 on equipping and -2 on unequipping; a null wearer changes
    /// nothing.
    /// </summary>
    void AlterTraits(BaseUnitData? wearer, int sign)
    {
        foreach (StartingTraitElement trait in TraitEquipmentDefinition.Traits)
            wearer?.Traits.Alter(trait.TraitType, sign * trait.Value);
    }
}
