/*
 * Turns each particle shape into a white sprite, built once and looked up by enum value. Each
 * sprite's callback draws its shape as a path around the origin, moved to the middle of the
 * square.
 */
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>White shapes for particles that need no drawing of their own.</summary>
public enum ParticleShape
{
    Disc,
    Glow,
    Ring,
    Square,
    Streak,
    Sparkle,
}

static class ParticleShapes
{
    // Each is drawn within 30 units of the origin, which leaves a clear margin for its edge to be filtered into.
    const float Side = 64;

    static readonly Sprite[] s_Sprites = Array.ConvertAll(
        Enum.GetValues<ParticleShape>(),
        shape => new Sprite(shape.ToString(), new Vector2(Side), canvas => Draw(shape, canvas))
    );

    /// <summary>
    /// The cast serves as an index only while the enum's values run from 0 without gaps.
    /// </summary>
    public static Sprite ToSprite(this ParticleShape shape) => s_Sprites[(int)shape];

    static void Draw(ParticleShape shape, SKCanvas canvas)
    {
        // The ring's circles run opposite ways, so their windings cancel within 25 and leave a
        // band 5 wide.
        using var path = SKPath.ParseSvgPathData(
            shape switch
            {
                ParticleShape.Ring => Circle(30, 1) + Circle(25, 0),
                ParticleShape.Square => "M-28-28H28V28H-28z",
                ParticleShape.Streak => "M-30 0L26-4a4 4 0 0 1 0 8z",
                ParticleShape.Sparkle => "M0-30Q4-4 30 0Q4 4 0 30Q-4 4-30 0Q-4-4 0-30z",
                _ => Circle(30, 1),
            }
        );
        // Spaced evenly, so alpha is 255 at the middle, 80 at radius 15 and 0 at 30.
        SKColor[] falloff = [SKColors.White, SKColors.White.WithAlpha(80), SKColors.White.WithAlpha(0)];
        using var glow = SKShader.CreateRadialGradient(default, 30, falloff, SKShaderTileMode.Clamp);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Shader = shape == ParticleShape.Glow ? glow : null,
        };
        canvas.Translate(Side / 2, Side / 2);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Two half arcs, since an SVG arc ending where it starts draws nothing.
    /// </summary>
    static string Circle(int radius, int sweep) =>
        $"M{radius} 0A{radius} {radius} 0 0 {sweep} -{radius} 0A{radius} {radius} 0 0 {sweep} {radius} 0z";
}
