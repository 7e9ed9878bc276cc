namespace Quelmoor.Engine;

/// <summary>
/// Fits the canvas into the window. Between the tallest and the widest ratio the canvas takes the window's shape, growing
/// past the reference size so that it always fits; beyond them the window gets bars.
/// </summary>
public sealed class Viewport(IWindow window)
{
    public const float ReferenceWidth = 1920;
    public const float ReferenceHeight = 1080;
    public const float ReferenceRatio = ReferenceWidth / ReferenceHeight;

    /// <summary>Width over height, as are the other ratios.</summary>
    public float TallestRatio { get; set; } = ReferenceRatio;

    public float WidestRatio { get; set; } = ReferenceRatio;

    /// <summary>The shape of the canvas: the window's, as far as the bounds allow.</summary>
    public float TargetRatio =>
        Math.Clamp(WindowSize.X / WindowSize.Y, TallestRatio, Math.Max(TallestRatio, WidestRatio));

    /// <summary>The whole canvas, in its own units.</summary>
    public Rect Canvas =>
        new(
            0,
            0,
            MathF.Round(Math.Max(ReferenceWidth, ReferenceHeight * TargetRatio)),
            MathF.Round(Math.Max(ReferenceHeight, ReferenceWidth / TargetRatio))
        );

    public float PixelsPerUnit => Math.Min(WindowSize.X / Canvas.Width, WindowSize.Y / Canvas.Height);

    /// <summary>The part of the window that shows the canvas, in whole pixels, so that no sliver of bar shows.</summary>
    public Rect Pixels
    {
        get
        {
            var topLeft = Vector2.Round((WindowSize - Canvas.Size * PixelsPerUnit) / 2);
            return Rect.Between(topLeft, WindowSize - topLeft);
        }
    }

    public Matrix3x2 CanvasToPixels => Matrix3x2.CreateScale(PixelsPerUnit) with { Translation = Pixels.TopLeft };

    Vector2 WindowSize => Vector2.Max(window.PixelSize.ToVector2(), Vector2.One);

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Pixels.TopLeft) / PixelsPerUnit;

    public Vector2 ToPixels(Vector2 point) => Vector2.Transform(point, CanvasToPixels);
}
