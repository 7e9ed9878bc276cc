namespace Quelmoor.Game;

/// <summary>A unit as a tooltip needs it. The default is no unit.</summary>
public readonly record struct UnitDescriptionContext(UnitScriptable? Scriptable, bool Shiny, int Power)
{
    public bool IsValid => Scriptable is not null;

    public IReadOnlyList<EffectBlockLocalization> EffectBlocks =>
        Scriptable?.GetUnitLocalization(Shiny).EffectBlocks ?? [];

    public static UnitDescriptionContext Of(IUnitInterface unit) =>
        new(GameDatabase.Instance.GetUnitScriptable(unit.Guid), unit.IsShiny, unit.Power);
}

/// <summary>An item as a tooltip needs it. The default is no item.</summary>
public readonly record struct ItemDescriptionContext(
    BaseItemScriptable? Scriptable,
    int Power,
    EquipmentAlteration Alteration = EquipmentAlteration.None
)
{
    public static ItemDescriptionContext Of(BaseItemScriptable item, EquipmentAlteration alteration = default) =>
        new(item, item.GetPower(), alteration);

    public static ItemDescriptionContext Of(BaseItemData item) =>
        Of(
            GameDatabase.Instance.GetItemScriptable(item.Definition),
            (item as EquipmentItemData)?.Alteration ?? default
        );

    /// <summary>All that a unit wears.</summary>
    public static List<ItemDescriptionContext> WornBy(IUnitInterface unit) =>
        [.. (unit.GetEquippedItems() ?? []).Select(Of)];
}
