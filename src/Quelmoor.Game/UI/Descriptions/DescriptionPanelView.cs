using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game;

/// <summary>The tooltip. A scene has one, which covers the screen; controls reach it with a <see cref="HoverDescription"/>.</summary>
public sealed class DescriptionPanelView : Node
{
    const float FocusDelay = 0.5f;
    const float NothingPending = -1;
    const float FadeSpeed = 9;
    const float EdgeClearance = 12;

    // Over a control in this share of the screen's top there is no room.
    const float TopBand = 0.2f;
    const float DieFacePivot = 0.4f;

    // Less than this, in canvas units, is the control growing under the pointer, and not moving.
    const float Moved = 2;

    // How long what stands around a control may take to settle after the tooltip opens.
    const float Settling = 1;

    static readonly Vector2 s_AlterationOffset = new Vector2(0.6f, -0.6f) * Camera.WorldUnit;
    static readonly Vector2 s_DieFaceOffset = new(0, -Camera.WorldUnit);

    DescriptionPanelRequest m_CurrentRequest;
    Node? m_CurrentRect;
    Component? m_CurrentSource;
    float m_CurrentDelay = NothingPending;
    bool m_Folded;
    Vector2 m_PlacedBeside;
    float m_ShownAt;
    bool m_ShowRequest;

    public DescriptionPanelView()
    {
        (Anchor, Floating, IgnoresPointer, DrawLayer) = (Anchor.Fill, true, true, DrawOrder.Tooltip);
        Add(Card);
    }

    /// <summary>That of the loaded scene, if it has one.</summary>
    public static DescriptionPanelView? Current { get; private set; }

    /// <summary>What is drawn; active while the tooltip is open.</summary>
    public DescriptionCard Card { get; } =
        new()
        {
            Active = false,
            Floating = true,
            Anchor = Anchor.TopLeft,
            Pivot = default,
            Lies = Lying.Over,
        };

    /// <summary>A sign along the top of the screen. While it shows, a card opens where it does not cover it, if it can.</summary>
    public Node? KeptInSight { get; set; }

    /// <summary>Replaces whatever is shown or pending.</summary>
    /// <param name="rect">The control to open beside.</param>
    /// <param name="delayed">For the focus, which often only passes through.</param>
    public void Request(DescriptionPanelRequest request, Node? rect, bool delayed, Component? source = null)
    {
        Hide();
        if (rect is null)
        {
            ZorvelError.Log("Failed to request desc panel: invalid rectTransform.");
            return;
        }
        (m_CurrentRequest, m_CurrentRect, m_CurrentSource) = (request, rect, source);
        m_CurrentDelay = delayed ? FocusDelay : 0;
    }

    public void Hide()
    {
        (Card.Active, m_ShowRequest, m_CurrentDelay) = (false, false, NothingPending);
        (m_CurrentRequest, m_CurrentRect, m_CurrentSource) = (default, null, null);
    }

    public bool IsActiveSource(Component? source) => m_CurrentSource == source;

    protected override void OnCreate() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    protected override void Update()
    {
        if (m_CurrentDelay >= 0)
        {
            m_CurrentDelay -= Time.Delta;
            m_ShowRequest = m_CurrentDelay < 0;
        }
        if (Card.Active)
            Card.Alpha = Math.Min(Card.Alpha + Time.Delta * FadeSpeed, 1);
    }

    protected override void LateUpdate()
    {
        // A control that is still moving into its place, or whose neighbours are, as cards being dealt, takes its
        // tooltip along.
        if (Card.Active && m_CurrentRect is { IsDestroyed: false } moved)
        {
            var rect = moved.CanvasRect;
            if (Time.Now - m_ShownAt < Settling || Vector2.Distance(rect.Center, m_PlacedBeside) > Moved)
                Place(rect, CanvasRect.Inset(EdgeClearance));
        }
        if (!m_ShowRequest)
            return;
        m_ShowRequest = false;
        if (m_CurrentRect is { IsDestroyed: false } control)
        {
            Card.Opener = control;
            Show(control.CanvasRect, CanvasRect.Inset(EdgeClearance));
        }
        else
            ZorvelError.Log("Failed to show desc panel: invalid current rect.");
    }

    void Show(Rect control, Rect screen)
    {
        (Card.Active, Card.Alpha) = (true, 0);
        Card.BuildContent(m_CurrentRequest);
        m_Folded = Card.Height > screen.Height;
        if (m_Folded)
            Card.Fold(screen.Height, OnRight(control, screen));
        m_ShownAt = Time.Now;
        Place(control, screen);
    }

    bool OnRight(Rect control, Rect screen) =>
        m_CurrentRequest.Anchor switch
        {
            AnchorType.Automatic => control.Center.X < screen.Center.X,
            var side => side == AnchorType.Right,
        };

    void Place(Rect control, Rect screen)
    {
        m_PlacedBeside = control.Center;
        bool onRight = OnRight(control, screen);
        bool folded = m_Folded;
        Card.Scale = new(Math.Min(1, screen.Height / Card.Height));

        bool above = control.Center.Y > screen.Top + TopBand * screen.Height;
        var size = Card.Size * Card.Scale;
        // A folded card has put its side column away from the control, so it keeps its side.
        bool mayTurn = m_CurrentRequest.Anchor == AnchorType.Automatic && !folded;
        (bool, bool)[] sides = mayTurn
            ? [(onRight, above), (onRight, !above), (!onRight, above), (!onRight, !above)]
            : [(onRight, above), (onRight, !above)];
        var sign = KeptInSight is { Alpha: > 0 } shown ? shown.CanvasRect : (Rect?)null;
        // What holds the control, such as the squad panel around one of its cards, is the card's own neighbourhood.
        var around = InSight(Stage).ToLookup(rect => rect.Contains(control.Center));
        var marked = around[false];
        Rect[] clear = [control, .. marked, .. sign is { } rect ? [rect] : (Rect[])[]];
        var best = PlaceOf(size);
        // Where every place covers something, as among many offers beside the squad panel, a slightly smaller card
        // may fit into a gap between them.
        foreach (float smaller in s_Smaller)
        {
            if (Covered(best, clear) == 0)
                break;
            var place = PlaceOf(size * smaller);
            if (Covered(place, clear) == 0)
                (best, Card.Scale) = (place, Card.Scale * smaller);
        }
        Card.CanvasPosition = best.TopLeft;

        Rect PlaceOf(Vector2 size)
        {
            var places = sides.Select(side => Beside(control, size, side.Item1, side.Item2).MovedInto(screen)).ToList();
            if (sign is { } top)
                places.Add((places[0] with { Y = top.Bottom + EdgeClearance }).MovedInto(screen));
            // Where both sides are taken, as among cards in a row, under or over the control itself.
            if (mayTurn)
                places.AddRange(
                    new Rect(new(control.Center.X - size.X / 2, control.Bottom), size).MovedInto(screen),
                    new Rect(new(control.Center.X - size.X / 2, control.Top - size.Y), size).MovedInto(screen)
                );
            // Where all of that is crowded, as inside the squad panel, beside what holds the control, at its height.
            if (mayTurn)
                places.AddRange(
                    around[true]
                        .SelectMany(holder =>
                            sides.Select(side =>
                                Beside(
                                    control with
                                    {
                                        X = holder.X,
                                        Width = holder.Width,
                                    },
                                    size,
                                    side.Item1,
                                    side.Item2
                                )
                            )
                        )
                        .Select(place => place.MovedInto(screen))
                );
            // Or, as for a badge on one card of a row, under or over the whole of what holds the control.
            if (mayTurn)
                places.AddRange(
                    around[true]
                        .SelectMany(holder =>
                            (Rect[])
                                [
                                    new(new(control.Center.X - size.X / 2, holder.Bottom), size),
                                    new(new(control.Center.X - size.X / 2, holder.Top - size.Y), size),
                                ]
                        )
                        .Select(place => place.MovedInto(screen))
                );
            // Or past the side of what is read there, as past the squad panel for a control of the bar above it.
            if (mayTurn)
                places.AddRange(
                    marked
                        .SelectMany(read =>
                            (Rect[])
                                [
                                    new(new(read.Right, control.Bottom), size),
                                    new(new(read.Left - size.X, control.Bottom), size),
                                    new(new(read.Right, control.Top - size.Y), size),
                                    new(new(read.Left - size.X, control.Top - size.Y), size),
                                ]
                        )
                        .Select(place => place.MovedInto(screen))
                );
            // The usual place, beside the control on its own side, wherever that leaves all clear.
            if (Covered(places[0], clear) == 0)
                return places[0];
            // Where every side is taken, as in a grid of cards, slide one of the first places on past what it covers.
            // A tooltip that keeps its side only slides up or down.
            if (!folded)
                places.AddRange([
                    .. places
                        .Take(sides.Length)
                        .SelectMany(place =>
                            s_Slides.Take(mayTurn ? 4 : 2).Select(way => Slide(place, way, clear, screen))
                        ),
                ]);
            // Of the places that leave all clear, the nearest the control, the earlier first where they are as near.
            var free = places.Where(place => IsClear(place, clear)).ToList();
            Rect? best = free.Count > 0 ? free.MinBy(place => Distance(place, control)) : null;
            // Then any gap that it fits in, against the edges of what is read and of the screen, if it is nearer.
            if (mayTurn)
            {
                float nearest = best is { } found ? Distance(found, control) : float.MaxValue;
                float[] xs =
                [
                    screen.Left,
                    screen.Right - size.X,
                    .. clear.SelectMany(r => (float[])[r.Right, r.Left - size.X]),
                ];
                float[] ys =
                [
                    screen.Top,
                    screen.Bottom - size.Y,
                    .. clear.SelectMany(r => (float[])[r.Bottom, r.Top - size.Y]),
                ];
                foreach (float x in xs)
                {
                    foreach (float y in ys)
                    {
                        var gap = new Rect(new(x, y), size);
                        if (gap.MovedInto(screen) != gap)
                            continue;
                        float distance = Distance(gap, control);
                        if (distance < nearest && IsClear(gap, clear))
                            (best, nearest) = (gap, distance);
                    }
                }
            }
            return best ?? places.MinBy(place => Covered(place, clear));
        }
    }

    // How far apart two boxes stand, along the shortest way between their edges.
    static float Distance(Rect a, Rect b) =>
        new Vector2(
            Math.Max(0, Math.Max(a.Left - b.Right, b.Left - a.Right)),
            Math.Max(0, Math.Max(a.Top - b.Bottom, b.Top - a.Bottom))
        ).Length();

    static bool IsClear(Rect place, Rect[] clear)
    {
        foreach (var rect in clear)
        {
            if (place.Overlaps(rect))
                return false;
        }
        return true;
    }

    static readonly float[] s_Smaller = [0.95f, 0.9f, 0.85f, 0.8f, 0.75f, 0.7f];

    static readonly Vector2[] s_Slides = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    // Moves the place one way until it clears what it covers, or meets the edge of the screen.
    static Rect Slide(Rect place, Vector2 way, Rect[] clear, Rect screen)
    {
        for (int step = 0; step < clear.Length; step++)
        {
            var hit = clear.Where(rect => Covered(place, [rect]) > 0).ToList();
            if (hit.Count == 0)
                break;
            var next = way switch
            {
                { Y: > 0 } => place with { Y = hit.Max(rect => rect.Bottom) },
                { Y: < 0 } => place with { Y = hit.Min(rect => rect.Top) - place.Height },
                { X: > 0 } => place with { X = hit.Max(rect => rect.Right) },
                _ => place with { X = hit.Min(rect => rect.Left) - place.Width },
            };
            place = next.MovedInto(screen);
            if (place != next)
                break;
        }
        return place;
    }

    /// <summary>
    /// Where the headings, banners and cards that are read beside a tooltip stand, of those shown now, and the controls and
    /// stats that it must leave clear.
    /// </summary>
    static IEnumerable<Rect> InSight(Stage stage)
    {
        foreach (var node in stage.Root.FindAll<Node>())
        {
            if (!node.IsLive || node is not { Alpha: > 0, Visible: true })
                continue;
            if (node.StaysInSight)
                yield return node.CanvasRect;
            // Whether the pointer reaches it is asked last, of what draws.
            else if (
                (node.IsStat || VrellSelectable.TakesPresses(node))
                && Drawn(node) is { } drawn
                && VrellSelectable.IsKeptClear(node)
            )
                yield return drawn;
        }
    }

    /// <summary>
    /// All that a control or a stat draws, which may reach past its box, as a badge on its corner does; none for one that
    /// draws nothing of its own, as what is pointed at on a creature in a fight.
    /// </summary>
    static Rect? Drawn(Node node)
    {
        Rect? drawn = node switch
        {
            Label label when !string.IsNullOrWhiteSpace(label.Text) => node.CanvasRect,
            Image image when image.Sprite is not null => node.CanvasRect,
            Panel or DieMesh or Band => node.CanvasRect,
            _ => null,
        };
        if (drawn is { Width: <= 0 } or { Height: <= 0 })
            drawn = null;
        foreach (var child in node.Children)
        {
            if (child is not { Active: true, Visible: true, Alpha: > 0 } || Drawn(child) is not { } within)
                continue;
            drawn = drawn is { } so
                ? Rect.Between(Vector2.Min(so.TopLeft, within.TopLeft), Vector2.Max(so.BottomRight, within.BottomRight))
                : within;
        }
        // What it clips away is not drawn.
        return node.Clips && drawn is { } all && all.Overlaps(node.CanvasRect)
            ? Rect.Between(
                Vector2.Max(all.TopLeft, node.CanvasRect.TopLeft),
                Vector2.Min(all.BottomRight, node.CanvasRect.BottomRight)
            )
            : drawn;
    }

    // How much of what the player reads or presses beside the card it would hide.
    static float Covered(Rect place, Rect[] clear)
    {
        float covered = 0;
        foreach (var rect in clear)
        {
            var width = Math.Min(place.Right, rect.Right) - Math.Max(place.Left, rect.Left);
            var height = Math.Min(place.Bottom, rect.Bottom) - Math.Max(place.Top, rect.Top);
            covered += Math.Max(0, width) * Math.Max(0, height);
        }
        return covered;
    }

    Rect Beside(Rect control, Vector2 size, bool onRight, bool above)
    {
        var corner = new Vector2(onRight ? control.Right : control.Left, above ? control.Top : control.Bottom);
        var pivot = new Vector2(onRight ? 0 : 1, above ? 1 : 0);
        if (m_CurrentRequest.Type == RequestType.Alteration)
            corner += s_AlterationOffset;
        if (m_CurrentRequest.Type == RequestType.DieFace)
            (corner, pivot.X) = (corner with { X = control.Left } + s_DieFaceOffset, DieFacePivot);
        return new(corner - pivot * size, size);
    }
}
