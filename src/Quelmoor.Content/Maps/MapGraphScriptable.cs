/*
 * Turns an authored map layout into its rules definition and collects the icons that its contents
 * can show. A layout has written nodes and, when GenerateGraph is set, generation settings whose
 * pools supply further contents; with the flag off, those settings reach neither the definition
 * nor the icons. Conversion runs from the graph down through nodes, settings and pools, building
 * new definitions all the way. Icon registration walks the same tree and fills a dictionary that
 * the caller owns.
 */
namespace Quelmoor.Content;

/// <summary>One layout of a map. One that is grown from the seed falls back on its nodes when growing fails.</summary>
public sealed class MapGraphScriptable : Scriptable
{
    public Vec2Int Size { get; init; } = new(16, 5);
    public List<NodeScriptable> Nodes { get; init; } = [];
    public MapGraphType Type { get; init; }
    public bool GenerateGraph { get; init; }
    /// <summary>
    /// Never null by default, but the definition gets null in its place unless GenerateGraph is
    /// set.
    /// </summary>
    public MapGenerationParameters GenerationParams { get; init; } = new();

    /// <summary>What the shrines not yet visited turn into once the player has recruited at another.</summary>
    public NodeContentScriptable? UnvisitedShrineFallbackNode { get; init; }

    /// <summary>The pools that a grown layout is filled from.</summary>
    internal IEnumerable<BranchContentScriptable> GenerationPools => GenerateGraph ? GenerationParams.Pools : [];

    /// <summary>What the written nodes and the pools of a grown layout hold, before any alternative.</summary>
    internal IEnumerable<NodeContentScriptable> Contents =>
        Nodes.Select(node => node.Content).Concat(GenerationPools.SelectMany(pool => pool.Content));

    public MapGraphDefinition CreateDefinition() =>
        new()
        {
            Width = Size.x,
            Height = Size.y,
            Type = Type,
            GenerateGraph = GenerateGraph,
            GenerationParams = GenerateGraph ? GenerationParams.CreateDefinition() : null,
            Nodes = Nodes.ConvertAll(node => node.CreateDefinition()),
            ShrineUnvisitedNodeContent = UnvisitedShrineFallbackNode?.CreateDefinition(),
        };

    public void RegisterIcons(Dictionary<string, ArtKey> icons)
    {
        foreach (var node in Nodes)
            node.Content.RegisterIcons(icons);
        // The fallback is not among the Contents, so it has to be registered separately or its
        // icon could not be found by name.
        UnvisitedShrineFallbackNode?.RegisterIcons(icons);
        foreach (var pool in GenerationPools)
            pool.RegisterIcons(icons);
    }

    public sealed class MapGenerationParameters
    {
        public int TraversableEmptyCount { get; init; }
        public int TraversableEventCount { get; init; } = 5;
        public int TraversableCombatCount { get; init; } = 5;
        public int DeadEndEventCount { get; init; } = 6;
        public int PropagationPercentage { get; init; } = 50;
        public BranchContentScriptable? DeadEndEvents { get; init; }
        public BranchContentScriptable? TraversableCombats { get; init; }
        public BranchContentScriptable? TraversableEvents { get; init; }
        public BranchContentScriptable? BossEvents { get; init; }

        /// <summary>
        /// OfType drops the pools that are not set: with just DeadEndEvents and BossEvents written,
        /// this yields those two, in that order.
        /// </summary>
        internal IEnumerable<BranchContentScriptable> Pools =>
            new[]
            {
                DeadEndEvents,
                TraversableCombats,
                TraversableEvents,
                BossEvents,
            }.OfType<BranchContentScriptable>();

        /// <summary>
        /// Unlike Pools, this keeps a pool that is not set as null in its own slot.
        /// </summary>
        public MapGenerationParametersDefinition CreateDefinition() =>
            new()
            {
                TraversableEmptyCount = TraversableEmptyCount,
                TraversableEventCount = TraversableEventCount,
                TraversableCombatCount = TraversableCombatCount,
                DeadEndEventCount = DeadEndEventCount,
                PropagationPercentage = PropagationPercentage,
                DeadEndEvents = DeadEndEvents?.CreateDefinition(),
                TraversableCombats = TraversableCombats?.CreateDefinition(),
                TraversableEvents = TraversableEvents?.CreateDefinition(),
                BossEvents = BossEvents?.CreateDefinition(),
            };
    }
}

public sealed class NodeScriptable
{
    public int X { get; init; }
    public int Y { get; init; }
    public NodeLink Link { get; init; }
    public NodeContentScriptable Content { get; init; } = new();

    public NodeDefinition CreateDefinition() =>
        new()
        {
            X = X,
            Y = Y,
            Link = Link,
            Content = Content.CreateDefinition(),
        };

    /// <summary>
    /// Looks at this node's Link alone, so the answer may differ when asked from the other end.
    /// From (2, 1) to (3, 1) the offset is (1, 0), and the result is true if Link shares a flag
    /// with LinkTowards of that offset.
    /// </summary>
    internal bool LinksTo(NodeScriptable other) =>
        (Link & NodeDefinition.LinkTowards(new(other.X - X, other.Y - Y))) != 0;
}
