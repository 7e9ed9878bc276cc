/*
 * Reads and sets the completion flags kept for units, items, actions, action items and starters.
 * The getters go through Find, so a question adds no record; the unlock methods go through
 * GetOrAdd and so create one on first contact. The refresh methods compute the progress of a
 * collection and tell AchievementsManager when it is complete. Nothing here writes to disk: the
 * caller has to reach a save point afterwards, as NotifySceneTransition does.
 */
namespace Quelmoor.Game;

// The completion marks that the compendium and the starter page show. A mark is never taken away.
public sealed partial class PlayerProgressManager
{
    public CompletionState GetCompletionUnit(string guid) => m_Profile.Units.Find(guid)?.Completion ?? default;

    public CompletionState GetCompletionItem(string guid) => m_Profile.Items.Find(guid)?.Completion ?? default;

    public CompletionState GetCompletionAction(string guid) => m_Profile.Actions.Find(guid)?.Completion ?? default;

    public CompletionState GetCompletionActionItem(string guid) =>
        m_Profile.ActionItems.Find(guid)?.Completion ?? default;

    public CompletionState GetCompletionStarter(string guid) => m_Profile.Starters.Find(guid)?.Completion ?? default;

    /// <summary>Also marks the unit that this one links to, but follows the links no further.</summary>
    public void UnlockCompletionUnit(string guid, CompletionState state)
    {
        // The flags are joined with OR, so a unit marked Seen and later Shiny holds both, and
        // repeating a mark changes nothing.
        m_Profile.Units.GetOrAdd(guid).Completion |= state;
        // The linked record is written directly. A call to this method instead would never end for
        // two units that link to each other.
        if (GameDatabase.Instance.FindUnitScriptable(guid)?.DiscoverLinkedUnit is { } linked)
            m_Profile.Units.GetOrAdd(linked.Guid).Completion |= state;
    }

    /// <summary>Also marks the item that this one links to, but follows the links no further.</summary>
    public void UnlockCompletionItem(string guid, CompletionState state)
    {
        m_Profile.Items.GetOrAdd(guid).Completion |= state;
        if (
            GameDatabase.Instance.TryGetItemScriptable(guid, out var item)
            && item is ItemScriptable { DiscoverLinkedItem: { } linked }
        )
            m_Profile.Items.GetOrAdd(linked.Guid).Completion |= state;
    }

    public void UnlockCompletionAction(string guid, CompletionState state) =>
        m_Profile.Actions.GetOrAdd(guid).Completion |= state;

    public void UnlockCompletionActionItem(string guid, CompletionState state) =>
        m_Profile.ActionItems.GetOrAdd(guid).Completion |= state;

    public void UnlockCompletionStarter(string guid, CompletionState state) =>
        m_Profile.Starters.GetOrAdd(guid).Completion |= state;

    /// <summary>
    /// A shiny is marked Seen in the same step, and a linked unit receives the same flags, Shiny
    /// included.
    /// </summary>
    void MeetUnit(string guid, bool shiny) =>
        UnlockCompletionUnit(guid, shiny ? CompletionState.Seen | CompletionState.Shiny : CompletionState.Seen);

    void RefreshAchievementUnitCompletion()
    {
        if (ComputeUnitProgress().Complete)
            AchievementsManager.NotifyUnitDiscoverComplete();
    }

    void RefreshLoreCompletion()
    {
        if (ComputeLoreFragmentProgress().Complete)
            AchievementsManager.NotifyArchiveDiscoverComplete();
    }

    /// <summary>
    /// Catches up on marks made by notices that run no check of their own, such as the items marked
    /// by NotifyPlayerManagementRefresh.
    /// </summary>
    void RefreshDiscoveries()
    {
        RefreshAchievementUnitCompletion();
        if (ComputeItemProgress().Complete)
            AchievementsManager.NotifyEquipmentDiscoverComplete();
        if (HasSeenAllActions())
            AchievementsManager.NotifyActionDiscoverComplete();
        RefreshLoreCompletion();
    }
}
