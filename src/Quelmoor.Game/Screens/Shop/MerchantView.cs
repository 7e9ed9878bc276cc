/*
 * Lays out a shop's stock on shelves and turns clicks on it into purchases. Greet comes first, as
 * it sets the Type from which the keeper's art, lines and voice are found. Refresh then deals the
 * stock out to the shelves, and RefreshNavigation links whatever is on them. A confirmed click
 * ends in OnItemClicked, which checks gold and room in the squad before it sends the index to
 * ShopManager. The result comes back through the next Refresh.
 */
using System.Collections;
using static Quelmoor.Game.VrellSelectableHelpers;

namespace Quelmoor.Game;

/// <summary>The screen of a shop: up to three shelves, the shopkeeper and the way out.</summary>
public sealed class MerchantView : Node
{
    const float IntroDialogDelay = 0.7f;
    const float IntroDialogDuration = 3.5f;
    const float NotEnoughGoldDialogDuration = 2.5f;

    readonly MerchantItemListView[] m_Shelves;

    public MerchantView()
    {
        Anchor = Anchor.Fill;
        // Each shelf picks its own offers by predicate: dice and consumables on top, equipment in
        // the middle, die faces at the bottom. An offer that no predicate accepts is not shown, so
        // a new kind of item needs a place here.
        m_Shelves =
        [
            new(OnItemClicked, offer => offer.Die is not null || offer.Item?.Type == ItemType.Consumable),
            new(OnItemClicked, offer => offer.Item?.Type == ItemType.Equipment),
            new(OnItemClicked, offer => offer.Type == ShopItemType.DieFace),
        ];
        EndButton = VisitStage.LeaveButton(() => Shop.TrySend(InputData.EndShopInput()));
        // Half of the shelf width of 770 is 385, so centring the column there puts the shelves'
        // left edge on VisitStage.Left.
        Add(
            new Column { Spacing = 40 }
                .With(m_Shelves)
                .CenteredOn(VisitStage.Left + MerchantItemListView.ShelfWidth / 2, 560),
            EndButton.CenteredOn(MerchantBackgroundView.CounterMiddle, 990),
            MerchantSpeechBubble
        );
    }

    public GenericButtonView EndButton { get; }
    public SpeechBubbleView MerchantSpeechBubble { get; } =
        new()
        {
            Anchor = Anchor.TopLeft,
            Position = new(MerchantBackgroundView.CounterMiddle, 420),
            MaxWidth = 400,
        };
    public VrellSelectableGroup SelectableGroup { get; } = new();
    public ShopType Type { get; private set; }

    /// <summary>From the top shelf down.</summary>
    public IEnumerable<MerchantItemView> Offers => m_Shelves.SelectMany(shelf => shelf.Items);

    static GameManager Run => GameManager.Instance;
    static ShopManager Shop => ShopManager.Instance;

    Shopkeeper Keeper => Shopkeeper.Of(Type);

    /// <summary>Dresses the room for its kind of shop, whose keeper then says hello.</summary>
    public void Greet(ShopType type)
    {
        // Has to precede the next line, because Keeper is looked up from Type.
        Type = type;
        // Index 0 puts the room behind the shelves. Each call adds another background, so Greet is
        // meant for one call per view.
        Insert(0, new MerchantBackgroundView(Keeper));
        StartRoutine(GreetingRoutine());
    }

    public void Refresh(ShopData shop)
    {
        if (!IsLive)
        {
            ZorvelError.Log("Failed to refresh MerchantView: invalid state.");
            return;
        }
        EndButton.SetInteractable(true);
        foreach (var shelf in m_Shelves)
            shelf.Refresh(shop);
    }

    public void RefreshNavigation()
    {
        SelectableGroup.Refill([.. Offers, EndButton]);
        MerchantItemListView? above = null;
        // Empty shelves are skipped, so the links join the shelves on either side. They must be:
        // with no items, Nearest would look up index -1 and throw.
        foreach (var shelf in m_Shelves.Where(shelf => shelf.Active))
        {
            shelf.RefreshNavigation(above);
            above = shelf;
        }
        // Nothing is in stock on any shelf, so the way out has no neighbour to link to.
        if (above is null)
            return;
        // By now above is the lowest shelf in use, the one that borders on the button.
        RefreshNavigationDown(above.SelectableGroup, EndButton.Selectable);
        EndButton.Selectable.NavigationUp = above.SelectableGroup.Default;
    }

    public void DisableInteractables()
    {
        EndButton.SetInteractable(false);
        foreach (var offer in Offers)
            offer.SetInteractable(false);
    }

    /// <summary>
    /// The index is the offer's place in the whole stock, not on its shelf, and it is what the
    /// rules receive. Only the first obstacle is reported: too little gold, then no room for the
    /// item, then no room for a die.
    /// </summary>
    void OnItemClicked(int index, ShopItemData offer)
    {
        var squad = Run.PlayerManagement;
        if (Run.TopHUD.GoldView.PlayerGold < offer.Price)
        {
            SoundSFXType.MENU_FORBIDDEN_GENERIC.Play();
            Say(Keeper.NotEnoughGoldText, NotEnoughGoldDialogDuration);
        }
        else if (offer.Item is { } item && !squad.CanAddItem(item.Type, item.Guid))
            squad.ShowItemCapacityError(item.Type);
        else if (offer.Type == ShopItemType.Die && !squad.CanAddDice())
            squad.ShowDiceCapacityError();
        else if (Shop.TrySend(InputData.BuyInput(index)))
        {
            SoundSFXType.SHOP_BUY.Play();
            // Buying a die face is not reported as an item purchase.
            if (offer.Type != ShopItemType.DieFace)
                AnalyticsManager.Instance.NotifyItemBuy(Run, Shop.Rules, offer);
        }
    }

    IEnumerator GreetingRoutine()
    {
        SoundSFXType.SHOP_MERCHANT_INTRO.Play();
        yield return Wait.Seconds(IntroDialogDelay);
        // The shop is already open during the delay, so a refusal may have claimed the bubble. The
        // greeting is then dropped, not queued.
        if (!MerchantSpeechBubble.IsActive())
            Say(Keeper.IntroText, IntroDialogDuration);
    }

    void Say(LocalizedString line, float seconds)
    {
        MerchantSpeechBubble.SetText(line);
        MerchantSpeechBubble.Show(duration: seconds);
        Keeper.Voice.Play();
    }
}
