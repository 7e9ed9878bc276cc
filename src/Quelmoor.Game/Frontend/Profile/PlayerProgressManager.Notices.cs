/*
 * Receives the events of a run and turns them into marks, counters and calls to
 * AchievementsManager. Where a notice is also a save point, SaveEverywhere comes last so that the
 * file and the cloud get all that the notice changed. The others, such as NotifyRunStart,
 * NotifyMapFinished and the two that count a pick, change memory only and wait for a later save
 * point.
 */
namespace Quelmoor.Game;

// What the run and its screens report as the player goes along.
public sealed partial class PlayerProgressManager
{
    /// <summary>For a new run, not a continued one.</summary>
    public void NotifyRunStart()
    {
        Save.GamesPlayed++;
        // UnlockCutscene is used in place of NotifyCutsceneShown, so the start of a run does not
        // save.
        UnlockCutscene(CutsceneType.Intro);
    }

    public void NotifyCombatStart(CombatData combat) => AchievementsManager.NotifyCombatStart(combat);

    public void NotifyCombatActionUsed(string actionGuid) => UnlockCompletionAction(actionGuid, CompletionState.Seen);

    public void NotifyCombatEnd(CombatData combat, bool win)
    {
        // Both squads are marked whether the fight is won or lost. This has to precede
        // RefreshAchievementUnitCompletion, or a unit met here for the first time would be missing
        // from the count.
        foreach (var unit in combat.PlayerSquad.Units.Concat(combat.EnemySquad.Units))
            MeetUnit(unit.Definition.Guid, unit.IsShiny);
        // Any won combat sets this, not just the tutorial's own.
        if (win)
            CompleteTutorialCombat();
        AchievementsManager.NotifyCombatEnd(combat, win);
        RefreshAchievementUnitCompletion();
        SaveEverywhere();
    }

    public void NotifyShrineStart(ShrineData shrine)
    {
        shrine.UnitLoot.ForEach(MeetOffer);
        AchievementsManager.NotifyShrineStart(shrine);
        RefreshAchievementUnitCompletion();
        SaveEverywhere();
    }

    public void NotifyShrineEnd(ShrineData shrine) => CountPick(shrine.CollectedUnit);

    public void NotifyScrollmasterStart(ScrollmasterData scrollmaster)
    {
        MeetOffer(scrollmaster.Persistent.UnitLoot);
        RefreshAchievementUnitCompletion();
        SaveEverywhere();
    }

    public void NotifyScrollmasterEnd(ScrollmasterData scrollmaster) => CountPick(scrollmaster.JustCollectedUnit);

    public void NotifyAdventureEnd(AdventureData adventure)
    {
        // A null or empty guid does not match, so equipment recycled earlier stays in place.
        if (adventure.Encounter is RecyclerEncounterData { RecycledGuid: { Length: > 0 } guid } recycler)
            SetRecycledEquipment(guid, recycler.RecycledAlteration);
    }

    public void NotifyPlayerManagementRefresh(GameData game)
    {
        // Worn equipment is read from the units and joined to the inventory. Running over
        // everything at each refresh is harmless, because a repeated mark changes nothing.
        var worn = game.PlayerSquad.Units.SelectMany(unit => unit.EquippedItems);
        foreach (var item in game.PlayerInventory.Equipments.Concat(worn))
            UnlockCompletionItem(item.Definition.Guid, CompletionState.Seen);
        foreach (var item in game.PlayerInventory.Consumables.OfType<ActionConsumableItemData>())
            UnlockCompletionActionItem(item.Definition.Guid, CompletionState.Seen);
    }

    public void NotifyMapFinished(MapScriptable map, MapData mapData)
    {
        AchievementsManager.NotifyMapFinished(mapData);
        m_Profile.Maps.GetOrAdd(map.Guid).Finished++;
    }

    public void NotifySceneTransition()
    {
        RefreshDiscoveries();
        SaveEverywhere();
    }

    public void NotifyPauseMenuQuit() => SaveEverywhere();

    public void NotifyDoorCompletion(DoorCompletion doors)
    {
        if (doors == Save.DoorCompletion)
            return;
        // Must run before the unlock: it reports the old doors beside the new ones, and the OR in
        // UnlockDoorCompletion would already have merged them.
        Analytics.NotifyDoorCompletion(Save.DoorCompletion, doors);
        UnlockDoorCompletion(doors);
        SaveEverywhere();
    }

    void MeetOffer(LootData offer)
    {
        // Offers of another type, or without a unit, are passed over.
        if (offer is { Definition.Type: LootType.Unit, Unit: { } unit })
            MeetUnit(unit.Guid, offer.UnitShiny);
    }

    /// <summary>
    /// The recruit is null when no unit was taken, and then no record is made.
    /// </summary>
    void CountPick(BaseUnitDefinition? recruit)
    {
        if (recruit is not null)
            m_Profile.Units.GetOrAdd(recruit.Guid).Picked++;
    }
}
