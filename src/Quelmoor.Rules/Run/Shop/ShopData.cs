/*
 * Runs a visit to a shop, from stocking the shelf to taking orders and gold. Init comes first: it
 * takes the stock stored on the node or rolls a new one, and until then the shelf is empty.
 * ResolveInput then passes each request to End or BuyItem, which checks the offer before Sell
 * takes the gold and hands over the goods. Buying a die face pauses the shop, and requests are
 * refused until RequestResume makes it active again.
 */
namespace Quelmoor.Rules;

public enum ShopStatus
{
    Active = 0,

    /// <summary>A face that was bought is being placed.</summary>
    Paused = 1,
    Inactive = 2,
}

/// <summary>One visit to a merchant or a die smith.</summary>
public sealed class ShopData(
    ShopDefinition definition,
    NodeData node,
    List<LootDefinition>? loot,
    ShopNodeDefinition nodeDefinition
)
{
    public ShopDefinition Definition => definition;
    public ShopNodeDefinition NodeDefinition => nodeDefinition;
    public NodeData Node => node;
    public List<LootDefinition>? Loot => loot;
    /// <summary>
    /// Reads Active even before Init, because that is the enum's zero value.
    /// </summary>
    public ShopStatus ShopStatus { get; private set; }
    public PersistentShopData Persistent { get; private set; } = new([]);

    /// <summary>
    /// Sold offers count as well, since a sale only sets their flag and leaves them in the list.
    /// </summary>
    public bool HasEquipments => Persistent.ShopItems.Exists(offer => offer.Item?.Type == ItemType.Equipment);

    /// <summary>Dice share this shelf.</summary>
    public bool HasConsumables =>
        Persistent.ShopItems.Exists(offer => offer.Item?.Type == ItemType.Consumable || offer.Type == ShopItemType.Die);
    public bool HasDieFaces => Persistent.ShopItems.Exists(offer => offer.Type == ShopItemType.DieFace);

    public SquadData PlayerSquad => Game.PlayerSquad;
    public int CurrentGold => Game.PlayerGold;
    public ShopType Type => nodeDefinition.ShopType;

    static GameData Game => GameData.Instance;

    public void Init()
    {
        // Only a node without stored stock is rolled, so a return visit finds the same offers and
        // prices and draws nothing from LootRNG.
        Persistent = node.Persistent?.Shop ?? Stock();
        ShopStatus = ShopStatus.Active;
    }

    public void ResolveInput(InputData input)
    {
        // The first matching branch decides. The status is tested here and not in BuyItem, so this
        // is where a purchase is refused during face placement or after End.
        if (input.Type != InputType.Shop)
            Game.LogError($"Failed to resolve shop input with type {input.Type}: Invalid type.");
        else if (ShopStatus != ShopStatus.Active)
            Game.LogError($"Failed to resolve shop input with type {input.Type}: Shop is not in active state.");
        else if (input.ShopType == ShopInputType.End)
            End();
        else if (input.ShopType == ShopInputType.Buy)
            BuyItem(input.Index);
        else
            Game.LogError($"Failed to resolve shop input with type {input.ShopType}: Unsupported type.");
    }

    public void BuyItem(int index)
    {
        // A negative or too large index yields null and is logged. The checks run before anything
        // changes, so a refused purchase costs nothing. Gold equal to the price is enough: 12 gold
        // buys an offer at 12.
        if (Persistent.ShopItems.ElementAtOrDefault(index) is not { } offer)
            Game.LogError($"Failed to buy item at index {index}: Invalid index.");
        else if (offer.Sold)
            Game.LogError($"Failed to buy item at index {index}: Already sold.");
        else if (CurrentGold < offer.Price)
            Game.LogError($"Failed to buy item at index {index}: Not enough gold.");
        else if (offer.Item is { } item && !Game.CanAddToInventory(item.Type, item.Guid))
            Game.LogError($"Failed to buy item at index {index}: Can't add it to the inventory.");
        else if (offer.Type == ShopItemType.Die && !Game.CanAddToPlayerDice())
            Game.LogError($"Failed to buy die at index {index}: Can't add it to player dice.");
        else
            Sell(offer);
    }

    /// <summary>
    /// Undoes the payment and the sold mark only. The status stays as it is, so a paused shop still
    /// needs RequestResume.
    /// </summary>
    public void CancelBuy(ShopItemData item)
    {
        if (!item.Sold)
        {
            Game.LogError($"Failed to cancel buy of item of type {item.Type}: Not sold.");
            return;
        }
        // Clearing the mark makes a second cancel fail the check above, so the price is paid back
        // once.
        item.SetSold(false);
        Game.AlterGold(item.Price);
        Game.OnItemBuyCancel(Type);
    }

    public bool IsPaused() => ShopStatus == ShopStatus.Paused;

    public void RequestPause()
    {
        if (ShopStatus == ShopStatus.Active)
            ShopStatus = ShopStatus.Paused;
        else
            Game.LogError("Failed to request shop pause: not in active state.");
    }

    public void RequestResume()
    {
        if (IsPaused())
            ShopStatus = ShopStatus.Active;
        else
            Game.LogError("Failed to request shop resume: not in paused state.");
    }

    public void End() => ShopStatus = ShopStatus.Inactive;

    PersistentShopData Stock()
    {
        var stock = new PersistentShopData([]);
        // A shop without loot rolls an empty list and gets an empty shelf. Entries are priced in
        // rolled order from LootRNG, so changing that order changes the prices for a given seed.
        foreach (var entry in Game.RollLoot(loot ?? []))
        {
            if (entry.IsChoice)
                Game.LogWarning("Ignoring choice loot in shop: Choice loot is not supported.");
            else if (nodeDefinition.CreateOffer(entry, Game.LootRNG) is { } offer)
                stock.ShopItems.Add(offer);
        }
        // Stored even when empty, so the next Init does not roll again.
        node.SetPersistentData(new(stock));
        return stock;
    }

    /// <summary>
    /// Relies on BuyItem for the checks on gold, space and earlier sale.
    /// </summary>
    void Sell(ShopItemData offer)
    {
        Game.AlterGold(-offer.Price);
        if (offer.Die is { } die)
            Game.PlayerDice.AddDie(die, isDicelet: false);
        else if (offer.Item is { } item)
            Game.AddItemToInventory(item, offer.ItemAlteration);
        else if (offer.Action is { } face)
        {
            RequestPause();
            Game.DieFaceManager.Activate(face, new(offer));
        }
        // A face is marked as soon as its placement starts, which is what allows CancelBuy to take
        // the purchase back.
        offer.SetSold(true);
        Game.OnItemBuy(Type);
    }
}
