/*
 * Checks buying, refusing and leaving in the shop and at the die smith by driving the running game
 * through Pilot. A test sets the input device where it matters, opens the place with a known
 * purse, and compares the merchant's views with the player's gold and stash. ShopManager.Instance
 * is gone once the visit is over, so Shop may be read after Pilot.Visit and before Leave.
 */
namespace Quelmoor.Game.Tests;

public sealed class ShopSceneTests : VisitTest
{
    static ShopManager Shop => ShopManager.Instance;

    [Theory, MemberData(nameof(Hands))]
    public void An_offer_sells_for_exactly_its_price_and_only_once(Device hand)
    {
        Pilot.Hand = hand;
        // The empty purse makes the sums exact: Price - 1 is one coin short, and one more coin
        // pays the price and leaves 0.
        Pilot.Visit("Shop", gold: 0);
        Assert.Equal(Shop.Rules.Persistent.ShopItems.Count, Shop.Merchant.Offers.Count());
        var view = Shop.Merchant.Offers.Last();
        int stashed = Game.PlayerInventory.Equipments.Count;

        Pilot.Cheat(InputData.CheatGoldInput(view.Offer!.Price - 1));
        Pilot.Buy(view);
        Assert.False(view.Sold);
        Assert.Equal(EventText.MerchantNotEnoughGold, Shop.Merchant.MerchantSpeechBubble.Text.Localized);

        Pilot.Cheat(InputData.CheatGoldInput(1));
        Pilot.Buy(view);
        Assert.Equal((true, 0, stashed + 1), (view.Sold, Game.PlayerGold, Game.PlayerInventory.Equipments.Count));

        Pilot.Press(view);
        Assert.False(Run.QuickAction.Active);
        Assert.Empty(Tooltip);
        Leave();
        Assert.False(ShopManager.Exists);
    }

    [Theory]
    [InlineData("Shop")]
    [InlineData("DieSmith")]
    public void Sold_goods_stay_on_the_shelf_dimmed_and_not_faded(string place)
    {
        Pilot.Visit(place, gold: 0);
        // The list keeps hold of these views, so the checks after Refresh look at the same ones as
        // before it.
        var offers = Shop.Merchant.Offers.ToList();
        Assert.All(offers, view => Assert.Equal(Color.White, Shade(view)));

        // The rules are marked directly, without a purchase, and Refresh has to carry the change
        // to the views.
        Shop.Rules.Persistent.ShopItems.ForEach(offer => offer.SetSold(true));
        Shop.Refresh();

        var grey = new Color(0.5f, 0.5f, 0.5f);
        Assert.All(
            offers,
            view =>
            {
                Assert.Equal((true, grey), (view.Sold, Shade(view)));
                // Alphas up to 1 multiply to 1 just when none of them is lower, so a single faded
                // ancestor breaks this.
                Assert.Equal(1, Opacity(view.Item.Image) * Opacity(view.DieFace) * Opacity(view.PriceText));
            }
        );
        // The quantity is shaded through its own text colour and is checked apart. The count
        // matters because Assert.All passes on an empty list.
        var quantities = offers.Where(view => view.DieFace.Active).Select(view => view.Quantity.Color).ToList();
        Assert.Equal(place == "DieSmith", quantities.Count > 0);
        Assert.All(quantities, color => Assert.Equal(Theme.ButtonText.Color * grey, color));

        static Color Shade(MerchantItemView view) => view.DieFace.Active ? view.DieFace.Tint : view.Item.Image.Tint;

        // Climbs from the node to the merchant, which counts as 1; a node outside the merchant
        // would run out of parents.
        float Opacity(Node node) => node == Shop.Merchant ? 1 : node.Alpha * Opacity(node.Parent!);
    }

    [Fact]
    public void What_there_is_no_room_for_is_not_asked_of_the_rules()
    {
        Pilot.Visit("Shop", gold: 99, GamePilot.FillStash);
        Pilot.Buy(Shop.Merchant.Offers.Last());

        Assert.Equal(99, Game.PlayerGold);
        Assert.True(Heard(SoundSFXType.MENU_FORBIDDEN_GENERIC));
    }

    [Theory, MemberData(nameof(Hands))]
    public void The_smith_waits_while_a_face_is_placed_and_refunds_one_that_is_not(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.Visit("DieSmith", gold: 99);
        var face = Shop.Merchant.Offers.Last();
        Pilot.Buy(face);
        Host.Run(seconds: 0.5f);

        Assert.Equal(VisitState.Paused, Shop.CurrentState);
        Assert.False(Run.InputManager.CanProcessInput(InputData.EndShopInput()));
        Assert.True(Run.CanOpenPauseMenu() && Heard(SoundSFXType.SHOP_DIESMITH_INTRO));

        Pilot.Take(Run.DieFaceManagement.CancelButton);
        Assert.Equal((VisitState.Active, 99, false), (Shop.CurrentState, Game.PlayerGold, face.Sold));
        AssertFocusIsVisible();
        Leave();
    }

    [Fact]
    public void The_focus_crosses_shelves_of_unequal_length_between_the_top_bar_and_the_way_out()
    {
        Pilot.Hand = Device.Pad;
        Pilot.Visit("DieSmith", gold: 0);
        var offers = Shop.Merchant.Offers.ToList();
        var (die, lastFace) = (offers[0], offers[^1]);

        Assert.Same(die.Selectable, lastFace.Selectable.NavigationUp);
        Assert.Same(offers[1].Selectable, die.Selectable.NavigationDown);
        Assert.Same(Shop.Merchant.EndButton.Selectable, lastFace.Selectable.NavigationDown);
        Assert.Same(die.Selectable, Run.TopHUD.PauseButton.Selectable.NavigationDown);

        // Nothing here has moved the focus, so reaching the map shows that the visit began with it
        // on the way out.
        Pilot.Act(ControllerManager.ValidateAction);
        Pilot.WaitForMap();
    }
}
