/*
 * Composes the moor from images, particles and creatures at fixed positions, listed from back to
 * front in one Add call, so moving an entry changes what covers what. The small factories at the
 * end set where each kind of piece is held: by its centre, by its feet, or by a position from
 * which it scrolls. Rings, DoorLight and Reflection are public so that other code can change them
 * after the picture is built; MainMenuView hands the backdrop to SplashAnimation.
 */
namespace Quelmoor.Game;

/// <summary>The moor at moonrise: three travellers, the road, and at its far end the door with four seals.</summary>
public sealed class MoorBackdrop : Scenery
{
    const string Art = "backdrops/moor/";

    static readonly Vector2 s_Moon = new(1530, 372);
    static readonly Vector2 s_Door = new(1530, 452);
    static readonly Vector2 s_Lantern = new(1279, 736);

    // A wide screen loses mostly sky, so that the travellers keep their feet and the moon its top.
    static readonly Vector2 s_KeptOnAWideScreen = new(0.5f, 0.8f);

    /// <summary>
    /// The alpha keys are fractions of a particle's life: one that lives 4 seconds fades in over
    /// 1.2, stays full until 2.8, and is gone at 4.
    /// </summary>
    static readonly ParticleEffect s_Fireflies = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 5,
        Lifetime = (4, 7),
        Emitter = EmitterShape.Box,
        Area = new(1900, 380),
        Direction = (-170, -10),
        Speed = (6, 22),
        Shape = ParticleShape.Glow,
        Size = (14, 28),
        Colors = [Theme.Focus, Theme.Cream],
        AlphaOverLife = new((0, 0), (0.3f, 1), (0.7f, 1), (1, 0)),
    };

    /// <summary>
    /// Looping, prewarming, area, colours and fading come from the fireflies, so a change there
    /// reaches the twinkles too. With a speed of 0 they stay where they appear.
    /// </summary>
    static readonly ParticleEffect s_Twinkles = s_Fireflies with
    {
        Rate = 3,
        Lifetime = (1.5f, 3),
        Speed = 0,
        Shape = ParticleShape.Sparkle,
    };

    public MoorBackdrop()
    {
        (Anchor, ChildAnchor) = (Anchor.Fill, Anchor.TopLeft);
        Kept = s_KeptOnAWideScreen;
        // Must be set before the Add below, which places these same two images in the scene. Both
        // share the moon's centre, so the circles stay concentric with it.
        Rings = [Centred("ring-inner", s_Moon), Centred("ring-outer", s_Moon)];
        Add(
            new Image(Art + "sky"),
            Drifting(s_Twinkles, new(960, 200)),
            Rings[0],
            Rings[1],
            Centred("moon", s_Moon),
            Passing("cloud", new(1050, 440), width: 620, speed: 7),
            Passing("cloud", new(120, 500), width: 460, speed: 4),
            new Image(Art + "tor") { Position = new(0, 480) },
            DoorLight,
            Centred("door", s_Door),
            Passing("mist", new(700, 610), width: 1100, speed: 11),
            new Image(Art + "heath") { Position = new(0, 620) },
            Reflection.With(new GenericPulseColor(speed: 1.3f, intensity: 0.45f)),
            Passing("mist", new(-100, 690), width: 1000, speed: 17),
            new Image(Art + "knoll") { Position = new(0, 640) },
            Centred("lantern", s_Lantern).With(new GenericPulseColor(speed: 3, intensity: 0.3f)),
            Traveller("cairnling", new(790, 975), size: 235),
            Traveller("capsquire", new(1165, 958), size: 225),
            Traveller("cinderkit", new(985, 1000), size: 215),
            new Image(Art + "heather") { Anchor = Anchor.BottomLeft },
            Drifting(s_Fireflies, new(960, 840))
        );
    }

    /// <summary>The circles of signs around the moon, from the inside out.</summary>
    public IReadOnlyList<Image> Rings { get; }

    /// <summary>The Outworld, seen through the gaps in the door.</summary>
    public Image DoorLight { get; } =
        new(Art + "outworld")
        {
            Position = s_Door,
            Origin = new(0.5f, 0.46f),
            Size = new(150, 200),
            TileSize = new(150),
        };

    /// <summary>Of the moon, in the mere.</summary>
    public Image Reflection { get; } =
        new(Art + "reflection")
        {
            Position = new(1660, 835),
            Origin = new(0.5f),
            Active = false,
        };

    static Image Centred(string art, Vector2 position) => new(Art + art) { Position = position, Origin = new(0.5f) };

    /// <summary>
    /// Only the width is given, so the same art can serve at several sizes. The speeds set the
    /// depth: the clouds pass at 4 and 7, the far mist at 11 and the near mist at 17.
    /// </summary>
    static Image Passing(string art, Vector2 position, float width, float speed) =>
        new Image(Art + art) { Position = position, Width = width }.With(new ParallaxHorizontalScroll(speed));

    static Particles Drifting(ParticleEffect effect, Vector2 middle) =>
        new(effect) { Position = middle, PlaysOnEnable = true };

    /// <summary>
    /// The origin is the middle of the bottom edge, so a change of size grows the creature upwards
    /// and leaves its feet on the ground. The cinderkit stands lowest, at 1000, and is added last
    /// of the three.
    /// </summary>
    static SkeletalPropView Traveller(string creature, Vector2 feet, float size) =>
        new($"creatures/{creature}", size: size) { Position = feet, Origin = new(0.5f, 1) };
}
