/*
 * Grants achievements that the saved progress already proves, without waiting for the events that
 * normally earn them. RestoreAchievements goes through maps, starters and then the discovery
 * totals, and each test ends in RestoreIf. Comparing the number held before and after tells the
 * caller whether anything was gained.
 */
using static Quelmoor.Rules.AchievementName;

namespace Quelmoor.Game;

// Progress that came from the cloud, or from before an achievement existed, still earns it.
public sealed partial class AchievementsManager
{
    /// <returns>Whether the profile gained any.</returns>
    public bool RestoreAchievements()
    {
        int heldBefore = profile.UnlockedAchievements.Count;
        foreach (var map in game.MapContainers.SelectMany(world => world.Maps))
            RestoreIf(profile.GetMapFinished(map.Guid) > 0, map.RestoredAchievement);
        foreach (var starter in game.Starters.Where(IsRestored))
            RestoreStarter(starter);

        RestoreIf(profile.HasUnlockedKey(PlayerUnlockKeyType.Trial), ACH_TRIAL_UNLOCK);
        RestoreIf(profile.ComputeUnitProgress().Complete, ACH_DISCOVER_UNITS);
        RestoreIf(profile.ComputeItemProgress().Complete, ACH_DISCOVER_EQUIPMENT);
        RestoreIf(profile.HasSeenAllActions(), ACH_DISCOVER_ACTIONS);
        RestoreIf(profile.ComputeLoreFragmentProgress().Complete, ACH_DISCOVER_ARCHIVE);
        // This must follow the four discovery checks above, since one of them may just have added
        // the last name it needs.
        RestoreIf(HoldsAll(s_DiscoverCompendium), ACH_DISCOVER_COMPENDIUM);
        return profile.UnlockedAchievements.Count > heldBefore;
    }

    /// <summary>
    /// The range relies on the order of the enum. A starter outside it is skipped altogether,
    /// including its Neutral and trial marks.
    /// </summary>
    static bool IsRestored(StarterScriptable starter) =>
        starter.DoorAchievement is >= ACH_STARTERDOOR_WARRIOR and <= ACH_STARTERDOOR_CHAOS;

    void RestoreStarter(StarterScriptable starter)
    {
        var marks = profile.GetCompletionStarter(starter.Guid);
        RestoreIf(marks.HasFlag(CompletionState.Door), starter.DoorAchievement);
        RestoreIf(marks.HasFlag(CompletionState.Neutral), ACH_DEFEATBOSS_SALEM);
        // With a TrialCount of 5, a completion of 4 is enough.
        RestoreIf(
            starter.HasTrial && profile.GetTrialCompletion(starter) >= starter.TrialCount - 1,
            ACH_TRIAL_COMPLETE
        );
    }

    /// <summary>
    /// Unlock submits even a name that is already held, so held names are filtered out here.
    /// </summary>
    void RestoreIf(bool earned, AchievementName name) =>
        UnlockIf(earned && !profile.HasUnlockedAchievement(name), name);
}
