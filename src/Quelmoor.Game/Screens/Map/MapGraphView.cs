/*
 * Turns the map data into node views on a grid and link views between them. Refresh removes the
 * views of nodes that are gone, fits the grid, refreshes or creates the remaining nodes and only
 * then finds the roads, which need the cell lookup filled. Node views are kept by ID from one
 * refresh to the next, while the lookup by cell is built afresh each time. For the entrance,
 * InitFadeIn sets every motion to its start and StartFadeIn plays them in turn.
 */
namespace Quelmoor.Game;

/// <summary>The nodes of a map and the roads between them. Its cells count rightward and upward, as the rules' do.</summary>
public sealed partial class MapGraphView : Node
{
    const float PopInterval = 0.0125f;

    // The part of the paper that the cells share.
    static readonly Vector2 s_Field = new(1540, 854);
    /// <summary>
    /// Caps the cells, so that a small map does not spread over the whole paper.
    /// </summary>
    static readonly Vector2 s_LargestCell = new(176, 150);

    readonly Node m_NodeRoot = new();
    readonly Dictionary<InstanceID, MapNodeView> m_IDToNodes = [];
    readonly Dictionary<Vec2Int, MapNodeView> m_Nodes = [];
    readonly ViewList<MapLinkView> m_Links;
    Vector2 m_CellSize;
    Vector2 m_MiddleCell;

    public MapGraphView()
    {
        var roads = new Node();
        m_Links = new(roads, _ => new());
        Position = new(0, MapScrollView.PaperDrop);
        Add(roads, m_NodeRoot);
    }

    /// <summary>The hidden ones too.</summary>
    public IReadOnlyCollection<MapNodeView> Nodes => m_IDToNodes.Values;

    public IReadOnlyList<MapLinkView> Links => m_Links;

    public MapNodeView? GetNodeFromID(InstanceID id) => m_IDToNodes.GetValueOrDefault(id);

    public MapNodeView? GetNodeFromPosition(Vec2Int cell) => m_Nodes.GetValueOrDefault(cell);

    /// <summary>From a place on the grid to a position among this view's children.</summary>
    public Vector2 Project(Vector2 place) => (place - m_MiddleCell) * m_CellSize * new Vector2(1, -1);

    public void Refresh(MapData map)
    {
        var nodes = map.Graph.Nodes.FindAll(node => node.Type != NodeType.None);
        DestroyViewsExcept(nodes);
        FitGrid(map.Graph, nodes);
        // Emptied first, or a node that has moved or gone would still be found at its old cell.
        m_Nodes.Clear();
        foreach (var node in nodes)
            RefreshNode(map, node);
        m_Links.Show(FindRoads(map), (link, road) => link.Refresh(this, road.Start, road.End));
    }

    /// <returns>Whether the move was taken.</returns>
    public bool OnNodeClicked(MapNodeView node) =>
        MapManager.Instance.CanPlayerMoveTo(node.Cell)
        && GameManager.Instance.InputManager.SetInput(InputData.MovePlayerMapInput(node.ID));

    public void InitFadeIn() => ForEachPopIn((lerp, _) => lerp.Init(0));

    public void StartFadeIn() =>
        ForEachPopIn(
            (lerp, turn) =>
            {
                // The node with turn 40 starts after half a second. Roads count from 0 again and
                // so appear alongside the nodes.
                lerp.Delay = turn * PopInterval;
                lerp.Play();
            }
        );

    internal static Vector2 Jitter(float most) => new(GlobalRandom.Range(-most, most), GlobalRandom.Range(-most, most));

    void ForEachPopIn(Action<BaseLerp, int> act)
    {
        // Hidden nodes are left out before the counting, so they leave no gaps in the rhythm.
        foreach (var (turn, node) in Nodes.Where(node => node.Active).Index())
            act(node.ScaleLerp, turn);
        foreach (var (turn, link) in m_Links.Index())
            act(link.FadeLerp, turn);
    }

    void DestroyViewsExcept(List<NodeData> nodes)
    {
        // ToList ends the query before the loop removes keys from the dictionary it reads.
        foreach (var id in m_IDToNodes.Keys.Except(nodes.Select(node => node.ID)).ToList())
        {
            m_IDToNodes[id].Destroy();
            m_IDToNodes.Remove(id);
        }
    }

    // Only the columns in use are centred; the rows stay where the grid has them.
    void FitGrid(MapGraphData graph, List<NodeData> nodes)
    {
        var size = new Vector2(graph.Width, graph.Height);
        // A grid of 10 by 7 gets cells of 154 by 122. One of 5 by 5 would get 308 by 170.8 and is
        // held to 176 by 150.
        m_CellSize = Vector2.Min(s_Field / size, s_LargestCell);
        m_MiddleCell = (size - Vector2.One) / 2;
        // Min and Max throw on an empty list, hence the check. Columns 1 to 4 give 2.5; dividing
        // by 2f keeps the half.
        if (nodes.Count > 0)
            m_MiddleCell.X = (nodes.Min(node => node.Position.x) + nodes.Max(node => node.Position.x)) / 2f;
    }

    void RefreshNode(MapData map, NodeData node)
    {
        // A new ID gets a view that is stored and added to the root in one step; a known one keeps
        // its view, so links and motions can go on using it.
        if (!m_IDToNodes.TryGetValue(node.ID, out var view))
            m_NodeRoot.Add(m_IDToNodes[node.ID] = view = new(this));
        view.Refresh(map, node);

        var cell = node.Position;
        // A node outside the grid keeps its view but cannot be found by cell, so no road reaches
        // it.
        if (cell.x < 0 || cell.x >= map.Graph.Width || cell.y < 0 || cell.y >= map.Graph.Height)
            ZorvelError.Log("Failed to update map graph node array: invalid position.");
        else
            m_Nodes[cell] = view;
    }

    List<(MapNodeView Start, MapNodeView End)> FindRoads(MapData map)
    {
        var graph = map.Graph;
        // Only the Graph type lists its links. In the others each node is paired with all nodes of
        // the next column: two nodes followed by three make six candidates.
        var links =
            graph.Type == MapGraphType.Graph
                ? graph.Links
                : from x in Enumerable.Range(0, graph.Width)
                from start in graph.GetNodeColumn(x)
                from end in graph.GetNodeColumn(x + 1)
                select new LinkData(start.Position, end.Position);
        bool showsAll = graph.Type == MapGraphType.Regular || !GameManager.Instance.GameScriptable.FogOfWarDiscovery;

        List<(MapNodeView, MapNodeView)> roads = [];
        foreach (var link in links)
        {
            // An end without a view, such as a node of type None, drops the link.
            if (GetNodeFromPosition(link.Start) is not { } start || GetNodeFromPosition(link.End) is not { } end)
                continue;
            // Under fog a road shows if the player can move to its end now, or if both its ends
            // have been discovered.
            if (showsAll || map.CanPlayerMoveTo(link.End) || (start.Discovered && end.Discovered))
                roads.Add((start, end));
        }
        return roads;
    }
}
