namespace Quelmoor.Rules;

public enum ShopType
{
    Regular = 0,
    DieSmith = 1,
}

public sealed class ShopDefinition
{
    public string? Guid { get; init; }

    public ShopData CreateShopData(NodeData node, List<LootDefinition>? loot, ShopNodeDefinition nodeDefinition) =>
        new(this, node, loot, nodeDefinition);
}

/// <summary>What a shop charges. Both bounds of a range can come up.</summary>
public sealed class ShopNodeDefinition
{
    public ShopType ShopType { get; init; }
    public int ConsumableMinPrice { get; init; } = 1;
    public int ConsumableMaxPrice { get; init; } = 3;
    public int DiceletMinPrice { get; init; } = 1;
    public int DiceletMaxPrice { get; init; } = 3;
    public int EquipmentMinPrice { get; init; } = 12;
    public int EquipmentMaxPrice { get; init; } = 16;

    /// <summary>A face has a price range of its own, which this scales.</summary>
    public int DieFacePricePercent { get; init; } = 100;
    public int DieMinPrice { get; init; } = 10;
    public int DieMaxPrice { get; init; } = 10;

    /// <summary>Prices a loot entry with one draw. Gold, units and instant items are not for sale, and cost no draw.</summary>
    public ShopItemData? CreateOffer(LootData loot, Random rng)
    {
        return loot switch
        {
            { Item: EquipmentItemDefinition } => ItemAt(loot.Item, EquipmentMinPrice, EquipmentMaxPrice),
            { Item: DieItemDefinition { IsDicelet: true } } => ItemAt(loot.Item, DiceletMinPrice, DiceletMaxPrice),
            { Item: ConsumableItemDefinition } => ItemAt(loot.Item, ConsumableMinPrice, ConsumableMaxPrice),
            { Die: { } die } => new(die, Price(DieMinPrice, DieMaxPrice)),
            { Action: { } face } => new(
                face,
                Price(face.DieFaceMinPrice, face.DieFaceMaxPrice) * DieFacePricePercent / 100
            ),
            _ => null,
        };

        int Price(int min, int max) => rng.Next(min, max + 1);

        ShopItemData ItemAt(BaseItemDefinition item, int min, int max) =>
            new(item, Price(min, max), loot.ItemAlteration);
    }
}
