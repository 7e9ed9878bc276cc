/*
 * Equips an item and then checks, frame by frame, that neither the floating effect text nor the
 * tooltip covers what the player reads on the card. It runs in several languages because the
 * length of the texts changes the rectangles being compared.
 */
namespace Quelmoor.Game.Tests;

/// <summary>What shows over a card when an item is put on, against what the player reads on that card.</summary>
public sealed class EquipClutterTests : SquadPanelTest
{
    [Theory]
    [InlineData("w", "en")]
    [InlineData("c", "en")]
    [InlineData("c", "fr")]
    [InlineData("w", "ja")]
    public void An_item_dragged_onto_a_creature_leaves_its_name_stats_picture_and_buttons_in_sight(
        string item,
        string language
    )
    {
        SelectLanguage(language);
        Open($"{item}|||");
        var card = Cards[0];
        Pilot.MoveEquipment(Slot(Stash), Slot(0));

        var tooltip = DescriptionPanelView.Current!.Card;
        // Gathers the distinct texts over the whole time. Exactly one is expected at the end,
        // which also proves that the overlap checks had something to look at, since they pass on
        // an empty list.
        var seen = new HashSet<string>();
        // Covers 1.5 seconds of game time, whatever the frame length.
        for (int frame = 0; frame < 1.5 / HeadlessHost.FrameSeconds; frame++)
        {
            Host.Step(1);
            Node[] read =
            [
                card.NameText,
                card.UnitStats,
                card.PortraitView,
                card.LeaderButton,
                card.MoveUpButton,
                card.MoveDownButton,
            ];
            var floating = Panel.FindAll<PlayerManagementEffectFeedbackView>().Where(view => view.IsLive).ToList();
            seen.UnionWith(floating.Select(view => view.Text.Text));
            Assert.All(
                floating,
                text => Assert.False(tooltip.Active && tooltip.CanvasRect.Overlaps(text.Text.CanvasRect))
            );
            foreach (var node in read)
            {
                Assert.All(
                    floating,
                    text => Assert.False(text.Text.CanvasRect.Overlaps(node.CanvasRect), text.Text.Text)
                );
                Assert.False(tooltip.Active && tooltip.CanvasRect.Overlaps(node.CanvasRect), $"tooltip over {node}");
            }
        }
        // The overlap checks skip an inactive tooltip, so it must be shown to be up.
        Assert.True(tooltip.Active);
        Assert.Single(seen);
    }
}
