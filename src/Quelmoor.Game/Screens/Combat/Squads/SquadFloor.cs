/*
 * Draws the ground under a squad, with an optional highlight ring and turning arrows above it.
 * Both extras start hidden and are switched by their Active flags; Update turns the arrows only
 * while they are shown. SquadView owns one floor and passes its own calls on to it.
 */
namespace Quelmoor.Game;

/// <summary>The trodden ground that a squad stands on, and the arrows that swirl on it when a turn is previewed.</summary>
public sealed class SquadFloor : Node
{
    /// <summary>White, to be tinted.</summary>
    public const string PlainGround = "combat/floor";

    /// <summary>
    /// Degrees per second, as Update multiplies it by the frame time: a full turn takes about 2.6
    /// seconds.
    /// </summary>
    const float RotateSpeed = 140;
    /// <summary>
    /// Applied to the parent node of the arrows, not to their image. They turn as a circle and are
    /// flattened afterwards, so the ellipse itself stays level.
    /// </summary>
    const float Foreshortening = 0.56f;
    const float BehindEveryUnit = -100;

    static readonly PanelStyle s_Highlight = new() { IsEllipse = true, Outline = new(Theme.Focus, 8) };

    readonly Image m_Ground = new(PlainGround)
    {
        Anchor = Anchor.Fill,
        KeepAspect = false,
        Tint = Color.Hex(0xf0e8b4),
    };

    readonly Panel m_Highlight = new(s_Highlight) { Anchor = Anchor.Fill, Active = false };
    readonly Image m_Arrows = new("combat/turn-arrows") { Active = false };

    public SquadFloor()
    {
        (Floating, Size, ZOrder) = (true, new(820, 430), BehindEveryUnit);
        Add(
            m_Ground,
            m_Highlight.With(new PopIn(startScale: 0.96f)),
            new Node { Position = new(0, 46), Scale = new(1, Foreshortening) }.With(m_Arrows.With(new PopIn(0.6f)))
        );
    }

    public void Paint(Sprite ground, Color tint) => (m_Ground.Sprite, m_Ground.Tint) = (ground, tint);

    public void ShowHighlight(bool enable) => m_Highlight.Active = enable;

    /// <summary>
    /// The flip also stores the direction, which Update reads back: unflipped adds to the rotation,
    /// flipped subtracts.
    /// </summary>
    public void ShowTurn(bool clockwise) => (m_Arrows.FlipX, m_Arrows.Active) = (!clockwise, true);

    public void HideTurn() => m_Arrows.Active = false;

    protected override void Update()
    {
        // The remainder keeps the angle between -360 and 360. At 359 degrees a step of 2 gives 1.
        if (m_Arrows.Active)
            m_Arrows.Rotation = (m_Arrows.Rotation + (m_Arrows.FlipX ? -1 : 1) * RotateSpeed * Time.Delta) % 360;
    }
}
