using System.Collections;

namespace Quelmoor.Game;

// Any press brings up the skip button for a while, so that it takes two to skip.
public abstract partial class CutsceneManager
{
    const float SkipButtonSeconds = 4;
    const float SkipButtonFadeSeconds = 0.5f;
    const float SkipFadeSeconds = 0.6f;

    readonly ScreenCover m_SkipFade = new(Theme.Ink, covers: false);
    bool m_Skipped;
    Routine m_SkipButtonFade;

    public bool CanSkip { get; private set; }

    public GenericTextButtonView SkipButton { get; } = GenericTextButtonView.ForSkipping();

    static ControllerManager Controller => ControllerManager.Instance;

    protected override void OnDestroy()
    {
        if (!ApplicationManager.Quitting)
            EndSkipping();
    }

    /// <summary>A skip button still shown fades out in its own time, and no longer answers.</summary>
    protected void EndSkipping()
    {
        CanSkip = false;
        Controller.TryRemoveLayer(m_Billing.Layer);
        Controller.OnAnyButtonDown -= ActivateSkipButton;
    }

    void AddSkipControls()
    {
        SkipButton.OnPressedCallback = OnSkipPressed;
        Add(
            new Node { Anchor = Anchor.Fill }.With(new PointerEventWrapper { OnClick = ActivateSkipButton }),
            SkipButton,
            m_SkipFade
        );
    }

    void AllowSkipping()
    {
        CanSkip = true;
        Controller.AddLayer(m_Billing.Layer);
        Controller.OnAnyButtonDown += ActivateSkipButton;
    }

    void ActivateSkipButton()
    {
        if (!CanSkip)
            return;
        (SkipButton.Active, SkipButton.Alpha) = (true, 1);
        Controller.SetLayerDefaultSelection(m_Billing.Layer, SkipButton.Selectable, forceSelect: true);

        // The keyboard has no focus until an arrow is pressed, yet a second Enter should skip.
        Controller.SetShortcut(m_Billing.Layer, ControllerManager.SubmitAction, SkipButton.Shortcut);
        RestartRoutine(ref m_SkipButtonFade, SkipButtonFade());
    }

    IEnumerator SkipButtonFade()
    {
        yield return Wait.Seconds(SkipButtonSeconds);
        yield return AnimationHelpers.FadeCanvasGroup(SkipButton, SkipButtonFadeSeconds, 1, 0);
        SkipButton.Active = false;
    }

    void OnSkipPressed()
    {
        if (CanSkip && SkipButton.Active)
            StartRoutine(SkipRoutine());
    }

    // The shots run on under the cover, in silence.
    IEnumerator SkipRoutine()
    {
        m_Skipped = true;
        EndSkipping();
        SoundManager.Instance.StopMusic();
        SoundManager.Instance.StopAllSFX();
        SubtitleManager.Deactivate();
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        yield return m_SkipFade.Cover(SkipFadeSeconds).Finish();
        LoadNextScene();
    }
}
