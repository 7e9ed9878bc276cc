namespace Quelmoor.Game;

/// <summary>The part of the screen that the top bar and the squad panel leave free, and ways to dress it.</summary>
static class VisitStage
{
    public const float Left = 724;
    public const float Width = 1920 - Theme.ScreenMargin - Left;
    public const float Middle = Left + Width / 2;

    public static readonly Insets Margin = new(Left, 128, Theme.ScreenMargin, Theme.ScreenMargin);

    /// <summary>
    /// Scenery keeps to the reference canvas from its top left, as the panels beside it do, and its pictures run on,
    /// mirrored, over what a wider or taller screen adds.
    /// </summary>
    public static readonly Vector2 Frame = new(Viewport.ReferenceWidth, Viewport.ReferenceHeight);

    /// <summary>Specks that hang in the light.</summary>
    public static readonly ParticleEffect Motes = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 5,
        Lifetime = (3, 6),
        Emitter = EmitterShape.Box,
        Area = new(Width, 700),
        Direction = (0, 360),
        Speed = (6, 22),
        Gravity = new(0, -5),
        Shape = ParticleShape.Glow,
        Size = (10, 24),
        Colors = [Theme.Cream, Theme.Gold],
        AlphaOverLife = new((0, 0), (0.3f, 0.8f), (0.7f, 0.6f), (1, 0)),
        Additive = true,
    };

    /// <summary>Puts the middle of a node on a point of its parent.</summary>
    public static T CenteredOn<T>(this T node, float x, float y)
        where T : Node => node.Pinned(new(0.5f), new(x, y));

    /// <summary>Puts the middle of a node's lower edge on a point of its parent.</summary>
    public static T StandingOn<T>(this T node, float x, float y)
        where T : Node => node.Pinned(new(0.5f, 1), new(x, y));

    /// <summary>Hangs a node by its top from a point of its parent, and lets it swing.</summary>
    public static T HangingFrom<T>(this T node, float x, float y, float swingSeconds)
        where T : Node
    {
        node.Pivot = new(0.5f, 0);
        return node.Pinned(node.Pivot, new(x, y)).With(new Sway(degrees: 2.5f, swingSeconds));
    }

    public static Particles Always(ParticleEffect effect) => new(effect) { PlaysOnEnable = true };

    /// <summary>One of the folk of the road, as wide as given.</summary>
    public static SkeletalPropView Character(string name, float size) => new("characters/" + name, size: size);

    /// <summary>A soft pool of light.</summary>
    public static Image Glow(float size, Color color) => new("events/glow") { Size = new(size), Tint = color };

    public static GenericButtonView LeaveButton(Action onPressed) =>
        new(EventText.Leave) { MinSize = new(280, 0), OnPressedCallback = onPressed };

    static T Pinned<T>(this T node, Vector2 origin, Vector2 point)
        where T : Node
    {
        (node.Floating, node.Anchor, node.Origin, node.Position) = (true, Anchor.TopLeft, origin, point);
        return node;
    }
}
