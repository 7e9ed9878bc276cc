using System.Globalization;

namespace Quelmoor.Game;

// The compendium's lists, and the figures that are read off the profile.
public sealed partial class PlayerProgressManager
{
    public List<UnitScriptable> CompendiumUnits => m_Game.CompendiumUnitList.Units;
    public List<ItemScriptable> CompendiumEquipment => m_Game.CompendiumEquipmentList.Equipment;
    public List<BaseActionScriptable> CompendiumDieFaces => m_Game.CompendiumActionList.DieFaces;
    public List<ActionConsumableItemScriptable> CompendiumActionItems => m_Game.CompendiumActionList.ActionItems;
    public List<LoreCutsceneScriptable> CompendiumLoreCutscenes => m_Game.CompendiumLoreCutscene.LoreCutscenes;

    /// <summary>Only the groups that hold something.</summary>
    public List<LoreFragmentScriptableGroup> CompendiumLoreFragments { get; }

    IEnumerable<LoreFragmentScriptable> AllLoreFragments =>
        CompendiumLoreFragments.SelectMany(group => group.LoreFragments);

    /// <summary>Below ten hours, to a tenth of a second.</summary>
    public static string GetFormattedTimeSpan(TimeSpan span) =>
        span.ToString(span.TotalHours < 10 ? @"h\:mm\:ss\.f" : "c", CultureInfo.InvariantCulture);

    public Discovery ComputeUnitProgress() => Discovery.Of(CompendiumUnits, unit => HasSeenUnit(unit.Guid));

    public Discovery ComputeItemProgress() =>
        Discovery.Of(CompendiumEquipment, item => IsSeen(GetCompletionItem(item.Guid)));

    public Discovery ComputeActionProgress() =>
        Discovery.Of(CompendiumDieFaces, action => IsSeen(GetCompletionAction(action.Guid)));

    public Discovery ComputeActionItemProgress() =>
        Discovery.Of(CompendiumActionItems, item => IsSeen(GetCompletionActionItem(item.Guid)));

    public Discovery ComputeLoreFragmentProgress() =>
        Discovery.Of(AllLoreFragments, lore => HasUnlockedLoreFragment(lore.Guid));

    public bool HasSeenUnit(string guid) => IsSeen(GetCompletionUnit(guid));

    public bool HasSeenAllActions() => ComputeActionProgress().Complete && ComputeActionItemProgress().Complete;

    /// <summary>The last trial is completed, and the compendium is full.</summary>
    public bool HasTitleScreenCompletionMarker() =>
        m_Game.Starters.Exists(starter => GetTrialCompletion(starter) >= m_Game.DefaultStarter.TrialCount - 1)
        && ComputeUnitProgress().Complete
        && ComputeItemProgress().Complete
        && HasSeenAllActions()
        && ComputeLoreFragmentProgress().Complete;

    /// <summary>Appends the units that the unlocked starters can recruit, each once.</summary>
    public void ComputeAllUnlockedUnits(List<UnitScriptable> list) =>
        list.AddRange(m_Game.Starters.Where(HasUnlockedStarter).SelectMany(RecruitsOf).DistinctBy(unit => unit.Guid));

    /// <summary>The GUID of the unit recruited most often, which the content may no longer have; null before the first.</summary>
    public string? ComputeFavoriteUnit() =>
        Save.UnitProgress.Where(unit => unit.Picked > 0).MaxBy(unit => unit.Picked)?.Guid;

    public int GetUnitPickedCount(string guid) => m_Profile.Units.Find(guid)?.Picked ?? 0;

    public int GetUnitDoorCount(string guid) => m_Profile.Units.Find(guid)?.DoorCount ?? 0;

    public int GetUnitNeutralCount(string guid) => m_Profile.Units.Find(guid)?.NeutralCount ?? 0;

    public int GetGamesPlayed() => Save.GamesPlayed;

    public int GetGamesWon() => Save.GamesWon;

    public int GetBestScore() => Save.BestScore;

    /// <summary>Of a run to the last boss; 0 until there is one.</summary>
    public long GetBestTimeMs() => Save.BestTimeMs;

    static bool IsSeen(CompletionState marks) => marks.HasFlag(CompletionState.Seen);

    IEnumerable<UnitScriptable> RecruitsOf(StarterScriptable starter) =>
        starter.UnitPool.Concat(
            starter
                .Unlocks.Where(unlock => unlock.Type == PlayerUnlockType.Unit && HasUnlockedHelper(unlock))
                .Select(unlock => unlock.Unit!)
        );
}
