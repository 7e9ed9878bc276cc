namespace Quelmoor.Engine;

// Where a node appears. None of this disturbs the layout, so it is what animations should move.
// Local space runs from (0, 0) at the node's top left to Size; y grows downward everywhere.
public partial class Node
{
    static readonly Vector2 s_Middle = new(0.5f);

    /// <summary>The offset from the place that layout gave the node.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point that scale and rotation leave in place, as a fraction of the node's size.</summary>
    public Vector2 Pivot { get; set; } = s_Middle;

    /// <summary>Where the node's <see cref="Origin"/> stands on the canvas.</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            Place();
            return Vector2.Transform(m_AnchorPoint + Position, ParentToCanvas);
        }
        set
        {
            Place();
            if (Matrix3x2.Invert(ParentToCanvas, out var toParent))
                Position = Vector2.Transform(value, toParent) - m_AnchorPoint;
        }
    }

    /// <summary>The smallest upright rectangle of the canvas that holds the node.</summary>
    public Rect CanvasRect
    {
        get
        {
            Place();
            return LocalRect.Transformed(LocalToCanvas);
        }
    }

    public Rect LocalRect => new(Vector2.Zero, Size);

    internal Matrix3x2 LocalToParent => ToParentAt(Scale);

    /// <summary>Whether it is scaled to nothing along either axis, as what pops or unfolds into sight starts.</summary>
    internal bool IsFlat => Scale.X * Scale.Y == 0;

    /// <summary>As it will be once unfolded: an axis that it is scaled to nothing along has its full length.</summary>
    internal Matrix3x2 UnfoldedToParent => ToParentAt(new(Scale.X == 0 ? 1 : Scale.X, Scale.Y == 0 ? 1 : Scale.Y));

    Matrix3x2 ToParentAt(Vector2 scale)
    {
        Vector2 topLeft = m_AnchorPoint + Position - m_PlacedOrigin * m_Size;
        if (Rotation == 0 && scale == Vector2.One)
            return Matrix3x2.CreateTranslation(topLeft);
        Vector2 pivot = Pivot * m_Size;
        var matrix =
            Matrix3x2.CreateScale(scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot);
        matrix.Translation += topLeft;
        return matrix;
    }

    internal Matrix3x2 ParentToCanvas => Parent?.LocalToCanvas ?? Matrix3x2.Identity;

    /// <summary>As of the last layout.</summary>
    public Matrix3x2 LocalToCanvas => LocalToParent * ParentToCanvas;

    /// <summary>To the space of the nearest camera above, or of the canvas where there is none.</summary>
    internal Matrix3x2 LocalToWorld => Parent is null or Camera ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    public Vector2 ToCanvas(Vector2 local)
    {
        Place();
        return Vector2.Transform(local, LocalToCanvas);
    }

    /// <summary>A node scaled to nothing has no inside, and answers its top left.</summary>
    public Vector2 FromCanvas(Vector2 point)
    {
        Place();
        return Matrix3x2.Invert(LocalToCanvas, out var toLocal) ? Vector2.Transform(point, toLocal) : Vector2.Zero;
    }
}
