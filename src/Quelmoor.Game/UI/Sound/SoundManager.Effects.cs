/*
 * Plays sound effects on a fixed set of voices, at once or after a delay. PlaySFX looks the cue up
 * and PlaySFXHelper draws a variant, then either hands the request to StartSound or queues it for
 * AdvanceQueue, which the manager's Update calls with unscaled seconds. StartSound applies the
 * cue's playback limit, then sets up a voice that isn't playing. The voice-to-cue map written
 * there is what the limit is counted from.
 */
namespace Quelmoor.Game;

// Sound effects, on a fixed pool of voices. A request that finds none free is dropped.
public sealed partial class SoundManager
{
    const int VoiceCount = 24;
    const float HighestPitch = 3;

    /// <summary>
    /// Remaining counts down in seconds of unscaled time; it stays 0 in a request that starts at
    /// once.
    /// </summary>
    record struct QueuedSound(SFXScriptable SFX, SoundScriptable Sound, float StereoPan, bool Looping, float Remaining);

    readonly AudioVoice[] m_SFXAudioSources;
    /// <summary>
    /// An entry outlives its sound, so it says what a voice plays only while that voice is playing.
    /// </summary>
    readonly Dictionary<AudioVoice, SoundSFXType> m_AudioSourceToLastSFXPlayed = [];
    readonly Dictionary<SoundSFXType, int> m_SFXLastIndexPlayed = [];
    readonly List<QueuedSound> m_QueuedSounds = [];

    public IReadOnlyList<AudioVoice> SFXAudioSources => m_SFXAudioSources;

    public void PlaySFX(SoundSFXType sfxType, float stereoPan = 0, bool ignoreDelay = false, bool looping = false)
    {
        if (sfxType == SoundSFXType.NONE)
            Warn($"Failed to play SFX of type {sfxType}.");
        else if (SoundDatabase.GetSFX(sfxType) is not { } sfx)
            Warn($"Failed to play SFX of type {sfxType}: missing from the database.");
        else if (sfx.Sounds.Count == 0)
            Warn($"Failed to play SFX of type {sfxType}: sound list is empty.");
        else
            PlaySFXHelper(sfx, stereoPan, ignoreDelay, looping);
    }

    /// <summary>
    /// A null unit or one whose cry is NONE ends in this method's own warning and never reaches
    /// PlaySFX.
    /// </summary>
    public void PlayCrySFX(UnitScriptable? unit, float stereoPan = 0, bool ignoreDelay = false)
    {
        if (unit is { CrySFX: not SoundSFXType.NONE })
            PlaySFX(unit.CrySFX, stereoPan, ignoreDelay);
        else
            Warn($"Can't play cry SFX of unit {unit?.Definition.Name} because it's not valid.");
    }

    public void StopAllSFX()
    {
        // Delayed requests have to go too, or AdvanceQueue would start them after the stop.
        m_QueuedSounds.Clear();
        Array.ForEach(m_SFXAudioSources, voice => voice.Stop());
    }

    public void StopLoopingSFXs()
    {
        m_QueuedSounds.RemoveAll(queued => queued.Looping);
        foreach (var voice in m_SFXAudioSources.Where(voice => voice.Loop))
            voice.Stop();
    }

    void PlaySFXHelper(SFXScriptable sfx, float stereoPan, bool ignoreDelay, bool looping)
    {
        // With a single variant, excluding the last one would leave nothing to draw.
        bool avoidsRepeats = sfx.PreventSoundDuplicates && sfx.Sounds.Count > 1;
        // The -1 matches no index, so it excludes nothing: it stands for a first play and for cues
        // that may repeat.
        int index = DrawVariant(
            sfx.Sounds,
            avoidsRepeats ? m_SFXLastIndexPlayed.GetValueOrDefault(sfx.SFXType, -1) : -1
        );
        if (sfx.Sounds[index] is not { Clip: { } clip } sound)
        {
            Warn($"Failed to play SFX of type {sfx.SFXType}: invalid sound at index {index}.");
            return;
        }

        var request = new QueuedSound(sfx, sound, stereoPan, looping, Remaining: 0);
        if (!ignoreDelay && (sound.Delay > 0 || sound.DelayRandomizer > 0))
            m_QueuedSounds.Add(request with { Remaining = sound.Delay + GlobalRandom.Range(0, sound.DelayRandomizer) });
        else
            StartSound(request);

        string pan = stereoPan == 0 ? "" : FormattableString.Invariant($" (Pan: {stereoPan})");
        Remember($"[SFX] {sfx.SFXType} | {clip.Name}{pan}");
        // Noted when the sound is asked for, so a queued or dropped request also counts as the
        // last variant.
        if (avoidsRepeats)
            m_SFXLastIndexPlayed[sfx.SFXType] = index;
    }

    // Loops rather than a query, which took a list for every sound played and whose iterators were compiled as the first
    // was.
    static int DrawVariant(IReadOnlyList<SoundScriptable> sounds, int excluded)
    {
        // Weighted draw. With three weights of 1 and index 1 excluded, the total is 2: a roll of 0
        // falls below zero at index 0, and a roll of 1 passes it, skips index 1 and lands on index
        // 2.
        int total = 0;
        for (int i = 0; i < sounds.Count; i++)
            total += i == excluded ? 0 : sounds[i].Weight;
        int roll = GlobalRandom.Range(0, Math.Max(0, total));
        for (int i = 0; i < sounds.Count; i++)
        {
            if (i != excluded && (roll -= sounds[i].Weight) < 0)
                return i;
        }
        // Reached when no weight takes the roll, as when all are 0. Index 0 exists because PlaySFX
        // turns empty lists away.
        return 0;
    }

    void AdvanceQueue(float seconds)
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = m_QueuedSounds.Count - 1; i >= 0; i--)
        {
            var queued = m_QueuedSounds[i] = m_QueuedSounds[i] with
            {
                Remaining = m_QueuedSounds[i].Remaining - seconds,
            };
            if (queued.Remaining >= 0)
                continue;
            // The entry leaves the queue whether or not it found a voice; it isn't tried again.
            StartSound(queued);
            m_QueuedSounds.RemoveAt(i);
        }
    }

    void StartSound(QueuedSound request)
    {
        // Room is made first, since that may stop a voice which the search can then take.
        if (!MakeRoomFor(request.SFX) || Array.Find(m_SFXAudioSources, voice => !voice.IsPlaying) is not { } free)
            return;
        var sound = request.Sound;
        // Kept from 0 to 1 so that the lower bound below can't exceed the upper, which would make
        // Math.Clamp throw. With a multiplier of 0.6 and a ceiling of 0.5, a pan of 1 becomes 0.5
        // and one of -0.5 becomes -0.3.
        float panLimit = Math.Clamp(sound.StereoPanCeiling, 0, 1);
        free.Clip = sound.Clip;
        free.Loop = request.Looping;
        free.Volume = Math.Clamp(Vary(sound.Volume, sound.VolumeRandomizer), 0, 1);
        free.Pitch = Math.Clamp(Vary(sound.Pitch, sound.PitchRandomizer), -HighestPitch, HighestPitch);
        free.Pan = Math.Clamp(request.StereoPan * sound.StereoPanMultiplier, -panLimit, panLimit);
        free.Play();
        m_AudioSourceToLastSFXPlayed[free] = request.SFX.SFXType;
    }

    bool MakeRoomFor(SFXScriptable sfx)
    {
        var sounding = Array.FindAll(
            m_SFXAudioSources,
            voice => voice.IsPlaying && m_AudioSourceToLastSFXPlayed[voice] == sfx.SFXType
        );
        if (sfx.PlaybackLimit <= 0 || sounding.Length < sfx.PlaybackLimit)
            return true;
        if (sfx.PlaybackLimitBehavior == PlaybackLimitBehavior.DiscardNewest)
            return false;
        // The oldest is taken to be the voice furthest into its clip. The limit is above 0 here,
        // so there is at least one to choose.
        sounding.MaxBy(voice => voice.Position)!.Stop();
        return true;
    }

    static float Vary(float value, float range) => value + GlobalRandom.Range(-range, range);
}
