/*
 * Fades and stretches a title banner in and out for its subclasses, which supply the scenery, the
 * creature and the order of the steps. A subclass prepares its content and hands its step routine
 * to Begin, which clears the last run and wakes Root. The steps then call ShowTitle, Move and
 * HideTitle, which return at once, so the routine itself must wait out their durations and switch
 * Root off at the end.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>What the opening and the closing banner share: a veil over the field, a creature, and a title on a ribbon.</summary>
public abstract class CombatBanner : Node
{
    protected const float MoveSeconds = 0.5f;
    protected const float HideSeconds = 0.25f;

    const float CreatureSize = 440;

    static readonly TextStyle s_Title = Theme.Banner with { Size = 112 };

    readonly Panel m_Veil = new(Theme.Ink.WithAlpha(0.66f)) { Anchor = Anchor.Fill };

    protected CombatBanner()
    {
        (Anchor, IgnoresPointer) = (Anchor.Fill, true);
        Add(Root.With(m_Veil, Scenery, Character, TitleBackground.With(TitleText)));
    }

    public bool IsActive => Root.Active;

    protected Node Root { get; } = new() { Anchor = Anchor.Fill, Active = false };

    /// <summary>Lies behind the creature, and fades with the veil.</summary>
    protected Node Scenery { get; } = new() { Anchor = Anchor.Fill };
    protected SkeletalCanvasView Character { get; } = new(CreatureSize);
    protected Image TitleBackground { get; } = new() { Size = new(1080, 260) };
    protected Label TitleText { get; } =
        new(s_Title)
        {
            Width = 680,
            SmallestSize = 56,
            Position = new(0, -34),
        };

    /// <summary>Starts over, if it is already playing.</summary>
    protected void Begin(IEnumerator steps)
    {
        // The animations run on this node too, so this ends them with the old steps; otherwise
        // they would go on writing the same alphas and could switch Root off in the middle of the
        // new run.
        StopAllRoutines();
        Root.Active = true;
        (m_Veil.Alpha, Scenery.Alpha, TitleText.Alpha, TitleBackground.Scale) = (0, 0, 0, Vector2.UnitX);
        StartRoutine(steps);
    }

    protected void ShowTitle() =>
        Animate(
            MoveSeconds,
            t =>
            {
                m_Veil.Alpha = Scenery.Alpha = TitleText.Alpha = Easing.Cubic.Out(t);
                TitleBackground.Scale = new(1, Easing.Elastic.Out(t));
            }
        );

    protected void HideTitle() =>
        Animate(
            HideSeconds,
            t =>
            {
                // Falls from 1 to 0, and drives both the fade and the height of the ribbon, which
                // closes flat as it opened.
                float left = 1 - Easing.Cubic.Out(t);
                m_Veil.Alpha = Scenery.Alpha = TitleText.Alpha = left;
                TitleBackground.Scale = new(1, left);
            }
        );

    /// <summary>
    /// Both ends are fixed at the call, so a caller may pass the node's present position as the
    /// start.
    /// </summary>
    protected void Move(Node node, Vector2 from, Vector2 to) =>
        Animate(MoveSeconds, t => node.Position = Vector2.Lerp(from, to, Easing.Cubic.Out(t)));

    protected void Animate(float seconds, Action<float> apply) => StartRoutine(AnimationHelpers.Over(seconds, apply));
}
