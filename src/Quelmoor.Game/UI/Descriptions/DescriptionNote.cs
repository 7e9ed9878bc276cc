namespace Quelmoor.Game;

/// <summary>A slip of paper under a tooltip, with a line or two and perhaps an icon.</summary>
sealed class DescriptionNote : Panel
{
    static readonly TextStyle s_Text = Theme.Body with { Size = 24, Color = Theme.Ink };

    readonly Image m_Icon = new() { Size = new(48) };
    readonly Label m_Text = new(s_Text)
    {
        Grow = 1,
        Wraps = true,
        Align = Anchor.Left,
    };

    public DescriptionNote()
        : base(Theme.Note)
    {
        (Padding, ChildAnchor) = (new(22, 12, 22, 14), Anchor.FillWidth);
        Add(new Row { Spacing = Theme.SmallGap }.With(m_Icon, m_Text));
    }

    /// <summary>Without a text there is no note.</summary>
    public void Show(string? text, Sprite? icon = null)
    {
        (m_Text.Text, Active) = (text, !string.IsNullOrEmpty(text));
        (m_Icon.Sprite, m_Icon.Active) = (icon, icon is not null);
    }

    /// <summary>Light letters on a dark colour, in place of ink on paper.</summary>
    public void SetGround(Color color) =>
        (Style, m_Text.Color) = (Theme.Note with { Fill = color, FillBottom = null }, Theme.Cream);
}
