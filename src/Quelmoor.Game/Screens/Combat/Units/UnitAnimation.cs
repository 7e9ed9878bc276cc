/*
 * Builds the node tree of a unit's body, fits it to the unit's art and composes what is seen in
 * each frame. Init chooses rig or sprite and sizes the trail, ring and markers from the resulting
 * extent, so it has to run before the unit is placed sensibly. Effects do not move or tint the
 * body directly: their routines write the angle, offsets and m_SpriteColor, and LateUpdate
 * combines these into position, scale and tint. Flat fills are the exception and go straight to
 * SkeletalView.
 */
using System.Collections;

namespace Quelmoor.Game;

public enum IdleAnimState
{
    Idle,
    Sleep,
}

/// <summary>
/// The body of a unit on the field, and all that moves, colours and marks it. Others say when an effect plays; none
/// reports its end.
/// </summary>
public sealed partial class UnitAnimation : Node
{
    const float HoverScale = 1.08f;
    const float HoverScaleSpeed = 18;
    const float DimmedShare = 0.5f;
    const float WidestBody = 352;

    /// <summary>
    /// Bottom centre, so that scaling grows the body up from the ground.
    /// </summary>
    static readonly Vector2 s_Foot = new(0.5f, 1);
    static readonly PanelStyle s_Shadow = new() { IsEllipse = true, Fill = Theme.Ink.WithAlpha(0.25f) };

    readonly UnitView m_UnitView;
    readonly Node m_Body = new() { Anchor = Anchor.Fill };
    readonly Node m_SpriteRoot = new() { Anchor = Anchor.Fill, Pivot = s_Foot };
    readonly SpriteTrail m_Trail;
    readonly ParallaxFakeDepth m_Depth = new();
    UnitScriptable m_UnitScriptable = new();
    SkeletalRigScriptable? m_SkeletalRig;
    IdleAnimState m_IdleAnimState;
    bool m_FlipX;
    float m_CurrentHighlightRatio = 1;
    float m_TargetHoverScale = 1;
    Color m_SpriteColor = Color.White;

    internal UnitAnimation(UnitView view)
    {
        (m_UnitView, Anchor, Pivot, IgnoresPointer) = (view, Anchor.Fill, s_Foot, true);
        // The trail follows the view, because it is the view's position that ApplyAngle moves.
        m_Trail = new(view) { Anchor = Anchor.Bottom };
        var shadow = new Panel(s_Shadow)
        {
            Anchor = new(new(0.12f, 1), new(0.88f, 1)),
            Origin = new(0.5f),
            Height = 38,
        };
        view.Add(m_Depth);
        // Children are drawn in this order: shadow and rear effects, then the body, then dust and
        // signs. The hit squash scales SkeletalView and the hover scales its parent m_SpriteRoot,
        // so the two multiply instead of overwriting each other.
        Add(
            m_Body.With(
                shadow,
                Markers.Behind,
                m_LungeLinesVFX,
                m_Trail,
                m_SpriteRoot.With(SkeletalView.With(m_HitScaleAnim)),
                m_LungeVFX,
                Markers
            )
        );
    }

    public SkeletalUnitView SkeletalView { get; } = new() { Floating = true, Anchor = Anchor.Bottom };

    public bool IsShown => m_Body.Active;

    /// <param name="size">The half width and half height of the squad's ring.</param>
    public void Init(UnitScriptable scriptable, bool flipX, float angle, Vector2 size, bool shiny)
    {
        (m_UnitScriptable, m_FlipX) = (scriptable, flipX);
        m_SkeletalRig = SkeletalView.ShowUnit(scriptable, shiny, flipX);
        // Shrinks a rig that is too wide: at an extent of 440 its scale is multiplied by 352 / 440
        // = 0.8. The extent is read again afterwards.
        if (m_SkeletalRig is { } rig && SkeletalView.Extent.X > WidestBody)
            SkeletalView.SetScale(rig.Scale * WidestBody / SkeletalView.Extent.X);

        // A large body keeps to the outside of the ring, clear of the life bar of whoever stands at the back.
        var extent = SkeletalView.Extent;
        // A quarter of the width beyond the ordinary is added to the ring's half width; its half
        // height stays.
        m_Size = size + new Vector2(Math.Max(0, extent.X - SkeletalUnitView.OrdinarySize) / 4, 0);
        var idle = GameDatabase.Instance.GetUnitIdleSprite(scriptable);
        // Keeps the idle sprite's proportions, or a square without one: 300 wide with a 200 by 260
        // sprite gives 390 high.
        m_Trail.Size = new(extent.X, extent.X * (idle is null ? 1 : idle.Size.Y / idle.Size.X));
        // Puts the origin at ground level, and needs the height set just above. With an extent of
        // 360 and a height of 400 it is 0.9, leaving a tenth of the image below ground.
        m_Trail.Origin = new(0.5f, extent.Y / m_Trail.Height);
        m_Trail.SetSprite(idle);
        m_Trail.SetFlipX(flipX);
        Markers.Fit(extent, flipX);
        ForceAngle(angle);
    }

    public void Show(bool enable)
    {
        m_Body.Active = enable;
        m_UnitView.Lifebar.Show(enable);
    }

    /// <param name="ratio">1 is fully lit, 0 fully dimmed.</param>
    public void SetHighlightRatio(float ratio) => m_CurrentHighlightRatio = ratio;

    public void SetHoverScale(bool enabled) => m_TargetHoverScale = enabled ? HoverScale : 1;

    public void SetIdleState(IdleAnimState state)
    {
        m_IdleAnimState = state;
        SetIdleState();
    }

    /// <summary>Returns to the pose of rest, without restarting a loop that already plays.</summary>
    public void SetIdleState()
    {
        if (m_SkeletalRig is not { } rig)
            SetSprite(GameDatabase.Instance.GetUnitIdleSprite(m_UnitScriptable));
        else if (m_IdleAnimState == IdleAnimState.Sleep && rig.SleepAnimation != "")
            Loop(rig.SleepAnimation, smoothTick: false);
        else
            Loop(rig.IdleAnimation, smoothTick: false);
    }

    protected override void OnEnable()
    {
        // An effect cut short may have left an offset or scale behind, so the body starts again
        // from rest.
        m_ShakeOffset = m_AttackOffset = m_DodgeOffset = Vector2.Zero;
        (m_SpriteRoot.Scale, m_TargetHoverScale) = (Vector2.One, 1);
        m_HitScaleAnim.Init(1);
    }

    // Late, so that what the routines wrote in this frame is what it shows.
    protected override void LateUpdate()
    {
        ApplyAngle();
        float approach = AnimationHelpers.Approach(HoverScaleSpeed, Time.Delta);
        m_SpriteRoot.Scale = Vector2.Lerp(m_SpriteRoot.Scale, new(m_TargetHoverScale), approach);

        // Ratio 1 leaves the colour as it is, 0.4 goes 0.3 of the way to black, and 0 goes half
        // way.
        float dimmed = Math.Clamp((1 - m_CurrentHighlightRatio) * DimmedShare, 0, 1);
        var shown = Color.Lerp(m_SpriteColor, Color.Black, dimmed);
        // Alpha becomes 0 or 1. Blending towards opaque black lifts the invisible phase of the
        // death blink to at most 0.5, which MathF.Round takes to the even 0, so a dimmed unit
        // still blinks out.
        SkeletalView.SetTint(shown.WithAlpha(MathF.Round(shown.A)));
    }

    void SetSprite(Sprite? sprite)
    {
        SkeletalView.ShowSprite(sprite, m_FlipX);
        m_Trail.SetSprite(sprite);
    }

    void Loop(string animation, bool smoothTick)
    {
        // An empty name leaves the current animation playing.
        if (animation != "" && !SkeletalView.IsPlayingAnim(animation))
            SkeletalView.PlayAnimation(animation, smoothTick);
    }

    /// <summary>
    /// Steps by the combat clock's delta instead of the frame's, so these effects keep pace with
    /// the waits in the same routines.
    /// </summary>
    static IEnumerator OnCombatClock(float duration, Action<float> apply) =>
        AnimationHelpers.Over(duration, apply, static () => WaitForResolutionTime.Delta);
}
