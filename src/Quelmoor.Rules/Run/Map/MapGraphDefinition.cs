namespace Quelmoor.Rules;

public enum MapGraphType
{
    /// <summary>Columns, crossed from left to right.</summary>
    Regular = 0,

    /// <summary>A free graph, explored through the fog.</summary>
    Graph = 1,
}

/// <summary>One layout of a map, authored or grown from the seed.</summary>
public sealed class MapGraphDefinition
{
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>The authored layout. A generated map falls back on it when no attempt succeeds.</summary>
    public List<NodeDefinition> Nodes { get; init; } = [];
    public MapGraphType Type { get; init; }
    public bool GenerateGraph { get; init; }
    public MapGenerationParametersDefinition? GenerationParams { get; init; }

    /// <summary>What the shrines not yet visited turn into once the player has recruited at another.</summary>
    public NodeContentDefinition? ShrineUnvisitedNodeContent { get; init; }

    public MapGraphData CreateData() => new(this);
}

public sealed class MapGenerationParametersDefinition
{
    public int TraversableEmptyCount { get; init; }
    public int TraversableCombatCount { get; init; }
    public int TraversableEventCount { get; init; }
    public int DeadEndEventCount { get; init; }
    public int PropagationPercentage { get; init; }
    public BranchContentDefinition? DeadEndEvents { get; init; }
    public BranchContentDefinition? TraversableCombats { get; init; }
    public BranchContentDefinition? TraversableEvents { get; init; }
    public BranchContentDefinition? BossEvents { get; init; }
}
