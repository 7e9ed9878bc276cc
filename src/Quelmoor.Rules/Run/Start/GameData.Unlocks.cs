/*
 * Applies the player's unlocks to what a run can offer. InitUnlockAndLoot copies the unlock lists
 * of the start record into sets, then builds the loot pools from them, so the sets must be filled
 * first. CreateUnitPools decides which units can be recruited, and WithholdLockedEquipment removes
 * locked pieces from the equipment table. HasMapDiscover answers later questions about the current
 * map.
 */
namespace Quelmoor.Rules;

// What the player's unlocks let into the run.
public sealed partial class GameData
{
    // Their units can be met in any run, unlocked or not.
    const int AlwaysKnownStarterCount = 2;

    public HashSet<string> UnlockedMaps { get; set; } = [];
    public HashSet<string> UnlockedUnits { get; set; } = [];

    /// <summary>Only these units can turn out shiny by chance.</summary>
    public HashSet<string> UnlockedShiny { get; set; } = [];
    public HashSet<string> UnlockedItems { get; set; } = [];
    public HashSet<string> UnlockedStarters { get; set; } = [];
    public HashSet<PlayerUnlockKeyType> UnlockedKeys { get; set; } = [];
    public Dictionary<string, MapDiscoverType> MapDiscover { get; set; } = [];

    public bool HasMapDiscover(MapDiscoverType discover)
    {
        // Asking for nothing succeeds even when there is no active map.
        if (discover == MapDiscoverType.None)
            return true;
        // One shared bit is enough: a stored 1 satisfies a query for 3. A map missing from the
        // dictionary counts as 0 and gives false.
        if (Map.Definition != s_NoMap)
            return (MapDiscover.GetValueOrDefault(Map.Definition.Guid) & discover) != 0;

        LogError("Trying to get access to map discover state, while there's no active map.");
        return false;
    }

    public void InitUnlockAndLoot(StarterDefinition starter, GameStartDefinition gameStart)
    {
        foreach (var modifier in GetDifficultyModifiers().Modifiers)
        {
            // Guids[0] becomes the key and Guids[1] its value, so the modifier needs both. When
            // two modifiers name the same key, the first one wins.
            if (modifier.Type == StarterModifierType.Loot_OverrideGenericLootPool)
                GenericLootPoolOverride.TryAdd(modifier.Guids[0], modifier.Guids[1]);
        }

        UnlockedMaps = [.. gameStart.MapProgress.Where(map => map.Unlocked).Select(map => map.Guid)];
        // Holds locked maps too, unlike UnlockedMaps. A GUID that occurs twice in the progress
        // list makes ToDictionary throw.
        MapDiscover = gameStart.MapProgress.ToDictionary(map => map.Guid, map => map.Discover);
        UnlockedUnits = [.. gameStart.UnlockedUnits];
        UnlockedShiny = [.. gameStart.UnlockedShiny];
        UnlockedItems = [.. gameStart.UnlockedItems];
        UnlockedStarters = [.. gameStart.UnlockedStarters];
        UnlockedKeys = [.. gameStart.UnlockedKeys];

        DieFaceLoot = Definition.DieFaceLoot.CreateData();
        DieLoot = Definition.DieLoot.CreateData();
        DieFaceLoot.FilterUnlocks();
        CreateUnitPools(starter);
        WithholdLockedEquipment();
    }

    void CreateUnitPools(StarterDefinition starter)
    {
        // The index counts in the full list, with the run's own starter included. If that starter
        // is at index 0, only index 1 is let in without an unlock, and index 4 needs its GUID in
        // UnlockedStarters.
        var strangers = Definition
            .Starters.Where(
                (other, i) => other != starter && (i < AlwaysKnownStarterCount || UnlockedStarters.Contains(other.Guid))
            )
            .SelectMany(RecruitsOf)
            .ToList();
        // Seasonal units go only into the scrollmaster's pool, not into UnitLoot.
        var seasonal = UnlockedKeys.Contains(PlayerUnlockKeyType.SeasonBeasts) ? Definition.SeasonBeasts : [];

        UnitLoot = starter.GenerateUnitPoolFromOtherStarters
            ? new(new LootPoolDefinition<string>(strangers))
            : new(new LootPoolDefinition<string>([.. RecruitsOf(starter)], starter.UnitPool.ForceSequential));
        ScrollmasterUnitLoot = new(new LootPoolDefinition<string>([.. strangers, .. seasonal]));
    }

    /// <summary>
    /// Basic units come first and unlocked ones follow in listed order, which a sequential pool may
    /// depend on.
    /// </summary>
    IEnumerable<string> RecruitsOf(StarterDefinition starter) =>
        starter.UnitPool.List.Concat(starter.UnitPoolLocked.Where(UnlockedUnits.Contains));

    void WithholdLockedEquipment()
    {
        // A piece listed by any starter or special run is locked unless its own GUID is unlocked.
        var locked = Definition
            .Starters.SelectMany(starter => starter.EquipmentPoolLocked)
            .Concat(Definition.SpecialRuns.SelectMany(run => run.EquipmentPoolLocked))
            .Where(guid => !UnlockedItems.Contains(guid))
            .ToHashSet();
        // These batches go by key alone: without the key their pieces are withheld even if
        // UnlockedItems names them.
        foreach (var batch in Definition.LockedEquipment.Where(batch => !batch.UnlockCondition.IsMetBy(UnlockedKeys)))
            locked.UnionWith(batch.EquipmentGuids);

        // Ignoring overrides makes the removal reach the equipment table itself, even when a
        // modifier puts another pool in its place.
        GetGenericLootPool(Definition.EquipmentLootTableGuid, ignoreOverride: true)
            .LootPool.ResetPool.RemoveAll(locked.Contains);
    }
}
