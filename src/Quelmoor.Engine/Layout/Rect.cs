namespace Quelmoor.Engine;

public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 topLeft, Vector2 size)
        : this(topLeft.X, topLeft.Y, size.X, size.Y) { }

    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 TopLeft => new(X, Y);
    public Vector2 BottomRight => new(Right, Bottom);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => TopLeft + Size / 2;

    public static Rect Between(Vector2 topLeft, Vector2 bottomRight) => new(topLeft, bottomRight - topLeft);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The point at a fraction of the way across and down.</summary>
    public Vector2 At(Vector2 fraction) => TopLeft + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>Negative insets make it larger.</summary>
    public Rect Inset(Insets insets) =>
        new(TopLeft + new Vector2(insets.Left, insets.Top), Vector2.Max(Size - insets.Total, Vector2.Zero));

    /// <summary>The largest rectangle of a shape that fits in the middle of this one.</summary>
    public Rect Fit(Vector2 shape) => Around(Center, shape * Math.Min(Width / shape.X, Height / shape.Y));

    /// <summary>This rectangle, moved as little as puts it inside another. One too large keeps its top left in.</summary>
    public Rect MovedInto(Rect bounds) =>
        new(Vector2.Max(Vector2.Min(TopLeft, bounds.BottomRight - Size), bounds.TopLeft), Size);

    /// <summary>The upright bounds of this rectangle under a transform.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width;
        var down = Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height;
        return Around(Vector2.Transform(Center, matrix), across + down);
    }
}
