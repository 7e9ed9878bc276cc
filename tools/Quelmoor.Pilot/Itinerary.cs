namespace Quelmoor.Pilot;

/// <summary>Puts a run that has just begun on another map than its first, or on one laid to order.</summary>
public static class Itinerary
{
    /// <summary>The cell of a laid road's n-th place. The start is the 0th.</summary>
    public static Vec2Int Stop(int index) => new(index, 0);

    /// <param name="name">Such as "Swamp". The run has come by the first map of each world before it.</param>
    public static void SkipTo(GameData run, string name)
    {
        var worlds = GamePilot.Content.MapContainers;
        int world = worlds.FindIndex(world => world.Maps.Exists(map => map.ShortName == name));
        int index = worlds[world].Maps.FindIndex(map => map.ShortName == name);
        (run.CurrentMapContainerIndex, run.CurrentMapIndex) = (world, index);
        run.MapPath.Clear();
        run.MapPath.AddRange([.. new int[world], index]);
        Enter(run, run.Definition.MapContainers[world].Maps[index]);
    }

    /// <summary>Makes the map one straight road from the start through these places, named by their labels.</summary>
    public static void LayRoad(GameData run, params string[] places) =>
        Lay(
            run,
            MapGraphType.Graph,
            [.. places.Prepend(nameof(NodeType.Start)).Select((place, x) => (Stop(x), Place(place)))]
        );

    /// <summary>Makes the map of just these nodes, each linked to its neighbours.</summary>
    public static void Lay(
        GameData run,
        MapGraphType type,
        params (Vec2Int Cell, NodeContentDefinition Content)[] nodes
    )
    {
        var graph = new MapGraphDefinition
        {
            Type = type,
            Width = nodes.Max(node => node.Cell.x) + 1,
            Height = nodes.Max(node => node.Cell.y) + 1,
            ShrineUnvisitedNodeContent = Place("Offering"),
            Nodes =
            [
                .. nodes.Select(node => new NodeDefinition
                {
                    X = node.Cell.x,
                    Y = node.Cell.y,
                    Link = NodeLink.Left | NodeLink.Right | NodeLink.Up | NodeLink.Bottom,
                    Content = node.Content,
                }),
            ],
        };
        Enter(run, new() { Guid = run.Map.Definition.Guid, Graphs = [graph] });
    }

    /// <summary>The first node content with this label, or else the bare kind of node that it names.</summary>
    public static NodeContentDefinition Place(string label) =>
        Places().FirstOrDefault(place => place.Label == label)?.CreateDefinition()
        ?? new() { Type = Enum.Parse<NodeType>(label) };

    /// <summary>All that may stand on any map, in the order of the worlds.</summary>
    public static IEnumerable<NodeContentScriptable> Places() =>
        from world in GamePilot.Content.MapContainers
        from map in world.Maps
        from graph in map.MapGraphs
        from content in graph.Nodes.Select(node => node.Content).Append(graph.UnvisitedShrineFallbackNode)
        from place in Unfold(content)
        select place;

    static IEnumerable<NodeContentScriptable> Unfold(NodeContentScriptable? content) =>
        content switch
        {
            null => [],
            { BranchContent: { } pool } => pool.Content.SelectMany(Unfold),
            _ => [content],
        };

    static void Enter(GameData run, MapDefinition map)
    {
        run.Map = map.CreateData();
        run.Map.NewMap(run.MapContainerSeeds[run.CurrentMapContainerIndex]);
        run.Map.TryUseCurrentNode();
    }
}
