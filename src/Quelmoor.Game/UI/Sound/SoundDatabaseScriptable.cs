namespace Quelmoor.Game;

/// <summary>The sound table: how each cue and each track is played.</summary>
public sealed class SoundDatabaseScriptable(IEnumerable<SFXScriptable> sfx, IEnumerable<MusicScriptable> music)
{
    const int MostAtOnce = 3;

    // Panned sounds stay well inside the stereo field, where headphones bear them.
    static readonly SoundScriptable s_Steady = new() { StereoPanMultiplier = 0.6f, StereoPanCeiling = 0.5f };

    // A cue has variants because it is heard often, and then it also wants a little life.
    static readonly SoundScriptable s_Lively = s_Steady with { VolumeRandomizer = 0.08f, PitchRandomizer = 0.015f };

    readonly Dictionary<SoundSFXType, SFXScriptable> m_SFXDictionary = sfx.ToDictionary(entry => entry.SFXType);
    readonly Dictionary<SoundMusicType, MusicScriptable> m_MusicDictionary = music.ToDictionary(e => e.MusicType);

    /// <summary>An entry for every cue and track that the library has a sound for.</summary>
    public static SoundDatabaseScriptable From(SoundLibrary library) =>
        new(Match<SoundSFXType>(library.Cues).ConvertAll(Cue), Match<SoundMusicType>(library.Tracks).ConvertAll(Track));

    /// <summary>The key of a cue or track in the sound library.</summary>
    public static string KeyOf(Enum type) => type.ToString().ToLowerInvariant();

    public SFXScriptable? GetSFX(SoundSFXType sfxType) => m_SFXDictionary.GetValueOrDefault(sfxType);

    public MusicScriptable? GetMusic(SoundMusicType musicType) => m_MusicDictionary.GetValueOrDefault(musicType);

    // A loop rather than a query, whose iterators over these pairs were compiled as the first sound was played.
    static List<(T Type, IReadOnlyList<AudioClip> Clips)> Match<T>(IReadOnlyDictionary<string, Sound> sounds)
        where T : struct, Enum
    {
        List<(T Type, IReadOnlyList<AudioClip> Clips)> matched = [];
        foreach (var type in Enum.GetValues<T>())
        {
            if (sounds.TryGetValue(KeyOf(type), out var sound))
                matched.Add((type, sound.Clips));
        }
        return matched;
    }

    static SFXScriptable Cue((SoundSFXType Type, IReadOnlyList<AudioClip> Clips) cue) =>
        new(cue.Type, [.. cue.Clips.Select(clip => (cue.Clips.Count > 1 ? s_Lively : s_Steady) with { Clip = clip })])
        {
            PlaybackLimit = MostAtOnce,
            PlaybackLimitBehavior = PlaybackLimitBehavior.DiscardOldest,
            PreventSoundDuplicates = true,
        };

    static MusicScriptable Track((SoundMusicType Type, IReadOnlyList<AudioClip> Clips) track) =>
        new(track.Type, new(track.Clips[0]), new(track.Clips.ElementAtOrDefault(1)));
}
