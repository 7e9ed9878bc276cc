namespace Quelmoor.Game;

/// <summary>The country that a fight takes place in, and the colours that the rest of the screen borrows from it.</summary>
/// <param name="folder">The art folder of its layers. Each is cropped to what it paints.</param>
public abstract class BaseCombatSceneView(string folder) : Scenery, IRatioAdapted
{
    readonly List<(Node Layer, Vector2 Reference, Vector2 WhenWide, Vector2 WhenTall)> m_Slides = [];

    public Color SquadFloor { get; protected init; } = Color.Hex(0xf0e8b4);

    /// <summary>Wins over <see cref="SquadFloor"/>.</summary>
    public Sprite? SquadFloorSprite { get; protected init; }

    /// <summary>The hollow of a used die.</summary>
    public Color DieFaceBackground { get; protected init; } = Theme.Ink;

    /// <summary>What dims while an effect is highlighted.</summary>
    public List<Image> SceneSprites => FindAll<Image>();

    /// <summary>The backdrop that a map's art names. One without a country of its own gets a bare stage.</summary>
    public static BaseCombatSceneView Create(ArtKey? template) =>
        template?.Name switch
        {
            MeadowCombatSceneView.Art => new MeadowCombatSceneView(),
            SwampCombatSceneView.Art => new SwampCombatSceneView(),
            CanyonCombatSceneView.Art => new CanyonCombatSceneView(),
            VolcanoCombatSceneView.Art => new VolcanoCombatSceneView(),
            AbyssCombatSceneView.Art => new AbyssCombatSceneView(),
            OutworldCombatSceneView.Art => new OutworldCombatSceneView(),
            _ => new PlaceholderCombatSceneView(),
        };

    /// <summary>
    /// The backdrop grows to cover any screen, which cuts off its top and bottom on a wide one and its sides on a tall
    /// one; here the layers near those edges move back into sight.
    /// </summary>
    public void Refresh(float currentRatio, float referenceRatio, float wideRatio, float tallRatio)
    {
        foreach (var (layer, reference, whenWide, whenTall) in m_Slides)
            layer.Position = reference + whenWide * Towards(wideRatio) + whenTall * Towards(tallRatio);

        float Towards(float limit) =>
            limit == referenceRatio ? 0 : Math.Clamp((currentRatio - referenceRatio) / (limit - referenceRatio), 0, 1);
    }

    /// <summary>Lays the layers on each other, back to front.</summary>
    protected void Compose(params ReadOnlySpan<Component> layers)
    {
        (Anchor, ChildAnchor) = (Anchor.Fill, Anchor.TopLeft);
        Add(layers);
    }

    protected Image Layer(string name, float y = 0) => new($"{folder}/{name}") { Position = new(0, y) };

    protected Image Ground() => new($"{folder}/ground") { Anchor = Anchor.BottomLeft };

    /// <summary>The same plant or rock in both lower corners, nearest of all.</summary>
    protected Node Foreground(string name, float width, float inwardWhenTall = 0)
    {
        Image Corner(Anchor anchor) =>
            new($"{folder}/{name}")
            {
                Anchor = anchor,
                Width = width,
                FlipX = anchor == Anchor.BottomRight,
            };

        return new Node { Anchor = Anchor.Fill }.With(
            Sliding(Corner(Anchor.BottomLeft), whenTall: new(inwardWhenTall, 0)),
            Sliding(Corner(Anchor.BottomRight), whenTall: new(-inwardWhenTall, 0))
        );
    }

    /// <summary>Crosses the screen, and comes round again.</summary>
    protected Image Drifting(string name, float x, float y, float width, float speed) =>
        new Image($"{folder}/{name}")
        {
            Position = new(x, y),
            Width = width,
            FlipX = speed < 0,
        }.With(new ParallaxHorizontalScroll(speed));

    protected static Node Stratum(params ReadOnlySpan<Component> drifters) =>
        new Node { Anchor = Anchor.Fill, ChildAnchor = Anchor.TopLeft }.With(drifters);

    /// <summary>Specks that hang in the air all over the field.</summary>
    protected static Particles Air(ParticleEffect specks) =>
        new(
            specks with
            {
                Loops = true,
                Prewarm = true,
                Emitter = EmitterShape.Box,
                Area = new(Viewport.ReferenceWidth, 800),
                Lifetime = (3, 6),
                AlphaOverLife = new((0, 0), (0.25f, 1), (0.7f, 1), (1, 0)),
            }
        )
        {
            Anchor = Anchor.Center,
            PlaysOnEnable = true,
        };

    /// <summary>Has a layer move this far from its place on the widest, or the tallest, screen.</summary>
    protected Node Sliding(Node layer, Vector2 whenWide = default, Vector2 whenTall = default)
    {
        m_Slides.Add((layer, layer.Position, whenWide, whenTall));
        return layer;
    }
}

public sealed class PlaceholderCombatSceneView : BaseCombatSceneView
{
    public PlaceholderCombatSceneView()
        : base("") => Compose(new Panel(Theme.Rim) { Anchor = Anchor.Fill });
}
