namespace Quelmoor.Engine;

/// <summary>
/// Holds a picture composed for a frame of fixed size, the reference canvas unless told otherwise, and scales it evenly
/// about the middle of its cell until it covers the cell, so that a window of another shape shows no bare band. What
/// overflows the longer side is cut off, so anything that must be seen keeps away from the frame's edges. A picture that
/// must be seen whole may fit inside the cell instead. Its scale is its own: a tween that zooms it belongs on a parent.
/// </summary>
public class Scenery : Node
{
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

    protected override Vector2 MeasureContent(float availableWidth) => Frame;

    protected override void ArrangeChildren(Rect area)
    {
        base.ArrangeChildren(new Rect(area.At(Kept) - Frame * Kept, Frame));
        var cover = area.Size / Frame;
        Pivot = Kept;
        Scale = new(CoversCell ? Math.Max(cover.X, cover.Y) : Math.Min(cover.X, cover.Y));
    }
}
