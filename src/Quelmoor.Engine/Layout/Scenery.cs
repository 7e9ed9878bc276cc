using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// Holds a picture composed for a frame of fixed size, the reference canvas unless told otherwise, and scales it evenly
/// about the middle of its cell until it covers the cell, so that a window of another shape shows no bare band. What
/// overflows the longer side is cut off, so anything that must be seen keeps away from the frame's edges. A picture that
/// must be seen whole may fit inside the cell instead. Its scale is its own: a tween that zooms it belongs on a parent.
/// </summary>
/// <remarks>
/// Its images are mostly layers that each cover the whole width, from the sky down to the ground nearest of all. What a
/// layer that is opaque from a line down hides of those drawn before it is left undrawn: without a graphics card, every
/// pixel is paid for, and each hidden one several times over.
/// </remarks>
public class Scenery : Node
{
    // In the window's pixels, for the smoothing at the cut, also of a raster of a quarter the size standing in.
    const float CutMargin = 8;

    // In the frame's units, for edges that meet but for rounding.
    const float Near = 0.01f;

    // What is not cut off, on the sides and above.
    const float Beyond = 1e6f;

    readonly List<SKRect?> m_Cuts = [];

    public Scenery() => Anchor = Anchor.Fill;

    /// <summary>The size that the picture is composed for. Its children are laid out in it.</summary>
    public Vector2 Frame
    {
        get;
        init => SetLayout(ref field, value);
    } = new(Viewport.ReferenceWidth, Viewport.ReferenceHeight);

    /// <summary>Whether the picture covers the cell, or only fits inside it.</summary>
    public bool CoversCell
    {
        get;
        set => SetLayout(ref field, value);
    } = true;

    /// <summary>
    /// The point of the frame, as a fraction, that stays at the same fraction of the cell. Through the middle unless told
    /// otherwise, so that a side loses as much as the one across from it.
    /// </summary>
    public Vector2 Kept
    {
        get;
        set => SetLayout(ref field, value);
    } = new(0.5f);

    private protected override float SettledScale => Scale.X;

    private protected override void BeforeChildren(in DrawContext context, List<Node> children)
    {
        m_Cuts.Clear();
        var matrix = context.Canvas.TotalMatrix;
        // A turned cut would be no rectangle of pixels.
        if (context.Alpha < 1 || matrix.SkewX != 0 || matrix.SkewY != 0)
            return;
        float margin = CutMargin / Math.Max(matrix.Density(), float.Epsilon);
        // In the frame: the highest band drawn after the child at hand that hides all behind it.
        Rect? ground = null;
        for (int i = 0; i < children.Count; i++)
            m_Cuts.Add(null);
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is not Image image || AreaOf(image) is not { } area)
                continue;
            // Only what a band hides wholly; an image with children of its own may reach beyond itself.
            bool hidden =
                ground is { } band
                && image.Children.Count == 0
                && !image.MirroredOnward
                && area.Left >= band.Left - Near
                && area.Right <= band.Right + Near
                && area.Bottom <= band.Bottom + Near
                && area.Bottom > band.Top;
            if (hidden)
                m_Cuts[i] = new SKRect(-Beyond, -Beyond, Beyond, ground!.Value.Top + margin);
            if (BandOf(image, area) is { } hides && (ground is null || hides.Top < ground.Value.Top))
                ground = hides;
        }
    }

    private protected override SKRect? ShownPartOf(int child) => child < m_Cuts.Count ? m_Cuts[child] : null;

    /// <summary>Where an image is drawn, in the frame, while it is only moved and scaled.</summary>
    static Rect? AreaOf(Image image)
    {
        if (!image.IsShown || image.DrawLayer is not null || image.LocalToParent is not { M12: 0, M21: 0 } matrix)
            return null;
        var drawn = image.Drawn;
        var corner = Vector2.Transform(drawn.TopLeft, matrix);
        var across = Vector2.Transform(drawn.BottomRight, matrix);
        return Rect.Between(Vector2.Min(corner, across), Vector2.Max(corner, across));
    }

    /// <summary>Where an image hides all that was drawn before it, in the frame.</summary>
    static Rect? BandOf(Image image, Rect area)
    {
        var matrix = image.LocalToParent;
        if (image.Hides is not var (top, bottom) || matrix.M22 <= 0)
            return null;
        return Rect.Between(
            new(area.Left, top * matrix.M22 + matrix.M32),
            new(area.Right, bottom * matrix.M22 + matrix.M32)
        );
    }

    protected override Vector2 MeasureContent(float availableWidth) => Frame;

    protected override void ArrangeChildren(Rect area)
    {
        base.ArrangeChildren(new Rect(area.At(Kept) - Frame * Kept, Frame));
        var cover = area.Size / Frame;
        Pivot = Kept;
        Scale = new(CoversCell ? Math.Max(cover.X, cover.Y) : Math.Min(cover.X, cover.Y));
    }
}
