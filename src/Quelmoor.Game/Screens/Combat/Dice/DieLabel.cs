namespace Quelmoor.Game;

/// <summary>The name of a die's face, which fades in above it. Pointing at it leads on to the whole die's description.</summary>
sealed class DieLabel : Node
{
    const float AlphaSpeed = 20;
    const float Rise = 8;
    const float TooFaintToPointAt = 0.05f;

    // The gap down to the die is part of the label, so that the pointer can cross it.
    const float Gap = 18;

    static readonly PanelStyle s_Plate = Theme.Panel with
    {
        Radius = 18,
        Rim = default,
        Drop = default,
        Fill = Theme.Cream,
    };

    readonly Label m_Name = new(Theme.Heading with { Size = 26, Color = Theme.Ink });

    public DieLabel()
    {
        (Floating, Anchor, Origin, Pivot, Padding) = (true, Anchor.Top, new(0.5f, 1), new(0.5f, 1), new(Bottom: Gap));
        var name = new Row { Spacing = Theme.SmallGap }.With(m_Name, new Image("combat/more") { Size = new(26) });
        Add(PointerWrapper, new Panel(s_Plate) { Padding = new(18, 4, 12, 6) }.With(name));
    }

    public PointerEventWrapper PointerWrapper { get; } = new();

    public bool IsWanted { get; set; }

    public void Show(LocalizedString name) => m_Name.Localized = name;

    protected override void OnEnable() => (Alpha, Visible) = (0, false);

    protected override void Update()
    {
        Alpha = float.Lerp(Alpha, IsWanted ? 1 : 0, AnimationHelpers.Approach(AlphaSpeed, Time.Delta));
        (Visible, Position) = (Alpha > TooFaintToPointAt, new(0, Rise * (1 - Alpha)));
    }
}
