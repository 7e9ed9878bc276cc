namespace Quelmoor.Rules;

// The pools that a run draws its loot from.
public sealed partial class GameData
{
    public DieFaceLootTableData DieFaceLoot { get; set; } = new(new());
    public DieLootTableData DieLoot { get; set; } = new(new());
    public LootPoolData<string> UnitLoot { get; set; } = new(capacity: 0);

    /// <summary>Not saved: a continued run finds it full.</summary>
    public LootPoolData<string> ScrollmasterUnitLoot { get; set; } = new(capacity: 0);
    public Dictionary<string, GenericLootPoolData> GuidToGenericLootPool { get; }

    /// <summary>Pools that a modifier has put in the place of others. An override is not followed further.</summary>
    public Dictionary<string, string> GenericLootPoolOverride { get; } = [];

    /// <summary>The world in which a unit was last bought from a scrollmaster; -1 for none.</summary>
    public int ScrollmasterPickedContainerIndex { get; set; } = -1;
    public bool RecycledEquipmentConsumed { get; set; }

    public GenericLootPoolData GetGenericLootPool(string guid, bool ignoreOverride = false) =>
        GuidToGenericLootPool[ignoreOverride ? guid : GenericLootPoolOverride.GetValueOrDefault(guid, guid)];

    /// <summary>Refills every pool but those of equipment and of units.</summary>
    public void ResetLoot()
    {
        foreach (var pool in GuidToGenericLootPool.Values.Where(pool => pool.ShouldReset()))
            pool.Reset();
        DieFaceLoot.Reset();
        DieLoot.Reset();
    }

    public LootData? GetActiveLoot(int index)
    {
        if (!LootManager.IsActive())
            LogError($"Failed to get loot with index {index}: Loot manager is not active.");
        else if (LootManager.GetCurrentLootList().ElementAtOrDefault(index) is { } loot)
            return loot;
        else
            LogError($"Failed to get loot with index {index}: invalid index.");
        return null;
    }

    /// <summary>The level at which a unit joins in the current world.</summary>
    public int GetUnitLevel() => Math.Clamp(CurrentMapContainerIndex + 1, 1, LevelUpDefinition.MaxLevel);

    public bool HasRecycledEquipment() =>
        !RecycledEquipmentConsumed && !string.IsNullOrEmpty(StartDefinition.RecycledEquipment.Guid);

    public void ConsumeRecycledEquipment() => RecycledEquipmentConsumed = true;

    public void SetScrollmasterPicked() => ScrollmasterPickedContainerIndex = CurrentMapContainerIndex;

    internal List<LootData> RollLoot(List<LootDefinition> table)
    {
        ResetLoot();
        List<LootData> loot = [];
        LootDefinition.AppendLootList(table, loot);
        return loot;
    }

    internal BaseItemDefinition? PickItem(string poolGuid) =>
        GetGenericLootPool(poolGuid).LootPool.Pick(LootRNG) is { } guid ? GetItemFromGuid(guid) : null;
}
