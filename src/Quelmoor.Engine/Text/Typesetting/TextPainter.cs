using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A laid-out text in the form that is quickest to draw again and again.</summary>
sealed class TextPainter
{
    // Puts the middle of a capital or a digit in the middle of its line.
    const float BaselineBelowMiddle = 0.36f;

    static readonly SKTextBlobBuilder s_Builder = new();
    static readonly SKPaint s_Fill = new() { IsAntialias = true };
    static readonly SKPaint s_Layer = new();
    static readonly SKPaint s_Stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    readonly List<(SKTextBlob Blob, Ink Ink)> m_Runs = [];
    float m_Size;
    float m_OutlineWidth;
    SKRect m_Bounds;

    public void Prepare(ReadOnlySpan<Cell> cells, ReadOnlySpan<TextCharacter> places, float size)
    {
        Clear();
        m_Size = size;
        for (int start = 0, end = 1; start < cells.Length; start = end++)
        {
            if (cells[start].Glyph is not { Face: var face })
                continue;
            while (end < cells.Length && cells[end].Ink == cells[start].Ink && (cells[end].Glyph?.Face ?? face) == face)
                end++;
            AddRun(face, cells[start..end], places[start..end]);
        }
    }

    /// <param name="color">Its alpha fades the whole text, outline and coloured spans included.</param>
    public void Draw(in DrawContext context, Color color)
    {
        var canvas = context.Canvas;
        float alpha = Math.Min(context.Alpha * color.A, 1);
        if (alpha <= 0)
            return;

        // Faded one by one, the outline would show through the letters.
        bool fadesAsOne = alpha < 1 && m_OutlineWidth > 0;
        if (fadesAsOne)
        {
            s_Layer.ColorF = Color.White.WithAlpha(alpha).ToSkia();
            canvas.SaveLayer(SKRect.Inflate(m_Bounds, m_OutlineWidth, m_OutlineWidth), s_Layer);
        }
        DrawRuns(context with { Alpha = fadesAsOne ? 1 : alpha }, color.WithAlpha(1));
        if (fadesAsOne)
            canvas.Restore();
    }

    public void Clear()
    {
        foreach (var run in m_Runs)
            run.Blob.Dispose();
        m_Runs.Clear();
        m_OutlineWidth = 0;
    }

    void AddRun(FontFace face, ReadOnlySpan<Cell> cells, ReadOnlySpan<TextCharacter> places)
    {
        int count = 0;
        foreach (ref readonly var cell in cells)
            count += cell.Glyph is null ? 0 : 1;

        var run = s_Builder.AllocateRawPositionedRun(face.AtSize(m_Size), count);
        for (int i = 0, next = 0; i < cells.Length; i++)
        {
            if (cells[i].Glyph is not { } glyph)
                continue;
            var bounds = places[i].Bounds;
            run.Glyphs[next] = glyph.ID;
            run.Positions[next++] = new(bounds.Left, bounds.Center.Y + BaselineBelowMiddle * m_Size);
        }

        var blob = s_Builder.Build()!;
        m_Bounds = m_Runs.Count == 0 ? blob.Bounds : SKRect.Union(m_Bounds, blob.Bounds);
        m_OutlineWidth = Math.Max(m_OutlineWidth, cells[0].Ink.Outline.Ratio * m_Size);
        m_Runs.Add((blob, cells[0].Ink));
    }

    // All outlines first, so that none lies over a neighbour's letters.
    void DrawRuns(in DrawContext context, Color color)
    {
        foreach (var (blob, (_, outline)) in m_Runs)
        {
            if (outline.Ratio <= 0)
                continue;
            s_Stroke.StrokeWidth = 2 * outline.Ratio * m_Size;
            s_Stroke.ColorF = context.Faded(outline.Color);
            context.Canvas.DrawText(blob, 0, 0, s_Stroke);
        }
        foreach (var (blob, ink) in m_Runs)
        {
            s_Fill.ColorF = context.Faded(ink.Color ?? color);
            context.Canvas.DrawText(blob, 0, 0, s_Fill);
        }
    }
}
