/*
 * Builds the still night scene that covers the run while the pause menu is open. The constructor
 * layers the images, fireflies and lanterns and blocks the pointer, so clicks do not reach what
 * lies behind. The fireflies run on unscaled time, since the pause stops the scaled clock.
 */
namespace Quelmoor.Game;

/// <summary>Night falls over the run: a glade closes in around it, with lanterns in the boughs and fireflies in the grass.</summary>
sealed class NightfallBackdrop : Scenery
{
    const string Art = "backdrops/nightfall/";

    /// <summary>
    /// The alpha pairs are share of life and opacity: a firefly that lives 5 seconds is brightest
    /// at 1.5, a little dimmer at 3.5 and gone at 5.
    /// </summary>
    static readonly ParticleEffect s_Fireflies = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 7,
        Lifetime = (3, 6),
        Emitter = EmitterShape.Box,
        Area = new(1900, 760),
        Direction = (0, 360),
        Speed = (8, 30),
        Gravity = new(0, -4),
        Shape = ParticleShape.Glow,
        Size = (16, 34),
        Colors = [Theme.Focus, Theme.Gold],
        AlphaOverLife = new((0, 0), (0.3f, 1), (0.7f, 0.8f), (1, 0)),
        Additive = true,
    };

    public NightfallBackdrop()
    {
        (Anchor, BlocksPointer, Eclipses) = (Anchor.Fill, true, true);
        // Listed from back to front, so the boughs cover the tops of the lanterns.
        Add(
            new Image(Art + "sky"),
            new Image(Art + "woods") { Anchor = Anchor.Bottom },
            new Image(Art + "ground") { Anchor = Anchor.Bottom },
            new Particles(s_Fireflies)
            {
                PlaysOnEnable = true,
                UsesUnscaledTime = true,
                Position = new(0, 120),
            },
            Lantern(x: -868, drop: 0, seconds: 4.2f),
            Lantern(x: -590, drop: -150, seconds: 3.4f),
            Lantern(x: 620, drop: -110, seconds: 3.7f),
            Lantern(x: 872, drop: -30, seconds: 4.6f),
            new Image(Art + "bough") { Anchor = Anchor.TopLeft },
            new Image(Art + "bough") { Anchor = Anchor.TopRight, FlipX = true }
        );
    }

    /// <summary>
    /// The pivot is at the top middle, so the lantern swings from where it hangs. A negative drop
    /// lifts it past the top edge, and differing seconds keep the lanterns out of step.
    /// </summary>
    static Image Lantern(float x, float drop, float seconds) =>
        new Image(Art + "lantern")
        {
            Anchor = Anchor.Top,
            Position = new(x, drop),
            Pivot = new(0.5f, 0),
        }.With(new Sway(degrees: 2.5f, seconds));
}
