/*
 * Holds the particle settings that dice share: a short burst, which DieView tints with the die's
 * colour and plays on a press, and two looping auras, which DieMarks starts and stops.
 */
namespace Quelmoor.Game;

static class DieEffects
{
    /// <summary>Chips in the die's own colour, as it is pressed.</summary>
    public static readonly ParticleEffect Activation = new()
    {
        Duration = 0.1f,
        Bursts = [new(16)],
        Emitter = EmitterShape.Ring,
        Area = new(90),
        Shape = ParticleShape.Square,
        Lifetime = (0.3f, 0.55f),
        Speed = (260, 520),
        Drag = 5,
        Gravity = new(0, -260),
        Size = (12, 22),
        Rotation = (0, 90),
        Spin = (-300, 300),
        SizeOverLife = Curve.Through(1, 0.8f, 0),
        AlphaOverLife = Curve.One,
    };

    /// <summary>
    /// Alpha stays at one for the whole life, so it is the size curve, from 0 to 1 and back to 0,
    /// that keeps particles from popping in and out.
    /// </summary>
    public static readonly ParticleEffect Blessed = new()
    {
        Loops = true,
        Rate = 8,
        Emitter = EmitterShape.Ring,
        Area = new(116),
        Shape = ParticleShape.Sparkle,
        Lifetime = (0.6f, 1),
        Direction = -90,
        Speed = (14, 36),
        Size = (20, 34),
        SizeOverLife = Curve.Through(0, 1, 0),
        AlphaOverLife = Curve.One,
        Colors = [Theme.Focus, Theme.Cream],
    };

    /// <summary>
    /// Replaces only the values listed here, so a change to the emitter, area, lifetime, direction
    /// or curves of Blessed changes this aura too.
    /// </summary>
    public static readonly ParticleEffect Boss = Blessed with
    {
        Rate = 14,
        Shape = ParticleShape.Disc,
        Speed = (40, 80),
        Size = (8, 16),
        Colors = [Theme.Strength, Theme.Enemy, Theme.Gold],
    };
}
