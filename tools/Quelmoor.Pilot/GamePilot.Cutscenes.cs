namespace Quelmoor.Pilot;

// The cutscenes and the door.
public sealed partial class GamePilot
{
    /// <summary>Goes straight to a cutscene from wherever the game is.</summary>
    public CutsceneManager OpenCutscene(CutsceneType cutscene)
    {
        ControllerManager.Instance.ClearLayers();
        Host.Stage.Scenes.Load(MainMenuView.GetCutsceneSceneName(cutscene)!);
        return Find<CutsceneManager>(scene => scene.CanSkip);
    }

    /// <summary>Waits for a cutscene, skips it, and waits for the scene after it.</summary>
    public void SkipCutscene()
    {
        var cutscene = Find<CutsceneManager>(scene => scene.CanSkip);
        Act(ControllerManager.SubmitAction);
        Host.Run(SettleSeconds);
        Use(cutscene.SkipButton, ControllerManager.SubmitAction);
        WaitUntil(() => cutscene.IsDestroyed);
    }

    /// <summary>Starts a run, and leaves the last world before the door as if its boss had been beaten.</summary>
    /// <param name="seals">Those that the profile has from earlier runs.</param>
    public void PassTheDoorWorld(DoorCompletion seals)
    {
        PlayerProgressManager.Instance.UnlockDoorCompletion(seals);
        OpenMap(run => Itinerary.SkipTo(run, Content.MapContainers[^2].Maps[0].ShortName));
        WaitUntil(() => GameManager.Instance.InputManager.SetInput(InputData.CheatForceMapEnd()));
    }
}
