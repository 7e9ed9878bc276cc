namespace Quelmoor.Rules;

[Flags]
public enum NodeLink
{
    Left = 1,
    Right = 2,
    Bottom = 4,
    Up = 8,
}

/// <summary>One cell of a layout.</summary>
public sealed class NodeDefinition
{
    public int X { get; init; }
    public int Y { get; init; }
    public NodeLink Link { get; set; }
    public NodeContentDefinition Content { get; set; } = new();

    /// <summary>The node that takes this one's place when it is replaced.</summary>
    public NodeDefinition? Replacement { get; set; }

    public Vec2Int Position => new(X, Y);
    public bool Left => Link.HasFlag(NodeLink.Left);
    public bool Right => Link.HasFlag(NodeLink.Right);
    public bool Bottom => Link.HasFlag(NodeLink.Bottom);
    public bool Up => Link.HasFlag(NodeLink.Up);

    /// <summary>The link that leads one step in a direction; none for anything but a single step.</summary>
    public static NodeLink LinkTowards(Vec2Int step) =>
        (step.x, step.y) switch
        {
            (-1, 0) => NodeLink.Left,
            (1, 0) => NodeLink.Right,
            (0, -1) => NodeLink.Bottom,
            (0, 1) => NodeLink.Up,
            _ => default,
        };

    /// <summary>A link counts only when both nodes carry it.</summary>
    public bool IsLinkedTo(NodeDefinition other) => PointsAt(other) && other.PointsAt(this);

    public NodeData CreateData() => new(this);

    /// <summary>The copy shares its content with this one.</summary>
    public NodeDefinition Copy()
    {
        var copy = (NodeDefinition)MemberwiseClone();
        copy.Replacement = Replacement?.Copy();
        return copy;
    }

    bool PointsAt(NodeDefinition other) => (Link & LinkTowards(new(other.X - X, other.Y - Y))) != 0;
}
