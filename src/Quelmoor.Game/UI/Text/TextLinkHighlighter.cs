namespace Quelmoor.Game;

/// <summary>Holds a label, and lays a plaque under the first power value in it.</summary>
public sealed class TextLinkHighlighter : Node
{
    static readonly PanelStyle s_Plaque = new() { Radius = 10, Fill = Theme.Magic };

    readonly Node m_Highlight = new()
    {
        Floating = true,
        Anchor = Anchor.TopLeft,
        Active = false,
    };
    readonly ScaleLerp m_HighlightAnim = new()
    {
        Duration = 0.25f,
        EasingMethod = EasingMethod.Back,
        EasingType = EasingType.Out,
    };
    bool m_IsHighlightDirty;

    public TextLinkHighlighter(Label text)
    {
        (Text, text.Anchor) = (text, Anchor.Fill);
        text.LaidOut += () => m_IsHighlightDirty = true;

        // A link's rectangle takes in the space after it; the plaque takes the one before it too.
        var plaque = new Panel(s_Plaque) { Anchor = Anchor.Fill, Margin = new(-text.Style.Size / 4, 2, 0, 1) };
        Add(m_Highlight.With(plaque.With(m_HighlightAnim)), text);
    }

    public Label Text { get; }
    public string Link { get; init; } = DescriptionFormatter.PowerLink;
    public bool HasHighlight => m_Highlight.Active;

    /// <summary>Around a link and the character after it; empty unless they stand on one line.</summary>
    public static Rect GetLinkRect(TextLink link, ReadOnlySpan<TextCharacter> characters)
    {
        int after = link.First + link.Length;
        if (after >= characters.Length || characters[link.First].Line != characters[after].Line)
            return default;
        return Rect.Between(characters[link.First].Bounds.TopLeft, characters[after].Bounds.BottomRight);
    }

    protected override void OnEnable() => (m_Highlight.Active, m_IsHighlightDirty) = (false, true);

    protected override void LateUpdate()
    {
        if (!m_IsHighlightDirty)
            return;
        var rect = Text
            .Links.Where(link => link.ID == Link)
            .Select(link => GetLinkRect(link, Text.Characters))
            .FirstOrDefault(found => found != default);
        m_IsHighlightDirty = false;
        (m_Highlight.Position, m_Highlight.Size, m_Highlight.Active) = (rect.TopLeft, rect.Size, rect != default);
        if (HasHighlight)
            m_HighlightAnim.Play();
    }
}
