/*
 * Takes a finished fight to its end state. BeginOutro leaves the active state and runs
 * OutroRoutine, or goes straight to OutroHelper when loot is being resumed. OutroHelper opens the
 * loot if the rules say so, and otherwise calls FadeHelper, whose routine ends in the End state
 * that HasEnded reads. Deactivate then lets go of the fight's data and hides what belonged to it.
 */
using System.Collections;

namespace Quelmoor.Game;

// From the last blow, through the banner and the loot, to closed curtains.
public sealed partial class CombatManager
{
    const string LootLabel = "Combat Loot";
    const float AfterPostCombatSeconds = 1;
    const float CoveredSeconds = 0.5f;

    public void FadeHelper()
    {
        CurrentState = CombatManagerState.FadingOut;
        StartRoutine(FadeOutRoutine());
    }

    public override void Deactivate()
    {
        // Has to come before the data is dropped below, because CombatData throws once
        // m_CombatData is null. Without data HasBoss is false, so the status is not read.
        if (HasBoss() && CombatData.CombatStatus != CombatStatus.EnemyWon)
            AnalyticsManager.Instance.NotifyMapWin(Run);
        (m_CombatData, CurrentState) = (null, CombatManagerState.Inactive);
        ActionPreviewManager.ClearPreview();
        Run.TopHUD.Show(false);
        Run.DescriptionPanel.Hide();
        Run.DescriptionPanel.KeptInSight = null;
        Stage.Localization.SelectedLocaleChanged -= OnLocaleChanged;
        Active = false;
    }

    void BeginOutro()
    {
        Tray.Show(false);
        Run.DescriptionPanel.Hide();
        SoundManager.Instance.SetSnapshot(SnapshotType.FADED, SnapshotSeconds);
        // Refresh begins an outro only from the active state, so this change keeps a later refresh
        // from beginning it again.
        CurrentState = CombatManagerState.Outro;
        Controller.RemoveLayer(LayerType.Combat);
        // Resumed loot skips the report of the outcome as well as the banner.
        if (CombatData.IsResumingLoot())
            OutroHelper();
        else
            StartRoutine(OutroRoutine());
    }

    IEnumerator OutroRoutine()
    {
        ReportOutcome();
        CombatOutro.Play(CombatStatus, PlayerSquad.Units[PlayerSquad.LeaderUnitIndex]);
        yield return Wait.While(() => CombatOutro.IsActive);
        if (CombatStatus == CombatStatus.PostCombat)
            yield return ReplayPostCombat();
        OutroHelper();
    }

    void ReportOutcome()
    {
        // Every status but EnemyWon counts as a win, PostCombat included.
        bool win = CombatStatus != CombatStatus.EnemyWon;
        Profile.NotifyCombatEnd(CombatData, win);
        AnalyticsManager.Instance.NotifyCombatEnd(Run, CombatData, win);
        if (!win)
            AnalyticsManager.Instance.NotifyRunLose(Run, CombatData);
    }

    IEnumerator ReplayPostCombat()
    {
        var replay = VisualResolutionManager;
        // Cleared before the rules run, so that HasSteps below speaks of the post-combat steps
        // alone.
        replay.ClearResolution();
        CombatData.ResolvePostCombat();
        if (!replay.HasSteps)
            yield break;

        replay.StartResolution();
        yield return Wait.Until(() => replay.CurrentState == VisualResolutionManager.ManagerState.End);
        replay.EndResolution(actionChoice: false);
        yield return Wait.Seconds(AfterPostCombatSeconds);
    }

    void OutroHelper()
    {
        // Asks the rules rather than the copied CombatStatus, which can still say PostCombat after
        // ResolvePostCombat has moved the fight on. The copy is brought level at the end.
        if (CombatData.CombatStatus == CombatStatus.Loot)
        {
            // Set before Refresh, which would do the work of an active fight if it still found
            // that state.
            CurrentState = CombatManagerState.Loot;
            Run.LootView.Activate();
            ApplicationManager.Instance.SetSceneName(LootLabel);
            Refresh();
        }
        else
        {
            FadeHelper();
        }
        CombatStatus = CombatData.CombatStatus;
    }

    IEnumerator FadeOutRoutine()
    {
        TransitionManager.Instance.StartFadeOut();
        yield return Wait.While(() => TransitionManager.Instance.IsActive);
        // The loot view is put away only now that the fade out is over, so it does not vanish in
        // plain sight.
        if (Run.LootView.State == LootViewState.End)
        {
            Run.LootView.Deactivate();
            ApplicationManager.Instance.SetSceneName(SceneNames.Combat);
        }
        yield return Wait.Seconds(CoveredSeconds);
        CurrentState = CombatManagerState.End;
    }
}
