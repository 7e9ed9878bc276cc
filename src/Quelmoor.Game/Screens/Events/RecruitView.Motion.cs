/*
 * Animates a recruit's arrival and departure as routines that move scale, colour and alpha over
 * time. The intro hides everything, lets the deriving class run Summon, grows a dark silhouette,
 * brightens it to white, then reveals the unit and turns its controls on. Both departures share
 * Leave, which cancels whatever is running, fades the card and shadow, and ends by hiding the
 * unit. SetPresent keeps the tooltips, button and navigation in step with these stages.
 */
using System.Collections;

namespace Quelmoor.Game;

// How the unit arrives, as a shadow that fills with colour, and how it goes.
public abstract partial class RecruitView
{
    /// <summary>
    /// Without Summon, the controls come alive after 0.45 + 0.35 + 0.3 + 0.1 = 1.2 seconds, and the
    /// card then takes 0.25 more to fade in.
    /// </summary>
    const float UnitFadeInitialDelay = 0.45f;
    const float UnitScaleDuration = 0.35f;
    const float UnitFadeDuration = 0.3f;
    const float UnitWaitWhiteDuration = 0.1f;
    const float UnitUIFadeDuration = 0.25f;
    const float LeaveSeconds = 0.45f;

    readonly Panel m_Shadow = new(new PanelStyle { IsEllipse = true, Fill = Theme.Ink.WithAlpha(0.28f) })
    {
        Size = new(190, 34),
    };
    readonly Node m_Aura = new() { IgnoresPointer = true };
    readonly Node m_Sparks = new() { IgnoresPointer = true };
    readonly Particles m_Halo = new(Motifs.Wave("ring", 460, 0.6f, Theme.Cream));
    readonly Particles m_LightRays = new(Motifs.Spray("streak", 14, 130, 230, Theme.Cream, Theme.Focus));
    readonly Particles m_StarBurst = new(Motifs.Toss("star", 10, 44, Theme.Focus, Theme.Cream));
    readonly Particles m_CaptureBurst = new(Motifs.Spray("sparkle", 16, 56, 220, Theme.Cream, Motifs.Frost));
    readonly Particles m_Iridescence = new(Motifs.Linger("sparkle", 4, 40, 50, Motifs.Pink, Motifs.Frost, Theme.Focus));

    public void PlayIntro() => StartRoutine(IntroRoutine());

    /// <summary>The unit shrinks to a spark.</summary>
    public void PlayRecruited()
    {
        m_CaptureBurst.Play();
        // Back easing dips below zero first, so the figure swells before it shrinks: an eased
        // value of -0.1 gives a scale of 1.1.
        Leave(t => Figure.Scale = new(1 - Easing.Back.In(t)));
    }

    /// <summary>The unit was passed over.</summary>
    public void PlayFadeOut() => Leave(t => Figure.Alpha = 1 - t);

    /// <summary>What happens to the place that the unit comes out of, before it does.</summary>
    protected abstract IEnumerator Summon();

    IEnumerator IntroRoutine()
    {
        // Turns off pointer, button and tooltips first, so that nothing can be pressed or read
        // while the unit is still hidden.
        SetPresent(false);
        (m_Card.Alpha, m_Shadow.Alpha, Figure.Scale) = (0, 0, Vector2.Zero);
        Figure.SetFillColor(Theme.Ink);
        yield return Wait.Seconds(UnitFadeInitialDelay);
        yield return Summon();

        // Back easing overshoots 1 on its way, and squaring exaggerates that: 1.1 becomes 1.21
        // before the figure settles at 1.
        yield return AnimationHelpers.Over(
            UnitScaleDuration,
            t => (Figure.Scale, m_Shadow.Alpha) = (new(MathF.Pow(Easing.Back.Out(t), 2)), t)
        );
        m_Halo.Play();
        yield return AnimationHelpers.Over(
            UnitFadeDuration,
            t => Figure.SetFillColor(Color.Lerp(Theme.Ink, Color.White, t))
        );
        yield return Wait.Seconds(UnitWaitWhiteDuration);

        Figure.SetFillColor(Color.Clear);
        m_LightRays.Play();
        m_StarBurst.Play();
        if (IsShiny)
            m_Iridescence.Play();
        PlayCry();
        // Comes before the card's fade, so the button already works while the name and stats are
        // still appearing.
        SetPresent(true);
        yield return AnimationHelpers.FadeCanvasGroup(m_Card, UnitUIFadeDuration, 0, 1);
    }

    void Leave(Action<float> vanish)
    {
        // An intro still under way would otherwise go on and call SetPresent(true) on a unit that
        // is leaving.
        StopAllRoutines();
        m_Iridescence.Stop();
        SetPresent(false);
        // RefreshNavigation takes an inactive button as the sign that the unit has gone, and
        // leaves the group empty.
        RecruitButton.Active = false;
        StartRoutine(LeaveRoutine(vanish));
    }

    IEnumerator LeaveRoutine(Action<float> vanish)
    {
        // Read once before the loop, which overwrites the alpha. A card caught at 0.5 fades from
        // there instead of jumping to 1.
        float shown = m_Card.Alpha;
        yield return AnimationHelpers.Over(
            LeaveSeconds,
            t =>
            {
                m_Card.Alpha = m_Shadow.Alpha = shown * (1 - t);
                vanish(t);
            }
        );
        HideUnit();
    }
}
