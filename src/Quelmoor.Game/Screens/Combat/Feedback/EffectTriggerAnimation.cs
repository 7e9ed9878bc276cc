/*
 * Fades a text panel by its own alpha, either as a full showing with StartAnimation or in two
 * halves with StartFadeIn and StartFadeOut. All three restart the one routine slot, so the latest
 * call replaces whatever was running.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>A golden label that fades in and out, for the name of what set an ability off.</summary>
public sealed class EffectTriggerAnimation : Panel
{
    const float FadeDuration = 0.2f;

    static readonly PanelStyle s_Label = new()
    {
        Radius = 14,
        Fill = Theme.Gold,
        Outline = new(Theme.Ink, Theme.Line),
    };

    readonly Label m_Text = new(Theme.Heading with { Color = Theme.Ink }) { Wraps = false };
    Routine m_Routine;

    public EffectTriggerAnimation()
        : base(s_Label)
    {
        (Padding, Alpha) = (Insets.Symmetric(20, 6), 0);
        Add(m_Text);
    }

    /// <summary>
    /// Only the hold between the fades: the default makes 0.2 + 0.5 + 0.2 = 0.9 s in all.
    /// </summary>
    public float AnimationDuration { get; init; } = 0.5f;

    /// <summary>From the start of a showing until its fade-out begins.</summary>
    public bool IsActive { get; private set; }

    public void StartAnimation(string text)
    {
        (m_Text.Text, Alpha) = (text, 0);
        RestartRoutine(ref m_Routine, AnimationRoutine());
    }

    public void StartFadeIn(string text)
    {
        m_Text.Text = text;
        RestartRoutine(ref m_Routine, Fade(shown: true));
    }

    public void StartFadeOut() => RestartRoutine(ref m_Routine, Fade(shown: false));

    protected override void OnDisable() => IsActive = false;

    IEnumerator AnimationRoutine()
    {
        yield return Fade(shown: true);
        yield return Wait.Seconds(AnimationDuration);
        yield return Fade(shown: false);
    }

    /// <summary>
    /// Not an iterator: IsActive changes and Alpha is read at the call itself, before the first
    /// step of the fade. A fade that replaces another thus goes on from the alpha reached, without
    /// a jump.
    /// </summary>
    IEnumerator Fade(bool shown)
    {
        IsActive = shown;
        return AnimationHelpers.FadeCanvasGroup(this, FadeDuration, Alpha, shown ? 1 : 0);
    }
}
