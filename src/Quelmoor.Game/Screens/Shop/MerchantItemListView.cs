namespace Quelmoor.Game;

/// <summary>One shelf of a shop. With nothing of its kind in stock, it is taken down.</summary>
public sealed class MerchantItemListView : Node
{
    public const float ShelfWidth = 770;

    const float ShelfHeight = 230;
    const int MaxItems = 6;

    readonly Image m_Board = new() { Floating = true, Anchor = Anchor.Bottom };
    readonly Predicate<ShopItemData> m_Takes;
    readonly ViewList<MerchantItemView> m_Items;

    /// <param name="onBuy">Hears an offer's place in the whole stock, and the offer.</param>
    /// <param name="takes">Which offers belong here.</param>
    public MerchantItemListView(Action<int, ShopItemData> onBuy, Predicate<ShopItemData> takes)
    {
        (Size, m_Takes) = (new(ShelfWidth, ShelfHeight), takes);
        var row = new Row { Anchor = Anchor.Fill, Padding = Insets.Symmetric(Theme.Gap, 0) };
        m_Items = new(row, _ => new(onBuy) { Grow = 1 });
        Add(m_Board, row);
    }

    public IReadOnlyList<MerchantItemView> Items => m_Items;
    public VrellSelectableGroup SelectableGroup { get; } = new();

    public void Refresh(ShopData shop)
    {
        var offers = shop.Persistent.ShopItems.Index().Where(entry => m_Takes(entry.Item)).Take(MaxItems).ToList();
        Active = offers.Count > 0;
        m_Board.Sprite = Shopkeeper.Of(shop.Type).Art("shelf");
        m_Items.Show(offers, (view, entry) => view.Refresh(entry.Index, entry.Item));
    }

    /// <summary>Links the offers along the shelf, and each to its counterpart on the shelf above, or else to its last.</summary>
    public void RefreshNavigation(MerchantItemListView? above)
    {
        SelectableGroup.Refill(m_Items);
        VrellSelectableHelpers.HorizontalNavigation(SelectableGroup, wrap: false);
        if (above is null)
            return;
        foreach (var (index, offer) in Items.Index())
            offer.Selectable.NavigationUp = above.Nearest(index);
        foreach (var (index, offer) in above.Items.Index())
            offer.Selectable.NavigationDown = Nearest(index);
    }

    VrellSelectable Nearest(int index) => Items[Math.Min(index, Items.Count - 1)].Selectable;
}
