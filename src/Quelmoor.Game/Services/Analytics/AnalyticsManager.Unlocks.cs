/*
 * Reports starters, keys, levels, trials and doors gained by the profile, tying the starter and
 * key unlocks to a run through UnlockEvent.
 */
namespace Quelmoor.Game;

// What the profile gains.
public sealed partial class AnalyticsManager
{
    public void NotifyStarterUnlocked(StarterScriptable starter) =>
        UnlockEvent("qm_starterUnlock")?.With("qm_starterUnlocked", starter.AnalyticsName).Raise();

    public void NotifyKeyUnlock(PlayerUnlockKeyType key) => UnlockEvent("qm_keyUnlock")?.With("qm_key", key).Raise();

    public void NotifyStarterLevelUnlocked(GameOverSave summary, int level) =>
        Event("qm_starterLevelUnlock")
            ?.RunStart(summary)
            .With("qm_score", summary.Score.TotalScore)
            .With("qm_level", level)
            .Raise();

    public void NotifyTrialComplete(GameOverSave summary) => Event("qm_trialComplete")?.RunStart(summary).Raise();

    /// <summary>
    /// Compares bit masks before and after: a starter with mask 4 is reported when 1 becomes 5, but
    /// not when 4 becomes 5, as it already shared a bit with the old value.
    /// </summary>
    public void NotifyDoorCompletion(DoorCompletion previous, DoorCompletion current)
    {
        foreach (var starter in ApplicationManager.Instance.GameScriptable.Starters)
        {
            if ((starter.DoorCompletion & current) != 0 && (starter.DoorCompletion & previous) == 0)
                Event("qm_starterDoorUnlock")?.With("qm_starter", starter.AnalyticsName).Raise();
        }
    }

    /// <summary>
    /// The outro's summary comes first; without one the current run is used, which is null when no
    /// GameManager exists.
    /// </summary>
    static AnalyticsEvent? UnlockEvent(string name) =>
        OutroMenuView.Exists && OutroMenuView.Instance.GameOverSave is { } summary
            ? Event(name)?.RunStart(summary)
            : Event(name)?.RunStart(CurrentRun);
}
