/*
 * Checks the notation that music and cues are written in, both by ear and by its error messages.
 * Score puts notes, chords and form into a fixed YAML track. SoundFixture renders that track, and
 * Transcribe turns the sound back into pitch numbers, one group for each step, to compare with the
 * expected text. The tests of mistakes never render the broken score but compare the library's
 * errors, with their file and line.
 */
using static Quelmoor.Engine.Tests.SoundFixture;

namespace Quelmoor.Engine.Tests;

public sealed class NotationTests
{
    /// <summary>
    /// At tempo 150 a beat lasts 0.4 s, and Score's bar of two beats has four steps, so a step is
    /// half a beat. Change Score's tempo and this must change too.
    /// </summary>
    const double StepSeconds = 0.2;

    /// <summary>A track with four steps to the bar.</summary>
    static SoundLibrary Score(string notes, string chords = "C", string form = "a", string swing = "0") =>
        Library(
            music: $$"""
            track:
              Tempo: 150
              Beats: 2
              Swing: {{swing}}
              Parts: { lead: { Play: tone, Room: 0, From: C4 } }
              Patterns: { up: C4 D4, both: $up $up+4, again: $again }
              Sections:
                a:
                  Chords: {{chords}}
                  lead: {{notes}}
                b: { Like: a, Chords: G }
              Form: {{form}}
            """
        );

    /// <summary>The pitches heard in each step, or a dot for none.</summary>
    static string Transcribe(AudioClip clip)
    {
        float[] heard = clip.Hear();
        // Listens from 15% to 90% of each step, clear of the attack and of the last note's
        // release. It tries pitches 58 to 81, so a note outside that range would pass as a rest.
        var steps = Enumerable
            .Range(0, (int)Math.Round(clip.Length / StepSeconds))
            .Select(step => heard.During((step + 0.15) * StepSeconds, (step + 0.9) * StepSeconds))
            .Select(step =>
                string.Join('+', Enumerable.Range(58, 24).Where(pitch => step.Strength(Hertz(pitch)) > 0.02))
            );
        return string.Join(' ', steps.Select(step => step == "" ? "." : step));
    }

    /// <summary>
    /// C4 is pitch 60. '-' holds the note before it, '.' rests, '+' sounds notes together and ':3'
    /// lasts three steps. Plain numbers count up the current chord, so '1 3 5 8' on Dm gives 62 65
    /// 69 74. In the form, 'a+2*2 b' plays section a twice, two semitones up, then b. There D
    /// becomes 64, while x stays at 60.
    /// </summary>
    [Theory]
    [InlineData("C4 - . F#4+Bb4", "C", "a", "60 60 . 66+70")]
    [InlineData("E4:3 G4 | - .:1/2 .:3/2 x", "C | C", "a", "64 64 64 67 67 . . 60")]
    [InlineData("$both | (C4 (E4)+1)*2", "C | C", "a", "60 62 64 66 60 65 60 65")]
    [InlineData("1 3 5 8", "Dm | F", "a", "62 65 69 74 65 69 72 77")]
    [InlineData("0 all", "C/E G7", "a", "64 60+64+67 67 62+65+67+71")]
    [InlineData("1:3 x", "D", "a+2*2 b", "64 64 64 60 64 64 64 60 67 67 67 60")]
    public void A_score_sounds_as_it_is_written(string notes, string chords, string form, string heard) =>
        Assert.Equal(heard, Transcribe(Render(Score(notes, chords, form))[0]));

    [Fact]
    public void Swing_delays_off_beats_and_dynamics_shade_notes()
    {
        // Step 1 is an off beat, so a swing of 1/3 moves it from 0.2 s to 0.267 s. The last note
        // falls on the beat and stays at 0.4 s.
        float[] heard = Render(Score(". ff A4 p A4 .", swing: "1/3"))[0].Hear();

        Assert.InRange((double)Array.FindIndex(heard, sample => sample != 0) / Rate, 0.266, 0.277);
        // The two windows lie inside the loud note and the soft one. Taking their ratio leaves the
        // clip's overall loudness out of it.
        Assert.InRange(heard.During(0.3, 0.38).Level() / heard.During(0.45, 0.6).Level(), 2.3, 3.5);
    }

    [Theory]
    [InlineData("C4 D4 E4 | F4:5", "C | C", "a", "10: a bar line falls 3 steps into bar 1, which has 4")]
    [InlineData("C4:3", "C", "a", "10: the notes of 'lead' do not go evenly into the section's 1 bars")]
    [InlineData("H4:4", "C", "a", "10: no note 'H4'")]
    [InlineData("C4:0", "C", "a", "10: cannot read the note 'C4:0'")]
    [InlineData("(C4:4", "C", "a", "10: a '(' is never closed")]
    [InlineData("$bath", "C", "a", "10: no pattern 'bath' (did you mean 'both'?)")]
    [InlineData("$again", "C", "a", "6: the pattern 'again' contains itself")]
    [InlineData("C4", "Cmajor", "a", "9: no chord 'Cmajor'")]
    [InlineData("C4", "C", "a chorus", "12: no section 'chorus'")]
    public void A_mistake_in_a_score_is_reported_at_its_line(string notes, string chords, string form, string error) =>
        Assert.Equal($"music/m.yaml:{error}", Assert.Single(Score(notes, chords, form).Errors).ToString());

    [Fact]
    public void Every_mistake_is_reported_once_and_the_rest_still_loads()
    {
        // Each file holds mistakes of a different kind. Cue 'two' has two of its own, and both
        // must be found. It also plays 'odd', whose misspelt field is to be reported at the
        // instrument and not again here.
        var library = new SoundLibrary([
            ("instruments/a.yaml", "tone: { Kind: Wind }\nodd: { Kind: Wind, Atack: 1 }\nknot: { Like: knot }"),
            (
                "cues/b.yaml",
                """
                one: { Play: tome, Notes: C4, Breath: 1 }
                two:
                  Parts: [{ Play: odd, Notes: C4=xyz }]
                  Loudness: loud
                  Variants: [0, 1]
                three: { Play: tone }
                fine: { Play: tone, Notes: C4 }
                """
            ),
            ("cues/c.yaml", "fine: { Play: tone, Notes: D4 }"),
            ("cues/d.yaml", "a: 1\nb: { Play: [ }"),
        ]);

        // These are only the beginnings of the messages, and they are compared with the sorted
        // errors one by one. Keep them in sorted order. An error too many or too few fails as
        // well.
        string[] expected =
        [
            "cues/b.yaml:1: no instrument 'tome' (did you mean 'tone'?)",
            "cues/b.yaml:3: a voice cannot say 'xyz'",
            "cues/b.yaml:4: expected a number from -50 to -8, not 'loud'",
            "cues/b.yaml:6: 'Notes' is missing",
            "cues/c.yaml:1: 'fine' is defined twice",
            "cues/d.yaml:2: not valid YAML",
            "instruments/a.yaml:2: no field 'Atack' (did you mean 'Attack'?)",
            "instruments/a.yaml:3: the instrument 'knot' is like itself",
        ];
        Assert.Equal(
            expected,
            library.Errors.Select(error => error.ToString()).Order(),
            (start, error) => error.StartsWith(start)
        );
        // The name 'fine' is defined twice, yet one definition must survive the mistakes around it
        // and give a sound without fault.
        Assert.Null(ClipMeasurement.Of(library.Render(library.Cues["fine"]).Single()).Fault);
    }
}
