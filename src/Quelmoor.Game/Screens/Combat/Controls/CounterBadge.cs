namespace Quelmoor.Game;

/// <summary>A number in a disc, on the upper right corner of its parent.</summary>
sealed class CounterBadge : Panel
{
    readonly Label m_Count = new(Theme.SmallNumber);

    public CounterBadge(Color color)
        : base(
            new PanelStyle
            {
                Radius = 24,
                Fill = color,
                Outline = new(Theme.Ink, Theme.Line),
            }
        )
    {
        (Floating, Anchor, Origin, MinSize) = (true, Anchor.TopRight, new(0.7f, 0.3f), new(48));
        (Padding, ZOrder) = (Insets.Symmetric(12, 0), 2);
        Add(m_Count);
    }

    public int Count
    {
        get;
        set => m_Count.Text = $"{field = value}";
    }
}
