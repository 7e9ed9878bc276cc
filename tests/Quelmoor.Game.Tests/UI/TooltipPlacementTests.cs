using static Quelmoor.Pilot.GamePilot;

namespace Quelmoor.Game.Tests;

/// <summary>Tooltips and menus against what they were opened from, and against what is read beside them.</summary>
public sealed class TooltipPlacementTests : VisitTest
{
    static Rect Card => DescriptionPanelView.Current!.Card.CanvasRect;

    [Fact]
    public void A_tooltip_in_the_shop_opens_by_its_offer_and_leaves_the_squad_panel_and_the_other_offers_clear()
    {
        Pilot.Visit("Shop", gold: 30);
        var journal = Pilot.Find<SquadJournal>().CanvasRect;
        var offers = ShopManager.Instance.Merchant.Offers.Where(offer => !offer.Sold).ToList();
        foreach (var offer in offers)
        {
            Pilot.PointAt(offer);
            Host.Step(2);
            Assert.True(DescriptionPanelView.Current!.Card.Active);
            AssertBeside(Card, offer.CanvasRect, slid: Reach);
            Assert.False(Card.Overlaps(journal), $"{offer.Offer!.Guid} over the squad panel");
            Assert.All(
                offers.Where(other => other != offer),
                other => Assert.False(Card.Overlaps(other.Goods.CanvasRect), $"over {other.Offer!.Guid}")
            );
        }
    }

    [Fact]
    public void The_menu_of_an_offer_opens_at_its_right_edge_and_middle()
    {
        Pilot.Visit("Shop", gold: 30);
        foreach (var offer in ShopManager.Instance.Merchant.Offers.Where(offer => !offer.Sold))
        {
            Pilot.Press(offer);
            Host.Run(seconds: 0.5);
            var goods = offer.Goods.CanvasRect;
            var menu = Run.QuickAction.Menu.CanvasRect;
            Assert.Equal(goods.Right, menu.Left, tolerance: 8);
            Assert.Equal(goods.Center.Y, menu.Top, tolerance: 8);
            Run.QuickAction.OnCancel();
        }
    }

    // Where the creature has no side clear, at a window of 16:9, the tooltip keeps off the buttons below it.
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ja")]
    public void A_tooltip_at_the_shrine_leaves_the_creatures_name_stats_and_the_buttons_clear(string language)
    {
        SelectLanguage(language);
        var shrine = Pilot.VisitShrines(1);
        var plinth = shrine.UnitChoiceView.Offers.First();
        Host.Run(seconds: 3);
        foreach (var control in (Node[])[plinth.Figure, plinth.RecruitButton])
        {
            Pilot.PointAt(control);
            Host.Step(2);
            Node[] read = [plinth.UnitNameText, plinth.UnitStats, shrine.EndButton];
            Assert.All(read, node => Assert.False(Card.Overlaps(node.CanvasRect), $"over {node}"));
            if (control != plinth.RecruitButton)
                Assert.False(Card.Overlaps(plinth.RecruitButton.CanvasRect), "over the Recruit button");
        }
    }

    [Fact]
    public void A_recruits_tooltip_on_the_starter_page_covers_no_other_recruit_nor_an_arrow()
    {
        var page = Pilot.OpenStarterPage();
        Host.Run(seconds: 1);
        var units = page.UnitGrid.Units;
        foreach (var unit in units)
        {
            Pilot.PointAt(unit);
            Host.Step(2);
            Assert.True(DescriptionPanelView.Current!.Card.Active);
            Node[] kept = [.. units.Where(other => other != unit), page.Selector.LeftButton, page.Selector.RightButton];
            Assert.All(kept, node => Assert.False(Card.Overlaps(node.CanvasRect), $"{unit} over {node}"));
        }
    }

    [Theory]
    [InlineData(LootType.Unit, 4)]
    [InlineData(LootType.Equipment, 3)]
    [InlineData(LootType.Instant, 2)]
    [InlineData(LootType.DieFace, 6)]
    public void A_tooltip_of_a_loot_card_covers_neither_the_banner_nor_the_other_cards(LootType type, int count)
    {
        var loot = Pilot.WinLoot([ChoiceOf(type, count)]);
        Pilot.Take(loot.MainView.Elements[0]);
        Host.Run(seconds: 1);
        var cards = loot.ChoiceView.Elements;
        var banner = loot
            .ChoiceView.FindAll<Node>()
            .Single(node => node.StaysInSight && node is not LootChoiceElementView);
        foreach (var card in cards)
        {
            Pilot.PointAt(card);
            Host.Step(2);
            Assert.False(Card.Overlaps(banner.CanvasRect), "over the banner");
            // What each other card shows: its picture, its words and its numbers. Its frame may lie under an edge. And
            // the button under the cards, but where four creatures leave a creature's tooltip no place that is clear.
            var read = cards
                .Where(other => other != card)
                .SelectMany(other => other.FindAll<Label>().Where(text => text.IsLive).Append<Node>(other.Icon))
                .Concat(type == LootType.Unit && count == 4 ? [] : [loot.CancelChoiceButton]);
            Assert.All(read, node => Assert.False(Card.Overlaps(node.CanvasRect), $"over {node}"));
        }
    }

    // Past the price of a neighbouring offer, at most.
    const float Reach = 40;

    // The tooltip meets the control at an edge or a corner, or has slid a little way on from there. The control may have
    // grown a little under the pointer since.
    static void AssertBeside(Rect card, Rect control, float slid = 0)
    {
        const float Growth = 8;
        float across = Math.Max(0, Math.Max(card.Left - control.Right, control.Left - card.Right));
        float down = Math.Max(0, Math.Max(card.Top - control.Bottom, control.Top - card.Bottom));
        Assert.True(across <= Growth + slid && down <= Growth + slid, $"{card} beside {control}");
    }
}
