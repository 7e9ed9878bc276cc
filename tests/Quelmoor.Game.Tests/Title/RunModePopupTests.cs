/*
 * Covers the two popups of the starter page, for trials and for special runs, and their read-only
 * use inside a run. The constructor opens both features in the profile, and each test then unlocks
 * the levels or runs that it needs. A choice made in a popup is checked by consuming the starter
 * that the application manager holds, which carries the starter, the trial index and the special
 * run. A trial index of -1 there means that no trial was chosen.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public class RunModePopupTests : TitleTest
{
    /// <summary>
    /// Runs before each test, after the base class has completed the tutorial. The seals make the
    /// buttons appear and the keys make them usable.
    /// </summary>
    public RunModePopupTests()
    {
        Profile.UnlockDoorCompletion(DoorCompletion.All);
        Profile.UnlockKey(PlayerUnlockKeyType.Trial);
        Profile.UnlockKey(PlayerUnlockKeyType.SpecialRun);
    }

    static SpecialRunScriptable LastRun => Assets.SpecialRuns[^1];

    [Theory, MemberData(nameof(Hands))]
    public void A_trial_opens_on_the_highest_level_unlocked_and_starts_at_the_one_picked(Device hand)
    {
        Pilot.Hand = hand;
        // Opens levels 0 and 1, while only level 0 is completed. That is why the popup starts on
        // index 1 and the completion mark is expected on the first level alone.
        Profile.UnlockTrial(1);
        Profile.CompleteTrial(Starter, 0);
        var page = Pilot.OpenStarterPage();
        var popup = page.TrialView;

        Pilot.Press(page.TrialButton);
        // Level 2 is still locked, so the attempt leaves the choice at index 1, whose drawbacks
        // fill two lines.
        Pilot.Use(popup.LevelViews[2], RightShoulder1Action);
        Assert.Equal((1, 2), (popup.SelectedIndex, popup.NegativePerksText.Text.Split('\n').Length));
        Assert.Equal([true, false], popup.LevelViews.Take(2).Select(level => level.ShowsCompletion));

        Pilot.Use(popup.LevelViews[0], LeftShoulder1Action);
        Assert.Equal(
            $"- {Starter.TrialBaseModifiers!.NegativeDescriptions[0].GetLocalizedString()}",
            popup.NegativePerksText.Text
        );
        Pilot.Use(popup.CancelButton, CancelAction);
        Assert.Equal(LayerType.StarterPage, Controller.CurrentLayerType);

        // The popup was cancelled on level 0, yet the run starts at 1: opening it again goes back
        // to the highest unlocked level.
        Pilot.Press(page.TrialButton);
        Pilot.Press(popup.StartButton);
        Assert.Equal(new(Starter, 1, SpecialRunIdentifier.None), ApplicationManager.Instance.ConsumeStarter());
    }

    [Theory, MemberData(nameof(Hands))]
    public void Only_an_unlocked_special_run_can_be_picked_and_started(Device hand)
    {
        Pilot.Hand = hand;
        var page = Pilot.OpenStarterPage();
        var popup = page.SpecialRunView;
        Pilot.Press(page.SpecialRunButton);
        PickLast(popup);
        Assert.NotEqual(Assets.SpecialRuns.Count - 1, popup.SelectedIndex);

        Profile.UnlockSpecialRun(LastRun.Identifier);
        // The popup is already open and has to be refreshed before it takes in the new unlock.
        popup.Refresh(Starter);
        PickLast(popup);
        foreach (var featured in popup.ContextViews)
        {
            Pilot.PointAt(featured);
            Assert.True(Menu.DescriptionPanel.IsActiveSource(featured));
        }
        Pilot.Use(popup.StartButton, ValidateAction);

        Assert.Equal(new(Starter, -1, LastRun.Identifier), ApplicationManager.Instance.ConsumeStarter());
    }

    [Fact]
    public void A_starter_cannot_start_the_special_run_that_it_excludes()
    {
        var page = Pilot.OpenStarterPage();
        var popup = page.SpecialRunView;
        Pilot.Press(page.SpecialRunButton);
        // This starter is never added to the content; it is handed straight to the open popup to
        // bring about the exclusion.
        popup.Refresh(new() { Guid = "starter.picky", ExcludedSpecialRun = Assets.SpecialRuns[0].Identifier });

        Pilot.Press(popup.StartButton);
        Pilot.Act(ValidateAction);

        Assert.Equal((true, false), (popup.IsActive(), ApplicationManager.Instance.HasStarter()));
        Assert.Contains("cannot play", popup.RunModifiers.Text);
        Assert.Empty(popup.ContextViews);
    }

    [Fact]
    public void The_countdown_is_to_the_nearest_batch_and_ends_with_the_last()
    {
        var page = Pilot.OpenStarterPage();
        var popup = page.SpecialRunView;
        Pilot.Press(page.SpecialRunButton);
        // Nothing has been completed yet, so the smallest count among the unlocks is also the
        // number still to go. A single one is spelt out in words.
        int nearest = Assets.GameUnlocks.SpecialRunUnlocks.Min(unlock => unlock.Count);
        Assert.Contains(nearest == 1 ? "one more" : $"{nearest} more", popup.NextUnlockText.Text);

        Assets.SpecialRuns.ForEach(run => Profile.CompleteSpecialRun(Starter, run.Identifier));
        popup.Refresh(Starter);
        Assert.False(popup.NextUnlockText.Active);

        Host.Click(new Vector2(10, 540));
        Assert.False(popup.IsActive());
    }

    [Theory, MemberData(nameof(Hands))]
    public void In_a_run_the_popups_only_show_what_was_chosen(Device hand)
    {
        Pilot.Hand = hand;
        Profile.UnlockAll();
        Pilot.WaitForTitle();
        ApplicationManager.Instance.SetStarter(Starter, 1, LastRun.Identifier);
        Pilot.StartFight();

        Host.Click(Run.TopHUD.TrialButton);
        // Tries to go down to level 0. The choice stays at 1, and there is no start button to act
        // on.
        Pilot.Use(Run.TrialView.LevelViews[0], LeftShoulder1Action);
        Assert.Equal((1, false), (Run.TrialView.SelectedIndex, Run.TrialView.StartButton.IsLive));
        Pilot.Press(Run.TrialView.CancelButton);

        Host.Click(Run.TopHUD.SpecialRunButton);
        Pilot.Use(Run.SpecialRunView.LevelViews[0], LeftShoulder1Action);
        Assert.Equal(LastRun.TitleLocalization.GetLocalizedString(), Run.SpecialRunView.RunTitle.Text);
        Pilot.Act(CancelAction);
        Assert.Equal(LayerType.Combat, Controller.CurrentLayerType);
    }

    /// <summary>
    /// The index counts from zero and the numeral from one, so 8 gives IX. From index 30 on, plain
    /// digits take over, as in 31.
    /// </summary>
    [Theory]
    [InlineData(0, "I")]
    [InlineData(8, "IX")]
    [InlineData(9, "X")]
    [InlineData(23, "XXIV")]
    [InlineData(29, "XXX")]
    [InlineData(30, "31")]
    public void Levels_have_roman_numerals_up_to_thirty(int index, string name) =>
        Assert.Equal(name, TrialModeLevelView.GetRoman(index));

    /// <summary>
    /// Tries to reach the last run with any hand. One step for each level is enough for the
    /// shoulder button, while a pointer merely presses the same level again. If the last run is
    /// locked, the selection ends up elsewhere.
    /// </summary>
    void PickLast(SpecialRunSummaryView popup)
    {
        for (int step = 0; step < popup.LevelViews.Count; step++)
            Pilot.Use(popup.LevelViews[^1], RightShoulder1Action);
    }
}
