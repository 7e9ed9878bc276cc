/*
 * Checks that the pause menu stops the clock and that each way out of it sets the clock running
 * again. The tests pause through Pilot, then resume, quit or restart by way of the menu, and read
 * Time.Scale together with the state of the layers or of the new game. A scale left at 0 would
 * freeze whatever comes next, so it is checked after every exit.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public class PauseTests : GameTest
{
    [Theory, MemberData(nameof(Hands))]
    public void The_clock_stands_still_through_the_options_and_runs_again_on_resume(Device hand)
    {
        Pilot.Hand = hand;
        var options = Pilot.OpenPauseOptions();
        var menu = GameManager.Instance.PauseMenu;
        // Progress cannot be reset while a run is paused, though the same screen is used.
        Assert.False(options.ResetProgressButton.Interactable);

        // One cancel goes back one layer only, from the options to the menu, so the clock must
        // still stand.
        Pilot.Act(CancelAction);
        Assert.Equal((LayerType.Pause, 0), (Controller.CurrentLayerType, Time.Scale));

        foreach (
            var resume in new Action[]
            {
                () => Pilot.Press(menu.ResumeButton),
                () => Pilot.Act(CancelAction),
                () => Pilot.Act(PauseAction),
            }
        )
        {
            Pilot.Pause();
            resume();
            Assert.Equal((false, false, 1), (menu.IsActive(), Controller.HasLayer(LayerType.Pause), Time.Scale));
        }
    }

    [Theory, MemberData(nameof(Hands))]
    public void Quitting_saves_the_profile_and_leaves_for_the_title_with_the_clock_running(Device hand)
    {
        Pilot.Hand = hand;
        var menu = Pilot.Pause();
        // With the file gone, finding it at the end proves that quitting wrote it.
        File.Delete(PathOf(PlayerProgressSave.FileName));

        Pilot.Press(menu.QuitButton);
        // A cancel during the fade must not call off the quitting.
        Pilot.Act(CancelAction);
        Assert.True(menu.IsFading());

        Pilot.WaitForScene(SceneNames.Intro);
        Assert.Equal(1, Time.Scale);
        Assert.True(File.Exists(PathOf(PlayerProgressSave.FileName)));
    }

    [Fact]
    public void Restarting_asks_first_and_keeps_the_starter_and_the_trial()
    {
        var starter = GamePilot.Content.Starters[^1];
        ApplicationManager.Instance.SetStarter(starter, 0, SpecialRunIdentifier.None);
        var menu = Pilot.Pause();

        Pilot.Press(menu.RestartButton);
        Assert.False(GameManager.Instance.CanOpenPauseMenu());
        Pilot.Answer(yes: false);
        Assert.False(menu.IsFading());

        Pilot.Press(menu.RestartButton);
        Pilot.Answer(yes: true);
        // Until the old menu is destroyed, GameManager.Instance could still be the game being
        // left, and the check would pass on stale values.
        Pilot.WaitUntil(() => menu.IsDestroyed);

        Assert.Equal(
            (starter, 0, 1),
            (GameManager.Instance.StarterScriptable, GameManager.Instance.Difficulty, Time.Scale)
        );
    }
}
