/*
 * Describes what a shop has on its shelf and can rebuild it from a save. Each constructor for
 * fresh stock sets the type together with the matching content, while the one for saves looks the
 * content up again by GUID. Only the sold flag changes afterwards.
 */
namespace Quelmoor.Rules;

public enum ShopItemType
{
    Item = 0,
    DieFace = 1,
    Die = 2,
}

/// <summary>One offer. Only the content of its type is set.</summary>
public sealed class ShopItemData
{
    public ShopItemData(BaseItemDefinition item, int price, EquipmentAlteration alteration) =>
        (Type, Item, Price, ItemAlteration) = (ShopItemType.Item, item, price, alteration);

    public ShopItemData(ActionData action, int price) => (Type, Action, Price) = (ShopItemType.DieFace, action, price);

    public ShopItemData(DieDefinition die, int price) => (Type, Die, Price) = (ShopItemType.Die, die, price);

    /// <summary>
    /// The record holds a GUID and not the content, so GameData.Instance must already know the
    /// definitions. A type that is neither Die nor DieFace is looked up as an item.
    /// </summary>
    public ShopItemData(ShopItemSave save)
    {
        (Type, ItemAlteration, Price, Sold) = (save.Type, save.ItemAlteration, save.Price, save.Sold);
        var game = GameData.Instance;
        if (Type == ShopItemType.Die)
            Die = game.GetDieFromGuid(save.Guid);
        else if (Type == ShopItemType.DieFace)
            Action = game.GetActionFromGuid(save.Guid);
        else
            Item = game.GetItemFromGuid(save.Guid);
    }

    public ShopItemType Type { get; }
    public BaseItemDefinition? Item { get; }
    public EquipmentAlteration ItemAlteration { get; }
    public ActionData? Action { get; }
    public DieDefinition? Die { get; }
    public int Price { get; }
    public bool Sold { get; private set; }

    /// <summary>
    /// At most one of the three contents is set, so the order of the fallbacks does not affect the
    /// result.
    /// </summary>
    public string Guid => Item?.Guid ?? Action?.Guid ?? Die?.Guid ?? "";

    public void SetSold(bool sold) => Sold = sold;
}

/// <summary>The stock, which stays on the node for later visits.</summary>
public sealed class PersistentShopData(List<ShopItemData> shopItems)
{
    /// <summary>
    /// Keeps the saved order, so an offer is still bought by the same index.
    /// </summary>
    public PersistentShopData(PersistentShopSave save)
        : this([.. save.Items.Select(item => new ShopItemData(item))]) { }

    public List<ShopItemData> ShopItems => shopItems;
}
