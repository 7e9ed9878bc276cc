/*
 * Supplies the grid that the generator grows a map on. A Map keeps its Node cells in one flat
 * list, made once and reset by Clear between attempts, and turns positions into list indexes and
 * back. Growth and link building ask it which cells are occupied, and FindAll collects the cells
 * of one type for the placement steps.
 */
namespace Quelmoor.Rules;

public static partial class MapGeneration
{
    public enum NodeType
    {
        None = 0,
        Start = 1,
        Traversable = 2,
        TraversableEvent = 3,
        DeadEndEvent = 4,
        Boss = 5,
        End = 6,
        TraversableCombat = 7,
    }

    public sealed class Node
    {
        public NodeType Type { get; private set; }

        /// <summary>Steps from the start.</summary>
        public int Distance { get; private set; }

        /// <summary>For inspection only.</summary>
        public string Label { get; private set; } = "";

        public bool IsEmpty => Type == NodeType.None;

        public void Set(NodeType type, int distance, string label) => (Type, Distance, Label) = (type, distance, label);
    }

    /// <summary>The generator's grid, row by row.</summary>
    public sealed class Map(Vec2Int size)
    {
        public Vec2Int Size => size;
        public List<Node> Nodes { get; } = [.. Enumerable.Range(0, size.x * size.y).Select(_ => new Node())];

        public void Clear()
        {
            foreach (var node in Nodes)
                node.Set(NodeType.None, 0, "");
        }

        public Node GetNode(Vec2Int position) => Nodes[GetIndexFromPos(position)];

        /// <summary>
        /// With a width of 5, (3, 2) becomes 2 * 5 + 3 = 13, and 13 % 5 = 3 and 13 / 5 = 2 lead
        /// back. The range is not checked: x = 5 would land in the next row, so test
        /// IsValidPosition first.
        /// </summary>
        public int GetIndexFromPos(Vec2Int position) => position.y * size.x + position.x;

        public Vec2Int GetPositionFromIndex(int index) => new(index % size.x, index / size.x);

        public bool IsValidPosition(Vec2Int position) =>
            position.x >= 0 && position.x < size.x && position.y >= 0 && position.y < size.y;

        /// <summary>
        /// Outside the grid counts as empty, so cells at the edge need no special case.
        /// </summary>
        public bool IsOccupied(Vec2Int position) => IsValidPosition(position) && !GetNode(position).IsEmpty;

        public int GetNeighborCount(Vec2Int position)
        {
            int count = 0;
            foreach (var step in Neighbors)
                count += IsOccupied(position + step) ? 1 : 0;
            return count;
        }

        public List<Vec2Int> FindAll(NodeType type) =>
            [.. Enumerable.Range(0, Nodes.Count).Where(i => Nodes[i].Type == type).Select(GetPositionFromIndex)];
    }
}
