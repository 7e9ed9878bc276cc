/*
 * Draws a band along a spline, either as one filled ribbon or, when the style has a spacing, as a
 * row of dashes or sprites. SetPoints fills the spline and works out what drawing needs from it:
 * the bounds, the greatest thickness and a new version for the look. Draw folds the colour's alpha
 * into the context and hands over to DrawOpaque, which paints at full alpha. The ribbon's path is
 * built when first drawn and kept until the points change or the node is destroyed.
 */
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A line of varying thickness along a curve. Its points are measured from the node's top left; it takes no room.</summary>
public class Band(BandStyle style) : Node
{
    const int CapSteps = 8;

    /// <summary>
    /// Shared by every band, so one ribbon must be finished and detached before the next is begun.
    /// </summary>
    static readonly SKPathBuilder s_Builder = new();

    /// <summary>
    /// Spans the bare points, without thickness; Draw widens it.
    /// </summary>
    Rect m_Bounds;
    int m_Version;
    float m_Thickest;
    SKPath? m_Ribbon;

    public BandStyle Style { get; set; } = style;

    public Color Color { get; set; } = Color.White;

    /// <summary>How far the dashes or sprites have moved towards the end, in spacings.</summary>
    public float Scroll { get; set; }

    /// <summary>
    /// Change its points through SetPoints: setting them here directly would leave the ribbon,
    /// bounds and version stale.
    /// </summary>
    public Spline Spline { get; } = new();

    public void SetPoints(params ReadOnlySpan<SplinePoint> points)
    {
        Spline.Set(points);
        DropRibbon();
        m_Version++;
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        m_Thickest = 0;
        for (int i = 0; i < Spline.Places.Count; i++)
        {
            var place = Spline.Places[i];
            (min, max) = (Vector2.Min(min, place.Position), Vector2.Max(max, place.Position));
            m_Thickest = Math.Max(m_Thickest, place.Thickness);
        }
        m_Bounds = Rect.Between(min, max);
    }

    protected override void OnDestroy() => DropRibbon();

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(Style);
        look.AddIdentity(Style);
        look.Add(Color);
        look.Add(Scroll);
        // Stands in for the points, which are not hashed themselves.
        look.Add(m_Version);
        return true;
    }

    protected override void Draw(in DrawContext context)
    {
        if (Spline.Length <= 0 || Color.A <= 0)
            return;
        var faded = context with { Alpha = context.Alpha * Color.A };
        if (!Style.Outline.Shows)
        {
            DrawOpaque(faded);
            return;
        }
        // The outline lies under the fill, so fading each alone would let it show through; the
        // group fades them as one.
        using var group = new FadeGroup(faded, m_Bounds.Inset(-m_Thickest - Style.DashLength - Style.Outline.Width));
        DrawOpaque(group.Context);
    }

    void DrawOpaque(in DrawContext context)
    {
        if (Style.Spacing > 0)
        {
            DrawMarks(context);
            return;
        }
        m_Ribbon ??= BuildRibbon();
        // A stroke is centred on the path, so twice the width leaves one width outside; the fill
        // then covers the inner half.
        if (Style.Outline.Shows)
            context.Canvas.DrawPath(
                m_Ribbon,
                Paints.Stroke(context.Faded(Style.Outline.Color), 2 * Style.Outline.Width)
            );
        context.Canvas.DrawPath(m_Ribbon, Paints.Fill(context.Faded(Color.WithAlpha(1))));
    }

    // Marks shrink away at both ends, so that a scrolling band does not flicker there.
    void DrawMarks(in DrawContext context)
    {
        var canvas = context.Canvas;
        Sprite? sprite = Style.Sprite;
        var size = sprite is null ? default : sprite.Size * (m_Thickest / sprite.Size.Y);
        var raster = sprite is null ? null : context.RasterOf(sprite, size);
        // Only the fraction of Scroll counts: with a spacing of 40, both 0.25 and 2.25 start at
        // 10, and -0.25 starts at 30.
        float first = (Scroll - MathF.Floor(Scroll)) * Style.Spacing;
        for (float distance = first; distance < Spline.Length; distance += Style.Spacing)
        {
            var (_, position, heading, thickness) = Spline.At(distance);
            // Full size from half a spacing inside either end: with a spacing of 40, a mark 10
            // from an end is half grown.
            float grown = Math.Min(1, 2 * Math.Min(distance, Spline.Length - distance) / Style.Spacing);
            // The heading becomes the matrix's axes, so shortening it shrinks the mark as well as
            // turning it.
            heading *= grown;
            canvas.Save();
            canvas.Concat(new Matrix3x2(heading.X, heading.Y, -heading.Y, heading.X, position.X, position.Y).ToSkia());
            if (raster is null)
                DrawDash(context, thickness);
            else
                context.DrawRaster(
                    raster,
                    Rect.Around(default, size * (thickness / m_Thickest)),
                    new(Color.WithAlpha(1)),
                    onPixels: false
                );
            canvas.Restore();
        }
    }

    void DrawDash(in DrawContext context, float thickness)
    {
        var dash = Rect.Around(default, new(Math.Max(Style.DashLength, thickness), thickness));
        if (Style.Outline.Shows)
            context.FillCapsule(dash.Inset(-Style.Outline.Width), Style.Outline.Color);
        context.FillCapsule(dash, Color.WithAlpha(1));
    }

    SKPath BuildRibbon()
    {
        var places = Spline.Places;
        s_Builder.MoveTo(EdgePoint(places[0], -90));
        for (int i = 1; i < places.Count; i++)
            s_Builder.LineTo(EdgePoint(places[i], -90));
        // Sweeps from -90 to 90 degrees, ending on the other edge's first point, so the way back
        // starts one place earlier.
        AddCap(places[^1], -90);
        for (int i = places.Count - 2; i >= 0; i--)
            s_Builder.LineTo(EdgePoint(places[i], 90));
        AddCap(places[0], 90);
        s_Builder.Close();
        return s_Builder.Detach();
    }

    static void AddCap(Spline.Place end, float fromDegrees)
    {
        for (int step = 1; step <= CapSteps; step++)
            s_Builder.LineTo(EdgePoint(end, fromDegrees + 180f * step / CapSteps));
    }

    static SKPoint EdgePoint(Spline.Place place, float degreesFromHeading) =>
        (place.Position + place.Heading.Turned(degreesFromHeading) * place.Thickness / 2).ToSkia();

    void DropRibbon()
    {
        m_Ribbon?.Dispose();
        m_Ribbon = null;
    }
}
