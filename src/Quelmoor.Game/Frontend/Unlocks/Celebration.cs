/*
 * Holds two particle settings as shared static values, a smaller burst of sparkles and a larger,
 * longer-lived one of confetti, for other code to play.
 */
namespace Quelmoor.Game;

/// <summary>What flies when something has been earned.</summary>
static class Celebration
{
    public static readonly ParticleEffect Sparkles = new()
    {
        Bursts = [new(22)],
        Lifetime = (0.5f, 1.1f),
        Area = new(60),
        Speed = (160, 460),
        Drag = 3,
        Shape = ParticleShape.Sparkle,
        Size = (18, 46),
        Colors = [Theme.Focus, Theme.Gold, Theme.Cream],
    };

    /// <summary>
    /// Speeds reach 1500, but drag brakes the pieces, which leaves gravity to shape the rest of
    /// their flight.
    /// </summary>
    public static readonly ParticleEffect Confetti = new()
    {
        Bursts = [new(90)],
        Lifetime = (1.4f, 2.6f),
        Area = new(200),
        Speed = (400, 1500),
        Gravity = new(0, 420),
        Drag = 2,
        Rotation = (0, 360),
        Spin = (-300, 300),
        Shape = ParticleShape.Square,
        Size = (10, 20),
        Colors = [Theme.Focus, Theme.Enemy, Theme.Ally, Theme.Health, Theme.Cream],
    };
}
