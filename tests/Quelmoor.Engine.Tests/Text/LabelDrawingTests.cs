/*
 * Captures labels as pixels and checks colours, outlines, sprites, the picture made of a settled
 * text and the memory a steady text costs. `ColorsAt` samples one point in each character, while
 * `Pixels` takes the whole window for comparing frames. Expected colours assume the black
 * background of the headless stage.
 */
using SkiaSharp;

namespace Quelmoor.Engine.Tests;

public sealed class LabelDrawingTests : LabelTest
{
    static readonly TextStyle s_Outlined = Body with { Size = 200, Outline = new(0.125f, new(0, 0, 1)) };

    [Fact]
    public void Letters_lie_over_their_outline_in_their_own_colours_up_to_the_visible_limit()
    {
        var label = Show(new Label(s_Outlined, "I<color=#ff0000>I</color>I") { MaxVisibleCharacters = 2 });
        // The middle of an "I" falls on its stem. The third letter is beyond the limit of 2, so
        // the black background is seen there.
        Assert.Equal([SKColors.White, SKColors.Red, SKColors.Black], ColorsAt(label, 0.5f));
        // A tenth of the way across lies left of the stem, on the blue outline.
        Assert.Equal(SKColors.Blue, ColorsAt(label, 0.1f)[0]);

        (label.MaxVisibleCharacters, label.Color) = (99, new(0, 1, 0));
        // A limit beyond the length shows the whole text. The label's colour reaches the letters
        // outside the tag, and the tagged one stays red.
        Assert.Equal([SKColors.Lime, SKColors.Red, SKColors.Lime], ColorsAt(label, 0.5f));
    }

    [Fact]
    public void The_outline_does_not_show_through_a_fading_letter()
    {
        var label = Show(new Label(s_Outlined, "I") { Color = new(1, 0, 0, 0.5f) });
        var color = ColorsAt(label, 0.5f)[0];
        // Half of 255 over black is about 127. Blue must be 0, since an outline painted under the
        // half-clear letter would mix into it.
        Assert.InRange(color.Red, 126, 129);
        Assert.Equal(0, color.Blue);
    }

    [Fact]
    public void A_sprite_keeps_its_own_colours_unless_it_asks_for_those_of_the_text()
    {
        // Turns the name "Gold" in the tags into the key "icons/gold".
        Stage.Fonts.SpriteKey = name => $"icons/{name.ToLowerInvariant()}";
        const string Text =
            "<sprite name=\"Gold\"><sprite name=\"Gold\" tint=1><color=#ff0000><sprite name=Gold tint=1>";
        var colors = ColorsAt(Show(new Label(Body, Text) { Color = new(0, 1, 0) }), 0.5f);
        var (red, green) = (colors[0].Red, colors[0].Green);
        Assert.True(red > 0 && green > 0);
        // Tinting multiplies the channels: green text keeps just the sprite's green, and the red
        // tag just its red. The untinted sprite comes first and supplies both expected values.
        Assert.Equal([new(0, green, 0), new SKColor(red, 0, 0)], colors[1..]);
    }

    // At two places a little into the window's pixels.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10.5f, 6.25f)]
    public void A_settled_text_looks_as_its_letters_did(float x, float y)
    {
        Show(new Label(s_Outlined, "Ii") { Position = new(x, y) });
        byte[] first = Pixels();
        int made = Stage.Art.Rasters.Made;
        // Gives the text time to settle. The count below may rise by one in all, so both letters
        // share a single picture that is not made again in later frames.
        for (int frame = 0; frame < 12; frame++)
        {
            Host.Step();
            Pixels();
        }

        Assert.Equal(made + 1, Stage.Art.Rasters.Made);
        // Drawn into a picture, a letter's edges may round a little otherwise.
        const int Rounding = 8;
        Assert.InRange(first.Zip(Pixels(), (a, b) => Math.Abs(a - b)).Max(), 0, Rounding);
    }

    [Fact]
    public void A_text_that_stays_the_same_allocates_nothing()
    {
        const string Text = "Deal <sprite name=icons/gold><b>4</b> <color=#ff0000>damage</color>";
        var label = Show(new Label(s_Outlined, Text) { Wraps = true, Alpha = 0.5f });
        using var surface = Host.CreateSurface(new(64, 36));
        // Laying out and drawing for the first time may allocate, so one frame is run before
        // measuring.
        Frame();
        // Its picture may be made aside and taken up a few frames later; after that, a frame allocates nothing.
        for (int frame = 0; frame < 60 && Allocated() > 0; frame++)
            Stage.Art.Rasters.AwaitTracings();
        Assert.Equal(0, Allocated());

        long Allocated()
        {
            // Counts this thread alone, so work done on other threads is not included.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Frame()
        {
            // Assigning an equal text must not cause a new layout, and moving the label must not
            // cost memory either.
            label.Text = Text;
            label.Position += Vector2.One;
            Host.Step();
            Stage.Draw(surface.Canvas);
        }
    }

    byte[] Pixels()
    {
        using var shot = Host.Capture();
        return shot.Bitmap.Bytes;
    }

    /// <summary>For each character, the pixel at half its height and a fraction of its width.</summary>
    SKColor[] ColorsAt(Label label, float across)
    {
        // The capture comes before the bounds are read, so pixels and positions belong to the same
        // frame.
        using var shot = Host.Capture();
        var points = label.Characters.ToArray().Select(c => label.ToCanvas(c.Bounds.At(new(across, 0.5f))));
        return [.. points.Select(point => shot.Bitmap.GetPixel((int)point.X, (int)point.Y))];
    }
}
