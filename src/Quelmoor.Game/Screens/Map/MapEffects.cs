/*
 * Keeps the particle settings and the pop-in motion that map views share, and a behaviour that
 * makes a node glow. The particle effects are single shared instances, whereas PopIn hands out a
 * new lerp on every call. The glow keeps no state of its own and computes scale and alpha from the
 * clock in each Update.
 */
namespace Quelmoor.Game;

/// <summary>The small motions of what stands on the map.</summary>
static class MapEffects
{
    public static readonly ParticleEffect Shrine = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 4,
        Lifetime = (1, 1.6f),
        Area = new(100, 70),
        Direction = -90,
        Speed = (20, 40),
        Shape = ParticleShape.Sparkle,
        Size = (18, 30),
        SizeOverLife = Curve.Through(0, 1, 0.7f, 0),
        Colors = [Color.White, Color.Hex(0x8ff0e0)],
    };

    /// <summary>
    /// Heights count downward on screen, so the negative gravity lets the motes drift up from the
    /// ring.
    /// </summary>
    public static readonly ParticleEffect Boss = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 14,
        Lifetime = (1, 1.5f),
        Emitter = EmitterShape.Ring,
        Area = new(90),
        Speed = (15, 30),
        Gravity = new(0, -40),
        Size = (22, 40),
        SizeOverLife = Curve.Through(1, 0.8f, 0),
        Colors = [Color.Hex(0x7d2444), Theme.Plum, Color.Hex(0xc23f52)],
    };

    /// <summary>
    /// One ring only, growing from 99 to 220 across (0.45 to 1 of its size) while it fades out
    /// within 0.4 seconds.
    /// </summary>
    public static readonly ParticleEffect Press = new()
    {
        Duration = 0.1f,
        Bursts = [new(1)],
        Lifetime = 0.4f,
        Shape = ParticleShape.Ring,
        Size = 220,
        SizeOverLife = Curve.Through(0.45f, 0.85f, 1),
        AlphaOverLife = Curve.Through(1, 0),
    };

    public static readonly ParticleEffect Arrival = new()
    {
        Bursts = [new(16)],
        Lifetime = (0.6f, 0.9f),
        Emitter = EmitterShape.Ring,
        Area = new(160),
        Speed = (160, 300),
        Drag = 3.5f,
        Shape = ParticleShape.Sparkle,
        Size = (26, 44),
        Colors = [Theme.Gold, Theme.Strength],
    };

    /// <summary>
    /// At 14 a second for 0.6 seconds, about eight hearts rise in one play.
    /// </summary>
    public static readonly ParticleEffect Mending = new()
    {
        Duration = 0.6f,
        Rate = 14,
        Lifetime = (0.6f, 0.9f),
        Area = new(150, 110),
        Direction = -90,
        Speed = (70, 120),
        Sprite = "icons/heart",
        Size = (26, 40),
    };

    /// <summary>
    /// Each caller needs a lerp of its own, as callers change it: MapTransitionNodeView sets a
    /// duration on one and a delay on the other. The Back easing overshoots the full size before it
    /// settles.
    /// </summary>
    public static ScaleLerp PopIn() =>
        new()
        {
            Duration = 0.25f,
            EasingMethod = EasingMethod.Back,
            EasingType = EasingType.Out,
        };
}

/// <summary>Swells and fades its node, on the game's clock, so that all glows keep time.</summary>
public sealed class MapStarterGlowAnimation : Behaviour
{
    const float ScaleInitial = 1;
    const float ScaleIntensity = 0.07f;
    const float ScaleSpeed = 3.5f;
    const float AlphaInitial = 0.95f;
    const float AlphaIntensity = 0.2f;
    const float AlphaSpeed = 3.5f;

    protected override void Update()
    {
        // The scale swings between 0.93 and 1.07, once in about 1.8 seconds.
        Node.Scale = new(ScaleInitial + ScaleIntensity * MathF.Sin(Time.Now * ScaleSpeed));
        // The sum runs from 0.75 to 1.15, so the clamp holds the node fully opaque while the sine
        // is above 0.25. Scale and alpha have the same speed and therefore peak together.
        Node.Alpha = Math.Clamp(AlphaInitial + AlphaIntensity * MathF.Sin(Time.Now * AlphaSpeed), 0, 1);
    }
}
