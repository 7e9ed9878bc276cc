/*
 * Copies the source's canvas rectangle once per call, so a source that moves later needs another
 * Copy; without a source or a parent nothing changes.
 */
namespace Quelmoor.Game;

/// <summary>Lays its node exactly over another, wherever in the tree that is.</summary>
public sealed class RectTransformCopy(Node? source = null) : Behaviour
{
    public Node? Source { get; set; } = source;
    public bool CopyOnEnable { get; init; }

    public void Copy()
    {
        if (Source is not { CanvasRect: var rect } || Node.Parent is not { } parent)
            return;
        (Node.Anchor, Node.Origin, Node.Floating) = (Anchor.TopLeft, null, true);
        // Both corners go through the parent's own space because Size is measured there, not on
        // the canvas.
        Node.Size = Vector2.Abs(parent.FromCanvas(rect.BottomRight) - parent.FromCanvas(rect.TopLeft));
        Node.CanvasPosition = rect.TopLeft;
    }

    protected override void OnEnable()
    {
        if (CopyOnEnable)
            Copy();
    }
}
