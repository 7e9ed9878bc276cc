/*
 * Holds the player's lasting progress as plain data: lists of entries for content, sets of
 * unlocks, and totals and bests over all games. It has no logic of its own, so whoever changes it
 * must keep the lists free of duplicates.
 */
namespace Quelmoor.Rules;

/// <summary>The profile that is kept from run to run.</summary>
public sealed class PlayerProgressSave
{
    public const string FileName = "Player.sav";

    public bool TutorialCombatDone;
    public List<StarterProgressSave> StarterProgress = [];
    public List<UnitProgressSave> UnitProgress = [];
    public List<ItemProgressSave> ItemProgress = [];
    public List<LoreFragmentProgressSave> LoreFragmentProgress = [];
    public List<ActionProgressSave> ActionProgress = [];
    public List<ActionItemProgressSave> ActionItemProgress = [];
    public List<MapProgressSave> MapProgress = [];
    public List<PlayerUnlockKeyType> UnlockedKeys = [];
    public List<TutorialIdentifier> UnlockedTutorials = [];
    public List<CutsceneType> UnlockedCutscenes = [];
    public List<AchievementName> UnlockedAchievements = [];
    public DoorCompletion DoorCompletion;
    public RecycledEquipmentSave RecycledEquipment = new();
    public ConfirmationDialogCompletion ConfirmationDialogCompletion;
    public int TrialUnlock;
    public List<SpecialRunProgressSave> SpecialRunProgress = [];
    public int GamesPlayed;
    public int GamesWon;
    public int GamesLost;
    public int GamesFinished;
    /// <summary>
    /// Starts below zero, unlike the counters, so that 0 can stand for a trial.
    /// </summary>
    public int BestTrial = -1;
    public int BestScore;
    /// <summary>
    /// Milliseconds, while PlayTime is in seconds: 90 seconds is 90000 here.
    /// </summary>
    public long BestTimeMs;

    /// <summary>In seconds.</summary>
    public double PlayTime;
}

/// <summary>
/// RecordJson stores enumerations as numbers, so giving a member another value changes what
/// existing profiles mean.
/// </summary>
public enum CutsceneType
{
    None = 0,
    Intro = 1,
    Neutral = 2,
    True = 3,
}

/// <summary>The warnings that the player has already answered once.</summary>
[Flags]
public enum ConfirmationDialogCompletion
{
    /// <summary>
    /// Each warning has a bit of its own, so answers add up: ShrineReject and LootSkip together are
    /// 1 + 4 = 5.
    /// </summary>
    None = 0,
    ShrineReject = 1,
    Shop = 2,
    LootSkip = 4,
    ShrineThirdLeave = 8,
}

public sealed class RecycledEquipmentSave
{
    /// <summary>
    /// Null comes back from RecordJson as blank text, so a test for null alone does not show that
    /// nothing is stored.
    /// </summary>
    public string? Guid;
    public EquipmentAlteration Alteration;
}
