/*
 * Tests what happens in the game against the conditions of each achievement, and records what is
 * earned in the profile and on the platform. The Notify methods lead through UnlockIf or
 * UnlockDiscovery to Unlock, which raises the event for a new name, calls Record, and then checks
 * whether the whole set is complete. The profile is the only memory of what is held.
 */
using static Quelmoor.Rules.AchievementName;

namespace Quelmoor.Game;

/// <summary>Decides when an achievement is earned. What has been earned is kept in the profile.</summary>
public sealed partial class AchievementsManager(PlayerProgressManager profile, GameScriptable game)
{
    static readonly AchievementName[] s_DiscoverCompendium =
    [
        ACH_DISCOVER_UNITS,
        ACH_DISCOVER_EQUIPMENT,
        ACH_DISCOVER_ACTIONS,
        ACH_DISCOVER_ARCHIVE,
    ];
    /// <summary>
    /// The crowning achievement is left out because it would otherwise wait for itself. A name
    /// added to the enum becomes a condition for it automatically.
    /// </summary>
    static readonly AchievementName[] s_AllOthers =
    [
        .. Enum.GetValues<AchievementName>().Except([NONE, ACH_ALLACHIEVEMENTS]),
    ];

    /// <summary>Raised the first time that each is earned, except for the one that crowns the set.</summary>
    public event Action<AchievementName>? Unlocked;

    public void NotifyKeyUnlock(PlayerUnlockKeyType key) =>
        UnlockIf(key == PlayerUnlockKeyType.Trial, ACH_TRIAL_UNLOCK);

    public void NotifyUnitDiscoverComplete() => UnlockDiscovery(ACH_DISCOVER_UNITS);

    public void NotifyEquipmentDiscoverComplete() => UnlockDiscovery(ACH_DISCOVER_EQUIPMENT);

    public void NotifyActionDiscoverComplete() => UnlockDiscovery(ACH_DISCOVER_ACTIONS);

    public void NotifyArchiveDiscoverComplete() => UnlockDiscovery(ACH_DISCOVER_ARCHIVE);

    public void NotifyGameOver(StarterScriptable starter, GameOverSave summary)
    {
        if (summary.GameStatus != GameStatus.PlayerWon)
            return;
        // A win at difficulty 4 completes a starter with 5 trials. With no trials the bar is held
        // at 0 instead of -1.
        UnlockIf(summary.Difficulty >= Math.Max(starter.TrialCount - 1, 0), ACH_TRIAL_COMPLETE);
        UnlockIf(profile.IsLastSpecialRun(summary.SpecialRunIdentifier), ACH_SPECIALRUN_ALL);
    }

    void UnlockDiscovery(AchievementName discovery)
    {
        // Unlocking comes first, so that the check below counts this discovery too.
        Unlock(discovery);
        UnlockIf(HoldsAll(s_DiscoverCompendium), ACH_DISCOVER_COMPENDIUM);
    }

    void UnlockIf(bool earned, AchievementName name)
    {
        if (earned)
            Unlock(name);
    }

    // The platform hears of it every time, in case it missed the first.
    void Unlock(AchievementName name)
    {
        if (name == NONE)
            return;
        // This must be asked before Record, which makes it true. Subscribers therefore run while
        // the profile does not yet hold the name.
        if (!profile.HasUnlockedAchievement(name))
        {
            Log.Info($"Unlocked achievement: {name}.");
            Unlocked?.Invoke(name);
        }
        Record(name);
        // Record is called directly: Unlock would raise the event, and would call itself without
        // end while the set is complete.
        if (HoldsAll(s_AllOthers))
            Record(ACH_ALLACHIEVEMENTS);
    }

    /// <summary>
    /// The enum name is also the identifier sent to the platform, so renaming a member changes what
    /// is submitted.
    /// </summary>
    void Record(AchievementName name)
    {
        profile.UnlockAchievement(name);
        MobileAchievements.Instance.SubmitAchievement(name.ToString());
    }

    bool HoldsAll(AchievementName[] names) => Array.TrueForAll(names, profile.HasUnlockedAchievement);
}
