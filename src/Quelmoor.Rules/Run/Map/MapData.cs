/*
 * Holds the state of the map being played and moves it from one MapStatus to the next. NewMap or
 * Load builds the graph through Init and places the player, and Activate then opens navigation. A
 * node can switch the status to Loot, which OnLootEnd turns back, or to GameEvent, whose data the
 * caller takes with ConsumeGameEvent; that leaves the map Inactive until Activate is called again.
 * OnBossDefeated ends it.
 */
namespace Quelmoor.Rules;

public enum MapStatus
{
    Inactive = 0,
    Navigation = 1,
    Loot = 2,
    GameEvent = 3,
    End = 4,
}

/// <summary>A shrine that the player has visited, and the unit it offers.</summary>
public readonly record struct ShrineDiscoverStatus(Vec2Int Position, LootData UnitLoot);

/// <summary>The map the run is on: its graph, where the player stands, and what the last node started.</summary>
public sealed partial class MapData(MapDefinition definition)
{
    bool m_Loaded;
    /// <summary>
    /// Load does not restore this flag. IsJustStarted therefore tests m_Loaded as well, and is
    /// false on a loaded map.
    /// </summary>
    bool m_HasPlayerMoved;
    GameEventData? m_GameEvent;

    public MapDefinition Definition => definition;
    public MapStatus CurrentStatus { get; private set; }
    public Vec2Int PlayerPosition { get; private set; }
    public MapGraphData Graph { get; private set; } = new(new());

    /// <summary>The map of the next world, known once this one has ended.</summary>
    public int NextMapIndex { get; private set; }
    public List<ShrineDiscoverStatus> ShrineDiscoverList { get; } = [];
    public bool ShrineCollected { get; private set; }

    public NodeData? CurrentNode => Graph.GetNodeFromPosition(PlayerPosition);
    public GameData GameData => GameData.Instance;
    public SquadData PlayerSquad => GameData.PlayerSquad;
    public LootManagerData LootManager => GameData.LootManager;

    public bool IsActive() => CurrentStatus is MapStatus.Navigation or MapStatus.Loot;

    public bool IsFinished() => CurrentStatus == MapStatus.End;

    public bool IsMapWon() => IsFinished() && GameData.GameStatus != GameStatus.EnemyWon;

    public bool IsJustStarted() => !m_Loaded && !m_HasPlayerMoved;

    public void Init(int seed)
    {
        GameData.LogDebug($"Map seed: {seed}");
        int world = GameData.CurrentMapContainerIndex;
        var nextWorld = GameData.Definition.MapContainers.ElementAtOrDefault(world + 1);
        // The choice of layout hangs on the seed alone, so Load gets the same one again from the
        // same seed and has only the saved state to lay over it.
        Graph = Definition.Graphs[new Random(seed).Next(0, Definition.Graphs.Count)].CreateData();
        Graph.Init(seed, world, nextWorld, GameData.UnlockedMaps);
    }

    public void NewMap(int seed)
    {
        Init(seed);
        var start = Graph.GetStartNode() ?? throw new InvalidDataException($"Map {Definition.Guid} has no start node.");
        PlayerPosition = start.Position;
        RestoreSquad(GameData.MapReviveHealPercentage, GameData.MapHealPercentage);
    }

    /// <summary>
    /// Init must come first: it replaces Graph, and LoadGraph would otherwise write into a graph
    /// that is thrown away. The squad is not healed as in NewMap, or each reload would heal it
    /// again.
    /// </summary>
    public void Load(int seed, MapSave save)
    {
        m_Loaded = true;
        Init(seed);
        PlayerPosition = save.PlayerPosition;
        Graph.LoadGraph(save.Graph);
        ShrineCollected = save.ShrineCollected;
        foreach (var shrine in save.ShrineDiscoverList)
            OnShrineDiscovered(shrine.Position, LootData.CreateUnitLoot(shrine.UnitGuid, shrine.UnitShiny));
    }

    public void Activate()
    {
        // A second call neither saves again nor cuts short loot or an event.
        if (CurrentStatus != MapStatus.Inactive)
            return;
        CurrentStatus = MapStatus.Navigation;
        GameData.TakeSave(SaveStep.MapActivation);
    }

    public GameEventData? ConsumeGameEvent()
    {
        if (CurrentStatus != MapStatus.GameEvent)
        {
            GameData.LogError("Failed to consume map event: Map is not in event state.");
            return null;
        }

        // Clearing the field hands the event over once, and Inactive is the one status from which
        // Activate can resume navigation.
        var gameEvent = m_GameEvent;
        m_GameEvent = null;
        CurrentStatus = MapStatus.Inactive;
        return gameEvent;
    }

    public void OnLootEnd()
    {
        CurrentStatus = MapStatus.Navigation;
        GameData.TakeSave(SaveStep.MapLootEnd);
    }

    public void OnBossDefeated()
    {
        CurrentStatus = MapStatus.End;
        NextMapIndex = Graph.NextMapIndex;
    }

    public void OnShrineDiscovered(Vec2Int position, LootData unitLoot) =>
        ShrineDiscoverList.Add(new(position, unitLoot));

    /// <summary>One recruit to a map: every shrine is spent, and those never visited become something else.</summary>
    public void OnShrineCollected()
    {
        ShrineCollected = true;
        // FindAll returns a list of its own, so ReplaceNode may change Graph.Nodes during the
        // loop.
        foreach (var shrine in Graph.Nodes.FindAll(node => node.Type == NodeType.Shrine))
        {
            shrine.SetUsed(true);
            if (shrine.Persistent == null)
                Graph.ReplaceNode(shrine);
        }
    }

    public void ForceEndCheat() => OnBossDefeated();

    public void ForceCombatCheat(string combatPoolGuid)
    {
        var content = new NodeContentDefinition
        {
            Type = NodeType.Combat,
            CombatNode = new() { CombatPoolGuid = combatPoolGuid },
        };
        // The node is built outside the graph, so the one under the player is not marked as used.
        // Its seed moves EventRNG on by one draw.
        var node = new NodeDefinition { Content = content }.CreateData();
        node.Init(InstanceID.Invalid, GameData.EventRNG.Next());
        if (node.HasGameEvent)
            StartEvent(node);
    }

    public void ForceGenericLootCheat(string lootGuid) =>
        OpenLoot(GameData.GetGenericLootTableDefinition(lootGuid).Loot);

    void RestoreSquad(int revivePercentage, int healPercentage)
    {
        foreach (var unit in PlayerSquad.Units)
        {
            // Multiplying comes before dividing, as whole numbers would turn 30 / 100 into 0: 30
            // percent of 45 gives 1350 / 100 = 13. A percentage of 0 leaves the unit alone, and a
            // revived unit is not healed on top.
            if (unit.IsDead && revivePercentage > 0)
                unit.Revive(revivePercentage * unit.MaxHealth / 100);
            else if (!unit.IsDead && healPercentage > 0)
                unit.AlterHealth(healPercentage * unit.MaxHealth / 100);
        }
    }
}
