namespace Quelmoor.Rules;

/// <summary>What a type of event carries. An ability's conditions on anything else are not tested.</summary>
public readonly record struct GenericEventProperties(
    bool HasSource = false,
    bool HasTarget = false,
    bool HasValue = false,
    bool HasInstance = false,
    bool HasInstances = false,
    bool HasEquipment = false,
    bool HasDie = false
);

/// <summary>An event as an ability sees it.</summary>
/// <param name="Source">The unit that has the ability, or that wears the item which has it.</param>
public readonly record struct GenericEffectContext(
    BaseUnitData? Source,
    EventData.EventType EventType,
    BaseUnitData? EventSource = null,
    BaseUnitData? EventTarget = null,
    EffectInstance? EventInstance = null,
    IReadOnlyList<EffectInstance>? EventInstances = null,
    EquipmentItemData? EventEquipment = null,
    DieData? EventDie = null
)
{
    public GenericEventProperties EventProperties => GenericEffectHelpers.GetEventProperties(EventType);
}
