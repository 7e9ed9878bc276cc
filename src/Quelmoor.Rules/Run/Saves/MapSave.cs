/*
 * Records the state of a map without its layout: the player's position, the flags of the nodes and
 * the shrines found so far. MapSave.Of converts nodes one for one and in order, which matters
 * because their states belong to the rebuilt graph by index. Dropping or sorting entries would
 * give nodes each other's state.
 */
namespace Quelmoor.Rules;

public sealed class MapSave
{
    public Vec2Int PlayerPosition;
    public GraphSave Graph = new();
    public bool ShrineCollected;
    public List<ShrineDiscoverSave> ShrineDiscoverList = [];

    public static MapSave Of(MapData map) =>
        new()
        {
            PlayerPosition = map.PlayerPosition,
            Graph = new() { Nodes = map.Graph.Nodes.ConvertAll(NodeSave.Of) },
            ShrineCollected = map.ShrineCollected,
            ShrineDiscoverList = map.ShrineDiscoverList.ConvertAll(ShrineDiscoverSave.Of),
        };
}

/// <summary>Only the states of the nodes, by index. The graph itself is built again from the seed.</summary>
public sealed class GraphSave
{
    public List<NodeSave> Nodes = [];
}

public sealed class NodeSave
{
    public ulong ID;
    public bool Used;
    public bool Seen;
    public bool Discovered;
    public bool Interactable;

    /// <summary>The node at this index has given way to its replacement.</summary>
    public bool Replaced;
    /// <summary>
    /// RecordJson writes null as a blank record, so once loaded this is not null even for a node
    /// that had nothing to keep; ask IsValid instead.
    /// </summary>
    public PersistentNodeSave? Persistent;

    public static NodeSave Of(NodeData node) =>
        new()
        {
            ID = node.ID.ID,
            Used = node.Used,
            Seen = node.Seen,
            Discovered = node.Discovered,
            Interactable = node.Interactable,
            Replaced = node.ReplacedNode != null,
            Persistent = node.Persistent is { } persistent ? PersistentNodeSave.Of(persistent) : null,
        };
}

public sealed class ShrineDiscoverSave
{
    public Vec2Int Position;
    public string UnitGuid = "";
    public bool UnitShiny;

    /// <summary>
    /// A discovery without a unit is still recorded, so the list keeps its length and its
    /// positions.
    /// </summary>
    public static ShrineDiscoverSave Of(ShrineDiscoverStatus shrine) =>
        new()
        {
            Position = shrine.Position,
            UnitGuid = shrine.UnitLoot.Unit?.Guid ?? "",
            UnitShiny = shrine.UnitLoot.UnitShiny,
        };
}
