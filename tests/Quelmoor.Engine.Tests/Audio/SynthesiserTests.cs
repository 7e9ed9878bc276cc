using static Quelmoor.Engine.Tests.SoundFixture;

namespace Quelmoor.Engine.Tests;

public sealed class SynthesiserTests
{
    [Theory]
    [InlineData("string", "E2:5", 40)]
    [InlineData("string", "A4:5", 69)]
    [InlineData("string", "F#6:5", 90)]
    [InlineData("string", "C4>G4:0.5", 67)]
    [InlineData("bar", "Bb3:5", 58)]
    [InlineData("tone", "C6:5", 84)]
    [InlineData("throat", "G3=oa:5", 55)]
    public void Instruments_play_in_tune(string instrument, string notes, int pitch)
    {
        float[] heard = Cue($"Play: {instrument}, Notes: '{notes}', Room: 0")[0].Hear().During(0.1, 0.4);

        int cents = Enumerable.Range(-30, 61).MaxBy(off => heard.Strength(Hertz(pitch + off / 100.0)));

        Assert.InRange(cents, -2, 2);
    }

    [Fact]
    public void A_vowel_and_the_size_of_the_mouth_move_its_resonance()
    {
        static int Resonance(string fields)
        {
            float[] heard = Cue($"Play: throat, Room: 0, {fields}")[0].Hear().During(0.1, 0.2);
            return 110 * Enumerable.Range(2, 14).MaxBy(harmonic => heard.Strength(110 * harmonic));
        }

        Assert.InRange(Resonance("Notes: A2=a:3"), 700, 900);
        Assert.InRange(Resonance("Notes: A2=u:3"), 200, 400);
        Assert.InRange(Resonance("Notes: A2=a:3, Size: 2"), 300, 500);
    }

    [Theory]
    [InlineData("Play: air, Notes: C7:4", -30)]
    [InlineData("Play: bar, Notes: C3 G3", -16)]
    public void A_cue_comes_out_at_its_loudness(string fields, float loudness) =>
        Assert.Equal(loudness, ClipMeasurement.Of(Cue($"{fields}, Loudness: {loudness}")[0]).Loudness, 0.1f);

    [Fact]
    public void A_tick_too_short_to_reach_its_loudness_stops_under_the_ceiling() =>
        Assert.InRange(ClipMeasurement.Of(Cue("Play: air, Notes: x, Decay: 0.02, Loudness: -8")[0]).Peak, -2, -1);

    [Fact]
    public void Parts_differ_by_their_levels_however_hard_they_are_played()
    {
        const string Parts = "[{ Play: tone, Notes: pp C4:9 }, { Play: tone, Notes: ff G4:9, Level: -6 }]";

        float[] heard = Cue($"Room: 0, Parts: {Parts}")[0].Hear().During(0.2, 0.6);

        Assert.Equal(0.5, heard.Strength(Hertz(67)) / heard.Strength(Hertz(60)), 0.03);
    }

    [Fact]
    public void A_cue_is_the_same_every_time_but_its_variants_differ()
    {
        const string Fields = "Play: air, Notes: x, Variants: [0, 0, { Step: 0.3 }]";

        var clips = Cue(Fields);

        Assert.Equal(["cue", "cue.2", "cue.3"], clips.Select(clip => clip.Name));
        Assert.Equal(clips[0].Hear(), Cue(Fields)[0].Hear());
        Assert.NotEqual(clips[0].Hear(), clips[1].Hear());
        Assert.Equal(clips[0].Length + 0.2f, clips[2].Length, 0.001f);
    }

    [Fact]
    public void A_loop_begins_with_the_ringing_of_its_own_end()
    {
        const string Fields = "Play: bar, Room: 0.8, Decay: 0.5, Modes: [[1, 1, 1]]";

        float[] loop = Cue($"{Fields}, Notes: '. . A4', Loop: true")[0].Hear();
        float[] repeated = Cue($"{Fields}, Notes: '(. . A4)*8'")[0].Hear().During(1.5, 1.9)[..loop.Length];

        double scale = loop.Level() / repeated.Level();
        Assert.InRange(loop.Zip(repeated, (a, b) => Math.Abs(a - b * scale)).Max(), 0, 0.002);
    }

    [Theory]
    [InlineData(0.1f, 1000, -20, null)]
    [InlineData(0.1f, 1000.25, -20, "clicks at its seam")]
    [InlineData(0.95f, 1000, -0.45, "clipped")]
    [InlineData(0, 1000, -80, "silent")]
    public void Measuring_a_test_tone_finds_its_level_and_faults(
        float level,
        double hertz,
        float decibels,
        string? fault
    )
    {
        float[] samples =
        [
            .. Enumerable.Range(0, 2 * Rate).Select(i => level * (float)Math.Sin(Math.Tau * hertz * (i / 2) / Rate)),
        ];

        var measured = ClipMeasurement.Of(new AudioClip("tone", samples));

        Assert.Equal(decibels, measured.Peak, 0.1f);
        Assert.Equal(decibels, measured.Loudness, 0.7f);
        Assert.Equal(fault, measured.Fault);
    }
}
