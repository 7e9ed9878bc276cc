/*
 * Plays looping music on two voices, a main track and an optional layer over it, with one slot for
 * the track that comes next. PlayMusic and StopMusic only set the state and the queue; Update must
 * be called regularly to move the fades on and start what is queued. The state runs from Stopped
 * through FadeIn and Playing to FadeOut and back. Both voices start together, and the layer is
 * brought in or out by its volume alone.
 */
namespace Quelmoor.Game;

public enum MusicState
{
    Stopped,
    FadeIn,
    Playing,
    FadeOut,
}

public enum MusicLayerState
{
    None,
    First,
}

public readonly record struct MusicContext(
    SoundMusicType Type,
    MusicScriptable Scriptable,
    MusicLayerState InitialLayer,
    float InitialTimestamp
);

/// <summary>
/// Plays one track at a time: the old one fades out before the new one fades in. Asking for the track that is playing
/// only says whether its layer is wanted, which is how a map's music carries on into its fights.
/// </summary>
public sealed class MusicManager(SoundManager soundManager)
{
    const float FadeInDuration = 0.8f;
    const float FadeOutDuration = 0.7f;

    public AudioVoice MainAudioSource { get; } = CreateVoice();
    public AudioVoice FirstLayerAudioSource { get; } = CreateVoice();

    public MusicState State { get; private set; }
    public MusicLayerState LayerState { get; private set; }
    /// <summary>
    /// The fade of the whole track from 0 to 1; it scales the layer too.
    /// </summary>
    public float Progress { get; private set; }
    public float FirstLayerProgress { get; private set; }
    public MusicContext ActiveContext { get; private set; }
    public MusicContext QueuedContext { get; private set; }
    public bool HasQueue { get; private set; }

    /// <summary>
    /// False during a fade-out, so asking again for the track that is fading queues it to start
    /// afresh.
    /// </summary>
    bool IsWanted => State is MusicState.FadeIn or MusicState.Playing;

    /// <summary>
    /// A missing entry or clip is logged and leaves the current music alone. A new track overwrites
    /// whatever was queued.
    /// </summary>
    public void PlayMusic(SoundMusicType music, MusicLayerState layer = MusicLayerState.None, float timestamp = 0)
    {
        if (soundManager.SoundDatabase.GetMusic(music) is not { } entry)
        {
            Log.Warning($"Failed to play music {music}: couldn't find entry in sound database.");
        }
        else if (entry.Sound.Clip is not { } clip)
        {
            Log.Warning($"Failed to play music {music}: invalid sound.");
        }
        else if (IsWanted && music == ActiveContext.Type)
        {
            LayerState = layer;
        }
        else
        {
            (QueuedContext, HasQueue) = (new(music, entry, layer, timestamp), true);
            // Preloaded while the old track fades, so that the clip can be ready when its turn
            // comes.
            MainAudioSource.Preload(clip);
            StopMusic();
        }
    }

    /// <summary>A track that is already queued still plays.</summary>
    public void StopMusic()
    {
        if (IsWanted)
            State = MusicState.FadeOut;
    }

    /// <summary>
    /// Compares with the active track only; one that is still queued starts with the layer given to
    /// PlayMusic.
    /// </summary>
    public void SetLayer(SoundMusicType music, MusicLayerState layer)
    {
        if (music == ActiveContext.Type)
            LayerState = layer;
        else
            Log.Warning($"Failed to set layer {layer} for music {music}: not in active context.");
    }

    /// <summary>
    /// Takes one step per call: when a fade-out ends, the queued track starts on the next call.
    /// </summary>
    internal void Update(float seconds)
    {
        if (State == MusicState.FadeIn)
            FadeIn(seconds);
        else if (State == MusicState.FadeOut)
            FadeOut(seconds);
        else if (State == MusicState.Stopped && HasQueue)
            StartQueued();

        if (State != MusicState.Stopped)
            ApplyLevels(seconds);
    }

    void FadeIn(float seconds)
    {
        Progress += seconds / FadeInDuration;
        if (Progress > 1)
            (Progress, State) = (1, MusicState.Playing);
    }

    /// <summary>
    /// Starts from the present Progress, so a track stopped halfway through its fade-in, at 0.5, is
    /// silent after about 0.35 seconds rather than 0.7.
    /// </summary>
    void FadeOut(float seconds)
    {
        Progress -= seconds / FadeOutDuration;
        if (Progress >= 0)
            return;
        (Progress, State) = (0, MusicState.Stopped);
        MainAudioSource.Stop();
        FirstLayerAudioSource.Stop();
    }

    void StartQueued()
    {
        var (type, entry, layer, timestamp) = ActiveContext = QueuedContext;
        (State, LayerState, Progress, HasQueue) = (MusicState.FadeIn, layer, 0, false);
        (MainAudioSource.Clip, FirstLayerAudioSource.Clip) = (entry.Sound.Clip, entry.Layer.Clip);
        // Silenced before they start, so that the old volume is not heard before the first
        // ApplyLevels.
        MainAudioSource.Volume = FirstLayerAudioSource.Volume = 0;
        MainAudioSource.Position = timestamp;
        Stage.Current.Audio.PlayTogether(MainAudioSource, FirstLayerAudioSource);
        soundManager.LogMusic(type, entry.Sound.Clip!);
    }

    void ApplyLevels(float seconds)
    {
        MainAudioSource.Volume = Progress * ActiveContext.Scriptable.Sound.Volume;
        if (!FirstLayerAudioSource.IsPlaying)
            return;
        // The layer has its own fade, 0.8 seconds in and 0.7 out, so it can come and go while the
        // track plays on.
        float change = LayerState == MusicLayerState.First ? seconds / FadeInDuration : -seconds / FadeOutDuration;
        FirstLayerProgress = Math.Clamp(FirstLayerProgress + change, 0, 1);
        // The two fades multiply: a layer at 0.5 in a track at 0.5 sounds at a quarter of its set
        // volume.
        FirstLayerAudioSource.Volume = FirstLayerProgress * Progress * ActiveContext.Scriptable.Layer.Volume;
    }

    /// <summary>
    /// Runs while the manager is being constructed, so Stage.Current must exist by then. The music
    /// bus puts both voices under the music volume.
    /// </summary>
    static AudioVoice CreateVoice()
    {
        var mixer = Stage.Current.Audio;
        var voice = mixer.CreateVoice(mixer.Bus(SoundManager.MusicVolume));
        voice.Loop = true;
        return voice;
    }
}
