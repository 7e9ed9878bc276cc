using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A laid-out text in the form that is quickest to draw again and again.</summary>
sealed class TextPainter
{
    // Puts the middle of a capital or a digit in the middle of its line.
    const float BaselineBelowMiddle = 0.36f;

    // The side of a sprite's square as a multiple of the text's size. Drawings bring their own margin.
    const float SpriteSide = 1.25f;

    // One for each thread, as a stage may stand on any.
    [ThreadStatic]
    static SKTextBlobBuilder? t_Builder;

    readonly List<(SKTextBlob Blob, Ink Ink)> m_Runs = [];
    readonly List<(Sprite Sprite, Rect Rect, Color? Tint)> m_Sprites = [];
    Stillness m_Stillness;
    Stillness m_PictureStillness;
    float m_Size;
    float m_OutlineWidth;
    SKRect m_Bounds;
    (float Scale, long Frame, bool Scaling) m_LastDrawn;
    (Sprite Sprite, Color Color, Vector2? Phase, Rect Bounds)? m_Picture;
    Settling<(Color Color, float Scale, int Version, Vector2? Phase)> m_Settling;
    int m_Version;

    Rect InkedBounds => new Rect(m_Bounds.Left, m_Bounds.Top, m_Bounds.Width, m_Bounds.Height).Inset(-m_OutlineWidth);

    public void Prepare(
        ReadOnlySpan<Cell> cells,
        ReadOnlySpan<CellGlyph> glyphs,
        ReadOnlySpan<TextCharacter> places,
        float size
    )
    {
        Clear();
        m_Version++;
        m_Size = size;
        for (int start = 0, end = 1; start < cells.Length; start = end++)
        {
            if (cells[start].Glyph is not { Face: var face })
                continue;
            while (end < cells.Length && cells[end].Ink == cells[start].Ink && (cells[end].Glyph?.Face ?? face) == face)
                end++;
            AddRun(face, cells[start..end], glyphs, places[start..end]);
        }
        for (int i = 0; i < cells.Length; i++)
        {
            if (cells[i].Sprite is { } name)
                AddSprite(name, places[i].Bounds, cells[i].Ink.Color);
        }
    }

    /// <param name="color">Its alpha fades the whole text, outline and coloured spans included.</param>
    public void Draw(in DrawContext context, Color color)
    {
        var faded = context with { Alpha = context.Alpha * Math.Min(color.A, 1) };
        if (faded.Alpha <= 0)
            return;
        color = color.WithAlpha(1);
        bool scaled = m_Runs.Count > 0 && IsBeingScaled(context.Canvas);
        // A faded outline must not show through its letters, and a picture fades as one without a layer of its own. A
        // text that has settled is drawn from its picture too, as one draw among the sprites around it.
        var phase = faded.PixelPhase(InkedBounds.TopLeft);
        var look = (color, context.Canvas.TotalMatrix.ScaleX, m_Version, phase);
        bool settled =
            m_Runs.Count > 0 && m_Settling.Holds(look, faded.PixelsIn(InkedBounds.Size)) && phase is not null;
        bool layered = m_OutlineWidth > 0 && FadeGroup.WouldLayer(faded);
        if (scaled || settled || layered)
        {
            bool still = m_PictureStillness.Holds(context.Canvas) && !scaled;
            var (picture, bounds) = PictureIn(context.Canvas, color, phase, onPixels: settled || still);
            var colouring = new Colouring(Color.White);
            // But for a faded outline, the picture only saves time, and is not worth a frame's wait: the letters do
            // until it is made.
            if (layered)
                faded.DrawSprite(picture, bounds, colouring, still);
            else if (!faded.DrawSpriteIfReady(picture, bounds, colouring, still))
            {
                DrawOutlines(faded);
                DrawLetters(faded, color);
            }
        }
        else
        {
            DrawOutlines(faded);
            DrawLetters(faded, color);
        }
        DrawSprites(faded, color);
    }

    public void Clear()
    {
        foreach (var run in m_Runs)
            run.Blob.Dispose();
        m_Runs.Clear();
        m_Sprites.Clear();
        m_OutlineWidth = 0;
        DropPicture();
    }

    // Drawn again in the same frame, a band of the window at a time, it is told the same as the first time.
    bool IsBeingScaled(SKCanvas canvas)
    {
        if (m_LastDrawn.Frame == Time.Frame)
            return m_LastDrawn.Scaling;
        var before = m_LastDrawn;
        float scale = canvas.TotalMatrix.ScaleX;
        bool scaling = before.Frame == Time.Frame - 1 && before.Scale != 0 && before.Scale != scale;
        m_LastDrawn = (scale, Time.Frame, scaling);
        return scaling;
    }

    // Every new scale has each glyph and its outline rasterised afresh, so a text that zooms or pops is a picture meanwhile,
    // as is one that fades. While it moves, a picture made a little into another pixel will do.
    (Sprite Picture, Rect Bounds) PictureIn(SKCanvas canvas, Color color, Vector2? phase, bool onPixels)
    {
        if (m_Picture is not { } kept || kept.Color != color || (onPixels && kept.Phase != phase))
        {
            DropPicture();
            var bounds = SpriteDrawing.PictureBounds(InkedBounds, phase, canvas.TotalMatrix, marginPixels: 0);
            kept = (Record(color, bounds), color, phase, bounds);
            m_Picture = kept;
        }
        return (kept.Sprite, kept.Bounds);
    }

    Sprite Record(Color color, Rect bounds) =>
        new(
            "text",
            bounds.Size,
            canvas =>
            {
                canvas.Translate(-bounds.X, -bounds.Y);
                var context = new DrawContext(canvas, Alpha: 1, PixelsPerUnit: 1);
                DrawOutlines(context);
                DrawLetters(context, color);
            }
        );

    void DropPicture()
    {
        if (m_Picture is { Sprite: var sprite })
            Stage.Current.Art.Rasters.Forget(sprite);
        m_Picture = null;
    }

    void AddRun(
        FontFace face,
        ReadOnlySpan<Cell> cells,
        ReadOnlySpan<CellGlyph> glyphs,
        ReadOnlySpan<TextCharacter> places
    )
    {
        int count = 0;
        foreach (ref readonly var cell in cells)
            count += cell.Glyphs.Count;
        // Characters drawn as one with those before them, in another colour, have nothing of their own to draw.
        if (count == 0)
            return;

        var builder = t_Builder ??= new();
        var run = face.AllocateRun(builder, m_Size, count);
        for (int i = 0, next = 0; i < cells.Length; i++)
        {
            var bounds = places[i].Bounds;
            var pen = new Vector2(bounds.Left, bounds.Center.Y + BaselineBelowMiddle * m_Size);
            var (first, length) = cells[i].Glyphs;
            foreach (var glyph in glyphs.Slice(first, length))
            {
                run.Glyphs[next] = glyph.ID;
                run.Positions[next++] = (pen + glyph.Offset * m_Size).ToSkia();
            }
        }

        var blob = builder.Build()!;
        m_Bounds = m_Runs.Count == 0 ? blob.Bounds : SKRect.Union(m_Bounds, blob.Bounds);
        m_OutlineWidth = Math.Max(m_OutlineWidth, cells[0].Ink.Outline.Ratio * m_Size);
        m_Runs.Add((blob, cells[0].Ink));
    }

    void AddSprite(string name, Rect place, Color? tint)
    {
        var stage = Stage.Current;
        var sprite = stage.Art.GetSprite(stage.Fonts.SpriteKey(name));
        m_Sprites.Add((sprite, Rect.Around(place.Center, new(SpriteSide * m_Size)).Fit(sprite.Size), tint));
    }

    // All of them before any letter, so that none lies over its neighbour.
    void DrawOutlines(in DrawContext context)
    {
        foreach (var (blob, (_, outline)) in m_Runs)
        {
            if (outline.Ratio <= 0)
                continue;
            var paint = Paints.Stroke(context.Faded(outline.Color), 2 * outline.Ratio * m_Size);
            paint.StrokeJoin = SKStrokeJoin.Round;
            context.Canvas.DrawText(blob, 0, 0, paint);
        }
    }

    void DrawLetters(in DrawContext context, Color color)
    {
        foreach (var (blob, ink) in m_Runs)
            context.Canvas.DrawText(blob, 0, 0, Paints.Fill(context.Faded(ink.Color ?? color)));
    }

    void DrawSprites(in DrawContext context, Color color)
    {
        bool still = m_Sprites.Count > 0 && m_Stillness.Holds(context.Canvas);
        foreach (var (sprite, rect, tint) in m_Sprites)
            context.DrawSprite(sprite, rect, new Colouring(tint ?? color), still);
    }
}
