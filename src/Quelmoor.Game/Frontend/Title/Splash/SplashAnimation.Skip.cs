/*
 * Plays the opening's track on a voice of its own and lets the player cut the opening short. A
 * press sets m_Skipped, which ends the steps wrapped in UnlessSkipped and the waits in
 * IntroRoutine. Meanwhile the music dips and jumps ahead to the flash. m_VolumeRoutine holds the
 * running fade, so that the dip can replace the fade-in.
 */
using System.Collections;

namespace Quelmoor.Game;

// The opening's music, and skipping it.
public sealed partial class SplashAnimation
{
    const LayerType Layer = LayerType.SplashScreen;
    const string Track = "music_splash";
    const float TargetVolume = 1;
    const float VolumeFadeInDuration = 0.3f;
    /// <summary>
    /// 6 - 0.25 = 5.75 seconds, so the fade back in reaches full volume just as the track gets to
    /// the flash.
    /// </summary>
    const float SkipPlaybackTime = FlashStartTime - SkipDipSeconds;
    const float SkipDipSeconds = 0.25f;

    readonly SkipGate m_SkipGate;
    bool m_Skipped;
    Routine m_VolumeRoutine;

    /// <summary>Plays the opening's track, which is heard once and so is not the music manager's.</summary>
    public AudioVoice Source { get; } = Stage.Audio.CreateVoice(Stage.Audio.Bus(SoundManager.MusicVolume));

    public GenericTextButtonView SkipButton => m_SkipGate.SkipButton;

    void AllowSkip() => m_SkipGate.Allow();

    void ForbidSkip() => m_SkipGate.Forbid();

    void OnSkipPressed()
    {
        m_Skipped = true;
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        RestartRoutine(ref m_VolumeRoutine, SkipMusicRoutine());
    }

    /// <summary>
    /// Advances the frames by hand inside the condition, and stops doing so once skipped. What the
    /// frames yield is not read, so a routine nested in them would not run.
    /// </summary>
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
        // Starts from the present volume, since a skip may come while the music is still fading
        // in.
        yield return FadeVolume(Source.Volume, 0, SkipDipSeconds);
        Source.Position = SkipPlaybackTime;
        yield return FadeVolume(0, TargetVolume, SkipDipSeconds);
    }

    IEnumerator FadeVolume(float from, float to, float duration) =>
        AnimationHelpers.Over(duration, t => Source.Volume = float.Lerp(from, to, t));
}
