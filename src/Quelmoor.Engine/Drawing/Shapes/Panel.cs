using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A rounded rectangle or an ellipse behind its children: a panel, well, button, bar or ring.</summary>
public class Panel(PanelStyle style) : Node
{
    const float EdgePixels = 2;

    // Without a graphics card, a large panel's layers cost more than the one picture of them, which is cheap to draw.
    const float MostSettledPixels = 1024 * 1024;

    // A middle smaller than this is not worth the draws that it takes to fill it plainly.
    const int LeastPlainPixels = 256 * 256;

    static readonly Dictionary<(Color Top, Color Bottom), SKShader> s_Gradients = [];

    /// <summary>A plain rectangle.</summary>
    public Panel(Color color)
        : this(new PanelStyle { Fill = Color.White }) => Tint = color;

    (Sprite Sprite, Rect Bounds, PictureLook Look)? m_Picture;
    Stillness m_Stillness;
    Settling<PictureLook> m_Settling;

    public PanelStyle Style { get; set; } = style;

    /// <summary>Multiplies every colour of the style, alpha included.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The share of its width that the shape takes, from the left. A bar shortens without a new layout.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Added to the side. Move a button up by as much and its top rises while its foot stays.</summary>
    public float ExtraDepth { get; set; }

    bool IsOpaque => Style.Fill.A >= 1 && Style.FillBottom is not { A: < 1 };

    bool HasLayers =>
        Style.Outline.Shows || Style.Rim.Shows || Style.Gloss.Shows || Style.Side.Shows || Style.Drop.Shows;

    protected override void Draw(in DrawContext context)
    {
        var top = LocalRect with { Width = Width * Math.Min(FillAmount, 1) };
        if (top.Width <= 0 || top.Height <= 0 || Tint.A <= 0)
            return;
        var faded = context with { Alpha = context.Alpha * Tint.A };
        if (!HasLayers)
        {
            DrawFill(faded, top, Style.Fill, Style.FillBottom);
            return;
        }

        float depth = Style.Side.Shows ? Math.Max(0, Style.Side.Width + ExtraDepth) : 0;
        var phase = faded.PixelPhase(top.TopLeft);
        var look = new PictureLook(Style, top, depth, Tint.WithAlpha(1), phase);
        bool settled = m_Settling.Holds(look, faded.PixelsIn(top.Size), MostSettledPixels) && phase is not null;
        // What has just appeared is foreseen with the picture that a fade would want.
        bool fades = FadeGroup.WouldLayer(faded) || context.Foreseeing;
        if (settled || fades)
        {
            bool still = m_Stillness.Holds(faded.Canvas);
            // While it fades, the picture that it has will do in another pixel's place: one made for each place would
            // hold up the frame that needs it, and a popup that slides in as it fades has dozens of panels.
            bool onPixels = (settled || still) && !(fades && m_Picture is not null);
            var (picture, bounds) = PictureOf(faded.Canvas, look, onPixels);
            var colouring = new Colouring(Color.White);
            // Settled, the picture only saves time, and is not worth a frame's wait: the layers do until it is made.
            if (fades)
                faded.DrawSprite(picture, bounds, colouring, still);
            if (fades || faded.DrawSpriteIfReady(picture, bounds, colouring, still))
                return;
        }
        DrawLayers(faded, top, depth);
    }

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(Style);
        look.AddIdentity(Style);
        look.Add(Tint);
        look.Add(FillAmount);
        look.Add(ExtraDepth);
        return true;
    }

    protected override void OnDestroy() => DropPicture();

    void DrawLayers(in DrawContext context, Rect top, float depth)
    {
        if (Style.Drop.Shows)
            DrawShape(context, Below(top, depth + Style.Drop.Width), 0, Paints.Fill(Shade(context, Style.Drop.Color)));
        if (depth > 0)
            DrawSlab(context, Below(top, depth), Style.Side.Color, null);
        DrawSlab(context, top, Style.Fill, Style.FillBottom);
        DrawLine(context, top, Style.Outline.Width + Style.RimGap, Style.Rim);
        DrawGloss(context, top);
    }

    // Faded, the layers must not show through each other. Drawn once as a picture, they fade as one without a layer of
    // their own, which would cost a render pass on every frame of a fade, or of a button that stays disabled. A panel
    // that has settled is drawn from its picture too, as one draw among the sprites in place of one for each layer.
    (Sprite Picture, Rect Bounds) PictureOf(SKCanvas canvas, PictureLook look, bool onPixels)
    {
        // While it fades and moves, a picture made a little into another pixel will do: one made on every frame would
        // cost more than the layers.
        if (m_Picture is not { } kept || kept.Look != (onPixels ? look : look with { Phase = kept.Look.Phase }))
        {
            DropPicture();
            kept = MakePicture(canvas.TotalMatrix, look);
            m_Picture = kept;
        }
        return (kept.Sprite, kept.Bounds);
    }

    // Apart, since the drawing's closure would be made on every call, picture kept or not.
    (Sprite Sprite, Rect Bounds, PictureLook Look) MakePicture(SKMatrix matrix, PictureLook look)
    {
        var (top, depth) = (look.Top, look.Depth);
        var shape = top with { Height = top.Height + depth + Style.Drop.Width };
        // With a margin for the smoothed edges.
        var bounds = SpriteDrawing.PictureBounds(shape, look.Phase, matrix, EdgePixels);
        var sprite = new Sprite(
            "panel",
            bounds.Size,
            canvas =>
            {
                canvas.Translate(-bounds.X, -bounds.Y);
                DrawLayers(new DrawContext(canvas, Alpha: 1, PixelsPerUnit: 1), top, depth);
            }
        );
        return (sprite, bounds, look);
    }

    void DropPicture()
    {
        if (m_Picture is { Sprite: var sprite })
            Stage.Current.Art.Rasters.Forget(sprite);
        m_Picture = null;
    }

    // What an opaque top would hide anyway is left out: without a graphics card, every pixel counts.
    Rect Below(Rect top, float depth)
    {
        float hidden = IsOpaque && !Style.IsEllipse ? top.Height - 2 * Style.Radius - depth : 0;
        return top.Inset(new(Top: Math.Max(depth, hidden), Bottom: -depth));
    }

    void DrawSlab(in DrawContext context, Rect rect, Color fill, Color? fillBottom)
    {
        DrawFill(context, rect, fill, fillBottom);
        DrawLine(context, rect, 0, Style.Outline);
    }

    void DrawFill(in DrawContext context, Rect rect, Color fill, Color? fillBottom)
    {
        float inset = Style.Outline.Width / 2;
        if (fillBottom is { } bottom)
        {
            var paint = new Colouring(Tint.WithAlpha(1)).ToPaint(context.Alpha);
            paint.Shader = Gradient(fill, bottom);
            context.Canvas.Save();
            context.Canvas.Scale(rect.Height);
            DrawShape(context, rect, inset, paint, unit: rect.Height);
            context.Canvas.Restore();
        }
        else if (fill.A > 0 && !TryFillAround(context, rect, inset, Shade(context, fill)))
        {
            DrawShape(context, rect, inset, Paints.Fill(Shade(context, fill)));
        }
    }

    // Without a graphics card, every pixel of a smoothed shape is blended with what lies behind it. Where the shape is
    // large, upright and opaque, its middle is filled plainly instead, on whole pixels, and the shape drawn only around.
    bool TryFillAround(in DrawContext context, Rect rect, float inset, SKColorF color)
    {
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        float corner = Style.IsEllipse ? float.PositiveInfinity : Math.Max(Style.Radius - inset, 0) + inset;
        var middle = rect.Inset(Math.Min(corner, Math.Min(rect.Width, rect.Height) / 2));
        if (color.Alpha < 1 || matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } || Style.IsEllipse)
            return false;
        var mapped = matrix.MapRect(middle.ToSkia());
        var inner = new SKRectI(
            (int)MathF.Ceiling(mapped.Left),
            (int)MathF.Ceiling(mapped.Top),
            (int)MathF.Floor(mapped.Right),
            (int)MathF.Floor(mapped.Bottom)
        );
        if (inner.Width * inner.Height < LeastPlainPixels)
            return false;
        var outer = canvas.DeviceClipBounds;
        var paint = Paints.Fill(color);
        foreach (var band in Around(outer, inner))
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(band);
            canvas.SetMatrix(matrix);
            DrawShape(context, rect, inset, paint);
            canvas.Restore();
        }
        canvas.Save();
        canvas.ResetMatrix();
        paint.IsAntialias = false;
        canvas.DrawRect(inner, paint);
        canvas.Restore();
        return true;
    }

    static IEnumerable<SKRectI> Around(SKRectI whole, SKRectI hole)
    {
        SKRectI[] bands =
        [
            new(whole.Left, whole.Top, whole.Right, hole.Top),
            new(whole.Left, hole.Bottom, whole.Right, whole.Bottom),
            new(whole.Left, hole.Top, hole.Left, hole.Bottom),
            new(hole.Right, hole.Top, whole.Right, hole.Bottom),
        ];
        return bands.Where(band => band.Width > 0 && band.Height > 0);
    }

    void DrawLine(in DrawContext context, Rect rect, float inset, Edge line)
    {
        if (line.Shows)
            DrawShape(context, rect, inset + line.Width / 2, Paints.Stroke(Shade(context, line.Color), line.Width));
    }

    void DrawGloss(in DrawContext context, Rect top)
    {
        var (color, width) = Style.Gloss;
        float margin = Math.Min(Style.Radius, top.Height / 2);
        var stroke = new Rect(margin, Style.Outline.Width + width, top.Width - 2 * margin, width);
        if (Style.Gloss.Shows && stroke.Width > 0)
            context.FillCapsule(stroke, color * Tint.WithAlpha(1));
    }

    void DrawShape(in DrawContext context, Rect rect, float inset, SKPaint paint, float unit = 1)
    {
        rect = rect.Inset(inset);
        var shape = new Rect(rect.TopLeft / unit, rect.Size / unit).ToSkia();
        float radius = Math.Max(0, Style.Radius - inset) / unit;
        if (Style.IsEllipse)
            context.Canvas.DrawOval(shape, paint);
        else
            context.Canvas.DrawRoundRect(shape, radius, radius, paint);
    }

    SKColorF Shade(in DrawContext context, Color color) => context.Faded(color * Tint.WithAlpha(1));

    // One unit high, so that it serves panels of every size.
    static SKShader Gradient(Color top, Color bottom)
    {
        if (!s_Gradients.TryGetValue((top, bottom), out var gradient))
        {
            SKColorF[] colors = [top.ToSkia(), bottom.ToSkia()];
            gradient = SKShader.CreateLinearGradient(new(0, 0), new(0, 1), colors, null, SKShaderTileMode.Clamp);
            s_Gradients[(top, bottom)] = gradient;
        }
        return gradient;
    }

    /// <summary>All that the picture depends on.</summary>
    /// <param name="Phase">How far into a pixel of the window the top's corner lies; none where it is not upright.</param>
    readonly record struct PictureLook(PanelStyle Style, Rect Top, float Depth, Color Tint, Vector2? Phase);
}
