/*
 * Checks the arithmetic and the smoothness of AudioMixer by rendering clips of one constant level,
 * so that any gain can be read straight off the output. Playing starts such a voice on a bus, and
 * Hear renders the next stretch of time from the shared mixer. Successive calls to Hear carry on
 * where the last one stopped. Samples are interleaved, left then right.
 */
namespace Quelmoor.Engine.Tests;

public sealed class AudioMixerTests
{
    const int Rate = AudioMixer.SampleRate;

    readonly AudioMixer m_Mixer = new();

    AudioVoice Playing(float level = 0.5f, bool loop = true, string bus = "Effects")
    {
        var voice = m_Mixer.CreateVoice(m_Mixer.Bus(bus));
        // Two samples to a frame make this one second of stereo, which the positions expected
        // below rely on.
        voice.Clip = new AudioClip("steady", Enumerable.Repeat(level, 2 * Rate).ToArray());
        voice.Loop = loop;
        voice.Play();
        return voice;
    }

    float[] Hear(float seconds)
    {
        var output = new float[2 * (int)(seconds * Rate)];
        m_Mixer.Render(output);
        return output;
    }

    /// <summary>
    /// Gains multiply: -6.02 dB is a half and -20 dB a tenth, so 0.5 * 0.5 * 0.1 = 0.025. Panning
    /// turns down only the far side: at 0.5 the left falls to 0.5 * 0.707 = 0.354 while the right
    /// stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0.5, 0.5)]
    [InlineData(0.5, -1, 0, 0, 0.25, 0)]
    [InlineData(1, 0.5, 0, 0, 0.354, 0.5)]
    [InlineData(1, 0, -6.02, -20, 0.025, 0.025)]
    [InlineData(1, 0, 0, -80, 0, 0)]
    public void Volume_pan_bus_and_master_multiply(
        float volume,
        float pan,
        float bus,
        float master,
        float left,
        float right
    )
    {
        var voice = Playing();
        (voice.Volume, voice.Pan, voice.Bus.Decibels, m_Mixer.Master.Decibels) = (volume, pan, bus, master);

        float[] heard = Hear(0.01f);

        // The first sample belongs to the left and the last to the right. The first must already
        // be at its full level, so a voice starting at the beginning of its clip does not fade in.
        Assert.Equal(left, heard[0], 0.001f);
        Assert.Equal(right, heard[^1], 0.001f);
    }

    /// <summary>
    /// The clip lasts one second. At pitch 1.5 for 1.5 s a voice covers 2.25 s, which wraps to
    /// 0.25. Backwards for 0.25 s it wraps to 0.75. One that runs out without looping stops and
    /// goes back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0.75, true, 0.75)]
    [InlineData(2, false, 0.75, false, 0)]
    [InlineData(1.5, true, 1.5, true, 0.25)]
    [InlineData(-1, true, 0.25, true, 0.75)]
    public void A_voice_gets_as_far_unheard_as_heard(float pitch, bool loop, float after, bool playing, float position)
    {
        // Advance moves voices on without making sound, and must leave them just where rendering
        // does.
        foreach (var pass in new Action<float>[] { m_Mixer.Advance, seconds => Hear(seconds) })
        {
            var voice = Playing(loop: loop);
            voice.Pitch = pitch;

            pass(after);

            Assert.Equal(playing, voice.IsPlaying);
            Assert.Equal(position, voice.Position, 0.001f);
        }
    }

    [Fact]
    public void No_change_to_a_sounding_voice_clicks()
    {
        var voice = Playing();
        var negative = new AudioClip("negative", Enumerable.Repeat(-0.5f, 2 * Rate).ToArray());
        Action[] changes =
        [
            () => voice.Volume = 0,
            () => voice.Volume = 1,
            () => voice.Bus.Decibels = -80,
            () => voice.Bus.Decibels = 0,
            () => voice.Position = 0.5f,
            () =>
            {
                voice.Clip = negative;
                voice.Position = 0.25f;
                voice.Play();
            },
            () => voice.Pan = 1,
            voice.Stop,
        ];

        List<float> heard = [.. Hear(0.05f)];
        foreach (var change in changes)
        {
            change();
            heard.AddRange(Hear(0.05f));
        }

        // Skipping two compares each sample with the next one of the same channel. The lower bound
        // proves that something changed at all. The upper one would be broken by any jump, such as
        // the full 1.0 between the two clips.
        Assert.InRange(heard.Zip(heard.Skip(2), (a, b) => Math.Abs(a - b)).Max(), 0.001f, 0.01f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void A_snapshot_arrives_over_its_time_on_top_of_the_players_setting()
    {
        var music = Playing(bus: "Music").Bus;
        music.Decibels = -6.02f;

        m_Mixer.TransitionTo(new MixerSnapshot(("Music", -80)), 1);
        // Half way, the gain is half of the player's 0.25. The fade is therefore even in
        // amplitude: half way in decibels would be close to silence.
        Assert.Equal(0.125f, Hear(0.5f)[^1], 0.003f);
        // Now 1.1 s in, past the end of the transition. The exact zero shows that -80 dB counts as
        // silence, not as a very small gain.
        Assert.Equal(0, Hear(0.6f)[^1]);

        // An empty snapshot lifts what the last one did to the bus, and the player's own -6.02 dB
        // remains.
        m_Mixer.TransitionTo(new MixerSnapshot(), 0);
        Assert.Equal(0.25f, Hear(0.1f)[^1], 0.001f);
    }

    [Fact]
    public void A_pile_of_loud_voices_stays_under_full_scale_and_allocates_nothing()
    {
        for (int i = 0; i < 12; i++)
            Playing(0.8f).Pitch = 1 + i * 0.01f;
        // Twelve voices at 0.8 would add up to 9.6, so something has to hold the sum below 1.
        float[] output = Hear(0.2f);
        Assert.InRange(output.Max(), 0.8f, 0.995f);
        // Measured once warm: in one run of the whole suite, the second call of all allocated 4 KB.
        for (int i = 0; i < 64; i++)
            m_Mixer.Render(output.AsSpan(0, 64));

        // This counter covers only the current thread, so tests running beside this one do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Mixer.Render(output);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
