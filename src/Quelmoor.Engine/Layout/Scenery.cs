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
    // In the frame's units, for edges that are meant to meet.
    const float Slack = 1;

    // In the window's pixels, for the smoothing at the cut.
    const float CutMargin = 2;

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
        // Outside a covering picture shows what is behind it, and a turned cut would be no rectangle of pixels.
        if (!CoversCell || context.Alpha < 1 || matrix.SkewX != 0 || matrix.SkewY != 0)
            return;
        float margin = CutMargin / Math.Max(matrix.Density(), float.Epsilon);
        float groundTop = float.PositiveInfinity;
        m_Cuts.AddRange(Enumerable.Repeat<SKRect?>(null, children.Count));
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is not Image image || AreaOf(image) is not { } area)
                continue;
            bool acrossTheFrame = area.Left <= Slack && area.Right >= Frame.X - Slack;
            bool withinTheFrame =
                area.Left >= -Slack && area.Right <= Frame.X + Slack && area.Bottom <= Frame.Y + Slack;
            if (area.Bottom > groundTop && withinTheFrame && !image.MirroredOnward)
                m_Cuts[i] = new SKRect(area.Left - margin, area.Top - margin, area.Right + margin, groundTop + margin);
            // A band that reaches the foot of the frame hides all of it below its top.
            if (acrossTheFrame && image.Hides is var (top, bottom) && Ground(image, top, bottom) is var (from, to))
            {
                if (to >= Frame.Y - Slack)
                    groundTop = Math.Min(groundTop, from);
            }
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

    static (float From, float To)? Ground(Image image, float top, float bottom)
    {
        var matrix = image.LocalToParent;
        if (matrix.M22 <= 0)
            return null;
        return (top * matrix.M22 + matrix.M32, bottom * matrix.M22 + matrix.M32);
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
