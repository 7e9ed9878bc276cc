/*
 * Runs the opening and then leaves the title's lights going. StartAnimation starts the shimmer and
 * picks one of two ways: IntroRoutine the first time, IntroSkipped once the intro has been played.
 * Both call Reveal to bring up the title, and both start TitleRoutine. IntroRoutine keeps time
 * against a clock started with the music, and at the end of the track it hands over to the main
 * menu.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>
/// The opening, once in a process: three emblems in the dark, then the moon flares and the title is there. Afterwards
/// it keeps the moor's lights alive.
/// </summary>
public sealed partial class SplashAnimation : Node
{
    const float SceneFadeInDuration = 1;
    const float InitialDelay = 0.7f;
    const float LogoFadeInDuration = 0.45f;
    const float LogoStayDuration = 1.4f;
    const float LogoFadeOutDuration = 0.4f;

    // These count from the start of the track, whose fourth bar ends as the flash begins.
    const float HaloStartTime = 5;
    const float FlashStartTime = 6;
    const float FlashDuration = 1.6f;

    readonly MoorBackdrop m_Moor;
    readonly ScreenCover m_Fade = new(Theme.Ink, covers: true) { DrawLayer = DrawOrder.Transition };
    readonly Panel m_Night = new(Theme.Ink.WithAlpha(0.9f)) { Anchor = Anchor.Fill };
    readonly Node m_BrindlecoteLogo = Emblem("lantern", "SplashMoor", x: -330);
    readonly Node m_OstrelLogo = Emblem("dice", "SplashDice", x: 330);
    readonly Node m_PellamLogo = Emblem("door", "SplashDoor", x: 0);

    public SplashAnimation(MoorBackdrop moor)
    {
        (m_Moor, Anchor) = (moor, Anchor.Fill);
        Add(m_Night, m_BrindlecoteLogo, m_OstrelLogo, m_PellamLogo, BuildLights(), m_Fade);
        // The gate is made here because a field initialiser cannot refer to the instance method
        // OnSkipPressed.
        Add(m_SkipGate = new(Layer, OnSkipPressed));
    }

    /// <summary>
    /// Covers the scene at once, without a fade; FadeSceneIn uncovers it.
    /// </summary>
    public void SetInitialFade() => m_Fade.Alpha = 1;

    public void StartAnimation()
    {
        StartRoutine(ShimmerRoutine());
        StartRoutine(ApplicationManager.Instance.HasPlayedIntro ? IntroSkipped() : IntroRoutine());
    }

    protected override void OnEnable() => FadeSceneIn();

    protected override void OnDestroy()
    {
        // The voice was created for this node alone, so it is released here, also when the
        // application is quitting.
        Stage.Audio.Release(Source);
        if (!ApplicationManager.Quitting)
            ForbidSkip();
    }

    static Node Emblem(string picture, string caption, float x) =>
        new Column
        {
            Alpha = 0,
            Width = 620,
            Spacing = Theme.LargeGap,
            Position = new(x, 0),
        }.With(
            new Image($"title/emblem-{picture}") { Size = new(380) },
            new Label(Theme.Lead with { Size = 40 }, new LocalizedString("Title", caption))
            {
                Align = Anchor.Top,
                Wraps = true,
                Height = 110,
            }
        );

    void FadeSceneIn() => StartRoutine(AnimationHelpers.FadeCanvasGroup(m_Fade, SceneFadeInDuration, 1, 0));

    IEnumerator IntroSkipped()
    {
        m_Night.Active = false;
        Reveal();
        SoundManager.Instance.PlayMusic(SoundMusicType.MUSIC_MENU_LOOP);
        FadeSceneIn();
        yield return TitleRoutine();
    }

    IEnumerator IntroRoutine()
    {
        AllowSkip();
        // Taken just before the music starts. The later cues compare with it rather than adding up
        // waits, so that late frames do not push them away from the track.
        float start = Time.Now;
        StartMusic();
        yield return UnlessSkipped(Wait.Seconds(InitialDelay));

        // Not waited for, so the first emblem plays beside the second, left and right of the
        // centre. The third follows alone in the middle.
        StartRoutine(IntroLogoRoutine(m_BrindlecoteLogo));
        yield return IntroLogoRoutine(m_OstrelLogo);
        yield return IntroLogoRoutine(m_PellamLogo);

        // The delay and two rounds of emblems take 0.7 + 2 × 2.25 = 5.2 seconds, so without a skip
        // this wait is normally over when it is reached. The wait for the flash still holds until
        // 6.
        yield return Wait.Until(() => m_Skipped || Time.Now - start >= HaloStartTime);
        if (!m_Skipped)
            m_HaloParticles.Play();
        yield return Wait.Until(() => m_Skipped || Time.Now - start >= FlashStartTime);

        m_HaloParticles.Stop(clear: true);
        // Comes before the flash, so that m_Skipped is settled when it chooses between 1.6 and 0.8
        // seconds.
        ForbidSkip();
        Reveal();
        ApplicationManager.Instance.SetHasPlayedIntro();
        yield return AnimationHelpers.Over(m_Skipped ? FlashDuration / 2 : FlashDuration, Flash);

        StartRoutine(TitleRoutine());
        // The track goes on after the flash, also after a skip, and the menu is told only when it
        // has ended.
        yield return Wait.While(() => Source.IsPlaying);
        MainMenuView.Instance.OnIntroMusicEnded();
    }

    IEnumerator IntroLogoRoutine(Node logo)
    {
        yield return UnlessSkipped(AnimationHelpers.FadeCanvasGroup(logo, LogoFadeInDuration, 0, 1));
        yield return UnlessSkipped(Wait.Seconds(LogoStayDuration));
        yield return UnlessSkipped(AnimationHelpers.FadeCanvasGroup(logo, LogoFadeOutDuration, 1, 0));
        // A skip can stop a fade partway, so the emblem is hidden here in any case.
        logo.Alpha = 0;
    }

    void Reveal()
    {
        MainMenuView.Instance.ShowTitle();
        m_Moor.Reflection.Active = true;
        m_FlashParticles.Play();
    }
}
