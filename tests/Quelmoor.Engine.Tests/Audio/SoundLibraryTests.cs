using static Quelmoor.Engine.Tests.SoundFixture;

namespace Quelmoor.Engine.Tests;

public sealed class SoundLibraryTests
{
    const string TwoCues = "one: { Play: tone, Notes: C4:5 }\ntwo: { Play: tone, Notes: E4:5 }";
    const string Layered = """
        track:
          Tempo: 240
          Parts: { lead: { Play: tone, Room: 0 }, low: { Play: tone, Room: 0, Level: -6, Layer: combat } }
          Sections: { a: { Chords: C, lead: A4:8, low: A3:8 } }
          Form: a
        """;

    readonly AudioMixer m_Mixer = new();

    static void WaitFor(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromMinutes(1)));

    AudioVoice Voice(AudioClip? clip)
    {
        var voice = m_Mixer.CreateVoice();
        voice.Clip = clip;
        return voice;
    }

    [Fact]
    public void A_voice_waits_for_its_clip_and_then_plays_it_from_the_start()
    {
        var library = Library(TwoCues);
        var voice = Voice(library.FindClip("one"));
        float[] whole = library.Render(library.Cues["one"]).Single().Hear();

        voice.Play();
        Assert.All(m_Mixer.Hear(1), sample => Assert.Equal(0, sample));
        Assert.True(voice.IsPlaying);
        WaitFor(() => voice.Clip!.IsReady);

        Assert.Equal(whole, m_Mixer.Hear(voice.Clip!.Frames));
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Voices_played_together_wait_for_each_other()
    {
        var waiting = Voice(Library(music: Layered).FindClip("track.combat"));
        var ready = Voice(new AudioClip("ready", new float[2 * Rate]));

        m_Mixer.PlayTogether(ready, waiting);
        WaitFor(() => m_Mixer.Hear(100).Length > 0 && waiting.Position > 0);

        Assert.Equal(waiting.Position, ready.Position);
    }

    [Fact]
    public void A_layer_is_as_long_as_its_track_and_keeps_its_balance_to_it()
    {
        var clips = Render(Library(music: Layered));

        Assert.Equal([("track", Rate), ("track.combat", Rate)], clips.Select(clip => (clip.Name, clip.Frames)));
        Assert.Equal(-20, ClipMeasurement.Of(clips[0]).Loudness, 0.1f);
        Assert.Equal(-26, ClipMeasurement.Of(clips[1]).Loudness, 0.1f);
    }

    [Fact]
    public void Long_tracks_asked_for_while_one_is_synthesised_are_all_synthesised_after_it()
    {
        var library = Library(
            music: string.Join(
                "\n",
                new[] { "one", "two", "three" }.Select(name =>
                    $"{name}: {{ Tempo: 40, Parts: {{ lead: {{ Play: tone, Room: 0 }} }}, Sections: {{ a: {{ Chords: C | C | C | C, lead: A4:32 }} }}, Form: a }}"
                )
            )
        );
        Assert.Empty(library.Errors);
        // Over four megabytes each, so that they queue for one another.
        Assert.All(library.Tracks.Values, track => Assert.True(track.Clips[0].Frames * 4L > 4 << 20));
        var voices = library.Tracks.Values.Select(track => Voice(track.Clips[0])).ToList();
        m_Mixer.Hear(1);

        // The first is under way before the others are asked for, so they are found only once it is done.
        voices[0].Play();
        Thread.Sleep(20);
        voices.Skip(1).ToList().ForEach(voice => voice.Play());

        WaitFor(() => voices.All(voice => voice.Clip!.IsReady));
        Assert.All(
            library.Tracks.Values,
            track => Assert.Equal(library.Render(track).Single().Hear(), track.Clips[0].Hear())
        );
    }

    [Fact]
    public void A_closed_library_synthesises_nothing_more()
    {
        var library = Library(TwoCues);
        var (one, two) = (Voice(library.FindClip("one")), Voice(library.FindClip("two")));
        m_Mixer.Hear(1);
        one.Play();
        WaitFor(() => one.Clip!.IsReady);

        library.Close();
        two.Play();
        Thread.Sleep(200);

        Assert.False(two.Clip!.IsReady);
        Assert.True(one.Clip!.IsReady);
    }

    [Fact]
    public void An_old_clip_is_forgotten_without_cutting_its_voice_and_comes_back_when_played()
    {
        var library = Library(TwoCues, budgetBytes: 1);
        var (one, two) = (library.FindClip("one")!, library.FindClip("two")!);
        var voice = Voice(one);
        voice.Play();
        WaitFor(() => m_Mixer.Hear(100).Level() > 0);

        voice.Preload(two);
        WaitFor(() => two.IsReady && !one.IsReady);
        Assert.True(m_Mixer.Hear(1000).Level() > 0.01);

        voice.Play();
        WaitFor(() => m_Mixer.Hear(100).Length > 0 && voice.Position > 0);
    }

    [Fact]
    public void The_headless_host_plays_a_clip_out_on_real_time_without_synthesising_it()
    {
        using var host = new HeadlessHost();
        var voice = host.Stage.Audio.CreateVoice();
        var clip = voice.Clip = Library(TwoCues).FindClip("one")!;
        Time.Scale = 0;

        voice.Play();
        host.RunUntil(() => !voice.IsPlaying);

        Assert.Equal(clip.Length, Time.RealNow, HeadlessHost.FrameSeconds);
        Assert.False(clip.IsReady);
    }

    [Fact]
    public void The_shipped_sounds_have_no_mistakes_and_every_track_loops_after_more_than_a_minute()
    {
        using var host = new HeadlessHost();
        var sounds = host.Stage.Sounds;

        Assert.Empty(sounds.Errors);
        Assert.Null(ClipMeasurement.Of(sounds.Render(sounds.Cues["menu_button_press"]).First()).Fault);
        Assert.All(sounds.Tracks.Values.Where(track => track.Loops), track => Assert.True(track.Clips[0].Length > 60));
    }

    [Fact]
    public void A_wav_file_has_a_true_header_and_the_samples()
    {
        using var stream = new MemoryStream();

        WavFile.Write(new AudioClip("frame", [1, -1]), stream);

        Assert.Equal(
            "52494646"
                + "28000000"
                + "57415645666D7420"
                + "100000000100020080BB000000EE020004001000"
                + "6461746104000000"
                + "FF7F0180",
            Convert.ToHexString(stream.ToArray())
        );
    }
}
