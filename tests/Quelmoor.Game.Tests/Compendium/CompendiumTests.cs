/*
 * Tests the compendium as a book: opening, leafing, leaving and reopening it, scrolling its grid,
 * and how much an entry tells. Progress is written to Profile before the book is opened, then
 * Pilot turns to a pane, and the test reads its Selection, the grid of cells, and its Description,
 * the page beside it. The last test walks through the entries of four panes to find text that does
 * not fit.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public sealed class CompendiumTests : TitleTest
{
    [Theory, MemberData(nameof(Hands))]
    public void The_book_reopens_on_the_creatures_and_remembers_the_one_chosen(Device hand)
    {
        Pilot.Hand = hand;
        // Third from the end, so that finding it again after reopening cannot be mistaken for the
        // first entry, which a newly opened book shows.
        var unit = Profile.CompendiumUnits[^3];
        Profile.UnlockCompletionUnit(unit.Guid, CompletionState.Seen);
        var book = Pilot.OpenCompendium();
        Assert.Equal("???", book.UnitView.Description.NameText.Text);

        Pilot.Choose(book.UnitView.Selection, ^3);
        Pilot.TurnTo(book.StatsView);
        // A pointer needs no focus, but with keys or a pad a live element must hold it after the
        // page is turned, or there would be nothing to move on from.
        Assert.True(hand == Device.Pointer || Pilot.Focused is { IsLive: true });
        Pilot.Use(book.BackTab, CancelAction);
        Host.Run(seconds: 0.5);
        Assert.Equal((MainMenuState.Title, LayerType.TitlePage), (Menu.State, Controller.CurrentLayerType));

        Pilot.OpenCompendium();
        // The book was left on the records, yet it opens on the creatures, and theirs is the only
        // pane found.
        Assert.Same(book.UnitView, Assert.Single(Pilot.All<CompendiumPane>()));
        Assert.Equal(unit.GetLocalizedName(), book.UnitView.Description.NameText.Text);
        var cell = Assert.Single(book.UnitView.Selection.Elements, cell => cell.IsSelected);
        // Being selected is not enough: the grid must also have scrolled to the cell, or the
        // remembered choice would be out of sight.
        Assert.True(book.UnitView.Selection.ScrollRect.CanvasRect.Contains(cell.CanvasRect.Center));
        Assert.Equal(Color.White, cell.PortraitImage.Tint);
    }

    [Fact]
    public void Leafing_stops_at_both_covers()
    {
        Pilot.Hand = Device.Pad;
        var book = Pilot.OpenCompendium();
        // The book opens on its first pane, so leafing back must stay there and not wrap round to
        // the last.
        Pilot.Act(LeftShoulder1Action);
        Assert.True(book.UnitView.IsActive());

        Pilot.TurnTo(book.StatsView);
        Pilot.Act(RightShoulder1Action);
        Assert.True(book.StatsView.IsActive());
    }

    [Fact]
    public void The_focus_scrolls_the_grid_without_choosing_and_only_cells_in_view_are_drawn()
    {
        Pilot.Hand = Device.Pad;
        var grid = Pilot.OpenCompendium().UnitView.Selection;
        var last = grid.Elements[^1];
        // A cell out of view has no sprite yet; it gets one when the focus scrolls it in, as
        // checked below.
        Assert.Null(last.PortraitImage.Sprite);

        // Pointing moves the focus only, so the selected index stays at 0.
        Pilot.PointAt(last);

        Assert.Equal(0, grid.SelectedIndex);
        Assert.True(grid.ScrollRect.CanvasRect.Contains(last.CanvasRect.BottomRight));
        Assert.NotNull(last.PortraitImage.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entries_tell_nothing_and_are_black_shapes_until_they_are_seen(bool seen)
    {
        var (unit, item, face) = (
            Profile.CompendiumUnits[0],
            Profile.CompendiumEquipment[0],
            Profile.CompendiumDieFaces[0]
        );
        // The action grid ends with the consumables, so the last one here is the cell that ^1
        // chooses there.
        var consumable = Profile.CompendiumActionItems[^1];
        var shade = seen ? Color.White : Color.Black;
        if (seen)
        {
            Profile.UnlockCompletionUnit(unit.Guid, CompletionState.Seen);
            Profile.UnlockCompletionItem(item.Guid, CompletionState.Seen);
            Profile.UnlockCompletionAction(face.Guid, CompletionState.Seen);
            Profile.UnlockCompletionActionItem(consumable.Guid, CompletionState.Seen);
        }
        var book = Pilot.OpenCompendium();
        Assert.Equal(shade, book.UnitView.Selection.Elements[0].PortraitImage.Tint);

        var items = Pilot.TurnTo(book.ItemView);
        // Nothing has been chosen on this pane: a page just turned to shows its first entry.
        AssertTells(items.Description, item.GetLocalizedName());
        Assert.Equal(shade, items.Selection.Elements[0].PortraitImage.Tint);
        var actions = Pilot.TurnTo(book.ActionView);
        AssertTells(actions.Description, face.GetLocalizedName());
        Pilot.Choose(actions.Selection, ^1);
        AssertTells(actions.Description, consumable.GetLocalizedName());

        var database = GameDatabase.Instance;
        Sprite? unseen = CompendiumActionView.UnseenSprite;
        // The same consumable has two pictures: the page shows its item sprite, the cell the
        // sprite of its action. Until it is seen, both fall back to the one unseen sprite.
        Assert.Same(seen ? database.GetItemSprite(consumable.Guid) : unseen, actions.Description.Image.Sprite);
        Assert.Same(
            seen ? database.GetActionSprite(consumable.Action.Guid) : unseen,
            actions.Selection.Elements[^1].PortraitImage.Sprite
        );
        Assert.Equal(shade, actions.Selection.Elements[^1].PortraitImage.Tint);

        // Compares name, presence of a description and tint in one go. For an unseen entry that is
        // ("???", false, black), for a seen one its name, true and white.
        void AssertTells<T>(CompendiumSpecimenView<T> page, string name) =>
            Assert.Equal(
                (seen ? name : "???", seen, shade),
                (page.NameText.Text, page.DescriptionText.Text != "", page.Image.Tint)
            );
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void Every_entry_fits_on_its_page(string language)
    {
        SelectLanguage(language);
        Profile.UnlockAll();
        var book = Pilot.OpenCompendium();
        ReadAll(book.UnitView);
        ReadAll(book.ItemView);
        ReadAll(book.ActionView);
        ReadAll(book.LoreFragmentView);

        // Presses the cells of a pane one after another and looks for live labels that overflow.
        // The name on the page is the failure message, so it tells which entry is too long.
        void ReadAll<TEntry, TPage>(CompendiumGridPane<TEntry, TPage> pane)
            where TPage : CompendiumDescriptionView<TEntry>, new()
        {
            var page = Pilot.TurnTo(pane).Description;
            // Walks over a copy, so the loop holds even if a press changes the grid's list.
            foreach (var cell in pane.Selection.Elements.ToList())
            {
                cell.Press();
                Assert.False(
                    page.FindAll<Label>().Exists(label => label is { IsLive: true, Overflows: true }),
                    page.NameText.Text
                );
            }
        }
    }
}
