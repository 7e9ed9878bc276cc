namespace Quelmoor.Engine;

/// <summary>Fits the canvas into the window, with bars where their shapes differ.</summary>
public sealed class Viewport(IWindow window)
{
    public const float ReferenceWidth = 1920;
    public const float ReferenceHeight = 1080;

    /// <summary>Width over height. At another ratio than 16:9 the canvas grows, so that the reference size always fits.</summary>
    public float TargetRatio { get; set; } = ReferenceWidth / ReferenceHeight;

    /// <summary>The whole canvas, in its own units.</summary>
    public Rect Canvas =>
        new(
            0,
            0,
            MathF.Round(Math.Max(ReferenceWidth, ReferenceHeight * TargetRatio)),
            MathF.Round(Math.Max(ReferenceHeight, ReferenceWidth / TargetRatio))
        );

    public float PixelsPerUnit => Math.Min(WindowSize.X / Canvas.Width, WindowSize.Y / Canvas.Height);

    /// <summary>The part of the window that shows the canvas.</summary>
    public Rect Pixels
    {
        get
        {
            var size = Canvas.Size * PixelsPerUnit;
            return new(Vector2.Round((WindowSize - size) / 2), size);
        }
    }

    public Matrix3x2 CanvasToPixels => Matrix3x2.CreateScale(PixelsPerUnit) with { Translation = Pixels.TopLeft };

    Vector2 WindowSize => Vector2.Max(window.PixelSize.ToVector2(), Vector2.One);

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Pixels.TopLeft) / PixelsPerUnit;

    public Vector2 ToPixels(Vector2 point) => Vector2.Transform(point, CanvasToPixels);
}
