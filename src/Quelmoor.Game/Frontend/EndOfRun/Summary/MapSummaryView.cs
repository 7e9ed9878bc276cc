namespace Quelmoor.Game;

/// <summary>A chart of every map of every world, with the way that a run took between them inked in.</summary>
public sealed class MapSummaryView : Panel
{
    static readonly Vector2 s_Size = new(SummaryView.JourneyWidth, 157);

    public MapSummaryView(List<MapContainerScriptable> worlds)
        : base(Theme.Note with { Drop = default })
    {
        (Size, ChildAnchor) = (s_Size, Anchor.TopLeft);
        Containers = new MapNodeSummaryView[worlds.Count][];
        for (int world = 0; world < worlds.Count; world++)
        {
            int maps = worlds[world].Maps.Count;
            var previous = world > 0 ? Containers[world - 1] : [];
            float x = (world + 0.5f) / worlds.Count;
            Containers[world] = SummarySlots.Make(
                maps,
                map => new MapNodeSummaryView(s_Size * new Vector2(x, (map + 0.5f) / maps), previous)
            );
        }

        // From the last world back, so that each node covers the ends of the links that lead from it.
        Add([.. Containers.Reverse().SelectMany(nodes => nodes)]);
    }

    /// <summary>By world, then by map.</summary>
    public MapNodeSummaryView[][] Containers { get; }

    public void Refresh(List<int> mapPath, EndingType ending)
    {
        if (mapPath.Count > Containers.Length)
            ZorvelError.Log(MapPathSummaryView.Overflow);
        SetEmpty();

        int crossed = Math.Min(mapPath.Count, Containers.Length);
        for (int world = 0; world < crossed; world++)
        {
            var node = Chosen(world, mapPath[world]);
            node.RefreshPath(isActive: true, previousIndex: world > 0 ? mapPath[world - 1] : -1);
            if (world == crossed - 1)
                node.RefreshEnding(ending);
        }
    }

    public void SetEmpty()
    {
        foreach (var node in Containers.SelectMany(nodes => nodes))
            node.SetEmpty();
    }

    MapNodeSummaryView Chosen(int world, int index)
    {
        if (Containers[world].ElementAtOrDefault(index) is { } node)
            return node;
        ZorvelError.Log($"Failed to refresh map summary properly in container {world}: invalid index.");
        return Containers[world][0];
    }
}
