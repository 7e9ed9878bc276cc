/*
 * Keeps two separate flags for each special run, open and won, and pays out what a win earns.
 * CreditSpecialRun is the full path: it records the win, grants the run's own unlocks, then grants
 * the rewards that depend on how many runs are won. UnlockHelper passes over whatever is already
 * held. None is never open or won, and no record is made for it.
 */
namespace Quelmoor.Game;

// The named challenges: which are open, which are won, and what winning them earns.
public sealed partial class PlayerProgressManager
{
    /// <summary>
    /// Runs on the default list are open without a record in the profile.
    /// </summary>
    public bool HasUnlockedSpecialRun(SpecialRunIdentifier run) =>
        run != SpecialRunIdentifier.None
        && (
            GameUnlocks.DefaultUnlockedSpecialRuns.Contains(run)
            || m_Profile.SpecialRuns.Find(run) is { Unlocked: true }
        );

    public void UnlockSpecialRun(SpecialRunIdentifier run)
    {
        if (run != SpecialRunIdentifier.None)
            m_Profile.SpecialRuns.GetOrAdd(run).Unlocked = true;
    }

    public bool HasCompletedSpecialRun(SpecialRunIdentifier run) =>
        run != SpecialRunIdentifier.None && m_Profile.SpecialRuns.Find(run) is { Completed: true };

    /// <summary>
    /// Counts over the game's own list, so a won record whose run is not on that list adds nothing.
    /// </summary>
    public int ComputeSpecialRunCompletedCount() =>
        m_Game.SpecialRuns.Count(run => HasCompletedSpecialRun(run.Identifier));

    /// <summary>Whether this starter has won the last special run of the list.</summary>
    public bool GetSpecialRunCompletion(StarterScriptable starter) =>
        m_Profile.Starters.Find(starter.Guid) is { SpecialRunCompleted: true };

    public void CompleteSpecialRun(StarterScriptable starter, SpecialRunIdentifier run)
    {
        if (run == SpecialRunIdentifier.None)
            return;
        m_Profile.SpecialRuns.GetOrAdd(run).Completed = true;
        // Other runs are recorded for the profile as a whole; only the last one is also remembered
        // for the starter.
        if (IsLastSpecialRun(run))
            m_Profile.Starters.GetOrAdd(starter.Guid).SpecialRunCompleted = true;
    }

    /// <summary>
    /// The list pattern does not match an empty list, so the answer is then false.
    /// </summary>
    internal bool IsLastSpecialRun(SpecialRunIdentifier run) =>
        m_Game.SpecialRuns is [.., var last] && last.Identifier == run;

    void CreditSpecialRun(StarterScriptable starter, SpecialRunIdentifier run)
    {
        if (run == SpecialRunIdentifier.None)
            return;
        // Has to come before the count below so that this win is included: with two other runs
        // won, completed is 3.
        CompleteSpecialRun(starter, run);
        foreach (var unlock in GameDatabase.Instance.GetSpecialRunScriptable(run)?.CompletedUnlocks ?? [])
            UnlockHelper(unlock);

        int completed = ComputeSpecialRunCompletedCount();
        // Every threshold reached is tried, not just the newest. At 3 wins the rewards for 1, 2
        // and 3 are all offered to UnlockHelper, which grants those still missing.
        foreach (var reward in GameUnlocks.SpecialRunUnlocks.Where(reward => reward.Count <= completed))
            UnlockHelper(reward.Unlock);
    }
}
