namespace Quelmoor.Engine;

/// <summary>
/// Where a node holds on to the cell that its parent gives it, as fractions of that cell. Along an axis where the two
/// corners differ, the node stretches between them.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public static readonly Anchor TopLeft = At(0, 0);
    public static readonly Anchor Top = At(0.5f, 0);
    public static readonly Anchor TopRight = At(1, 0);
    public static readonly Anchor Left = At(0, 0.5f);
    public static readonly Anchor Center = At(0.5f, 0.5f);
    public static readonly Anchor Right = At(1, 0.5f);
    public static readonly Anchor BottomLeft = At(0, 1);
    public static readonly Anchor Bottom = At(0.5f, 1);
    public static readonly Anchor BottomRight = At(1, 1);

    public static readonly Anchor Fill = new(Vector2.Zero, Vector2.One);
    public static readonly Anchor FillWidth = Center.Across();
    public static readonly Anchor FillHeight = Center.Down();
    public static readonly Anchor TopEdge = Top.Across();
    public static readonly Anchor BottomEdge = Bottom.Across();
    public static readonly Anchor LeftEdge = Left.Down();
    public static readonly Anchor RightEdge = Right.Down();

    public Vector2 Middle => (Min + Max) / 2;
    public bool StretchesAcross => Min.X != Max.X;
    public bool StretchesDown => Min.Y != Max.Y;

    public static Anchor At(float x, float y) => new(new(x, y), new(x, y));

    /// <summary>The same, stretched over the cell's whole width.</summary>
    public Anchor Across() => new(Min with { X = 0 }, Max with { X = 1 });

    /// <summary>The same, stretched over the cell's whole height.</summary>
    public Anchor Down() => new(Min with { Y = 0 }, Max with { Y = 1 });
}
