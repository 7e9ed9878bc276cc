using static Quelmoor.Pilot.GamePilot;

namespace Quelmoor.Game.Tests;

/// <summary>Tooltips and menus against what they were opened from, and against what is read beside them.</summary>
public sealed class TooltipPlacementTests : VisitTest
{
    static Rect Card => DescriptionPanelView.Current!.Card.CanvasRect;

    [Fact]
    public void A_tooltip_in_the_shop_opens_beside_its_offer_and_leaves_the_squad_panel_clear()
    {
        Pilot.Visit("Shop", gold: 30);
        var journal = Pilot.Find<SquadJournal>().CanvasRect;
        foreach (var offer in ShopManager.Instance.Merchant.Offers.Where(offer => !offer.Sold))
        {
            Pilot.PointAt(offer);
            Host.Step(2);
            Assert.True(DescriptionPanelView.Current!.Card.Active);
            AssertBeside(Card, offer.Goods.CanvasRect);
            Assert.False(Card.Overlaps(journal), $"{offer.Offer!.Guid} over the squad panel");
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

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void A_tooltip_at_the_shrine_stands_beside_the_creature_clear_of_its_name_stats_and_button_word(
        string language
    )
    {
        SelectLanguage(language);
        var plinth = Pilot.VisitShrines(1).UnitChoiceView.Offers.First();
        Host.Run(seconds: 3);
        foreach (var control in (Node[])[plinth.Figure, plinth.RecruitButton])
        {
            Pilot.PointAt(control);
            Host.Step(2);
            AssertBeside(Card, plinth.Figure.CanvasRect);
            // The button's frame may lie under an edge, but not its word.
            Node[] read = [plinth.UnitNameText, plinth.UnitStats, plinth.RecruitButton.Text];
            Assert.All(read, node => Assert.False(Card.Overlaps(node.CanvasRect), $"over {node}"));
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
            // What each other card shows: its picture, its words and its numbers. Its frame may lie under an edge.
            var read = cards
                .Where(other => other != card)
                .SelectMany(other => other.FindAll<Label>().Where(text => text.IsLive).Append<Node>(other.Icon));
            Assert.All(read, node => Assert.False(Card.Overlaps(node.CanvasRect), $"over {node}"));
        }
    }

    // The tooltip meets the control at an edge or a corner. The control may have grown a little under the pointer since.
    static void AssertBeside(Rect card, Rect control)
    {
        const float Growth = 8;
        float across = Math.Max(0, Math.Max(card.Left - control.Right, control.Left - card.Right));
        float down = Math.Max(0, Math.Max(card.Top - control.Bottom, control.Top - card.Bottom));
        Assert.True(across <= Growth && down <= Growth, $"{card} beside {control}");
    }
}
