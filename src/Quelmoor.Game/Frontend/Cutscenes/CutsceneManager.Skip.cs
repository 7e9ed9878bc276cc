using System.Collections;

namespace Quelmoor.Game;

// Skipping: the shots run on under a cover, in silence, and the next scene is loaded.
public abstract partial class CutsceneManager
{
    const float SkipButtonSeconds = 4;
    const float SkipFadeSeconds = 0.6f;

    readonly ScreenCover m_SkipFade = new(Theme.Ink, covers: false);
    readonly SkipGate m_SkipGate;
    bool m_Skipped;

    public bool CanSkip => m_SkipGate.IsAllowed;

    public GenericTextButtonView SkipButton => m_SkipGate.SkipButton;

    protected override void OnDestroy()
    {
        if (!ApplicationManager.Quitting)
            EndSkipping();
    }

    /// <summary>A skip button still shown fades out in its own time, and no longer answers.</summary>
    protected void EndSkipping() => m_SkipGate.Forbid();

    void OnSkipPressed() => StartRoutine(SkipRoutine());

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
