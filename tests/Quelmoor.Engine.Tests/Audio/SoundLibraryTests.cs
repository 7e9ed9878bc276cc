/*
 * Checks how SoundLibrary supplies clips that are synthesised only when wanted. A clip can be
 * found and given to a voice before it has any samples; playing the voice asks for them, and the
 * voice waits until they are ready. The work goes on in the background, so the tests poll with
 * WaitFor instead of counting on timing. Two limits shape the library: budgetBytes decides when
 * old recordings are dropped, and a streamedBytes of 0 has tracks made while they play. Other
 * tests cover loudness, the headless host, the shipped sounds and WAV output.
 */
using static Quelmoor.Engine.Tests.SoundFixture;

namespace Quelmoor.Engine.Tests;

public sealed class SoundLibraryTests
{
    const string TwoCues = "one: { Play: tone, Notes: C4:5 }\ntwo: { Play: tone, Notes: E4:5 }";
    /// <summary>
    /// At tempo 240 the single bar lasts one second. The part in the layer 'combat' goes into a
    /// clip of its own, 'track.combat'.
    /// </summary>
    const string Layered = """
        track:
          Tempo: 240
          Parts: { lead: { Play: tone, Room: 0 }, low: { Play: tone, Room: 0, Level: -6, Layer: combat } }
          Sections: { a: { Chords: C, lead: A4:8, low: A3:8 } }
          Form: a
        """;

    readonly AudioMixer m_Mixer = new();

    /// <summary>
    /// A minute is only there to end a hang. The condition runs over and over on the test's thread,
    /// so it may itself move the mixer on.
    /// </summary>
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
        // This frame is rendered before the clip is ready. The voice must stay silent, yet still
        // count as playing.
        Assert.All(m_Mixer.Hear(1), sample => Assert.Equal(0, sample));
        Assert.True(voice.IsPlaying);
        WaitFor(() => voice.Clip!.IsReady);

        // Exact equality from the first sample shows that no part of the clip was lost while the
        // voice waited.
        Assert.Equal(whole, m_Mixer.Hear(voice.Clip!.Frames));
        Assert.False(voice.IsPlaying);
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(0)]
    public void Voices_played_together_wait_for_each_other(long streamedBytes)
    {
        var waiting = Voice(Library(music: Layered, streamedBytes: streamedBytes).FindClip("track.combat"));
        // Has its samples from the start, so it would run ahead if it did not wait for the other.
        var ready = Voice(new AudioClip("ready", new float[2 * Rate]));

        m_Mixer.PlayTogether(ready, waiting);
        // The length is always above zero. Hear stands in the condition so that each try renders a
        // little more before the position is read.
        WaitFor(() => m_Mixer.Hear(100).Length > 0 && waiting.Position > 0);

        Assert.Equal(waiting.Position, ready.Position);
    }

    [Fact]
    public void A_layer_is_as_long_as_its_track_and_keeps_its_balance_to_it()
    {
        var clips = Render(Library(music: Layered));

        Assert.Equal([("track", Rate), ("track.combat", Rate)], clips.Select(clip => (clip.Name, clip.Frames)));
        Assert.Equal(-20, ClipMeasurement.Of(clips[0]).Loudness, 0.1f);
        // Six below the track itself, which is the part's Level of -6. Bringing each clip to the
        // same loudness by itself would lose that balance.
        Assert.Equal(-26, ClipMeasurement.Of(clips[1]).Loudness, 0.1f);
    }

    [Fact]
    public void Long_tracks_asked_for_while_one_is_measured_are_all_measured_after_it()
    {
        // At tempo 40 a bar lasts 6 s, so each track runs for 24 s, long enough that measuring it
        // takes noticeable time.
        var library = Library(
            music: string.Join(
                "\n",
                new[] { "one", "two", "three" }.Select(name =>
                    $"{name}: {{ Tempo: 40, Parts: {{ lead: {{ Play: tone, Room: 0 }} }}, Sections: {{ a: {{ Chords: C | C | C | C, lead: A4:32 }} }}, Form: a }}"
                )
            ),
            streamedBytes: 0
        );
        Assert.Empty(library.Errors);
        var voices = library.Tracks.Values.Select(track => Voice(track.Clips[0])).ToList();
        m_Mixer.Hear(1);

        // The first is under way before the others are asked for, so they are found only once it is done.
        voices[0].Play();
        Thread.Sleep(20);
        voices.Skip(1).ToList().ForEach(voice => voice.Play());

        WaitFor(() => voices.All(voice => voice.Clip!.IsReady));
    }

    /// <summary>Notes that ring past the end, a room, and two layers.</summary>
    static string Ringing(bool loops) =>
        $$"""
            track:
              Tempo: 240
              RoomSeconds: 0.6
              Loop: {{loops.ToString().ToLowerInvariant()}}
              Parts:
                lead: { Play: string, Room: 0.5 }
                low: { Play: bar, Room: 0.3, Layer: combat }
              Sections: { a: { Chords: C, lead: A4 C5 E5 A5, low: . . . A2:2 } }
              Form: a
            """;

    /// <summary>
    /// As a sound card would take it, a little at a time, each once the stream has made it: however slow the pool, the
    /// stream is not left behind, which a sound card's pace would hear as silence.
    /// </summary>
    float[] HearFromItsStart(AudioVoice voice, int frames)
    {
        // A fiftieth of a second, or 20 ms of sound, at a time.
        const int Chunk = Rate / 50;
        // What the smoothing between samples reads beyond the place.
        const int Reach = 4;
        // Must be read before Play, because the loop below knows that the voice has started only
        // by its leaving this place.
        float at = voice.Position;
        voice.Play();
        List<float> heard = [];
        // A voice that waits does not move on, so the first block that it sounds in begins with its first frame.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (voice.Position == at && voice.IsPlaying && waited.Elapsed < TimeSpan.FromMinutes(1))
            heard = [.. m_Mixer.Hear(64)];
        while (heard.Count < frames)
        {
            int chunk = Math.Min(Chunk, frames - heard.Count);
            // A voice that reports no StreamedAhead is not held up. Otherwise the stream must
            // cover the whole chunk and the few frames read beyond it.
            WaitFor(() => voice.StreamedAhead is not { } ahead || ahead >= chunk + Reach);
            heard.AddRange(m_Mixer.Hear(chunk));
        }
        return [.. heard];
    }

    [Theory]
    [InlineData("track", true, 0)]
    [InlineData("track.combat", true, 0.7)]
    [InlineData("track", true, 1.2)]
    [InlineData("track", false, 0.3)]
    public void A_track_made_as_it_plays_sounds_as_its_whole_recording_and_goes_on_round_its_loop(
        string clip,
        bool loops,
        float from
    )
    {
        var library = Library(music: Ringing(loops), streamedBytes: 0);
        // The same sound made in one piece, as the standard to compare with. Rendering gives the
        // track and its layer, so the right one is picked by name.
        float[] whole = library.Render(library.Tracks["track"]).Single(made => made.Name == clip).Hear();
        var voice = Voice(library.FindClip(clip));
        voice.Loop = loops;
        voice.Position = from;
        // A place past the end wraps round: in a loop of one second, 1.2 s is 0.2 s in.
        int start = (int)Math.Round(from * Rate) % whole.Length;

        // Two full lengths carry a looping voice over the seam at least once, wherever it starts.
        float[] heard = HearFromItsStart(voice, loops ? 2 * whole.Length : whole.Length);

        // Each rounds the same sound to sixteen bits its own way; past the loop's end, the room remembers a little more.
        // A voice started part of the way in fades in over its first few tens of milliseconds. One that does not loop
        // stops at the end.
        float[] expected = loops
            ? [.. whole[start..], .. whole, .. whole[..start]]
            : [.. whole[start..], .. new float[start]];
        int faded = start > 0 ? Rate / 20 : 0;
        // Allows a difference of three steps of a sixteen-bit sample, leaving out the first 50 ms
        // when the voice starts part of the way in.
        Assert.InRange(heard.Zip(expected, (a, b) => Math.Abs(a - b)).Skip(faded).Max(), 0, 3f / short.MaxValue);
        // Two silences would also match, so make sure that there was something to hear.
        Assert.True(heard.Level() > 0.01);
        Assert.Equal(loops, voice.IsPlaying);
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
        // There is no event to wait for when nothing should happen. The pause gives a synthesis
        // started in error the time to finish and be noticed.
        Thread.Sleep(200);

        Assert.False(two.Clip!.IsReady);
        // Closing stops new work but does not take back a recording already made.
        Assert.True(one.Clip!.IsReady);
    }

    [Fact]
    public void An_old_clip_is_forgotten_without_cutting_its_voice_and_comes_back_when_played()
    {
        // No recording fits into one byte, so making the second clip pushes out the first.
        var library = Library(TwoCues, budgetBytes: 1);
        var (one, two) = (library.FindClip("one")!, library.FindClip("two")!);
        var voice = Voice(one);
        voice.Play();
        WaitFor(() => m_Mixer.Hear(100).Level() > 0);

        voice.Preload(two);
        // By now the first clip no longer counts as ready, while the voice is still in the middle
        // of it. The voice must go on sounding from samples of its own hold.
        WaitFor(() => two.IsReady && !one.IsReady);
        Assert.True(m_Mixer.Hear(1000).Level() > 0.01);

        // The voice's clip has been forgotten, so playing it again has to bring about a second
        // synthesis.
        voice.Play();
        WaitFor(() => m_Mixer.Hear(100).Length > 0 && voice.Position > 0);
    }

    [Fact]
    public void A_clip_heard_again_outlasts_one_made_after_it()
    {
        const string ThreeCues = TwoCues + "\nthree: { Play: tone, Notes: G4:5 }";
        // Room for two of them.
        long bytes = 2L * Library(ThreeCues).FindClip("one")!.Frames * AudioMixer.Channels * sizeof(short);
        var library = Library(ThreeCues, budgetBytes: bytes);
        var (one, two, three) = (
            Voice(library.FindClip("one")),
            Voice(library.FindClip("two")),
            Voice(library.FindClip("three"))
        );
        m_Mixer.Hear(1);
        one.Play();
        WaitFor(() => one.Clip!.IsReady);
        two.Play();
        WaitFor(() => two.Clip!.IsReady);

        // Makes 'one' the more recently played of the two. Dropping by age alone would forget it,
        // since it was made first, but 'two' has to go instead.
        one.Play();
        three.Play();
        // A recording is ready a moment before the library counts it, and forgets another to make room.
        WaitFor(() => three.Clip!.IsReady && !(one.Clip!.IsReady && two.Clip!.IsReady));

        Assert.True(one.Clip!.IsReady);
        Assert.False(two.Clip!.IsReady);
    }

    [Fact]
    public void The_headless_host_plays_a_clip_out_on_real_time_without_synthesising_it()
    {
        using var host = new HeadlessHost();
        var voice = host.Stage.Audio.CreateVoice();
        var clip = voice.Clip = Library(TwoCues).FindClip("one")!;
        // Stops game time, so the voice can only reach its end by real time.
        Time.Scale = 0;

        voice.Play();
        host.RunUntil(() => !voice.IsPlaying);

        // The voice is looked at once a frame, so its end may be noticed up to a frame late.
        Assert.Equal(clip.Length, Time.RealNow, HeadlessHost.FrameSeconds);
        // Playing out took only the clip's length; no samples were ever made.
        Assert.False(clip.IsReady);
    }

    [Fact]
    public void The_shipped_sounds_have_no_mistakes_and_every_track_loops_after_more_than_a_minute()
    {
        using var host = new HeadlessHost();
        var sounds = host.Stage.Sounds;

        Assert.Empty(sounds.Errors);
        Assert.Null(ClipMeasurement.Of(sounds.Render(sounds.Cues["menu_button_press"]).First()).Fault);
        // The length is read from the clip without rendering the track. Tracks that do not loop
        // may be shorter.
        Assert.All(sounds.Tracks.Values.Where(track => track.Loops), track => Assert.True(track.Clips[0].Length > 60));
    }

    [Fact]
    public void A_wav_file_has_a_true_header_and_the_samples()
    {
        using var stream = new MemoryStream();

        // A single stereo frame at both ends of the range keeps the file short enough to compare
        // whole, so any change to the header, the byte order or the scaling of samples shows.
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
