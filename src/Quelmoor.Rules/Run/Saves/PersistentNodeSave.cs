/*
 * Keeps what a shop, scrollmaster or shrine node holds between visits. PersistentNodeSave.Of fills
 * in at most one of the three members and leaves the others blank; after loading, the IsValid of
 * each member tells whether it is the one in use.
 */
namespace Quelmoor.Rules;

/// <summary>A file always holds all three members, so only one that is valid counts.</summary>
public sealed class PersistentNodeSave
{
    public PersistentShopSave Shop = new();
    public PersistentScrollmasterSave Scrollmaster = new();
    public PersistentShrineSave Shrine = new();

    /// <summary>
    /// The first match wins: a node with shop data is saved as a shop even when it has no items,
    /// and neither a scrollmaster nor a shrine counts without a unit.
    /// </summary>
    public static PersistentNodeSave Of(PersistentEventData data)
    {
        var save = new PersistentNodeSave();
        if (data.Shop is { } shop)
            save.Shop.Items = [.. shop.ShopItems.Select(ShopItemSave.Of)];
        else if (data.Scrollmaster?.UnitLoot.Unit is { } forSale)
            save.Scrollmaster.UnitGuid = forSale.Guid;
        else if (data.Shrine?.UnitLoot is { Unit: { } enshrined } loot)
            (save.Shrine.UnitGuid, save.Shrine.Shiny) = (enshrined.Guid, loot.UnitShiny);
        return save;
    }

    public bool IsValid() => Shop.IsValid() || Scrollmaster.IsValid() || Shrine.IsValid();
}

public sealed class PersistentShopSave
{
    public ShopItemSave[] Items = [];

    /// <summary>
    /// Sold offers count too, so a shop with 3 items, all sold, is still valid.
    /// </summary>
    public bool IsValid() => Items.Length > 0;
}

public sealed class ShopItemSave
{
    public ShopItemType Type;
    public string Guid = "";
    public EquipmentAlteration ItemAlteration;
    public int Price;
    public bool Sold;

    public static ShopItemSave Of(ShopItemData offer) =>
        new()
        {
            Type = offer.Type,
            Guid = offer.Guid,
            ItemAlteration = offer.ItemAlteration,
            Price = offer.Price,
            Sold = offer.Sold,
        };
}

public sealed class PersistentScrollmasterSave
{
    public string UnitGuid = "";

    public bool IsValid() => !string.IsNullOrEmpty(UnitGuid);
}

public sealed class PersistentShrineSave
{
    public string UnitGuid = "";
    public bool Shiny;

    public bool IsValid() => !string.IsNullOrEmpty(UnitGuid);
}
