namespace Quelmoor.Game;

// Once in a process, the title page grants whatever the profile has earned but does not hold.
public sealed partial class PlayerProgressManager
{
    bool m_HasRestored;

    public void NotifyTitleMenu()
    {
        TellOfUnreadableProfile();
        if (m_HasRestored)
            return;
        m_HasRestored = true;
        if (AchievementsManager.RestoreAchievements() | RestoreSpecialRuns() | RestoreFortuneStarter())
            SaveEverywhere();
    }

    bool RestoreSpecialRuns()
    {
        if (!HasUnlockedKey(PlayerUnlockKeyType.Trial))
            return false;
        UnlockHelper(new() { Type = PlayerUnlockType.Key, Key = PlayerUnlockKeyType.SpecialRun });
        return true;
    }

    // Reaching the door with the chaos starter opens the fortune starter.
    bool RestoreFortuneStarter() =>
        StarterWith(AchievementName.ACH_STARTERDOOR_CHAOS) is { } chaos
        && StarterWith(AchievementName.ACH_STARTERDOOR_FORTUNE) is { } fortune
        && GetCompletionStarter(chaos.Guid).HasFlag(CompletionState.Door)
        && UnlockHelper(new() { Type = PlayerUnlockType.Starter, Starter = fortune });

    StarterScriptable? StarterWith(AchievementName doorAchievement) =>
        m_Game.Starters.Find(starter => starter.DoorAchievement == doorAchievement);
}
