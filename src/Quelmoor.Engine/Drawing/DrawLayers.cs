using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>The tree from back to front: the one order that drawing and pointing agree on.</summary>
sealed class DrawLayers(Node root) : IDisposable
{
    const int WarmEvery = 8;

    readonly List<Layer> m_Layers = [];
    readonly StillPicture m_Still = new();
    readonly KeptPictures m_Kept = new();
    readonly DrawnUntil m_Until = new() { InBands = true };
    readonly Nowhere m_Nowhere = new();

    public readonly record struct Layer(Node Top, float AlphaAbove, bool IgnoresPointer);

    /// <param name="ground">What the canvas was cleared to.</param>
    public void Draw(DrawContext context, SKColorF ground)
    {
        Collect();
        var (first, cover) = LastCover();
        // What a still picture stands in for is drawn as ever until the picture is ready.
        bool whole = false;
        int holderLayer = first;
        if (cover is { Eclipses: false } && !m_Still.Draw(cover, context.Canvas))
            (first, cover, whole) = (0, null, true);
        else if (cover is not { Eclipses: false })
            m_Still.Drop();
        if (cover is not null && Time.Frame % WarmEvery == 0)
            Warm(context, first);
        context = context with { Still = m_Still, Keeps = KeepsPictures ? m_Kept : null };
        m_Kept.BeginPass();
        if (whole)
            DrawAside(context, ground, holderLayer);
        if (cover is null && !whole && LastOpaque(context.Canvas) is var (layer, opaque, around))
        {
            foreach (var part in around)
                DrawBefore(context, part, layer, opaque);
            (first, cover) = (layer, opaque);
        }
        Draw(context, first, m_Layers.Count, cover);
        if (KeepsPictures)
            m_Kept.EndFrame();
    }

    /// <summary>Whether parts that hold still are drawn from pictures kept of them.</summary>
    public bool KeepsPictures { get; set; } = true;

    void Draw(DrawContext context, int from, int to, Node? eclipse)
    {
        for (int i = from; i < to; i++)
        {
            var layer = m_Layers[i];
            context.Canvas.Save();
            context.Canvas.Concat(layer.Top.ParentToCanvas.ToSkia());
            layer.Top.DrawTree(context with { Alpha = layer.AlphaAbove }, ref eclipse);
            context.Canvas.Restore();
        }
    }

    // A still picture is drawn of all before its holder, not of a band of it. The parts that are drawn from pictures
    // kept of them are so drawn there too: they may not have drawn themselves for long, and would make all their
    // rasters anew.
    void DrawAside(DrawContext context, SKColorF ground, int holderLayer)
    {
        if (m_Still.Aside(context.Canvas, ground) is not var (canvas, until))
            return;
        try
        {
            var aside = context with { Canvas = canvas, Handover = null, Until = until };
            Draw(aside, 0, holderLayer + 1, eclipse: null);
        }
        finally
        {
            m_Still.EndAside();
        }
    }

    // What a cover hides is drawn now and then where nothing is kept, so that its pictures are made while the cover
    // hides the time that takes, and are not all made in the first frame that shows them; and, behind one that holds
    // them still, so that they are still there when it goes.
    void Warm(DrawContext context, int eclipsedLayer)
    {
        var canvas = context.Canvas;
        var nowhere = m_Nowhere.Over(canvas);
        nowhere.SetMatrix(canvas.TotalMatrix);
        Draw(context with { Canvas = nowhere, Handover = null, Still = null }, 0, eclipsedLayer + 1, eclipse: null);
    }

    // What lies before a node with an opaque area is drawn only around that area, a band of the window at a time, so
    // that the renderer has no pixel of it to fill there.
    void DrawBefore(DrawContext context, SKRectI part, int layer, Node opaque)
    {
        var canvas = context.Canvas;
        canvas.Save();
        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.ClipRect(part);
        canvas.SetMatrix(matrix);
        m_Until.Begin(opaque);
        Draw(context with { Until = m_Until }, 0, layer + 1, eclipse: null);
        canvas.Restore();
    }

    /// <summary>The last node with an opaque area, and the bands of the window around that area, unless it is turned.</summary>
    (int Layer, Node Opaque, List<SKRectI> Around)? LastOpaque(SKCanvas canvas)
    {
        for (int i = m_Layers.Count - 1; i >= 0; i--)
        {
            var (top, alphaAbove, _) = m_Layers[i];
            if (top.LastOpaque(alphaAbove) is not { } opaque)
                continue;
            var toCanvas = opaque.LocalToCanvas;
            if (toCanvas.M12 != 0 || toCanvas.M21 != 0)
                return null;
            var area = canvas.TotalMatrix.MapRect(opaque.OpaqueArea!.Value.Transformed(toCanvas).ToSkia());
            var inner = new SKRectI(
                (int)MathF.Ceiling(area.Left),
                (int)MathF.Ceiling(area.Top),
                (int)MathF.Floor(area.Right),
                (int)MathF.Floor(area.Bottom)
            );
            return (i, opaque, Around(canvas.DeviceClipBounds, inner));
        }
        return null;
    }

    static List<SKRectI> Around(SKRectI whole, SKRectI hole)
    {
        if (!hole.IntersectsWith(whole) || hole.Width <= 0 || hole.Height <= 0)
            return [whole];
        hole.Intersect(whole);
        SKRectI[] parts =
        [
            new(whole.Left, whole.Top, whole.Right, hole.Top),
            new(whole.Left, hole.Bottom, whole.Right, whole.Bottom),
            new(whole.Left, hole.Top, hole.Left, hole.Bottom),
            new(hole.Right, hole.Top, whole.Right, hole.Bottom),
        ];
        return [.. parts.Where(part => part.Width > 0 && part.Height > 0)];
    }

    // Without a graphics card, every pixel drawn under an opaque cover costs as much as one that shows, and one drawn
    // under a shade almost as much.
    (int Layer, Node? Cover) LastCover()
    {
        for (int i = m_Layers.Count - 1; i >= 0; i--)
        {
            var (top, alphaAbove, _) = m_Layers[i];
            if (top.LastCover(alphaAbove) is { } cover)
                return (i, cover);
        }
        return (0, null);
    }

    public void Dispose()
    {
        m_Still.Dispose();
        m_Kept.Dispose();
    }

    /// <summary>
    /// The frontmost node that stops the pointer at a point of the canvas. What waits to be seen is not there to be
    /// pointed at, but it already stops the pointer: a click meant for what it is about to cover must not reach that
    /// either, since the screen has moved on to it.
    /// </summary>
    /// <param name="through">A part of the tree that the pointer passes through, as if it were not there.</param>
    public Node? Hit(Vector2 point, Node? through = null)
    {
        if (!root.LocalRect.Contains(point))
            return null;
        Collect(unseenToo: true);
        for (int i = m_Layers.Count - 1; i >= 0; i--)
        {
            var (top, _, ignored) = m_Layers[i];
            if (ignored || !Matrix3x2.Invert(top.ParentToCanvas, out var toParent))
                continue;
            if (top.HitTree(Vector2.Transform(point, toParent), through) is { } hit)
                return hit.WaitsToBeSeen ? null : hit;
        }
        return null;
    }

    /// <summary>An insertion sort: these lists are short, nearly sorted, and sorted every frame.</summary>
    public static void SortStably<T>(List<T> list, Func<T, float> key)
    {
        for (int i = 1; i < list.Count; i++)
        {
            for (int j = i; j > 0 && key(list[j - 1]) > key(list[j]); j--)
                (list[j - 1], list[j]) = (list[j], list[j - 1]);
        }
    }

    void Collect(bool unseenToo = false)
    {
        m_Layers.Clear();
        root.CollectLayers(m_Layers, 1, false, unseenToo);
        SortStably(m_Layers, static layer => layer.Top.DrawLayer ?? 0);
    }
}
