/*
 * Ties the game's sound together: it owns the effect voices and the music manager, builds the
 * sound table when it is first read, and moves the mixer between snapshots. Each Update advances
 * the delayed effects and then the music by the same unscaled time. Both effects and music report
 * to one short log through Remember.
 */
namespace Quelmoor.Game;

public enum SnapshotType
{
    DEFAULT,

    /// <summary>The music steps back, for scenes where somebody talks.</summary>
    FADED,
}

/// <summary>The one place where the game plays sound. It runs on unscaled time, and never draws from a run's streams.</summary>
public sealed partial class SoundManager : Behaviour
{
    public const string MasterVolume = "Master";
    public const string MusicVolume = "Music";
    public const string EffectsVolume = "Effects";

    const int LogLength = 15;

    /// <summary>
    /// A snapshot names only the volumes it changes: FADED sets the music to -7 and lists nothing
    /// for the effects.
    /// </summary>
    static readonly Dictionary<SnapshotType, MixerSnapshot> s_SnapshotDatabase = new()
    {
        [SnapshotType.DEFAULT] = new(),
        [SnapshotType.FADED] = new((MusicVolume, -7)),
    };

    readonly List<string> m_Logs = [];

    public SoundManager()
    {
        // Every effect voice is made here, on the effects bus; playing a sound only reuses them.
        var effects = Stage.Audio.Bus(EffectsVolume);
        m_SFXAudioSources = [.. Enumerable.Range(0, VoiceCount).Select(_ => Stage.Audio.CreateVoice(effects))];
        MusicManager = new(this);
    }

    public static SoundManager Instance => ApplicationManager.Instance.SoundManager;

    /// <summary>Made on first use, since the library is still being read at start-up.</summary>
    public SoundDatabaseScriptable SoundDatabase
    {
        // Built from the stage's sounds at the first read and then kept, unless a table was set
        // before.
        get => field ??= SoundDatabaseScriptable.From(Stage.Sounds);
        set;
    }

    public MusicManager MusicManager { get; }

    /// <summary>The latest sounds asked for, newest first.</summary>
    public IReadOnlyList<string> Logs => m_Logs;

    /// <summary>
    /// Goes on rising when the log is full, so a reader can tell that a line came in though the
    /// number of lines stays the same.
    /// </summary>
    public int LogCounter { get; private set; }

    public void PlayMusic(
        SoundMusicType musicType,
        MusicLayerState layer = MusicLayerState.None,
        float timestamp = 0
    ) => MusicManager.PlayMusic(musicType, layer, timestamp);

    public void StopMusic() => MusicManager.StopMusic();

    public void SetSnapshot(SnapshotType snapshotType, float transitionDuration)
    {
        if (s_SnapshotDatabase.TryGetValue(snapshotType, out var snapshot))
            Stage.Audio.TransitionTo(snapshot, transitionDuration);
        else
            Warn($"Can't set snapshot of type {snapshotType} because it couldn't be found in the database");
    }

    internal void LogMusic(SoundMusicType music, AudioClip clip) => Remember($"[Music] {music} | {clip.Name}");

    protected override void Update()
    {
        AdvanceQueue(Time.UnscaledDelta);
        MusicManager.Update(Time.UnscaledDelta);
    }

    void Remember(string line)
    {
        LogCounter++;
        m_Logs.Insert(0, line);
        // One line comes in per call, so dropping one is enough: the sixteenth, at index 15, is
        // the oldest.
        if (m_Logs.Count > LogLength)
            m_Logs.RemoveAt(LogLength);
    }

    static void Warn(string message) => Log.Warning($"SoundManager: {message}");
}

/// <summary>
/// Lets a cue be played straight from its enum value, through the application's manager, with its
/// delay respected and no looping.
/// </summary>
public static class SoundExtensions
{
    public static void Play(this SoundSFXType cue, float stereoPan = 0) =>
        SoundManager.Instance.PlaySFX(cue, stereoPan);
}
