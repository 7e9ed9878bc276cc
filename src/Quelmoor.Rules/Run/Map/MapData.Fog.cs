/*
 * Marks the nodes around the one in use as seen, discovered and interactable. LiftFog clears the
 * visited set, and PropagateNodeState then follows the links depth first with the range that is
 * left. Where that runs out, PropagateDiscoveredState shows one more node and marks its neighbours
 * as discovered only.
 */
namespace Quelmoor.Rules;

// The fog. Corridors cost no range; it only ever lifts.
public sealed partial class MapData
{
    readonly HashSet<Vec2Int> m_FogVisited = [];

    void LiftFog(NodeData from)
    {
        m_FogVisited.Clear();
        PropagateNodeState(from, GameData.MapVisibilityRange);
    }

    void PropagateNodeState(NodeData node, int depth)
    {
        // Full depth means that only corridors lie between, so the node and its direct neighbours
        // open up. With a range of 2, an event next door becomes interactable, and the one behind
        // it is merely seen.
        bool isWithinReach = depth == GameData.MapVisibilityRange;
        m_FogVisited.Add(node.Position);
        node.SetDiscovered(true);
        node.SetSeen(true);
        if (isWithinReach)
            node.SetInteractable(true);

        foreach (var link in Graph.Links)
        {
            if (OtherEnd(link, node) is not { } neighbor || m_FogVisited.Contains(neighbor.Position))
                continue;
            if (isWithinReach)
                neighbor.SetInteractable(true);

            if (neighbor.Type is NodeType.Start or NodeType.Traversable)
                PropagateNodeState(neighbor, depth);
            else if (depth >= 2)
                PropagateNodeState(neighbor, depth - 1);
            else
                PropagateDiscoveredState(neighbor);
        }
    }

    void PropagateDiscoveredState(NodeData node)
    {
        node.SetSeen(true);
        node.SetDiscovered(true);
        foreach (var link in Graph.Links)
            OtherEnd(link, node)?.SetDiscovered(true);
    }

    NodeData? OtherEnd(LinkData link, NodeData node) =>
        link.Start == node.Position ? Graph.GetNodeFromPosition(link.End)
        : link.End == node.Position ? Graph.GetNodeFromPosition(link.Start)
        : null;
}
