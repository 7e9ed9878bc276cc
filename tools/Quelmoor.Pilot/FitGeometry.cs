namespace Quelmoor.Pilot;

/// <summary>How the fit checks weigh boxes against one another, each with its own allowance for edges that touch.</summary>
static class FitGeometry
{
    /// <summary>A clip that cuts nothing.</summary>
    public static readonly Rect Unclipped = new(-1e6f, -1e6f, 2e6f, 2e6f);

    public static bool Contains(Rect outer, Rect inner, float touch) =>
        inner.Left >= outer.Left - touch
        && inner.Top >= outer.Top - touch
        && inner.Right <= outer.Right + touch
        && inner.Bottom <= outer.Bottom + touch;

    /// <summary>Where two boxes overlap by more than a touch both ways, if they do.</summary>
    public static Rect? Overlap(Rect a, Rect b, float touch)
    {
        var both = Rect.Between(
            new(MathF.Max(a.Left, b.Left), MathF.Max(a.Top, b.Top)),
            new(MathF.Min(a.Right, b.Right), MathF.Min(a.Bottom, b.Bottom))
        );
        return both.Width > touch && both.Height > touch ? both : null;
    }

    public static Rect Union(Rect a, Rect b) =>
        Rect.Between(
            new(MathF.Min(a.Left, b.Left), MathF.Min(a.Top, b.Top)),
            new(MathF.Max(a.Right, b.Right), MathF.Max(a.Bottom, b.Bottom))
        );
}
