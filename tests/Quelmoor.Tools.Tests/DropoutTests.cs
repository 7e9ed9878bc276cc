/*
 * Feeds made-up stereo sound to Dropouts.Find and checks which gaps it reports. Tone makes a
 * steady sine, and Silence, Scale and Fade then change stretches of that same array in place, so
 * the order of the calls matters where stretches meet.
 */
using Quelmoor.Engine;

namespace Quelmoor.Tools.Tests;

public sealed class DropoutTests
{
    const int Rate = AudioMixer.SampleRate;

    [Fact]
    public void A_hole_in_playing_sound_is_found_where_it_is()
    {
        float[] heard = Tone(seconds: 2);
        Silence(heard, at: 0.5, milliseconds: 20);
        Silence(heard, at: 1.2, milliseconds: 2);
        // A drop to a thousandth is not exact silence but must count as a hole too.
        Scale(heard, at: 1.6, milliseconds: 10, by: 0.001f);

        var found = Dropouts.Find(heard);

        Assert.Equal([0.5, 1.2, 1.6], found.Select(gap => Math.Round(gap.Seconds, 2)));
        Assert.Equal(20, found[0].Milliseconds, precision: 1);
    }

    [Fact]
    public void Silence_before_after_and_between_sounds_that_fade_is_no_dropout()
    {
        float[] heard = Tone(seconds: 2);
        Silence(heard, at: 0, milliseconds: 300);
        // The fade reaches zero about where the next silence begins, so the sound does not break
        // off there.
        Fade(heard, from: 0.4, to: 0.8);
        Silence(heard, at: 0.8, milliseconds: 200);
        Silence(heard, at: 1.7, milliseconds: 300);

        Assert.Empty(Dropouts.Find(heard));
    }

    static float[] Tone(double seconds) =>
        [
            .. Enumerable
                .Range(0, (int)(seconds * Rate))
                .SelectMany(frame => Enumerable.Repeat(0.3f * MathF.Sin(frame * 2 * MathF.PI * 220 / Rate), 2)),
        ];

    static void Silence(float[] stereo, double at, double milliseconds) => Scale(stereo, at, milliseconds, by: 0);

    static void Scale(float[] stereo, double at, double milliseconds, float by)
    {
        // Truncating to a whole frame before doubling keeps the index on a left sample: frame 100
        // starts at index 200.
        int from = 2 * (int)(at * Rate);
        for (int i = from; i < Math.Min(stereo.Length, from + 2 * (int)(milliseconds * Rate / 1000)); i++)
            stereo[i] *= by;
    }

    static void Fade(float[] stereo, double from, double to)
    {
        var (first, last) = (2 * (int)(from * Rate), 2 * (int)(to * Rate));
        for (int i = first; i < last; i++)
            stereo[i] *= 1 - (float)(i - first) / (last - first);
    }
}
