/*
 * Shows one offer of the shop and lets the player buy it. Refresh is given an offer with its
 * index, chooses between the item icon and the die face tile, and prepares the request for the
 * tooltip. A press opens a small menu beside the goods, and choosing Buy there calls the onBuy
 * callback, which decides whether the purchase goes ahead. The sold mark doubles as the sold
 * state: Refresh sets it, and the tooltip and the hover effect read it through Sold.
 */
using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game;

/// <summary>An item, a die or a die face on a shelf, with its price hanging below. Once sold it stays there, dimmed.</summary>
public sealed class MerchantItemView : BaseButtonView
{
    /// <summary>
    /// These numbers only tie the entries of s_Actions to the check in OnAction.
    /// </summary>
    const int BuyAction = 0;
    const int CancelAction = 1;
    const float GoodsSize = 116;

    // Sold goods are dimmed, not faded: the shelf does not show through them.
    static readonly Color s_SoldShade = new(0.5f, 0.5f, 0.5f);
    static readonly TextStyle s_QuantityStyle = Theme.ButtonText;
    static readonly TextStyle s_PlaceholderStyle = Theme.InkedBody with { Size = Theme.SmallestText };
    static readonly HoverScaleHelper s_Hover = new(Scale: 1.1f, LerpSpeed: 20);
    static readonly PanelStyle s_Tag = Theme.Panel with { Radius = 14, Rim = default };
    static readonly PanelStyle s_Stamp = s_Tag with { Fill = Theme.CriticalButton.Fill, Drop = default };

    static readonly QuickActionElement[] s_Actions =
    [
        new(EventText.Buy, BuyAction),
        new(EventText.Cancel, CancelAction, Critical: true),
    ];

    readonly Action<int, ShopItemData> m_OnBuy;
    /// <summary>
    /// The pivot is the middle of the lower edge, so the goods grow upwards on hover and stay
    /// standing on the shelf.
    /// </summary>
    readonly Node m_Goods = new() { Size = new(GoodsSize), Pivot = new(0.5f, 1) };
    readonly Image m_DieStatus = new() { Size = new(48), Anchor = Anchor.TopRight };
    readonly Label m_PlaceholderName = new(s_PlaceholderStyle)
    {
        Floating = true,
        Width = 170,
        Wraps = true,
        Align = Anchor.Center,
    };
    readonly Panel m_SoldMark = new(s_Stamp) { Padding = Insets.Symmetric(14, 4), Rotation = -12 };
    readonly HoverDescription m_Description;
    /// <summary>
    /// Replaced by each of the Show methods, and read by the tooltip's lambda only when it needs a
    /// description.
    /// </summary>
    DescriptionPanelRequest m_Request;

    public MerchantItemView(Action<int, ShopItemData> onBuy)
        : base(Theme.Radius)
    {
        (m_OnBuy, OnPressedCallback, Anchor) = (onBuy, OnPressed, Anchor.FillHeight);
        // The lambda is evaluated on demand, so it follows later refreshes. A sold offer yields
        // null and has no description.
        m_Description = new(() => Sold ? null : m_Request) { Target = m_Goods };
        m_Goods.Add(Item, DieFace, m_DieStatus, Quantity, m_PlaceholderName);
        var tag = new Panel(s_Tag) { Padding = Insets.Symmetric(14, 4) };
        var column = new Column
        {
            Anchor = Anchor.Top,
            Spacing = 22,
            Padding = new(Top: 20),
        };
        Cursor.Margin = Insets.Symmetric(2, 0);
        Add(column.With(new Node().With(m_Goods, m_SoldMark), tag.With(PriceText)), m_Description);
        m_SoldMark.Floating = true;
        m_SoldMark.Add(new Label(Theme.SmallNumber, EventText.Sold));
    }

    public Label PriceText { get; } = new(Theme.ButtonText with { Size = 32 });

    /// <summary>An item or a die, whichever is offered.</summary>
    public ItemIconView Item { get; } = new(GoodsSize);

    public DieFaceTile DieFace { get; } = new(GoodsSize - 12) { Anchor = Anchor.Bottom };

    /// <summary>How many faces a die face comes as.</summary>
    public Label Quantity { get; } = new(s_QuantityStyle) { Anchor = Anchor.TopRight, Position = new(16, -10) };

    /// <summary>What is on sale, which its tooltip and its menu open beside.</summary>
    public Node Goods => m_Goods;

    /// <summary>The offer's place in the shop's whole stock.</summary>
    public int Index { get; private set; }

    public ShopItemData? Offer { get; private set; }
    /// <summary>
    /// True only after Refresh has been given a sold offer, since the mark's visibility is the
    /// state itself.
    /// </summary>
    public bool Sold => m_SoldMark.Active;

    static GameDatabase Database => GameDatabase.Instance;

    public void Refresh(int index, ShopItemData offer)
    {
        (Index, Offer, m_SoldMark.Active) = (index, offer, offer.Sold);
        PriceText.Text = EventText.Price(offer.Price);
        // Both are switched off first because a view can be refreshed with another kind of offer.
        // Only ShowDie and ShowItem set them again, so a die's status cannot linger on an item.
        m_DieStatus.Active = m_PlaceholderName.Active = false;
        DieFace.Active = Quantity.Active = offer.Type == ShopItemType.DieFace;
        Item.Active = !DieFace.Active;

        // White leaves colours as they are, while the sold shade halves each channel, turning 0.8
        // into 0.4.
        var shade = offer.Sold ? s_SoldShade : Color.White;
        Item.Image.Tint = shade;
        DieFace.SetTint(shade);
        // Starts from the style's colour and not from the label's current one. Otherwise each
        // refresh of a sold offer would darken it further, to 0.5, then 0.25.
        Quantity.Color = s_QuantityStyle.Color * shade;
        m_PlaceholderName.Color = s_PlaceholderStyle.Color * shade;

        if (offer.Die is { } die)
            ShowDie(die);
        else if (offer.Action is { } face)
            ShowDieFace(Database.GetActionScriptable(face));
        else if (offer.Item is { } item)
            ShowItem(Database.GetItemScriptable(item), offer.ItemAlteration);
        // Applies to sold offers too, and undoes an earlier DisableInteractables. OnPressed is
        // what turns down a press on sold goods.
        SetInteractable(true);
        // Comes last, once m_Request and the sold mark describe the new offer.
        m_Description.Refresh();
    }

    protected override void Update() => s_Hover.Update(m_Goods, PointerWrapper.IsHovered && !Sold, Time.Delta);

    void ShowDie(DieDefinition definition)
    {
        var die = Database.GetDieScriptable(definition);
        m_Request = CreateDieRequest(die);
        Item.Refresh(Database.GetDieSprite(definition));
        m_DieStatus.Active = die.HasPermanentStatus;
        m_DieStatus.Sprite = Database.Scriptable.GetDieStatusSprite(die.PermanentStatus).ToSprite();
    }

    void ShowDieFace(BaseActionScriptable face)
    {
        m_Request = CreateActionRequest(face);
        DieFace.Refresh(face);
        Quantity.Text = $"x{face.DieFaceCount}";
    }

    void ShowItem(BaseItemScriptable item, EquipmentAlteration alteration)
    {
        var context = ItemDescriptionContext.Of(item, alteration);
        m_Request = CreateItemRequest(context);
        Item.Refresh(context);
        // The name stands in for a missing picture, so it is passed only when the item has no
        // sprite.
        m_PlaceholderName.ShowText(item.Sprite is null ? item.GetLocalizedName() : null);
    }

    void OnPressed()
    {
        // Covers both a view that has not been given an offer yet and one whose offer is sold.
        if (Offer is not { Sold: false } offer)
            return;
        // The tooltip and the menu both open beside the goods, so the one makes way for the other.
        m_Description.Hide();
        GameManager.Instance.QuickAction.Request(new(m_Goods, s_Actions, OnAction, CancelDelegate: () => { }));

        void OnAction(int action)
        {
            // Cancel needs no branch, since choosing it simply buys nothing.
            if (action == BuyAction)
                m_OnBuy(Index, offer);
        }
    }
}
