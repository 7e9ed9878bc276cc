/*
 * Moves the run from one event to the next, or out of the run, as a routine that spans many
 * frames. PickNextGameEvent and RequestSceneChange both go through BeginTransition, which sets the
 * Transition state and keeps the routine. EventLoop closes the old scene, advances the rules,
 * plays the door and the map transition if they are due, then opens the next event or leaves for
 * the ending. The state stays at Transition until one of those last two steps sets it, and that is
 * what turns away a second pick.
 */
using System.Collections;

namespace Quelmoor.Game;

// Between two events: the old scene goes, the rules pick the next, and its scene is loaded with its art.
public sealed partial class GameManager
{
    const string LoadingLabel = "Loading";

    Routine m_LoadRoutine;
    /// <summary>
    /// Name of the event scene now loaded, or null between events; it tells CloseEventScene what to
    /// unload.
    /// </summary>
    string? m_CurrentAdditiveScene;

    public void PickNextGameEvent()
    {
        if (State == GameManagerState.Transition)
            ZorvelError.Log("Failed to pick next game event: already transitioning.");
        else
            BeginTransition(EventLoop());
    }

    public bool CanRequestSceneChange() => IsActive() && !m_LoadRoutine.IsRunning;

    /// <summary>Leaves the run for another scene.</summary>
    public void RequestSceneChange(string scene)
    {
        if (CanRequestSceneChange())
            BeginTransition(ChangeScene(scene));
        else
            ZorvelError.Log("Failed to request scene change: invalid state.");
    }

    void BeginTransition(IEnumerator steps)
    {
        State = GameManagerState.Transition;
        m_LoadRoutine = StartRoutine(steps);
    }

    IEnumerator EventLoop()
    {
        ApplicationManager.Instance.SetSceneName(LoadingLabel);
        DescriptionPanel.Hide();
        QuickAction.ForceHide();
        yield return CloseEventScene();
        // Checked before NextGameEvent, which may move the run on from the map that was just
        // finished.
        if (GameData.Map.IsFinished())
            Profile.NotifyMapFinished(MapScriptable, GameData.Map);
        // Path and health are copied before the rules advance, because the map transition needs
        // the old values beside the new ones.
        List<int> pathBefore = [.. GameData.MapPath];
        var healthBefore = GameData.PlayerSquad.Units.ConvertAll(unit => unit.Health);
        Profile.NotifySceneTransition();
        yield return null;

        GameData.NextGameEvent();
        if (GameData.IsGameOver())
            yield return SaveEndOfRun();
        if (IsDoorDue())
            yield return ShowDoor();
        // A changed path length means that the squad has moved on the map; otherwise there is no
        // movement to show.
        if (GameData.MapPath.Count != pathBefore.Count)
        {
            MapTransitionView.Show(GameData, pathBefore, healthBefore);
            yield return Wait.While(() => MapTransitionView.IsActive);
        }
        // DescribeEvent is evaluated only for a run that goes on, since it throws for a status
        // that has no scene.
        yield return GameData.IsGameOver() ? LeaveForEnding() : OpenEventScene(DescribeEvent(GameData.GameStatus));
    }

    /// <summary>
    /// Leaves the state at Transition, so no event can be picked while the other scene loads.
    /// </summary>
    IEnumerator ChangeScene(string scene)
    {
        yield return CloseEventScene();
        Stage.Scenes.Load(scene);
    }

    IEnumerator CloseEventScene()
    {
        // A press kept during a replay can end a fight behind a page.
        TutorialManager.Dismiss();
        if (m_CurrentAdditiveScene is { } scene)
        {
            // Cleared before the wait, so that the same scene is not unloaded twice.
            m_CurrentAdditiveScene = null;
            yield return Wait.For(Stage.Scenes.Unload(scene));
        }
        GameDatabase.Instance.ClearResources();
    }

    IEnumerator OpenEventScene(EventScene next)
    {
        var scene = Stage.Scenes.LoadAdditive(next.Name);
        var art = new LoadOperationsContext();
        next.LoadArt(art);
        // Both loads have already been started and run side by side; an event that adds no art
        // counts as done at once.
        yield return Wait.Until(() => scene.IsDone && art.IsDone());

        m_CurrentAdditiveScene = next.Name;
        ActiveManager = next.Activate();
        // Set before the overlay is refreshed, because the invisible overlay depends on the Map
        // state.
        State = next.State;
        RefreshSceneOverlay();
    }

    // The summary is on disk before the run save is emptied, so that a crash in between loses neither.
    IEnumerator SaveEndOfRun()
    {
        var summary = CreateSummary();
        // Level and experience are read before NotifyGameOver, so that the game over status holds
        // the values from before this run's result.
        var (levelBefore, xpBefore) = Profile.GetStarterProgress(StarterScriptable.Guid);
        ApplicationManager.Instance.SetGameOverStatus(summary, levelBefore, xpBefore);
        Profile.NotifyGameOver(StarterScriptable, summary);
        yield return null;

        summary.Version = ApplicationManager.Version;
        SaveHelpers.SaveJsonBase64(GameOverSave.FileName, summary);
        yield return null;

        SaveHelpers.SaveJsonBase64(GameSave.FileName, new GameSave());
        if (summary.GameStatus == GameStatus.PlayerWon)
            AnalyticsManager.Instance.NotifyRunWin(this, summary);
    }

    IEnumerator LeaveForEnding()
    {
        SoundManager.Instance.StopMusic();
        DescriptionPanel.Hide();
        State = GameManagerState.End;
        yield return Wait.For(Stage.Scenes.Load(EndingScene(CreateSummary())));
    }

    GameOverSave CreateSummary() => GameData.GetGameOverSave(ElapsedTime, GameData.GameStatus == GameStatus.PlayerWon);

    /// <summary>
    /// The order decides: a special run goes to the outro whatever its ending, and an ending with
    /// both the True and Neutral flags gets the true one.
    /// </summary>
    static string EndingScene(GameOverSave summary) =>
        summary.SpecialRunIdentifier != SpecialRunIdentifier.None ? SceneNames.Outro
        : summary.EndingType.HasFlag(EndingType.True) ? SceneNames.TrueEndingCutscene
        : summary.EndingType.HasFlag(EndingType.Neutral) ? SceneNames.EndingCutscene
        : SceneNames.Outro;
}
