using SkiaSharp;

namespace Quelmoor.Game;

/// <summary>A sheet of colour over its parent, cut to the rectangle of another node. Inverted, it is a spotlight's shade.</summary>
public sealed class CustomImage(Color color, Node mask) : Overlay(color)
{
    /// <summary>Shows only outside the mask.</summary>
    public bool InvertMask { get; init; }

    /// <summary>Stops the pointer only outside the mask.</summary>
    public bool InvertRaycast { get; set; }

    public float MaskRadius { get; set; } = Theme.Radius;

    Rect MaskRect => Rect.Between(FromCanvas(mask.CanvasRect.TopLeft), FromCanvas(mask.CanvasRect.BottomRight));

    protected override bool Covers(Vector2 point) => MaskRect.Contains(point) != InvertRaycast;

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(MaskRect);
        look.Add(MaskRadius);
        look.Add(InvertMask);
        return base.AddLook(ref look);
    }

    protected override void Draw(in DrawContext context)
    {
        var paint = Paints.Fill(context.Faded(Tint));
        using var shape = new SKRoundRect(MaskRect.ToSkia(), MaskRadius);
        int saved = context.Canvas.Save();
        context.Canvas.ClipRoundRect(
            shape,
            InvertMask ? SKClipOperation.Difference : SKClipOperation.Intersect,
            antialias: true
        );
        context.Canvas.DrawRect(LocalRect.ToSkia(), paint);
        context.Canvas.RestoreToCount(saved);
    }
}
