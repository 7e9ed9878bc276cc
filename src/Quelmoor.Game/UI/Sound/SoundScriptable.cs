namespace Quelmoor.Game;

/// <summary>One clip and how it is played. Each randomizer is the most that chance may add, or take where that can be.</summary>
public sealed record SoundScriptable(AudioClip? Clip = null)
{
    public float Volume { get; init; } = 1;
    public float VolumeRandomizer { get; init; }
    public float Pitch { get; init; } = 1;
    public float PitchRandomizer { get; init; }
    public float Delay { get; init; }
    public float DelayRandomizer { get; init; }
    public float StereoPanMultiplier { get; init; } = 1;
    public float StereoPanCeiling { get; init; } = 1;
    public int Weight { get; init; } = 1;

    public bool IsValid => Clip is not null;
}

public enum PlaybackLimitBehavior
{
    DiscardNewest,
    DiscardOldest,
}

/// <summary>A cue and its variants.</summary>
public sealed record SFXScriptable(SoundSFXType SFXType, IReadOnlyList<SoundScriptable> Sounds)
{
    /// <summary>How many may sound at once; 0 is any number.</summary>
    public int PlaybackLimit { get; init; }

    public PlaybackLimitBehavior PlaybackLimitBehavior { get; init; }

    /// <summary>Never the same variant twice running.</summary>
    public bool PreventSoundDuplicates { get; init; }
}

/// <summary>A track, and the layer that can be faded in over it.</summary>
public sealed record MusicScriptable(SoundMusicType MusicType, SoundScriptable Sound, SoundScriptable Layer);
