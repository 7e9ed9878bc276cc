/*
 * Covers what the outro leaves behind: the unlocks of a won run, the summary of a lost one, and
 * the starter and trial for playing again. Two tests open the outro with a ready-made finished
 * run, while the lost run comes from a fight that is really played. SitThroughOutro has to finish
 * before the buttons are used or the progress is read.
 */
namespace Quelmoor.Game.Tests;

public sealed class OutroTests : GameTest
{
    static PlayerProgressManager Profile => PlayerProgressManager.Instance;
    static StarterScriptable Starter => GamePilot.Content.DefaultStarter;

    [Theory, MemberData(nameof(Hands))]
    public void A_won_run_shows_its_unlocks_and_they_outlast_a_restart(Device hand)
    {
        Pilot.Hand = hand;
        int popups = 0;
        Pilot.OpenOutro(GamePilot.FinishedRun(won: true));
        Assert.False(Pilot.Outro.MainMenuButton.Interactable);

        Pilot.SitThroughOutro(_ => popups++);
        // Read before leaving and compared again after the restart, so anything earned but not
        // stored shows as a difference.
        var earned = Earned();
        Pilot.Press(Pilot.Outro.MainMenuButton);
        Pilot.WaitForTitle();
        Restart();

        Assert.True(earned is { Level: > 0, Keys: > 0, Achievements: > 0 });
        // Each level gained shows at least one popup. Keys and achievements may add more, hence no
        // upper bound.
        Assert.InRange(popups, earned.Level, int.MaxValue);
        Assert.Equal(earned, Earned());

        static (int Level, int Keys, int Achievements) Earned() =>
            (
                Profile.GetStarterProgress(Starter.Guid).Level,
                Profile.Save.UnlockedKeys.Count,
                Profile.Save.UnlockedAchievements.Count
            );
    }

    [Fact]
    public void A_lost_run_leaves_its_summary_and_nothing_to_continue()
    {
        Pilot.StartFight();
        Pilot.LoseFight();
        Pilot.SitThroughOutro();
        int score = Pilot.Outro.GameOverSave!.Score.TotalScore;

        Restart();

        var summary = SaveHelpers.LoadJsonBase64<GameOverSave>(GameOverSave.FileName);
        Assert.Equal((GameStatus.EnemyWon, score), (summary.GameStatus, summary.Score.TotalScore));
        // The profile started empty, so the whole score stands as experience at level 0. This
        // needs a score too small to fill the first level.
        Assert.Equal((0, score), Profile.GetStarterProgress(Starter.Guid));
        Assert.False(Pilot.WaitForTitle().TitlePage.ContinueButton.Interactable);
    }

    [Theory, MemberData(nameof(Hands))]
    public void Playing_again_takes_the_same_starter_and_trial(Device hand)
    {
        Pilot.Hand = hand;
        var run = GamePilot.FinishedRun(won: false);
        (run.StarterGuid, run.Difficulty) = (GamePilot.Content.Starters[1].Guid, 2);
        Pilot.OpenOutro(run);
        Pilot.SitThroughOutro();

        Pilot.Press(Pilot.Outro.RetryButton);
        // Exists is asked first, so that Instance is read only once a game manager is there.
        Pilot.WaitUntil(() => GameManager.Exists && GameManager.Instance.IsActive());

        Assert.Equal(
            (run.StarterGuid, 2),
            (GameManager.Instance.StarterScriptable.Guid, GameManager.Instance.Difficulty)
        );
    }
}
