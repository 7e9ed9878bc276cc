/*
 * Checks the sound manager's effects and music by stepping the host and reading the audio sources.
 * Effect tests replace the sound database through Use, play the cue, and read the clip names of
 * the sounding voices from Sounding. The music test follows one track through a layer change and a
 * fade into the next.
 */
namespace Quelmoor.Game.Tests;

public class SoundTests : GameTest
{
    const SoundSFXType Cue = SoundSFXType.SHOP_BUY;
    const SoundMusicType Meadow = SoundMusicType.MUSIC_MAP_MEADOW;
    const SoundMusicType Boss = SoundMusicType.MUSIC_BOSS;

    /// <summary>
    /// The two seconds let stopped music fade out before the effects are silenced, so that a test
    /// starts without sounds left in the shared manager.
    /// </summary>
    public SoundTests()
    {
        Pilot.ShowAlone(new Node());
        Sounds.StopMusic();
        Host.Run(2);
        Sounds.StopAllSFX();
    }

    static SoundManager Sounds => SoundManager.Instance;
    static MusicManager Music => Sounds.MusicManager;

    /// <summary>
    /// Names follow the order of the audio sources, and a voice that has finished drops out of the
    /// string.
    /// </summary>
    static string Sounding =>
        string.Concat(Sounds.SFXAudioSources.Where(voice => voice.IsPlaying).Select(voice => voice.Clip!.Name));

    static SoundScriptable Sound(string name) => new(new AudioClip(name, new float[AudioMixer.SampleRate * 4]));

    static void Use(SFXScriptable cue) => Sounds.SoundDatabase = new([cue], []);

    /// <summary>
    /// Cues start at 0, 0.1 and 0.2 seconds. Dropping the newest leaves the first voice at 0.2;
    /// dropping the oldest leaves the second, which has played for 0.1.
    /// </summary>
    [Theory]
    [InlineData(PlaybackLimitBehavior.DiscardNewest, 0.2f)]
    [InlineData(PlaybackLimitBehavior.DiscardOldest, 0.1f)]
    public void A_cue_keeps_to_its_limit(PlaybackLimitBehavior behavior, float oldestSeconds)
    {
        Use(new(Cue, [Sound("a")]) { PlaybackLimit = 2, PlaybackLimitBehavior = behavior });
        Cue.Play();
        Host.Run(0.1);
        Cue.Play();
        Host.Run(0.1);
        Cue.Play();

        Assert.Equal("aa", Sounding);
        Assert.Equal(oldestSeconds, Sounds.SFXAudioSources.Max(voice => voice.Position), 0.04f);
    }

    [Fact]
    public void Two_variants_that_may_not_repeat_alternate()
    {
        // The weight of 0 keeps "b" from being drawn, so "a" and "c" must take turns. Either may
        // begin, hence the two patterns.
        Use(new(Cue, [Sound("a"), Sound("b") with { Weight = 0 }, Sound("c")]) { PreventSoundDuplicates = true });
        for (int i = 0; i < 6; i++)
            Cue.Play();
        Assert.Matches("^(acacac|cacaca)$", Sounding);
    }

    [Fact]
    public void A_delayed_sound_starts_while_the_game_is_paused()
    {
        Use(new(Cue, [Sound("a") with { Delay = 0.5f }]));
        Time.Scale = 0;
        Cue.Play();

        Host.Run(0.4);
        Assert.Equal("", Sounding);
        Host.Run(0.2);
        Assert.Equal("a", Sounding);
    }

    [Fact]
    public void The_playing_track_only_gains_its_layer_and_another_waits_for_its_fade()
    {
        Sounds.SoundDatabase = new([], [new(Meadow, Sound("meadow"), Sound("drums")), new(Boss, Sound("boss"), new())]);
        Sounds.PlayMusic(Meadow);
        Host.Run(0.5);
        Sounds.PlayMusic(Meadow, MusicLayerState.First);
        Host.Run(1);
        // 0.5 and 1 second add up to 1.5, so asking for the same track with a layer did not
        // restart it.
        Assert.Equal(1.5f, Music.MainAudioSource.Position, 0.05f);
        Assert.Equal(1, Music.FirstLayerAudioSource.Volume);

        Sounds.PlayMusic(Boss);
        // The stop arrives while "meadow" is already fading out for "boss". It must neither cut
        // the fade short nor cancel the track that waits.
        Sounds.StopMusic();
        Host.Run(0.2);
        Assert.Equal((MusicState.FadeOut, "meadow"), (Music.State, Music.MainAudioSource.Clip!.Name));
        Pilot.WaitUntil(() => Music.State == MusicState.Playing);
        Assert.Equal(("boss", false), (Music.MainAudioSource.Clip!.Name, Music.FirstLayerAudioSource.IsPlaying));
    }
}
