namespace Quelmoor.Game;

/// <summary>A page of a menu: a panel in a wooden frame, grown over with ivy, with its title on a ribbon.</summary>
public sealed class MenuBoard : Panel
{
    public const float FrameWidth = 20;

    const float RibbonHeight = 96;
    const float IvyOverhang = 34;

    public static readonly PanelStyle Frame = Theme.ButtonOf(Color.Hex(0xb5794a), side: Color.Hex(0x7d4b38)) with
    {
        Radius = Theme.Radius + FrameWidth,
        Gloss = default,
        Rim = new(Color.Hex(0xd49a62), 4),
        Drop = Theme.Panel.Drop,
    };

    public static readonly PanelStyle Inlay = Theme.Panel with { Drop = default };

    static readonly PanelStyle s_Ribbon = Theme.CriticalButton with { Radius = 14, Side = new(Color.Hex(0xa12f4c), 6) };

    readonly Panel m_Inlay = new(Inlay) { Anchor = Anchor.Fill, Padding = new(40, 56, 40, 32) };

    public MenuBoard(LocalizedString title, Node content)
        : base(Frame)
    {
        // A page of a menu stands over the game by nature, as a tooltip does.
        (Padding, BlocksPointer, Margin, Lies) = (FrameWidth, true, new(Top: RibbonHeight / 2), Lying.Over);
        Add(
            m_Inlay.With(content),
            Ivy(Anchor.TopLeft, flipped: false),
            Ivy(Anchor.BottomRight, flipped: true),
            Ribbon(title),
            new PopIn(startScale: 0.95f)
        );
    }

    // All but the rounded corners of the inlay hides what lies behind, the middle of the frame included.
    protected override void ArrangeChildren(Rect area)
    {
        base.ArrangeChildren(area);
        m_Inlay.OpaqueArea = m_Inlay.LocalRect.Inset(Inlay.Radius);
    }

    static Image Ivy(Anchor corner, bool flipped) =>
        new("ui/ivy")
        {
            Floating = true,
            Anchor = corner,
            Margin = -IvyOverhang,
            FlipX = flipped,
            FlipY = flipped,
        };

    /// <summary>Hangs on the top edge of its parent.</summary>
    public static Node Ribbon(LocalizedString title) =>
        new Node
        {
            StaysInSight = true,
            Floating = true,
            Anchor = Anchor.Top,
            Origin = new(0.5f, 0.45f),
        }.With(
            new Image("ui/ribbon-end")
            {
                Floating = true,
                Anchor = Anchor.TopLeft,
                Origin = new(0.62f, -0.2f),
            },
            new Image("ui/ribbon-end")
            {
                Floating = true,
                Anchor = Anchor.TopRight,
                Origin = new(0.38f, -0.2f),
                FlipX = true,
            },
            new Panel(s_Ribbon)
            {
                MinSize = new(340, RibbonHeight),
                Padding = Insets.Symmetric(2 * Theme.LargeGap, 0),
            }.With(new Label(Theme.Title with { Color = Theme.Cream }, title))
        );
}
