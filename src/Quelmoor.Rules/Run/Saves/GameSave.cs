/*
 * Gathers the state of a run into one record. The constructor reads the live GameData in groups,
 * through the Record methods, and hands the squad, dice, inventory and map to the Of methods of
 * their own records. ID counters and random generators are taken along with the state that they
 * belong to. The version and elapsed time come from the caller through SetMetadata, and IsValid
 * depends on that version, so the record must be stamped before it is written.
 */
namespace Quelmoor.Rules;

/// <summary>A run in progress. In every save record, the names and the order of the fields are the file format.</summary>
public sealed class GameSave
{
    public const string FileName = "Run.sav";

    public string Version = "";
    public SaveStep Step;
    public GameStartDefinition GameStart = new();
    public int ShinyChancePercent;
    public bool ForceNextShiny;
    public int ScrollmasterPickedContainerIndex;
    public bool RecycledEquipmentConsumed;
    public float ElapsedTime;
    public int CombatWon;
    public int CombatEliteWon;
    public int CombatBossWon;
    public int AccumulatedGold;
    public int ShopItemsBought;
    public int DieSmithItemsBought;
    public int ShrineDiscoveredCount;
    public int ShrineCollectedCount;
    public int ScrollmasterCollectedCount;
    public int PlayerUnitDeathCount;
    public int LeaderChangeCount;
    public List<int> MapPath = [];
    public int PlayerSquadCapacity;
    public SquadSave PlayerSquad = new();
    public DiceSave PlayerDice = new();
    public InventorySave PlayerInventory = new();
    public int PlayerGold;
    public int CurrentMapContainerIndex;
    public int CurrentMapIndex;
    public MapSave MapSave = new();
    public int MapVisibilityRange;
    public ulong CombatID;
    public ulong NodeIDCounter;
    public ulong SquadIDCounter;
    public ulong UnitIDCounter;
    public ulong DieIDCounter;
    public ulong ItemIDCounter;
    public LootPoolRaritySave<string> DieFaceLoot = new();
    public LootPoolSave<string> DieLoot = new();
    public LootPoolSave<string> UnitLoot = new();
    public List<GenericLootPoolSave> GenericLootPools = [];
    public List<VariablePercentageSave> LootVariablePercentages = [];
    public int EventRNG;
    public int DieRNG;
    public int ResolverRNG;
    public int LootRNG;

    /// <summary>
    /// Gives the loaders in SaveHelpers the blank record that they return when a file is missing or
    /// cannot be read, and the JSON reader an object to fill.
    /// </summary>
    public GameSave() { }

    public GameSave(GameData game, SaveStep step)
    {
        Step = step;
        GameStart = game.StartDefinition;
        ShinyChancePercent = game.ShinyChancePercent;
        ForceNextShiny = game.ForceNextShiny;
        ScrollmasterPickedContainerIndex = game.ScrollmasterPickedContainerIndex;
        RecycledEquipmentConsumed = game.RecycledEquipmentConsumed;
        RecordStatistics(game);
        RecordPlayer(game);
        RecordMap(game);
        RecordCounters(game);
        RecordLoot(game);
        // The four generators are stored apart because each advances on its own: a shrine's shiny
        // roll, for instance, draws from EventRNG alone.
        EventRNG = game.EventRNG.LastInt;
        DieRNG = game.DieRNG.LastInt;
        ResolverRNG = game.ResolverRNG.LastInt;
        LootRNG = game.LootRNG.LastInt;
    }

    public void SetMetadata(string version, float elapsedTime) => (Version, ElapsedTime) = (version, elapsedTime);

    /// <summary>Only a stamped record holds a run to continue.</summary>
    public bool IsValid() => !string.IsNullOrEmpty(Version);

    void RecordStatistics(GameData game)
    {
        CombatWon = game.CombatWon;
        CombatEliteWon = game.CombatEliteWon;
        CombatBossWon = game.CombatBossWon;
        AccumulatedGold = game.AccumulatedGold;
        ShopItemsBought = game.ShopItemsBought;
        DieSmithItemsBought = game.DieSmithItemsBought;
        ShrineDiscoveredCount = game.ShrineDiscoveredCount;
        ShrineCollectedCount = game.ShrineCollectedCount;
        ScrollmasterCollectedCount = game.ScrollmasterCollectedCount;
        PlayerUnitDeathCount = game.PlayerUnitDeathCount;
        LeaderChangeCount = game.LeaderChangeCount;
    }

    /// <summary>
    /// Dice and inventory become records that hold IDs and GUIDs rather than references to live
    /// items, so play can go on without altering the save.
    /// </summary>
    void RecordPlayer(GameData game)
    {
        PlayerSquadCapacity = game.PlayerSquadCapacity;
        PlayerSquad = SquadSave.Of(game.PlayerSquad);
        PlayerDice = DiceSave.Of(game.PlayerDice);
        PlayerInventory = InventorySave.Of(game.PlayerInventory);
        PlayerGold = game.PlayerGold;
    }

    /// <summary>
    /// The path is copied into a new list, so later steps of the run do not lengthen the one
    /// recorded here.
    /// </summary>
    void RecordMap(GameData game)
    {
        MapPath = [.. game.MapPath];
        CurrentMapContainerIndex = game.CurrentMapContainerIndex;
        CurrentMapIndex = game.CurrentMapIndex;
        MapSave = MapSave.Of(game.Map);
        MapVisibilityRange = game.MapVisibilityRange;
    }

    /// <summary>
    /// Goes with the IDs stored for nodes, dice and items, such as those that
    /// InventoryItemSave.Restore puts back. Generators that started over could hand out the same
    /// numbers again and give two objects one ID.
    /// </summary>
    void RecordCounters(GameData game)
    {
        CombatID = game.CombatID;
        NodeIDCounter = game.NodeIDGenerator.GetInternalCounter();
        SquadIDCounter = game.SquadIDGenerator.GetInternalCounter();
        UnitIDCounter = game.UnitIDGenerator.GetInternalCounter();
        DieIDCounter = game.DieIDGenerator.GetInternalCounter();
        ItemIDCounter = game.ItemIDGenerator.GetInternalCounter();
    }

    /// <summary>
    /// Appends to GenericLootPools and LootVariablePercentages without clearing them, so it must
    /// run only once, on a record whose lists are still empty; a second run would double the
    /// entries.
    /// </summary>
    void RecordLoot(GameData game)
    {
        DieFaceLoot = new(game.DieFaceLoot.Common, game.DieFaceLoot.Uncommon, game.DieFaceLoot.Rare);
        DieLoot = new(game.DieLoot.Dice);
        UnitLoot = new(game.UnitLoot);
        foreach (var (guid, pool) in game.GuidToGenericLootPool)
        {
            // A pool that is due to reset is left out whole, so its picks are not stored.
            if (!pool.ShouldReset())
                GenericLootPools.Add(new() { Guid = guid, LootPoolSave = new(pool.LootPool) });
        }
        foreach (var (type, value) in game.LootVariablePercentages)
            LootVariablePercentages.Add(new() { Type = type, Value = value });
    }
}
