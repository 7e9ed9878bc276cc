namespace Quelmoor.Rules;

/// <summary>Two neighbouring nodes that link to each other.</summary>
public sealed record LinkData(Vec2Int Start, Vec2Int End);

/// <summary>
/// The nodes and links of one map. It is never saved: a continued run builds it again from the seed and lays the saved
/// node states over it by index, so the order of every draw in here is part of the save format.
/// </summary>
public sealed partial class MapGraphData(MapGraphDefinition definition)
{
    static readonly Vec2Int[] s_LinkOrder = [Vec2Int.up, Vec2Int.down, Vec2Int.left, Vec2Int.right];

    readonly MapGraphDefinition m_Definition = definition;
    readonly Dictionary<InstanceID, NodeData> m_IDToNode = [];
    readonly Dictionary<Vec2Int, NodeData> m_PositionToNode = [];

    /// <summary>The layout in use: this map's own copy, so that building it leaves the content as it was.</summary>
    public List<NodeDefinition> NodesDefinition { get; } = [];
    public List<NodeData> Nodes { get; } = [];
    public List<LinkData> Links { get; } = [];
    public int StartNodeIndex { get; private set; } = -1;

    /// <summary>The map of the next world that follows this one; -1 when there is none.</summary>
    public int NextMapIndex { get; private set; } = -1;

    public int Width => m_Definition.Width;
    public int Height => m_Definition.Height;
    public MapGraphType Type => m_Definition.Type;

    static GameData Game => GameData.Instance;

    public void Init(
        int seed,
        int currentMapContainerIndex,
        MapContainerDefinition? nextMapContainer,
        IReadOnlySet<string> unlockedMaps
    )
    {
        var rng = new Random(seed);
        LayOut(rng);
        ResolveContents(rng);
        var start = NodesDefinition.FindLast(node => node.Content.Type == NodeType.Start);
        AdaptContentsToRun(currentMapContainerIndex);
        NextMapIndex = PickNextMap(rng, currentMapContainerIndex, nextMapContainer?.Maps ?? [], unlockedMaps);
        CreateNodes(start);
        ApplyDifficulty(rng, currentMapContainerIndex);
        foreach (var node in Nodes)
        {
            node.Init(Game.GenerateNodeID(), rng.Next());
            m_IDToNode[node.ID] = node;
        }
        CreateLinks();
        if (Game.Definition.ShowShrines)
            DiscoverShrines();
    }

    public void LoadGraph(GraphSave save)
    {
        if (save.Nodes.Count != Nodes.Count)
            throw new InvalidDataException($"The save has {save.Nodes.Count} nodes, but its map has {Nodes.Count}.");

        for (int i = 0; i < save.Nodes.Count; i++)
        {
            if (save.Nodes[i].Replaced)
                ReplaceNode(Nodes[i]);
        }

        m_IDToNode.Clear();
        for (int i = 0; i < save.Nodes.Count; i++)
        {
            Nodes[i].Load(save.Nodes[i]);
            m_IDToNode[Nodes[i].ID] = Nodes[i];
        }
    }

    public NodeData? GetStartNode() => Nodes.ElementAtOrDefault(StartNodeIndex);

    public NodeData? GetNodeFromID(InstanceID id) => m_IDToNode.GetValueOrDefault(id);

    public NodeData? GetNodeFromPosition(Vec2Int position) => m_PositionToNode.GetValueOrDefault(position);

    public List<NodeData> GetNodeColumn(int x) => Nodes.FindAll(node => node.Definition.X == x);

    /// <summary>Puts the node's replacement, if it has one, in its place and under the same fog.</summary>
    public void ReplaceNode(NodeData node)
    {
        int index = Nodes.IndexOf(node);
        if (index < 0 || node.ReplacementNode is not { } replacement)
            return;

        replacement.SetDiscovered(node.Discovered);
        replacement.SetInteractable(node.Interactable);
        replacement.SetSeen(node.Seen);
        replacement.SetReplacedNode(node);
        Nodes[index] = m_IDToNode[node.ID] = m_PositionToNode[node.Position] = replacement;
    }

    public void DiscoverShrines()
    {
        foreach (var shrine in Nodes.Where(node => node.Type == NodeType.Shrine))
            shrine.SetDiscovered(true);
    }

    /// <summary>How many nodes still hold something that a visit would use up.</summary>
    public int ComputeUnusedNodeCount() =>
        Nodes.Count(node =>
            !node.Used
            && !node.CanBeRevisited
            && node.Type is not (NodeType.None or NodeType.Start or NodeType.End or NodeType.Traversable)
        );

    static int PickNextMap(Random rng, int world, List<MapDefinition> maps, IReadOnlySet<string> unlockedMaps)
    {
        var forced = world switch
        {
            0 => Game.FindUniqueDifficultyModifier(StarterModifierType.World_Second_ForceMap),
            1 => Game.FindUniqueDifficultyModifier(StarterModifierType.World_Third_ForceMap),
            _ => null,
        };
        int forcedIndex = maps.FindIndex(map => map.Guid == forced?.Guid);
        if (forcedIndex >= 0)
            return forcedIndex;

        var candidates = Enumerable
            .Range(0, maps.Count)
            .Where(i => !maps[i].Unlockable || unlockedMaps.Contains(maps[i].Guid))
            .ToList();
        return candidates.Count > 0 ? candidates[rng.Next(candidates.Count)] : -1;
    }

    void CreateNodes(NodeDefinition? start)
    {
        foreach (var nodeDefinition in NodesDefinition.Where(node => node.Content.Type != NodeType.None))
        {
            if (nodeDefinition == start)
                StartNodeIndex = Nodes.Count;
            var node = nodeDefinition.CreateData();
            Nodes.Add(node);
            m_PositionToNode[node.Position] = node;
        }
    }

    // The fog walks the links in this order, so it decides what is revealed.
    void CreateLinks()
    {
        var met = new Dictionary<Vec2Int, NodeDefinition>();
        foreach (var node in Nodes)
        {
            foreach (var step in s_LinkOrder)
            {
                if (met.TryGetValue(node.Position + step, out var other) && node.Definition.IsLinkedTo(other))
                    Links.Add(new(node.Position, other.Position));
            }
            met[node.Position] = node.Definition;
        }
    }
}
