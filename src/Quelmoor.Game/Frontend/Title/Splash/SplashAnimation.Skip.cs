using System.Collections;

namespace Quelmoor.Game;

// The opening's music, and skipping it. That takes two presses, so that it never happens by accident.
public sealed partial class SplashAnimation
{
    const LayerType Layer = LayerType.SplashScreen;
    const string Track = "music_splash";
    const float TargetVolume = 1;
    const float VolumeFadeInDuration = 0.3f;
    const float SkipPlaybackTime = FlashStartTime - SkipDipSeconds;
    const float SkipDipSeconds = 0.25f;

    readonly Node m_SkipInvalidation = new() { Active = false, Anchor = Anchor.Fill };
    readonly VrellSelectable m_SkipInvalidationSelectable = new();
    bool m_Skipped;
    Routine m_VolumeRoutine;

    /// <summary>Plays the opening's track, which is heard once and so is not the music manager's.</summary>
    public AudioVoice Source { get; } = Stage.Audio.CreateVoice(Stage.Audio.Bus(SoundManager.MusicVolume));

    public GenericTextButtonView SkipButton { get; } = GenericTextButtonView.ForSkipping();

    static ControllerManager Controller => ControllerManager.Instance;

    void AddSkipControls()
    {
        m_SkipInvalidationSelectable.OnSubmitAction = ActivateSkipButton;
        SkipButton.OnPressedCallback = OnSkipPressed;
        Add(
            m_SkipInvalidation.With(
                m_SkipInvalidationSelectable,
                new PointerEventWrapper { OnClick = ActivateSkipButton }
            ),
            SkipButton
        );
    }

    void AllowSkip()
    {
        m_SkipInvalidation.Active = true;
        Controller.AddLayer(Layer);
        Controller.SetLayerDefaultSelection(Layer, m_SkipInvalidationSelectable);
        Controller.OnAnyButtonDown += ActivateSkipButton;
    }

    void ForbidSkip()
    {
        m_SkipInvalidation.Active = SkipButton.Active = false;
        Controller.TryRemoveLayer(Layer);
        Controller.OnAnyButtonDown -= ActivateSkipButton;
    }

    void ActivateSkipButton()
    {
        if (!m_SkipInvalidation.Active)
            return;
        (m_SkipInvalidation.Active, SkipButton.Active) = (false, true);
        Controller.SetLayerDefaultSelection(Layer, SkipButton.Selectable, forceSelect: true);

        // The keyboard has no focus until an arrow is pressed, yet a second Enter should skip.
        Controller.SetShortcut(Layer, ControllerManager.SubmitAction, SkipButton.Shortcut);
    }

    void OnSkipPressed()
    {
        if (!SkipButton.Active)
            return;
        (SkipButton.Active, m_Skipped) = (false, true);
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        RestartRoutine(ref m_VolumeRoutine, SkipMusicRoutine());
    }

    IEnumerator UnlessSkipped(IEnumerator frames) => Wait.While(() => !m_Skipped && frames.MoveNext());

    void StartMusic()
    {
        SoundManager.Instance.SetSnapshot(SnapshotType.DEFAULT, 0);
        Source.Clip = Stage.Sounds.Tracks.GetValueOrDefault(Track)?.Clips[0];
        Source.Play();
        m_VolumeRoutine = StartRoutine(FadeVolume(0, TargetVolume, VolumeFadeInDuration));
    }

    IEnumerator SkipMusicRoutine()
    {
        yield return FadeVolume(Source.Volume, 0, SkipDipSeconds);
        Source.Position = SkipPlaybackTime;
        yield return FadeVolume(0, TargetVolume, SkipDipSeconds);
    }

    IEnumerator FadeVolume(float from, float to, float duration) =>
        AnimationHelpers.Over(duration, t => Source.Volume = float.Lerp(from, to, t));
}
