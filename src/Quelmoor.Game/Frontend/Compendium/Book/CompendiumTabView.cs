/*
 * Draws a tab with two independent states. The pointer callbacks only set a flag, and Update eases
 * the width towards the size for that flag; SetOpen changes the tint and the offset at once. The
 * key selects both the text and the picture, so both must exist for it.
 */
namespace Quelmoor.Game;

/// <summary>A strip of card between the leaves. It widens under the pointer, and is lit while its pane is open.</summary>
public sealed class CompendiumTabView : BaseButtonView
{
    /// <summary>How much of it lies under the book.</summary>
    public const float Tuck = 36;

    const float NormalWidth = 226;
    const float HoveredWidth = 244;
    const float LerpSpeed = 18;
    const float SnapDistance = 0.5f;
    const float Radius = 20;

    static readonly Color s_UnselectedColor = Color.Hex(0x9a8cae);
    static readonly Vector2 s_OpenOffset = new(-12, 0);

    readonly Panel m_Card;
    bool m_IsHovered;

    /// <param name="key">Names its text and its picture.</param>
    public CompendiumTabView(string key, Color color)
        : base(Radius)
    {
        Size = new(NormalWidth, 112);
        m_Card = new(Theme.Note with { Radius = Radius, Fill = color, Rim = new(Theme.Cream.WithAlpha(0.45f), 3) })
        {
            // The card fills the button, so Update only has to change the button's own Width.
            Anchor = Anchor.Fill,
            Padding = new(Left: Theme.SmallGap, Right: Tuck),
            Tint = s_UnselectedColor,
        };
        m_Card.Add(
            new Column { Anchor = Anchor.FillWidth, Spacing = -4 }.With(
                new Image(IconOf(key)) { Size = Theme.Icon },
                new Label(Theme.SmallNumber, FieldBook.Text(key)) { SmallestSize = Theme.SmallestText }
            )
        );
        Add(m_Card);
        (Shortcut.Anchor, Shortcut.Origin) = (Anchor.TopLeft, new(0.2f));
        PointerWrapper.OnEnter = () => m_IsHovered = true;
        PointerWrapper.OnExit = () => m_IsHovered = false;
    }

    /// <summary>
    /// Only the picture uses the key in lower case: "Back" gives "compendium/tab-back", while its
    /// text is looked up as "Back".
    /// </summary>
    public static string IconOf(string key) => $"{FieldBook.Art}tab-{key.ToLowerInvariant()}";

    public void SetOpen(bool open) =>
        (m_Card.Tint, Position) = open ? (Color.White, s_OpenOffset) : (s_UnselectedColor, default);

    /// <summary>
    /// Drops a hover left from before the tab was disabled, in case no exit was reported.
    /// </summary>
    protected override void OnEnable() => m_IsHovered = false;

    protected override void Update()
    {
        float target = m_IsHovered ? HoveredWidth : NormalWidth;
        float width = float.Lerp(Width, target, AnimationHelpers.Approach(LerpSpeed, Time.Delta));
        // Easing never quite arrives, so within half a unit the width jumps to its target: 243.6
        // becomes 244.
        Width = Math.Abs(width - target) < SnapDistance ? target : width;
    }
}
