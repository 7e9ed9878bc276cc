/*
 * Marks the control that has the focus by laying a panel over it and a little beyond its edges.
 * VrellSelectable calls Show when it gains the focus and Hide when it loses it, so the ring starts
 * out inactive. Show turns the direction of the move into a start offset, then plays the slide and
 * the fade as one group. Both run on unscaled time, so a changed game speed does not alter them.
 */
namespace Quelmoor.Game;

/// <summary>The yellow ring around a focused control. It slides in from the side that the focus came from.</summary>
public sealed class VrellSelectableCursor : Panel
{
    const float PositionAnimOffset = 40;
    const float Clearance = 10;

    // Yellow alone is lost on paper and on pale scenery.
    const float InkEdge = 2;
    const float SlideSeconds = 0.16f;

    readonly AnchoredPositionLerp m_PositionLerp = new()
    {
        Duration = SlideSeconds,
        EasingMethod = EasingMethod.Cubic,
        EasingType = EasingType.Out,
        UnscaledTime = true,
    };

    readonly LerpGroup m_LerpGroup;

    /// <param name="radius">Of the corners of what it surrounds.</param>
    public VrellSelectableCursor(float radius = Theme.Radius)
        : base(Theme.FocusRing with { Radius = radius + Clearance })
    {
        (Active, Floating, Anchor, Margin, ZOrder) = (false, true, Anchor.Fill, -Clearance, 1);
        // Half as long as the slide, 0.08 s against 0.16 s, so the ring is fully visible before it
        // comes to rest.
        var fade = new CanvasGroupLerp
        {
            StartAlpha = 0.3f,
            Duration = SlideSeconds / 2,
            UnscaledTime = true,
        };
        m_LerpGroup = new(m_PositionLerp, fade);
        var edge = new Panel(new PanelStyle { Radius = Style.Radius + InkEdge, Outline = new(Theme.Ink, InkEdge) })
        {
            Anchor = Anchor.Fill,
            Margin = -InkEdge,
        };
        Add(edge, m_PositionLerp, fade);
    }

    public bool ShowOnlyInControllerMode { get; init; } = true;

    public void Show(FocusEvent focus)
    {
        // Leaves before the sound too, so a selection made in another input mode is silent.
        if (ShowOnlyInControllerMode && ControllerManager.Instance.CurrentMode != InputMode.Controller)
            return;
        Active = true;
        if (focus.Move != Direction.None)
            SoundSFXType.MENU_BUTTON_SELECT.Play();
        // A focus that came without a direction gives a zero offset: the ring only fades in.
        m_PositionLerp.StartPosition = SideOfOrigin(focus.Move) * PositionAnimOffset;
        m_LerpGroup.Play();
    }

    public void Hide() => Active = false;

    /// <summary>
    /// The opposite of the move: a move to the left came from the right, so the ring starts 40
    /// units to the right and slides left. Y grows downwards.
    /// </summary>
    static Vector2 SideOfOrigin(Direction move) =>
        move switch
        {
            Direction.Left => Vector2.UnitX,
            Direction.Right => -Vector2.UnitX,
            Direction.Up => Vector2.UnitY,
            Direction.Down => -Vector2.UnitY,
            _ => Vector2.Zero,
        };
}
