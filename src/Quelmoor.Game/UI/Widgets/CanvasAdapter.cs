/*
 * Sizes a centred, floating node from the canvas's shape when enabled and again on every update,
 * so that it follows a resized window.
 */
namespace Quelmoor.Game;

/// <summary>Always holds the reference size, and follows the shape of the screen between two ratios.</summary>
public sealed class CanvasAdapter : Node
{
    const float ReferenceRatio = Viewport.ReferenceWidth / Viewport.ReferenceHeight;

    public CanvasAdapter() => (Anchor, Floating) = (Anchor.Center, true);

    public float WideRatio { get; init; } = ReferenceRatio;
    public float TallRatio { get; init; } = ReferenceRatio;

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var canvas = Stage.Viewport.Canvas;
        // TallRatio must not exceed WideRatio, or Clamp throws. Left at their defaults, both pin
        // the reference shape.
        float ratio = Math.Clamp(canvas.Width / canvas.Height, TallRatio, WideRatio);
        // A wider shape keeps the reference height and gains width; a taller one keeps the width
        // and gains height.
        Size =
            ratio > ReferenceRatio
                ? new(Viewport.ReferenceHeight * ratio, Viewport.ReferenceHeight)
                : new(Viewport.ReferenceWidth, Viewport.ReferenceWidth / ratio);
    }
}
