using SkiaSharp;

namespace Quelmoor.Engine;

public static class SkiaExtensions
{
    public static SKColorF ToSkia(this Color color) => new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.Left, rect.Top, rect.Right, rect.Bottom);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// What has been drawn on part of a surface, as an image that the renderer reads freely. Software OpenGL finishes
    /// all that it has been given before any draw that reads a texture it once drew into, for as long as it keeps the
    /// pass that did so; a copy was never drawn into.
    /// </summary>
    /// <param name="part">Not empty, and smaller than the surface: the whole of it would be shared rather than copied.</param>
    internal static SKImage CopyOf(this SKSurface surface, SKRectI part)
    {
        using var snapshot = surface.Snapshot();
        return (surface.Context is { } gpu ? snapshot.Subset(gpu, part) : snapshot.Subset(part))
            ?? throw new ArgumentException($"{part} is not a part of the surface.", nameof(part));
    }

    /// <summary>The pixels that one unit spans, along the axis that the matrix stretches most.</summary>
    internal static float Density(this SKMatrix matrix) =>
        Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
}
