/*
 * Turns a run into a save record and a record back into a running game. TakeSave builds the record
 * and hands it to the OnSaveStep listener. LoadGame repeats Begin with the stored start record,
 * lays the saved state over the result, and finally enters the current node again. The order of
 * its steps matters, because later ones read or overwrite what earlier ones set.
 */
namespace Quelmoor.Rules;

// Saving a run, and continuing it.
public sealed partial class GameData
{
    public delegate void SaveStepDelegate(GameSave save);

    public static SaveStepDelegate? OnSaveStep { get; set; }

    /// <summary>Builds the record; writing it is up to whoever listens to <see cref="OnSaveStep"/>.</summary>
    public GameSave SaveGame(SaveStep step) => new(this, step);

    /// <summary>
    /// Without a listener the record is simply dropped.
    /// </summary>
    public void NotifySaveStep(GameSave save) => OnSaveStep?.Invoke(save);

    public void LoadGame(GameSave save)
    {
        // Must come first: it creates the loot pools that LoadLoot fills and draws the container
        // seeds that LoadMap reads.
        Begin(save.GameStart);
        ScrollmasterPickedContainerIndex = save.ScrollmasterPickedContainerIndex;
        RecycledEquipmentConsumed = save.RecycledEquipmentConsumed;
        OverrideShinyChance(save.ShinyChancePercent);
        ForceNextShiny = save.ForceNextShiny;
        LoadStatistics(save);
        LoadLoot(save);
        LoadPlayer(save);

        // The map reads the state above as it is built, and takes node ids that the saved counters then cancel.
        LoadMap(save);
        LoadCounters(save);
        // Restored after the rebuilding and before the node is used, so draws made from these
        // generators while loading do not shift the continued run.
        OverrideRNG(save.EventRNG, save.DieRNG, save.ResolverRNG, save.LootRNG);

        // Only a save made between a combat and its loot resumes the combat node. The other steps,
        // NewGame included, use the current node afresh.
        if (save.Step == SaveStep.CombatBeforeLoot)
            Map.TryResumeCurrentCombatNode(save);
        else
            Map.TryUseCurrentNode();
    }

    internal void TakeSave(SaveStep step) => NotifySaveStep(SaveGame(step));

    void LoadStatistics(GameSave save)
    {
        CombatWon = save.CombatWon;
        CombatEliteWon = save.CombatEliteWon;
        CombatBossWon = save.CombatBossWon;
        AccumulatedGold = save.AccumulatedGold;
        ShopItemsBought = save.ShopItemsBought;
        DieSmithItemsBought = save.DieSmithItemsBought;
        ShrineDiscoveredCount = save.ShrineDiscoveredCount;
        ShrineCollectedCount = save.ShrineCollectedCount;
        ScrollmasterCollectedCount = save.ScrollmasterCollectedCount;
        PlayerUnitDeathCount = save.PlayerUnitDeathCount;
        LeaderChangeCount = save.LeaderChangeCount;
    }

    void LoadLoot(GameSave save)
    {
        DieFaceLoot.Load(save.DieFaceLoot);
        DieLoot.Load(save.DieLoot);
        UnitLoot.Load(save.UnitLoot);
        foreach (var saved in save.GenericLootPools)
        {
            // A pool whose GUID is no longer known is skipped with a warning, and the rest of the
            // save still loads.
            if (GuidToGenericLootPool.TryGetValue(saved.Guid, out var pool))
                pool.LootPool.Load(saved.LootPoolSave);
            else
                LogWarning($"Failed to load save for generic loot pool with guid: \"{saved.Guid}\"");
        }
        // TryAdd keeps an entry that is already there, so of two saved values for one type the
        // first counts.
        foreach (var saved in save.LootVariablePercentages)
            LootVariablePercentages.TryAdd(saved.Type, saved.Value);
    }

    void LoadPlayer(GameSave save)
    {
        PlayerGold = save.PlayerGold;
        PlayerSquadCapacity = save.PlayerSquadCapacity;
        PlayerSquad = new(InstanceID.Invalid);
        PlayerSquad.Load(save.PlayerSquad);

        // Such a run would be lost the moment it went on, and its summary would take the place of the last real one.
        if (PlayerSquad.Units.Count == 0)
            throw new InvalidDataException("The saved squad has no unit.");
        // The dice are built around the squad, so the squad has to be loaded before them.
        PlayerDice = new(PlayerSquad);
        PlayerDice.Load(save.PlayerDice);
        PlayerInventory = Definition.Inventory.CreateInventoryData();
        PlayerInventory.Load(save.PlayerInventory);
    }

    void LoadMap(GameSave save)
    {
        // AddRange appends, so a path left in the list would otherwise come before the saved one.
        MapPath.Clear();
        MapPath.AddRange(save.MapPath);
        CurrentMapContainerIndex = save.CurrentMapContainerIndex;
        MapVisibilityRange = save.MapVisibilityRange;
        // The container index must be set before this line, as it selects the seed: index 2 takes
        // the third seed that Begin drew. The same SeedInt gives the same seeds, which is why the
        // save need not hold them.
        CreateMap(save.CurrentMapIndex).Load(MapContainerSeeds[CurrentMapContainerIndex], save.MapSave);

        // The start record knows only the door as it was before this run.
        if (CurrentMapContainerIndex > 0 && IsNeutralEndingMap())
            CompleteStarterDoor();
    }

    void LoadCounters(GameSave save)
    {
        CombatID = save.CombatID;
        NodeIDGenerator.SetInternalCounter(save.NodeIDCounter);
        SquadIDGenerator.SetInternalCounter(save.SquadIDCounter);
        UnitIDGenerator.SetInternalCounter(save.UnitIDCounter);
        DieIDGenerator.SetInternalCounter(save.DieIDCounter);
        ItemIDGenerator.SetInternalCounter(save.ItemIDCounter);
    }
}
