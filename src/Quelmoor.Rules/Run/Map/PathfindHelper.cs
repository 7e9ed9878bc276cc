/*
 * Searches the map graph with A*: the open list is ordered by steps taken plus Manhattan distance
 * to the target, and each reached position remembers the one it was reached from. FindMovePath
 * resets the shared collections, then expands the cheapest node until it meets the target, and
 * TraceBack turns the remembered positions into a path. The collections are reused between calls,
 * so one instance can run only one search at a time.
 */
namespace Quelmoor.Rules;

/// <summary>Finds a shortest walk along links, through the nodes that the fog has opened.</summary>
public sealed class PathfindHelper
{
    const int Capacity = 32;

    /// <summary>
    /// Among equal totals the last inserted node is expanded first, so this order helps decide
    /// which of several equally short paths is returned.
    /// </summary>
    static readonly Vec2Int[] s_Steps = [Vec2Int.down, Vec2Int.up, Vec2Int.left, Vec2Int.right];

    // Cheapest first, and among equals the newest first.
    readonly List<PathfindNode> m_OpenSet = new(Capacity);
    readonly HashSet<NodeData> m_ClosedSet = new(Capacity);
    readonly Dictionary<Vec2Int, Vec2Int> m_NodeLinks = new(Capacity);

    readonly record struct PathfindNode(NodeData Node, int Heuristic, int Weight)
    {
        public int Total => Heuristic + Weight;
    }

    /// <summary>
    /// Counts grid steps without regard to links: (0,0) to (2,1) gives 2 + 1 = 3. A link spans one
    /// step and costs 1, so this estimate never exceeds the real cost, which keeps the found path
    /// shortest.
    /// </summary>
    public static int ComputeDistance(Vec2Int source, Vec2Int target) =>
        Math.Abs(source.x - target.x) + Math.Abs(source.y - target.y);

    /// <summary>Fills <paramref name="result"/> with the path, both ends included, or empties it when there is none.</summary>
    public bool FindMovePath(MapGraphData mapGraph, NodeData source, NodeData target, List<Vec2Int> result)
    {
        result.Clear();
        m_OpenSet.Clear();
        m_ClosedSet.Clear();
        m_NodeLinks.Clear();
        m_OpenSet.Add(new(source, ComputeDistance(source.Position, target.Position), 0));
        // The source points at itself, which is the mark that ends the loop in TraceBack.
        m_NodeLinks[source.Position] = source.Position;

        while (m_OpenSet.Count > 0)
        {
            var current = m_OpenSet[0];
            m_OpenSet.RemoveAt(0);
            m_ClosedSet.Add(current.Node);
            if (current.Node == target)
            {
                TraceBack(target.Position, result);
                return true;
            }
            foreach (var step in s_Steps)
                EvaluatePathPosition(current, mapGraph.GetNodeFromPosition(current.Node.Position + step), target);
        }
        return false;
    }

    void EvaluatePathPosition(PathfindNode current, NodeData? next, NodeData target)
    {
        // The source is added without this test, so only the nodes walked into, the target
        // included, have to be open.
        if (next is not { IsOpen: true } || m_ClosedSet.Contains(next))
            return;
        if (!current.Node.Definition.IsLinkedTo(next.Definition))
            return;

        var entry = new PathfindNode(next, ComputeDistance(next.Position, target.Position), current.Weight + 1);
        for (int i = 0; i < m_OpenSet.Count; i++)
        {
            if (m_OpenSet[i].Node != next)
                continue;
            // Both entries are for the same node and share its heuristic, so this compares step
            // counts. On a tie the earlier entry and its way back stay.
            if (entry.Total >= m_OpenSet[i].Total)
                return;
            m_OpenSet.RemoveAt(i);
            break;
        }

        int place = 0;
        // Stopping at the first entry that is not cheaper puts the new one ahead of its equals and
        // keeps index 0 the cheapest.
        while (place < m_OpenSet.Count && m_OpenSet[place].Total < entry.Total)
            place++;
        m_OpenSet.Insert(place, entry);
        m_NodeLinks[next.Position] = current.Node.Position;
    }

    void TraceBack(Vec2Int position, List<Vec2Int> result)
    {
        result.Add(position);
        while (m_NodeLinks[position] != position)
            result.Add(position = m_NodeLinks[position]);
        result.Reverse();
    }
}
