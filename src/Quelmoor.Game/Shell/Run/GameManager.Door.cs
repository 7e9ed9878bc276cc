/*
 * Decides whether the door is due once the rules have moved on, and plays it as an additive scene
 * that EventLoop waits for before going on.
 */
using System.Collections;

namespace Quelmoor.Game;

// The door is shown between two events: when the run has broken a new seal, or has ended before it.
public sealed partial class GameManager
{
    const string DoorLabel = "Door Cutscene";

    /// <summary>
    /// A completion is new only if it differs from both the run's start and the profile; a won run
    /// with the door blocked is due regardless.
    /// </summary>
    bool IsDoorDue() =>
        (GameData.DoorCompletion != m_Start.DoorCompletion && GameData.DoorCompletion != Profile.GetDoorCompletion())
        || GameData is { GameStatus: GameStatus.PlayerWon, DoorBlocked: true };

    IEnumerator ShowDoor()
    {
        SoundManager.Instance.StopMusic();
        DescriptionPanel.Hide();
        PlayerManagement.Show(false);
        TopHUD.Show(false);
        TransitionManager.ForceOutPosition();
        yield return Wait.For(Stage.Scenes.LoadAdditive(SceneNames.Door));

        ApplicationManager.Instance.SetSceneName(DoorLabel);
        // Read before the profile is notified, so that the door is given the earlier completion
        // along with the run's current one.
        var previous = Profile.GetDoorCompletion();
        Profile.NotifyDoorCompletion(GameData.DoorCompletion);
        DoorManager.Instance.Activate(previous, GameData.DoorCompletion);
        yield return Wait.While(() => DoorManager.Instance.IsActive);

        ApplicationManager.Instance.SetSceneName(LoadingLabel);
        TransitionManager.ForceInPosition();
        yield return Wait.For(Stage.Scenes.Unload(SceneNames.Door));
    }
}
