/*
 * Turns directions and converts integer vectors to float ones, or to and from Skia's integer
 * points, each in a single stateless step.
 */
using SkiaSharp;

namespace Quelmoor.Engine;

public static class VectorExtensions
{
    /// <summary>Clockwise, as it appears on the canvas.</summary>
    public static Vector2 Turned(this Vector2 vector, float degrees) =>
        Vector2.TransformNormal(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public static Vector3 ToVector3(this Vector2 vector) => new(vector, 0);

    public static Vector2 ToVector2(this Vec2Int vector) => new(vector.x, vector.y);

    /// <summary>
    /// Gives Skia's point type, whatever the name says; ToVec2Int is the way back.
    /// </summary>
    public static SKPointI ToVector2Int(this Vec2Int vector) => new(vector.x, vector.y);

    public static Vec2Int ToVec2Int(this SKPointI vector) => new(vector.X, vector.Y);
}
