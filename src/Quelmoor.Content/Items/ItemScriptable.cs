namespace Quelmoor.Content;

/// <summary>An item that refers to no other asset, and so holds its definition itself.</summary>
public sealed class ItemScriptable(BaseItemDefinition definition) : BaseItemScriptable
{
    /// <summary>Enters the compendium together with this item.</summary>
    public ItemScriptable? DiscoverLinkedItem { get; init; }
    public BaseItemDefinition Definition => definition;

    internal override object Embedded => definition;

    public override BaseItemDefinition CreateDefinition() => SetBaseProperties(definition);

    public override ItemType GetItemType() => definition.Type;

    public override bool HasPower() => definition.HasPower();

    public override int GetPower() => definition.GetPower();

    public override bool IsStackable() => definition is ConsumableItemDefinition { Stackable: true };
}

/// <summary>A consumable that resolves an action, and shares its description.</summary>
public sealed class ActionConsumableItemScriptable : BaseItemScriptable
{
    public required BaseActionScriptable Action { get; init; }
    public bool Repeatable { get; init; }
    public bool Stackable { get; init; }

    public override bool UseLocalizedDescription => false;

    public override BaseItemDefinition CreateDefinition() =>
        SetBaseProperties(
            new ActionConsumableItemDefinition
            {
                ActionGuid = Action.Guid,
                Repeatable = Repeatable,
                Stackable = Stackable,
            }
        );

    public override ItemType GetItemType() => ItemType.Consumable;

    public override LocalizedString GetLocalizedDescription() => Action.LocalizedDescription;

    public override bool IsStackable() => Stackable;
}

/// <summary>A consumable that adds a die, and shares its description.</summary>
public sealed class DieItemScriptable : BaseItemScriptable
{
    /// <summary>The die lasts only until the combat ends.</summary>
    public bool IsDicelet { get; init; }
    public required DieScriptable Die { get; init; }

    public override bool UseLocalizedDescription => false;

    public override BaseItemDefinition CreateDefinition() =>
        SetBaseProperties(new DieItemDefinition { DieDefinition = Die.CreateDefinition(), IsDicelet = IsDicelet });

    public override ItemType GetItemType() => ItemType.Consumable;

    public override LocalizedString GetLocalizedDescription() => Die.LocalizedDescription;

    public override bool IsStackable() => false;
}
