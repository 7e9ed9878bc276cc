/*
 * Defines the particle effects as shared static data: UnitMarkers plays the four looping ones for
 * as long as a state lasts, and UnitAnimation fires the two lunge bursts with each attack. Angles
 * are in degrees with y pointing down, so -90 rises and 180 streams out behind a unit facing
 * right; StartAttack mirrors the lunge effects for the other side.
 */
namespace Quelmoor.Game;

/// <summary>The particles that a unit carries with it. Those with a direction are made for one that faces right.</summary>
static class UnitParticles
{
    /// <summary>
    /// Full alpha from 20% to 70% of a particle's life: for a life of 2.1 s, from 0.42 s to 1.47 s.
    /// </summary>
    static readonly Curve s_FadeInAndOut = new((0, 0), (0.2f, 1), (0.7f, 1), (1, 0));

    /// <summary>
    /// 1.3 a second, each living 2.1 s, keeps about three in the air.
    /// </summary>
    public static readonly ParticleEffect Sleep = new()
    {
        Loops = true,
        Rate = 1.3f,
        Lifetime = 2.1f,
        Sprite = "combat/snore",
        Direction = (-80, -60),
        Speed = 44,
        Rotation = (-18, 10),
        Size = 44,
        SizeOverLife = Curve.Through(0.4f, 1),
        AlphaOverLife = s_FadeInAndOut,
    };

    public static readonly ParticleEffect Focus = new()
    {
        Loops = true,
        Rate = 12,
        Lifetime = (0.5f, 0.8f),
        Emitter = EmitterShape.Box,
        Area = new(190, 110),
        Shape = ParticleShape.Streak,
        FacesMotion = true,
        Direction = -90,
        Speed = (130, 210),
        Size = (40, 66),
        Colors = [Theme.Focus, Theme.Strength, Theme.Cream],
        AlphaOverLife = s_FadeInAndOut,
    };

    /// <summary>
    /// Size already grows from nothing and shrinks back, so alpha can stay at one.
    /// </summary>
    public static readonly ParticleEffect Iridescent = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 5,
        Lifetime = (0.8f, 1.2f),
        Area = new(220, 220),
        Shape = ParticleShape.Sparkle,
        Direction = -90,
        Speed = 12,
        Size = (24, 44),
        SizeOverLife = Curve.Through(0, 1, 0),
        Colors = [Color.White, Theme.Focus, Color.Hex(0xffb8e6), Color.Hex(0xa8f0ff)],
        AlphaOverLife = Curve.One,
    };

    /// <summary>
    /// Particles rise between 60 * 1.4 = 84 and 120 * 2.2 = 264 before they vanish, and about 16
    /// are alive at a time.
    /// </summary>
    public static readonly ParticleEffect Boss = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 9,
        Lifetime = (1.4f, 2.2f),
        Emitter = EmitterShape.Box,
        Area = new(290, 90),
        Direction = (-98, -82),
        Speed = (60, 120),
        Size = (10, 24),
        SizeOverLife = Curve.Through(1, 0.2f),
        Colors = [Color.Hex(0xb33a55), Color.Hex(0x5a3f8f), Theme.Enemy],
        AlphaOverLife = s_FadeInAndOut,
    };

    /// <summary>
    /// In world space the dust stays where it was kicked up while the unit dashes on.
    /// </summary>
    public static readonly ParticleEffect LungeDust = new()
    {
        Duration = 0.1f,
        Bursts = [new(8)],
        Lifetime = (0.3f, 0.5f),
        Area = new(90, 16),
        Direction = (175, 215),
        Speed = (160, 380),
        Drag = 4,
        Size = (22, 44),
        SizeOverLife = Curve.Through(0.6f, 1, 0),
        Colors = [Theme.Cream.WithAlpha(0.8f)],
        InWorldSpace = true,
    };

    /// <summary>
    /// The lines last at most 0.26 s, so they are gone before the 0.42 s lunge ends. The fastest
    /// cover 900 * 0.26 = 234.
    /// </summary>
    public static readonly ParticleEffect LungeLines = new()
    {
        Duration = 0.1f,
        Bursts = [new(6)],
        Lifetime = (0.15f, 0.26f),
        Emitter = EmitterShape.Box,
        Area = new(120, 170),
        Shape = ParticleShape.Streak,
        Direction = 180,
        Speed = (600, 900),
        Size = (80, 130),
        Colors = [Theme.Cream],
    };
}
