/*
 * Checks the page where a starter is chosen: which starters it goes through, what it hides while
 * they are locked, and what run it begins. Tests set up the profile first, since it decides what
 * the page shows, and open the page through Pilot; a change made while it is open may need a
 * Refresh. WithLast lends the content a made-up starter for the length of one test and takes it
 * out again even if the test fails.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public class StarterPageTests : TitleTest
{
    static StarterScriptable Second => Assets.Starters[1];

    [Fact]
    public void A_creatures_tooltip_leaves_the_heading_above_the_grid_clear()
    {
        var page = Pilot.OpenStarterPage();
        string recruits = new LocalizedString("Starter", "Recruits").GetLocalizedString();
        // Finds the heading by its translated text, so exactly one label on the page may bear it.
        var heading = page.FindAll<Label>().Single(label => label.Text == recruits).CanvasRect;
        foreach (var unit in page.UnitGrid.Units.Where(unit => unit.IsLive))
        {
            Pilot.PointAt(unit);
            Host.Step(2);
            var card = Menu.DescriptionPanel.Card;
            Assert.True(card.Active);
            Assert.False(card.CanvasRect.Overlaps(heading), $"{card.CanvasRect} over {heading}");
        }
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_run_begins_with_the_shown_starter_once_it_is_unlocked(Device hand)
    {
        Pilot.Hand = hand;
        var page = Pilot.OpenStarterPage(Second);
        // Pressing the locked button must not begin a run. The page stays up and gives away
        // neither the description nor the units.
        Pilot.Press(page.LockedButton);
        Assert.Equal((MainMenuState.Starter, "..."), (Menu.State, page.DescriptionText.Text));
        Assert.True(page.UnlockHintText.IsLive && !page.ProgressBar.IsActive());
        Assert.All(page.UnitGrid.Units, tile => Assert.True(tile.IsLocked));

        Pilot.Use(page.BackButton, CancelAction);
        Profile.UnlockStarter(Second);
        // No starter is named this time, and the run below still begins with the second one, so
        // the page has to open on it.
        Pilot.Press(Pilot.OpenStarterPage().ChooseButton);
        // Escape comes right after the choice and must not call the start off.
        Host.Tap(Key.Escape);
        WaitForRun();

        Assert.Equal(
            (Second, -1, SpecialRunIdentifier.None),
            (Run.StarterScriptable, Run.Difficulty, Run.SpecialRunIdentifier)
        );
    }

    [Fact]
    public void The_starters_go_round_and_a_hidden_one_joins_them_when_it_is_unlocked() =>
        WithLast(
            new() { Guid = "starter.secret", Hidden = true },
            secret =>
            {
                var page = Pilot.OpenStarterPage();
                // Going left from the first starter wraps round to the last. The hidden one is not
                // in the list yet, so it cannot be the one reached.
                Pilot.Act(LeftShoulder1Action);
                Assert.Equal(page.Starters.Count - 1, page.StarterIndex);
                Assert.DoesNotContain(secret, page.Starters);

                Profile.UnlockStarter(secret);
                page.Refresh();
                // The page stood on the last of the old list, and the newcomer was added to the
                // end. One step right reaches it, and another wraps round to index 0.
                Pilot.Act(RightShoulder1Action);
                Assert.Equal((secret, false), (page.Starters[page.StarterIndex], page.ChooseButton.Interactable));
                Pilot.Act(RightShoulder1Action);
                Assert.Equal(0, page.StarterIndex);
            }
        );

    /// <summary>
    /// A seal decides whether the buttons are shown and the keys whether they can be pressed, each
    /// on its own. In the first case the buttons are hidden although the keys make them
    /// interactable.
    /// </summary>
    [Theory]
    [InlineData(DoorCompletion.None, true, false)]
    [InlineData(DoorCompletion.Storm, false, true)]
    [InlineData(DoorCompletion.Storm, true, true)]
    public void Trials_and_special_runs_appear_with_a_seal_and_open_with_their_keys(
        DoorCompletion seals,
        bool keys,
        bool shown
    )
    {
        Profile.UnlockDoorCompletion(seals);
        if (keys)
            Array.ForEach([PlayerUnlockKeyType.Trial, PlayerUnlockKeyType.SpecialRun], Profile.UnlockKey);

        var page = Pilot.OpenStarterPage();

        Assert.All(
            [page.TrialButton, page.SpecialRunButton],
            button => Assert.Equal((shown, keys), (button.Active, button.Interactable))
        );
    }

    /// <summary>
    /// Without the key, or with an index beyond the last level, the trial is dropped and -1 is
    /// played. The starter itself is still set.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 1, -1)]
    [InlineData(true, 99, -1)]
    public void A_trial_that_is_not_there_to_be_played_gives_a_plain_run(bool hasKey, int asked, int played)
    {
        if (hasKey)
            Profile.UnlockKey(PlayerUnlockKeyType.Trial);
        Pilot.OpenStarterPage().StartGame(asked, SpecialRunIdentifier.None);
        Assert.Equal(played, ApplicationManager.Instance.ConsumeStarter().Difficulty);
    }

    [Theory, MemberData(nameof(Hands))]
    public void Every_medal_and_recruit_can_be_reached_and_tells_of_itself(Device hand)
    {
        Pilot.Hand = hand;
        Profile.UnlockAll();
        var page = Pilot.OpenStarterPage();
        var medals = page.Medals;

        Control[] stops = [medals.SpecialRun, medals.Trial, medals.Neutral, medals.Door, .. page.UnitGrid.Units];
        foreach (var stop in stops)
        {
            Pilot.PointAt(stop);
            Assert.True(Menu.DescriptionPanel.IsActiveSource(stop));
        }
        Pilot.PointAt(page.SpecialRunButton);
        Assert.False(page.ProgressBar.IsActive());
    }

    [Fact]
    public void A_recruit_that_a_later_level_unlocks_keeps_its_name_to_itself()
    {
        var tiles = Pilot.OpenStarterPage().UnitGrid.Units;
        // The unlocked tiles must be the starter's pool in the same order, which leaves the last
        // tile as one of the locked ones used below.
        Assert.Equal(Starter.UnitPool, tiles.Where(tile => !tile.IsLocked).Select(tile => tile.UnitScriptable));

        Pilot.PointAt(tiles[^1]);

        Assert.True(Pilot.Find<Label>(label => label.Text == "???").IsWithin(Menu.DescriptionPanel));
    }

    [Fact]
    public void A_borrowed_pool_is_a_changing_sample_that_never_shows_a_unit_twice() =>
        WithLast(
            new()
            {
                Guid = "starter.borrower",
                GenerateUnitPoolFromOtherStarters = true,
                UnitPool = Assets.Units.ToList(),
            },
            borrower =>
            {
                var page = Pilot.OpenStarterPage(borrower);
                var tiles = page.UnitGrid.Units;
                // Copied into a list at once, because the same tiles are read again later to see
                // whether they have changed.
                var first = tiles.Select(tile => tile.UnitScriptable).ToList();
                Assert.Null(page.LockedButton.Selectable.NavigationUp);
                Host.Run(2);
                // The borrower's own pool lists all the units, yet what the tiles show must come
                // from the pool of the ordinary starter.
                Assert.Empty(tiles.Select(tile => tile.UnitScriptable).Except(Starter.UnitPool));

                Profile.UnlockStarter(borrower);
                Host.Run(3.9);
                Assert.NotEqual(first, tiles.Select(tile => tile.UnitScriptable));
                Assert.Distinct(tiles.Select(tile => tile.UnitScriptable));
            }
        );

    /// <summary>
    /// Level 0 needs 200, so 50 fills a quarter and 250 is held at 200. A level of -1 with -5
    /// points counts as level 0 with none. Level 1 needs 0 points and must give an empty bar, not a
    /// division by zero. Level 2 lies past the last unlock, so the bar is full and no next unlock
    /// is pictured.
    /// </summary>
    [Theory]
    [InlineData(0, 50, "50 / 200", 0.25f)]
    [InlineData(0, 250, "200 / 200", 1)]
    [InlineData(-1, -5, "0 / 200", 0)]
    [InlineData(1, 0, "0 / 0", 0)]
    [InlineData(2, 0, "Top level", 1)]
    public void The_experience_bar_keeps_within_its_level(int level, int xp, string text, float fill)
    {
        var bar = Pilot.ShowAlone(new StarterProgressBarView());
        bar.Refresh(new() { Guid = "starter.short", XPUnlocks = [new() { XP = 200 }, new() { XP = 0 }] }, (level, xp));
        Assert.Equal((text, fill, level < 2), (bar.XPText.Text, bar.FillAmount, bar.NextUnlockImage.IsLive));
    }
}
