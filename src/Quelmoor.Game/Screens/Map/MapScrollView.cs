/*
 * Builds the table, the scroll and the ribbon once, together with the two lerps that open them.
 * The paper has a fixed size and lies in a clipping node that fills the scroll, so widening the
 * scroll uncovers the paper instead of stretching it. Paint adds the drawings of a map, and Unroll
 * plays the opening.
 */
namespace Quelmoor.Game;

/// <summary>The chart that the graph is drawn on: a scroll that unrolls on a table, under a ribbon with the map's name.</summary>
public sealed class MapScrollView : Panel
{
    /// <summary>How far the paper's middle lies below the screen's.</summary>
    public const float PaperDrop = 44;

    const float UnrollSeconds = 0.6f;
    const float RolledWidth = 240;

    static readonly Vector2 s_PaperSize = new(1800, 930);
    static readonly Color s_Table = Color.Hex(0x563544);

    readonly Node m_Paper = new() { Floating = true, Size = s_PaperSize };
    readonly LerpGroup m_Opening;

    public MapScrollView()
        : base(s_Table)
    {
        Anchor = Anchor.Fill;
        // The rollers are anchored to the scroll's sides and so ride outwards with it, from 240
        // apart to 1800. They lie beside the clipping node, not in it, or their outer halves would
        // be cut off.
        var scroll = new Node { Size = s_PaperSize, Position = new(0, PaperDrop) }.With(
            new Node { Anchor = Anchor.Fill, Clips = true }.With(m_Paper),
            Roller(Anchor.Left),
            Roller(Anchor.Right)
        );
        var ribbon = new Image("map/ribbon") { Anchor = Anchor.Top }.With(Title);
        // One array serves twice: grouped for Unroll to play, and added as children below. The
        // ribbon starts at 0.3 seconds and takes 0.45, so it settles at 0.75, shortly after the
        // scroll has stopped at 0.6.
        BaseLerp[] opening =
        [
            new SpriteRendererSizeLerp
            {
                Target = scroll,
                StartSize = s_PaperSize with { X = RolledWidth },
                EndSize = s_PaperSize,
                Duration = UnrollSeconds,
                EasingMethod = EasingMethod.Cubic,
                EasingType = EasingType.InOut,
            },
            new PositionLerp
            {
                Target = ribbon,
                StartPosition = new(0, -140),
                EndPosition = new(0, 28),
                Delay = UnrollSeconds / 2,
                Duration = UnrollSeconds * 0.75f,
                EasingMethod = EasingMethod.Back,
                EasingType = EasingType.Out,
            },
        ];
        m_Opening = new(opening);
        Add(new Image("map/table") { Anchor = Anchor.Top }, scroll, ribbon);
        Add(opening);
    }

    public Label Title { get; } =
        new(Theme.Title with { Size = 44, Color = Theme.Cream })
        {
            Width = 480,
            Position = new(0, -10),
            Align = Anchor.Center,
            Wraps = false,
            SmallestSize = Theme.SmallestText,
        };

    /// <param name="scenery">The folder of the map's drawings.</param>
    public void Paint(ArtKey? scenery, Color tint)
    {
        // The scenery covers all of the paper but its margins, so only they are drawn.
        m_Paper.Add(
            Edge("left", Anchor.Left),
            Edge("right", Anchor.Right),
            Edge("top", Anchor.Top),
            Edge("bottom", Anchor.Bottom)
        );
        // Without scenery the paper has only its edges.
        if (scenery is not null)
            m_Paper.Add(new MapScenery(scenery.Name));

        // The tint colours these margins alone; the scenery keeps its own colours.
        Image Edge(string side, Anchor anchor) => new($"map/paper#{side}") { Anchor = anchor, Tint = tint };
    }

    public void Unroll() => m_Opening.Play();

    /// <summary>
    /// The origin in its middle centres the roller on the scroll's edge, half over the paper and
    /// half beyond it.
    /// </summary>
    static Image Roller(Anchor side) =>
        new("map/roller")
        {
            Floating = true,
            Anchor = side,
            Origin = new(0.5f),
        };
}
