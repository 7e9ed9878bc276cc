/*
 * Draws the strip of scenery along the top of the outro. The constructor sets up an empty, clipped
 * scene, and Show then fills it with one of two lists of layers, each running from the sky forward
 * to what falls in front. The small factories below the lists give the pictures their drift, sway
 * and particles, which then run without further calls.
 */
namespace Quelmoor.Game;

/// <summary>Where the road ends: a hilltop fair at sunrise for a victory, the open moor in the rain for a defeat.</summary>
sealed class OutroBackdrop : Node
{
    const float SceneHeight = 500;

    /// <summary>
    /// Turns a burst of confetti into a steady fall: no bursts, but 16 pieces a second living 3 to
    /// 4.5 seconds, so roughly 48 to 72 are in the air. Prewarm has them there from the first
    /// frame.
    /// </summary>
    static readonly ParticleEffect s_Confetti = Celebration.Confetti with
    {
        Loops = true,
        Prewarm = true,
        Bursts = [],
        Rate = 16,
        Lifetime = (3, 4.5f),
        Emitter = EmitterShape.Box,
        Area = new(1920, 20),
        Direction = (70, 110),
        Speed = (70, 110),
        Gravity = default,
        Drag = 0,
    };

    /// <summary>
    /// The fall leans 14 degrees from straight down. A streak covers at most 800 × 0.62 = 496 units
    /// and so drifts about 120 sideways; the emitter reaches 140 past either side of a 1920 scene,
    /// which keeps the edges from running dry.
    /// </summary>
    static readonly ParticleEffect s_Rain = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 130,
        Lifetime = (0.45f, 0.62f),
        Emitter = EmitterShape.Box,
        Area = new(2200, 20),
        Direction = 104,
        Speed = (720, 800),
        FacesMotion = true,
        Shape = ParticleShape.Streak,
        Size = (26, 46),
        Colors = [Color.Hex(0xcfdcf5).WithAlpha(0.55f)],
    };

    /// <summary>
    /// Must stay below s_Rain: static fields are set in the order they are written, and this one
    /// reads the rain's colours.
    /// </summary>
    static readonly ParticleEffect s_Splashes = new()
    {
        Loops = true,
        Rate = 14,
        Lifetime = 0.6f,
        Emitter = EmitterShape.Box,
        Area = new(1900, 150),
        Shape = ParticleShape.Ring,
        Size = (26, 44),
        SizeOverLife = new((0, 0.2f), (1, 1)),
        Colors = s_Rain.Colors,
    };

    // Drawn for the reference width, it grows to a wider screen's and loses as much of its top and bottom as it must.
    readonly Scenery m_Scene = new()
    {
        Frame = new(Viewport.ReferenceWidth, SceneHeight),
        ChildAnchor = Anchor.TopLeft,
    };

    public OutroBackdrop()
    {
        (Anchor, Height, Clips) = (Anchor.TopEdge, SceneHeight, true);
        Add(m_Scene);
    }

    /// <summary>
    /// Adds layers and removes none, so it is meant to be called once for each backdrop.
    /// </summary>
    public void Show(bool won) => m_Scene.Add(won ? Sunrise("outro/sunrise/") : Rain("outro/rain/"));

    /// <summary>
    /// The sunburst sits in a clipped node of its own, which cuts its rays off 400 units down.
    /// </summary>
    static Node[] Sunrise(string art) =>
        [
            new Image(art + "sky"),
            new Node { Size = new(1920, 400), Clips = true }.With(
                new Sunburst(diameter: 1300, Theme.Cream.WithAlpha(0.6f)) { Position = new(0, 110) }
            ),
            Passing(art + "cloud", new(260, 150), width: 380, speed: 9),
            Passing(art + "cloud", new(1380, 120), width: 300, speed: 6),
            new Image(art + "hills") { Position = new(0, 150) },
            new Image(art + "green"),
            Bunting(art, Anchor.TopLeft, seconds: 3.1f),
            Bunting(art, Anchor.TopRight, seconds: 3.7f),
            Falling(s_Confetti),
        ];

    /// <summary>
    /// The splashes are squashed to 0.3 of their height, so the rings lie flat on the ground and
    /// their area of 150 becomes 45 deep.
    /// </summary>
    static Node[] Rain(string art) =>
        [
            new Image(art + "sky"),
            Passing(art + "cloud", new(-60, -20), width: 820, speed: 12),
            Passing(art + "cloud", new(1150, 10), width: 640, speed: 8),
            new Image(art + "hills") { Position = new(0, 150) },
            Passing("backdrops/moor/mist", new(300, 260), width: 1200, speed: 16),
            new Image(art + "heath"),
            new Image(art + "lantern") { Position = new(384, 132), Pivot = new(0.5f, 0) }.With(
                new Sway(degrees: 5, seconds: 2.8f)
            ),
            new Particles(s_Splashes)
            {
                Position = new(960, 400),
                Scale = new(1, 0.3f),
                PlaysOnEnable = true,
            },
            Falling(s_Rain),
        ];

    static Image Passing(string art, Vector2 position, float width, float speed) =>
        new Image(art) { Position = position, Width = width }.With(new ParallaxHorizontalScroll(speed));

    /// <summary>
    /// One picture serves both corners, mirrored for the right. The callers give different periods,
    /// so the two don't sway in step.
    /// </summary>
    static Image Bunting(string art, Anchor corner, float seconds) =>
        new Image(art + "bunting") { Anchor = corner, FlipX = corner == Anchor.TopRight }.With(
            new Sway(degrees: 0.5f, seconds)
        );

    /// <summary>
    /// Starts 20 above the strip, where the clipping hides the particles as they appear.
    /// </summary>
    static Particles Falling(ParticleEffect effect) => new(effect) { Position = new(960, -20), PlaysOnEnable = true };
}
