namespace Quelmoor.Pilot;

/// <summary>
/// A run that reaches the door and opens it: with every seal on the profile but the one that its starter breaks, it
/// goes on through the door to the last world, and ends in the neutral ending, or on the hardest trial in the true one.
/// </summary>
public static class DoorRun
{
    /// <summary>From the title, with nothing else on its way to a run. The run is won only if it is played well.</summary>
    public static void Begin(Stage stage, bool trueEnding)
    {
        PlayerProgressManager.Instance.DoorAlmostUnlocked();
        var starter = GamePilot.Content.GetStarter(DoorCompletion.Warrior)!;
        int trial = trueEnding ? starter.TrialCount - 1 : -1;
        ApplicationManager.Instance.SetStarter(starter, trial, SpecialRunIdentifier.None);
        // As the title does when it leaves for a run: its own layers go with it.
        ControllerManager.Instance.ClearLayers();
        stage.Scenes.Load(SceneNames.Game);
    }
}
