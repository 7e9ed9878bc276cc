/*
 * Fills NodesDefinition with the nodes of the map and their links. LayOut either copies the
 * authored nodes or lets Generate grow a grid, and turns to the copies when that fails. A grown
 * cell becomes a node through LinksOfCell and ContentOfCell. Events, combats and the boss are only
 * tied to a pool here, and ResolveContents has the dealer settle what they hold.
 */
namespace Quelmoor.Rules;

// Where the nodes stand.
public sealed partial class MapGraphData
{
    /// <summary>The layout was to be grown, and the authored one stands in because no attempt succeeded.</summary>
    public bool IsFallback { get; private set; }

    /// <summary>Grows a layout into <see cref="NodesDefinition"/>, which is left alone when no attempt succeeds.</summary>
    public bool Generate(Random rng)
    {
        if (m_Definition.GenerationParams is not { } parameters)
            return false;

        // Growth takes one number from rng however many attempts it needs, so later draws from rng
        // do not shift with the attempt count.
        var (grid, attemptCount) = MapGeneration.Generate(
            rng.Next(),
            new(Width, Height),
            parameters.TraversableEmptyCount,
            parameters.TraversableEventCount,
            parameters.TraversableCombatCount,
            parameters.DeadEndEventCount,
            parameters.PropagationPercentage
        );
        if (attemptCount == MapGeneration.MaxGenerationAttempt)
            return false;

        NodesDefinition.Clear();
        for (int i = 0; i < grid.Nodes.Count; i++)
        {
            var position = grid.GetPositionFromIndex(i);
            // Empty cells get a node too, of type None and without links.
            NodesDefinition.Add(
                new()
                {
                    X = position.x,
                    Y = position.y,
                    Link = LinksOfCell(grid, position),
                    Content = ContentOfCell(grid.Nodes[i].Type, parameters),
                }
            );
        }
        return true;
    }

    void LayOut(Random rng)
    {
        bool isGrown = Type == MapGraphType.Graph && m_Definition.GenerateGraph;
        IsFallback = isGrown && !Generate(rng);
        // The nodes are copied because later steps change their Content and Link, which would
        // otherwise carry over into the next visit.
        if (!isGrown || IsFallback)
            NodesDefinition.AddRange(m_Definition.Nodes.Select(node => node.Copy()));
    }

    static NodeLink LinksOfCell(MapGeneration.Map grid, Vec2Int position)
    {
        NodeLink links = default;
        // Without this, an empty cell would get links to its occupied neighbours.
        if (!grid.IsOccupied(position))
            return links;

        // Occupied neighbours are parent and child, since growth lets a new cell touch only its
        // parent. Each link found here is therefore found from the other side as well.
        foreach (var step in MapGeneration.Neighbors)
        {
            if (grid.IsOccupied(position + step))
                links |= NodeDefinition.LinkTowards(step);
        }
        return links;
    }

    static NodeContentDefinition ContentOfCell(MapGeneration.NodeType cell, MapGenerationParametersDefinition pools)
    {
        return cell switch
        {
            MapGeneration.NodeType.Start => new() { Type = NodeType.Start },
            MapGeneration.NodeType.End => new() { Type = NodeType.End },
            MapGeneration.NodeType.Traversable => new() { Type = NodeType.Traversable },
            MapGeneration.NodeType.TraversableEvent => DrawnFrom(pools.TraversableEvents),
            MapGeneration.NodeType.TraversableCombat => DrawnFrom(pools.TraversableCombats),
            MapGeneration.NodeType.DeadEndEvent => DrawnFrom(pools.DeadEndEvents),
            MapGeneration.NodeType.Boss => DrawnFrom(pools.BossEvents),
            _ => new() { Type = NodeType.None },
        };

        static NodeContentDefinition DrawnFrom(BranchContentDefinition? pool) =>
            new() { Type = NodeType.Random, BranchContent = pool };
    }
}
