/*
 * Runs two routines side by side for 0.9 s: one fades the whole node in, holds it and fades it
 * out, while the other makes the copy on top swell and fade again and again. StartAnimation gives
 * both pictures the same sprite and begins both routines afresh.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>Shows for a moment the item or modifier that caused an effect, with a copy that swells and fades over it.</summary>
public sealed class EffectSourceAnimation : Node
{
    const float FadeDuration = 0.2f;
    const float AnimationDuration = 0.5f;
    const float PulseSeconds = 0.35f;
    const float PulseGrowth = 0.5f;
    const float PulseAlpha = 0.5f;

    readonly Image m_Base = new() { Anchor = Anchor.Fill };
    readonly Image m_Effect = new() { Anchor = Anchor.Fill };

    public EffectSourceAnimation()
    {
        (Size, Alpha, IgnoresPointer) = (new(96), 0, true);
        Add(m_Base, m_Effect);
    }

    public void StartAnimation(Sprite? sprite)
    {
        if (!IsLive)
            return;
        m_Base.Sprite = m_Effect.Sprite = sprite;
        // Without this, the fade of an earlier showing would go on setting the same alpha as the
        // new one.
        StopAllRoutines();
        StartRoutine(FadeRoutine());
        StartRoutine(EffectRoutine());
    }

    protected override void OnDisable() => Alpha = 0;

    IEnumerator FadeRoutine()
    {
        yield return AnimationHelpers.FadeCanvasGroup(this, FadeDuration, 0, 1);
        yield return Wait.Seconds(AnimationDuration);
        yield return AnimationHelpers.FadeCanvasGroup(this, FadeDuration, 1, 0);
    }

    IEnumerator EffectRoutine()
    {
        const float seconds = 2 * FadeDuration + AnimationDuration;
        // The remainder restarts the swell every 0.35 s. Over 0.9 s that makes two full swells and
        // a third cut off at about 0.57 of its way, when the node has faded out; Pulse(0) then
        // sets the copy back to its first size.
        yield return AnimationHelpers.Over(seconds, t => Pulse(t * seconds / PulseSeconds % 1));
        Pulse(0);
    }

    void Pulse(float t) => (m_Effect.Scale, m_Effect.Alpha) = (new(1 + PulseGrowth * t), PulseAlpha * (1 - t));
}
