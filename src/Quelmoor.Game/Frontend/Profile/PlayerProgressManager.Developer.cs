/*
 * Fills the profile for testing, either up to the last door mark or completely. UnlockAll goes
 * through the same unlock methods for each kind of content and saves once at the end, after all
 * changes are in memory. The Master helpers each bring one starter, special run or unit to its
 * finished state, and GrantRewards covers what those would have handed out.
 */
namespace Quelmoor.Game;

// The developer menu's shortcuts. They queue no popup.
public sealed partial class PlayerProgressManager
{
    public void DoorAlmostUnlocked()
    {
        // Replaces the stored marks with all but one, so marks already earned do not matter and
        // Warrior is cleared even if it was set.
        Save.DoorCompletion = DoorCompletion.All & ~DoorCompletion.Warrior;
        SaveEverywhere();
    }

    public void UnlockAll()
    {
        FillCompendium();
        CompleteTutorialCombat();
        Array.ForEach(Enum.GetValues<PlayerUnlockKeyType>(), UnlockKey);
        m_Game.Starters.ForEach(MasterStarter);
        m_Game.SpecialRuns.ForEach(MasterSpecialRun);
        foreach (var map in m_Game.MapContainers.SelectMany(world => world.Maps))
        {
            UnlockMap(map.Guid);
            UnlockMapDiscover(map.Guid, MapDiscoverType.All);
        }
        UnlockDoorCompletion(DoorCompletion.All);
        SaveEverywhere();
    }

    void FillCompendium()
    {
        // Units get all their marks, while the other lists need only Seen, the mark that their
        // discovery figures check.
        CompendiumEquipment.ForEach(item => UnlockCompletionItem(item.Guid, CompletionState.Seen));
        CompendiumUnits.ForEach(unit => UnlockCompletionUnit(unit.Guid, CompletionState.All));
        CompendiumDieFaces.ForEach(action => UnlockCompletionAction(action.Guid, CompletionState.Seen));
        CompendiumActionItems.ForEach(item => UnlockCompletionActionItem(item.Guid, CompletionState.Seen));
        foreach (var lore in AllLoreFragments)
            UnlockLoreFragment(lore.Guid);
        foreach (var entry in CompendiumLoreCutscenes)
            UnlockCutscene(entry.Cutscene);
        // Follows the loops, so that it works from the filled lists.
        RefreshDiscoveries();
    }

    void MasterStarter(StarterScriptable starter)
    {
        UnlockStarter(starter);
        UnlockCompletionStarter(starter.Guid, CompletionState.All);
        // Trials are counted from 0, so a starter with eight of them completes number 7.
        CompleteTrial(starter, starter.TrialCount - 1);
        UnlockTrial(starter.TrialCount - 1);
        // Experience counts from the start of a level, so the highest level is stored with none.
        SetStarterProgress(starter.Guid, starter.GetMaxLevel(), xp: 0);
        starter.UnitPool.ForEach(MasterUnit);
        GrantRewards(starter.Unlocks);
    }

    void MasterSpecialRun(SpecialRunScriptable run)
    {
        UnlockSpecialRun(run.Identifier);
        // Completion is kept for each starter, so the run is completed once with every one.
        m_Game.Starters.ForEach(starter => CompleteSpecialRun(starter, run.Identifier));
        GrantRewards(run.CompletedUnlocks);
    }

    void MasterUnit(UnitScriptable unit)
    {
        UnlockUnit(unit.Guid);
        UnlockCompletionUnit(unit.Guid, CompletionState.All);
    }

    void GrantRewards(IEnumerable<PlayerUnlockScriptable> rewards)
    {
        foreach (var reward in rewards)
        {
            // A unit reward also gets its compendium marks, which is more than a plain grant. A
            // unit reward without a unit falls through to Grant.
            if (reward is { Type: PlayerUnlockType.Unit, Unit: { } unit })
                MasterUnit(unit);
            else
                Grant(reward);
        }
    }
}
