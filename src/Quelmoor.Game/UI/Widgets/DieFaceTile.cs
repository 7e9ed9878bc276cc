namespace Quelmoor.Game;

/// <summary>One side of a die, small and flat. A face that cannot be replaced is grey, and wears a padlock.</summary>
public sealed class DieFaceTile : Panel
{
    public const float UsualSide = 64;

    static readonly Color s_PermanentColor = Color.Hex(0x9a94a8);

    readonly PanelStyle m_Blank;
    readonly Image m_Content;
    readonly Image m_Padlock;

    public DieFaceTile(float side = UsualSide)
        : base(new PanelStyle())
    {
        Size = new(side);
        float line = Math.Min(side / 16, Theme.Line);
        m_Blank = new()
        {
            Radius = side / 4.5f,
            Outline = new(Theme.Ink, line),
            Rim = new(Color.White.WithAlpha(0.4f), line * 0.75f),
        };
        m_Content = new() { Size = new(side * 0.78f) };
        m_Padlock = new("ui/padlock")
        {
            Size = new(side * 0.42f),
            Floating = true,
            Anchor = Anchor.BottomRight,
            Margin = -side / 16,
        };
        Add(m_Content, m_Padlock);
        Refresh(null);
    }

    /// <summary>The colour of an ordinary face, from the next refresh on.</summary>
    public Color DefaultColor { get; set; } = Color.Hex(0xcdbfe3);

    public BaseActionScriptable? Action { get; private set; }
    public bool IsHighlighted { get; private set; }

    /// <summary>Multiplies every colour of the side, its outline and its picture included.</summary>
    public void SetTint(Color tint) => Tint = m_Content.Tint = m_Padlock.Tint = tint;

    /// <param name="action">None for a blank side.</param>
    public void Refresh(BaseActionScriptable? action, bool highlight = false, bool permanent = false)
    {
        (Action, IsHighlighted, m_Padlock.Active) = (action, highlight, permanent);
        m_Content.Sprite = action is null ? null : GameDatabase.Instance.GetActionSprite(action.Guid);
        Style = m_Blank with
        {
            Fill =
                highlight ? Theme.Focus
                : permanent ? s_PermanentColor
                : DefaultColor,
        };
    }
}
