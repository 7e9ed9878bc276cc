namespace Quelmoor.Engine;

/// <summary>
/// Sums voices through their buses. A host either pulls <see cref="Render"/> from its audio thread or, when nobody can
/// hear, calls <see cref="Advance"/>. Every member of the mixer, its buses and its voices is safe on any thread.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    /// <summary>Gains take a step towards their targets once in this many frames.</summary>
    const int BlockFrames = 64;

    readonly List<AudioBus> m_Buses = [];
    readonly List<AudioVoice> m_Voices = [];
    readonly Limiter m_Limiter = new();

    public AudioMixer() => Master = Bus("Master");

    public AudioBus Master { get; }

    internal Lock Gate { get; } = new();

    /// <summary>Whether a host has ever pulled sound. Until one does, playing a clip does not synthesise it.</summary>
    internal bool IsHeard { get; private set; }

    /// <summary>The bus of that name, made under the master on first use.</summary>
    public AudioBus Bus(string name)
    {
        lock (Gate)
        {
            if (m_Buses.Find(bus => bus.Name == name) is { } known)
                return known;

            m_Buses.Add(new AudioBus(name, Master));
            return m_Buses[^1];
        }
    }

    /// <summary>A voice lasts as long as the mixer: make a pool of them once.</summary>
    public AudioVoice CreateVoice(AudioBus? bus = null)
    {
        var voice = new AudioVoice(this, bus ?? Master);
        lock (Gate)
            m_Voices.Add(voice);
        return voice;
    }

    /// <summary>Silences a voice for good, for an owner that does not last as long as the mixer.</summary>
    public void Release(AudioVoice voice)
    {
        lock (Gate)
        {
            voice.Stop();
            m_Voices.Remove(voice);
        }
    }

    /// <summary>Starts two voices on the same sample, once both of their clips are ready.</summary>
    public void PlayTogether(AudioVoice first, AudioVoice second)
    {
        lock (Gate)
        {
            first.Start(partner: second);
            second.Start(partner: first);
        }
    }

    public void TransitionTo(MixerSnapshot snapshot, float seconds)
    {
        lock (Gate)
        {
            foreach (var bus in m_Buses)
                bus.FadeTo(0, seconds);
            foreach (var (name, decibels) in snapshot.Levels)
                Bus(name).FadeTo(decibels, seconds);
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo frames. Allocates nothing.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            IsHeard = true;
            for (int start = 0; start < output.Length; start += BlockFrames * Channels)
                RenderBlock(output.Slice(start, Math.Min(BlockFrames * Channels, output.Length - start)));
            m_Limiter.Process(output);
        }
    }

    /// <summary>Moves voices and snapshots on as if that long had been heard, without mixing or synthesising.</summary>
    public void Advance(float seconds)
    {
        lock (Gate)
        {
            foreach (var bus in m_Buses)
                bus.Advance(seconds);
            foreach (var voice in m_Voices)
                voice.Skip((double)seconds * SampleRate);
        }
    }

    void RenderBlock(Span<float> block)
    {
        foreach (var bus in m_Buses)
            bus.Advance((float)block.Length / Channels / SampleRate);

        // Every voice looks at its clips before any starts, so a pair cannot straddle the moment they become ready.
        foreach (var voice in m_Voices)
            voice.FetchSamples();
        foreach (var voice in m_Voices)
            voice.MixInto(block);
    }
}
