/*
 * Books a finished run into the profile: ending marks, win or loss, unlocks and the starter's
 * experience, in that order. NotifyGameOver is the way in and saves once, after every step has
 * made its changes in memory. Unlock groups are judged on the summary together with the profile,
 * while experience depends on the score alone and is earned by lost runs too.
 */
namespace Quelmoor.Game;

// Where a run becomes lasting progress. The outro only animates towards what is stored here.
public sealed partial class PlayerProgressManager
{
    public void NotifyGameOver(StarterScriptable starter, GameOverSave summary)
    {
        MarkEnding(starter, summary);
        if (summary.GameStatus == GameStatus.EnemyWon)
            Save.GamesLost++;
        if (summary.GameStatus == GameStatus.PlayerWon)
        {
            CountWin(summary);
            CreditTrial(starter, summary);
            CreditSpecialRun(starter, summary.SpecialRunIdentifier);
        }
        GrantUnlockGroups(summary);
        GainExperience(starter, summary);
        RefreshLoreCompletion();
        AchievementsManager.NotifyGameOver(starter, summary);
        SaveEverywhere();
    }

    /// <summary>
    /// A starter without a record reads as level 0 with no experience, and no record is made for
    /// it.
    /// </summary>
    public (int Level, int XP) GetStarterProgress(string guid) =>
        m_Profile.Starters.Find(guid) is { } record ? (record.Level, record.XP) : (0, 0);

    public void SetStarterProgress(string guid, int level, int xp)
    {
        var record = m_Profile.Starters.GetOrAdd(guid);
        (record.Level, record.XP) = (level, xp);
    }

    void MarkEnding(StarterScriptable starter, GameOverSave summary)
    {
        // A run without an ending leaves no marks and no ending counts.
        if (summary.EndingType == EndingType.None)
            return;
        bool door = summary.EndingType.HasFlag(EndingType.Door);
        bool neutral = summary.EndingType.HasFlag(EndingType.Neutral);
        // An ending can carry both flags, and then both marks are given and both counts rise.
        var marks = (door ? CompletionState.Door : default) | (neutral ? CompletionState.Neutral : default);

        UnlockCompletionStarter(starter.Guid, marks);
        // Goes by squad member, so two of the same unit raise its counts by two.
        foreach (var unit in summary.Squad.Units)
        {
            UnlockCompletionUnit(unit.Guid, marks);
            var record = m_Profile.Units.GetOrAdd(unit.Guid);
            record.DoorCount += door ? 1 : 0;
            record.NeutralCount += neutral ? 1 : 0;
        }
    }

    void CountWin(GameOverSave summary)
    {
        Save.GamesWon++;
        Save.GamesFinished++;
        Save.BestScore = Math.Max(Save.BestScore, summary.Score.TotalScore);
        Save.BestTrial = Math.Max(Save.BestTrial, summary.Difficulty);

        // A best time of 0 stands for none.
        long milliseconds = (long)(summary.ElapsedTime * 1000);
        // Only a neutral ending sets a time. With 90000 stored, a run of 85.5 seconds stores
        // 85500, and one of 95 seconds changes nothing.
        if (summary.EndingType.HasFlag(EndingType.Neutral) && milliseconds > 0)
            Save.BestTimeMs = Save.BestTimeMs == 0 ? milliseconds : Math.Min(Save.BestTimeMs, milliseconds);
    }

    void GrantUnlockGroups(GameOverSave summary)
    {
        // The query is lazy, so each entry is checked just before its turn and sees what earlier
        // entries have unlocked.
        foreach (var entry in GameUnlocks.UnlockGroups.SelectMany(group => group.Unlocks).Where(IsDue))
            UnlockHelper(entry.Unlock);
        // At most one entry is granted per group and run: the first in order that is due and not
        // yet unlocked.
        foreach (var group in GameUnlocks.ExclusiveUnlockGroups)
        {
            if (group.Unlocks.FirstOrDefault(IsDue) is { } first)
                UnlockHelper(first.Unlock);
        }

        // An entry without conditions is due as long as it is still locked.
        bool IsDue(GameOverUnlockScriptable entry) =>
            !HasUnlockedHelper(entry.Unlock)
            && entry.Conditions.All(condition => UnlockConditionHelper(condition, summary));
    }

    // Each level is filled from zero, and what is left after the last one is dropped.
    void GainExperience(StarterScriptable starter, GameOverSave summary)
    {
        var (level, xp) = GetStarterProgress(starter.Guid);
        (level, xp) = (Math.Max(level, 0), Math.Max(xp, 0));
        for (int score = summary.Score.TotalScore; score > 0 && level < starter.GetMaxLevel(); )
        {
            var next = starter.GetNextUnlock(level);
            // Takes what the level still needs, or the whole score if that is less. With 40 of 100
            // and a score of 200, 60 completes the level and 140 goes on to the next. If the
            // stored experience already exceeds the need, the gain is 0 and the level still rises.
            int gain = Math.Clamp(next.XP - xp, 0, score);
            (xp, score) = (xp + gain, score - gain);
            if (xp < next.XP)
                break;

            (level, xp) = (level + 1, 0);
            // The level has already been raised, so the popup context and the analytics name the
            // level just reached.
            foreach (var unlock in next.PlayerUnlocks)
                UnlockHelper(unlock, PlayerUnlockContext.OfLevel(level));
            Analytics.NotifyStarterLevelUnlocked(summary, level);
        }
        // Runs even when nothing was gained, which also stores values raised to 0 above.
        SetStarterProgress(starter.Guid, level, xp);
    }
}
