/*
 * Tests the records page of the compendium: its progress bars, the numbers taken from the save,
 * the favourite creature and the summary of the last run. Apart from the bar, which is built
 * alone, a test first writes to the save and then calls Open, which opens the book and turns to
 * the page.
 */
namespace Quelmoor.Game.Tests;

public sealed class RecordsTests : TitleTest
{
    /// <summary>
    /// The shares 0.125 and 0.375 are exact in binary, so 12.5 and 37.5 are true ties: one goes
    /// down to 12, the other up to 38.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, "0 %")]
    [InlineData(0.125f, "12 %")]
    [InlineData(0.375f, "38 %")]
    [InlineData(1.5f, "100 %")]
    public void A_share_is_clamped_and_a_tie_rounds_to_even(float share, string shown)
    {
        var bar = new CompendiumStatsProgressView("Actions", Theme.Ally);
        bar.Refresh(share);
        Assert.Equal(shown, bar.PercentageText.Text);
    }

    [Fact]
    public void The_records_are_the_profiles_and_faces_weigh_as_much_as_consumables()
    {
        var save = Profile.Save;
        (save.GamesPlayed, save.GamesWon, save.BestScore, save.BestTimeMs) = (7, 2, 1234, 75_250);
        // Only the die faces are marked, and the bar must stand at 50 % however many faces and
        // consumables there are.
        Profile.CompendiumDieFaces.ForEach(face => Profile.UnlockCompletionAction(face.Guid, CompletionState.Seen));

        var records = Open();

        Label[] figures = [records.GamesPlayedText, records.GamesWonText, records.BestScoreText, records.BestTimeText];
        // 75,250 ms are 1 minute and 15.25 seconds, shown with one decimal.
        Assert.Equal(["7", "2", "1234", "0:01:15.2"], figures.Select(label => label.Text));
        Assert.Equal("50 %", records.ActionProgress.PercentageText.Text);
    }

    [Theory]
    [InlineData("unit.capsquire", 1, true)]
    [InlineData("unit.capsquire", 0, false)]
    [InlineData("unit.long-gone", 1, false)]
    public void A_favourite_is_shown_only_while_the_content_has_it(string guid, int picked, bool shown)
    {
        // Written straight into the save, so that the guid can also be one the content does not
        // have.
        Profile.Save.UnitProgress.Add(new(guid) { Picked = picked });
        var records = Open();
        Assert.Equal((shown, "-"), (records.FavoriteUnitImage.IsLive, records.BestTimeText.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_run_is_shown_if_this_version_wrote_it(bool sameVersion)
    {
        var run = GamePilot.FinishedRun(won: true);
        Pilot.LeaveSummary(run, sameVersion ? ApplicationManager.Version : "another");

        var labels = Open().SummaryView.FindAll<Label>();

        // The summary is recognised by the run's final gold, and only in a live label, as a hidden
        // one does not count as shown.
        Assert.Equal(sameVersion, labels.Exists(label => label.IsLive && label.Text == $"{run.Score.EndGold}"));
    }

    CompendiumStatsView Open() => Pilot.TurnTo(Pilot.OpenCompendium().StatsView);
}
