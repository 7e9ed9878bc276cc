/*
 * Plays runs from end to end and restarts the program in between, so that whatever is found
 * afterwards must have come from the disk. One test begins a run at the title and continues it;
 * the other wins at the door and follows the saves through to the outro and the next title.
 * WatchTheEnd serves the second by polling files and scenes and noting the order in which they
 * change.
 */
namespace Quelmoor.Game.Tests;

/// <summary>A run from the title to the outro, with nothing but the disk to carry it over a restart.</summary>
public sealed class JourneyTests : TitleTest
{
    [Theory, MemberData(nameof(Hands))]
    public void A_run_begun_from_the_title_is_offered_after_a_restart(Device hand)
    {
        Pilot.Hand = hand;
        Assert.False(Pilot.WaitForTitle().TitlePage.ContinueButton.Interactable);
        Pilot.Press(Pilot.OpenStarterPage().ChooseButton);
        Pilot.WaitForMap();
        string seed = Run.Seed;

        // The new start is given another seed. A run begun afresh would carry that one, so an
        // equal seed means that the stored run was continued.
        Restart(options: new("ANOTHER"));
        Pilot.Press(Pilot.WaitForTitle().TitlePage.ContinueButton);
        Pilot.WaitForMap();

        Assert.Equal((Starter, seed), (Run.StarterScriptable, Run.Seed));
    }

    [Fact]
    public void A_run_ends_in_an_order_that_a_crash_cannot_spoil_and_what_it_earned_is_kept()
    {
        // Seven points at level 0 give the bar a known start, "7 / ", and let the later check tell
        // earned progress from none.
        Profile.SetStarterProgress(Starter.Guid, level: 0, xp: 7);
        Pilot.PassTheDoorWorld(DoorCompletion.None);

        // The results are stored before the run is emptied, so a stop between two steps leaves the
        // run, its results or both on disk, never neither.
        Assert.Equal(["profile", "summary", "run emptied", "door", "outro"], WatchTheEnd());
        var run = Pilot.WaitForOutro().GameOverSave!;
        Assert.StartsWith("7 / ", Pilot.Outro.ProgressBar.XPText.Text);
        int popups = 0;
        Pilot.SitThroughOutro(_ => popups++);
        var progress = Profile.GetStarterProgress(Starter.Guid);

        Restart();

        Assert.True(popups > 0 && progress != (0, 7));
        Assert.Equal(progress, Profile.GetStarterProgress(Starter.Guid));
        Assert.True(Profile.HasUnlockedAchievement(Starter.DoorAchievement));
        Assert.Equal(run.Score, Pilot.WaitForTitle().SummarySave.Score);
        Assert.True(Menu.SummarySave.IsValid(ApplicationManager.Version));
        // Unlocks already shown in the outro must not pop up again at the title, and the finished
        // run must not be offered.
        Assert.False(Menu.TitlePage.ContinueButton.Interactable || Pilot.UnlockPopup.IsActive());
    }

    /// <summary>What came about, frame by frame. Things of one frame are told as one.</summary>
    List<string> WatchTheEnd()
    {
        // A win count of exactly 1 needs a profile without earlier wins. The run's file is not
        // expected to vanish, only to hold a save that is no longer valid.
        List<(string Name, Func<bool> HasHappened)> awaited =
        [
            ("profile", () => Read(PathOf(PlayerProgressSave.FileName)).GamesWon == 1),
            ("summary", () => SaveHelpers.SaveExists(GameOverSave.FileName)),
            ("run emptied", () => !SaveHelpers.LoadJsonBase64<GameSave>(GameSave.FileName).IsValid()),
            ("door", () => Host.Stage.Scenes.IsLoaded(SceneNames.Door)),
            ("outro", () => Host.Stage.Scenes.IsLoaded(SceneNames.Outro)),
        ];
        List<string> order = [];
        while (awaited.Count > 0)
        {
            Pilot.WaitUntil(() => awaited.Exists(step => step.HasHappened()));
            // Two steps seen together become one entry, such as "profile and summary", which makes
            // the caller's comparison with five separate names fail.
            order.Add(string.Join(" and ", awaited.Where(step => step.HasHappened()).Select(step => step.Name)));
            awaited.RemoveAll(step => step.HasHappened());
        }
        return order;
    }
}
