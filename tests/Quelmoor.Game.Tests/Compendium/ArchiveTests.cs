/*
 * Checks the lore pages of the compendium: how a move finds its way through uneven rows, what a
 * locked entry keeps back, and what replaying a cutscene does to the open book. The first test
 * lays out a grid alone; the others unlock entries in Profile, open the book through Pilot and
 * read the archive's Selection and Description.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public sealed class ArchiveTests : TitleTest
{
    // 0 1
    // 2 3 4 5
    // 6 7
    // 8
    [Theory]
    [InlineData(1, Direction.Right, null)]
    [InlineData(2, Direction.Left, null)]
    [InlineData(0, Direction.Up, null)]
    [InlineData(1, Direction.Down, 3)]
    [InlineData(5, Direction.Up, 1)]
    [InlineData(5, Direction.Down, 7)]
    [InlineData(7, Direction.Up, 3)]
    [InlineData(7, Direction.Down, 8)]
    [InlineData(8, Direction.Down, null)]
    public void Each_group_starts_a_row_and_a_move_goes_to_the_nearest_cell(int from, Direction move, int? to)
    {
        var grid = Pilot.ShowAlone(new CompendiumLoreFragmentSelectionView());
        // The second group has six cells and so spills over into a row of two. Down from 5, in the
        // fourth column, therefore lands on 7, the nearest cell of that shorter row.
        grid.Refresh([2, 6, 1]);

        var reached = grid.Elements[from].Selectable.FindSelectableOn(move);

        // When no cell lies that way, reached is null and so is the index, which matches the null
        // in the data.
        Assert.Equal(to, (reached?.Node as CompendiumSelectionElementView)?.Index);
    }

    [Fact]
    public void A_fragment_can_be_read_once_it_is_unlocked_and_never_played()
    {
        var fragment = Profile.CompendiumLoreFragments[0].LoreFragments[0];
        Profile.UnlockLoreFragment(fragment.Guid);
        Profile.UnlockCutscene(CutsceneType.Intro);
        var archive = Pilot.TurnTo(Pilot.OpenCompendium().LoreFragmentView);
        var page = archive.Description;

        // The first fragment is the entry at 1, not 0; the entry at 2 is still locked.
        Pilot.Choose(archive.Selection, 1);
        Assert.Equal($"\"{fragment.GetLocalizedContent()}\"", page.DescriptionText.Text);
        Pilot.Choose(archive.Selection, 2);
        Assert.Equal(("???", ""), (page.NameText.Text, page.DescriptionText.Text));

        // The intro is unlocked, but a fragment is chosen, so validating must not start a replay.
        Pilot.Act(ValidateAction);
        Assert.False(page.PlayButton.Active || ApplicationManager.Instance.HasReplayCutscene());
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_replay_locks_the_book_and_comes_back_to_the_title_after_the_cutscene(Device hand)
    {
        Pilot.Hand = hand;
        Profile.UnlockCutscene(CutsceneType.Neutral);
        var book = Pilot.OpenCompendium();
        var archive = Pilot.TurnTo(book.LoreFragmentView);

        Pilot.Use(archive.Description.PlayButton, ValidateAction);
        // The live buttons are gathered before the first press, then pressed while the title
        // fades. The checks below show that none of them turned the page, moved the choice or
        // stopped the replay.
        foreach (var button in book.FindAll<BaseButtonView>().FindAll(button => button.IsLive))
            button.Press();

        Assert.True(ApplicationManager.Instance.HasReplayCutscene());
        Assert.Equal((MainMenuState.Fade, true, 0), (Menu.State, archive.IsActive(), archive.Selection.SelectedIndex));
        Pilot.WaitForScene(SceneNames.EndingCutscene);
        Assert.True(Pilot.WaitForTitle().CompendiumPage.Interactable);
    }
}
