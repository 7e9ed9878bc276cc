/*
 * A button that stacks the die's own face, a new face above it and a small struck-out copy of the
 * old one. Refresh fills in the own face, OverrideFace starts the new one flying in, and ResetFace
 * takes the choice back. Whether m_New is active is the only record of the choice here, and Action
 * and the description depend on it. The list of chosen faces itself is kept by the editor, which
 * must call these methods in step with it.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>One face of a die. When it is chosen the new face flies in over it, and the old one is left struck out in a corner.</summary>
public sealed class DieFaceManagementFaceView : BaseButtonView
{
    const float Side = 88;
    const float FlightSeconds = 0.25f;

    static readonly HoverScaleHelper s_Hover = new(Scale: 1.12f, LerpSpeed: 25);

    static readonly ParticleEffect s_Shine = new()
    {
        Loops = true,
        Rate = 7,
        Lifetime = (0.5f, 0.9f),
        Emitter = EmitterShape.Ring,
        Area = new(Side),
        Speed = (15, 50),
        Shape = ParticleShape.Sparkle,
        Size = (16, 30),
        SizeOverLife = Curve.Through(0, 1, 0),
        Colors = [Theme.Focus, Theme.Cream],
    };

    readonly Node m_Visual = new();
    readonly DieFaceTile m_Own = new(Side) { DefaultColor = Color.Hex(0xd5e7f7) };
    readonly DieFaceTile m_New = new(Side) { IgnoresPointer = true };
    readonly DieFaceTile m_Replaced = new(Side / 2)
    {
        Floating = true,
        Anchor = Anchor.BottomRight,
        Margin = -14,
        Rotation = 10,
        Lies = Lying.On,
    };
    readonly Particles m_Shine = new(s_Shine);
    readonly HoverDescription m_Description;
    /// <summary>
    /// Kept so that ResetFace can stop a flight that is still under way.
    /// </summary>
    Routine m_Flight;

    public DieFaceManagementFaceView(Action<DieFaceManagementFaceView> onClicked, Node describeBeside)
        : base(radius: 20)
    {
        OnPressedCallback = () => onClicked(this);
        m_Description = new(() => Action is null ? null : DescriptionPanelRequest.CreateActionRequest(Action))
        {
            Target = describeBeside,
        };
        m_Replaced.Add(new Image("die-face-editor/strike") { Floating = true }, new PopIn(startScale: 1.8f));
        Add(m_Visual.With(m_Own, m_New, m_Shine, m_Replaced), m_Description);
    }

    /// <summary>Which face of which die this is.</summary>
    public DieFaceInput Input { get; private set; }

    /// <summary>
    /// Only recorded and shown here. It is the editor's click handler that refuses to replace such
    /// a face.
    /// </summary>
    public bool Permanent { get; private set; }

    /// <summary>What it shows: the new face once it is chosen.</summary>
    public BaseActionScriptable? Action => (m_New.Active ? m_New : m_Own).Action;

    /// <summary>
    /// Does not touch m_New, so a face that has been chosen stays covered through a refresh.
    /// </summary>
    public void Refresh(DieFaceInput input, DieFaceData face)
    {
        (Input, Permanent) = (input, face.Permanent);
        m_Own.Refresh(GameDatabase.Instance.GetActionScriptable(face.Action), permanent: Permanent);
        // Filled in advance with the same action as the own face, but it stays hidden until a
        // flight has landed.
        m_Replaced.Refresh(m_Own.Action);
        SetInteractable(true);
    }

    public void OverrideFace(BaseActionScriptable action, Node from)
    {
        m_New.Refresh(action, highlight: true);
        // Must come before the description is refreshed, because Action returns the new face only
        // while m_New is active.
        m_New.Active = true;
        m_Shine.Play();
        m_Description.Refresh();
        // The source's centre is brought into this node's space, and half the size is taken off
        // because Position is that of the tile's corner, not its middle.
        RestartRoutine(ref m_Flight, FlyIn(FromCanvas(from.CanvasRect.Center) - Size / 2));
    }

    public void ResetFace()
    {
        // Stopped first, since the flight's last step would otherwise show the struck-out face
        // again after it was hidden.
        m_Flight.Stop();
        m_New.Active = m_Replaced.Active = false;
        m_Shine.Stop();
        m_Description.Refresh();
    }

    /// <summary>
    /// Each time the view is enabled it starts without a choice, which matches the editor clearing
    /// its list when it opens.
    /// </summary>
    protected override void OnEnable() =>
        (m_New.Active, m_Replaced.Active, m_Visual.Scale) = (false, false, Vector2.One);

    /// <summary>
    /// Scales the inner node and not the button itself.
    /// </summary>
    protected override void Update() => s_Hover.Update(m_Visual, IsHighlighted, Time.Delta);

    IEnumerator FlyIn(Vector2 start)
    {
        // On its way it passes over faces that are drawn later.
        m_New.DrawLayer = DrawOrder.RunPanels + 1;
        // The offset shrinks from start to zero, where the new face covers the old. With a cubic
        // ease-out an eighth of the way is left at half time, so a start of (0, -240) is then at
        // (0, -30).
        yield return AnimationHelpers.Over(FlightSeconds, t => m_New.Position = start * (1 - Easing.Cubic.Out(t)));
        (m_New.DrawLayer, m_Replaced.Active) = (null, true);
    }
}
