/*
 * Compares a label drawn in the frame its scale changes with the same label one frame later, and
 * checks that its raster memory is given back once it is destroyed.
 */
namespace Quelmoor.Engine.Tests;

public sealed class ScaledTextTests
{
    [Fact]
    public void A_text_whose_scale_is_changing_looks_as_it_does_at_rest_and_keeps_no_stale_picture()
    {
        using var host = new HeadlessHost();
        var style = new TextStyle(FontWeight.ExtraBold, 80, Color.White) { Outline = new(0.125f, Color.Grey) };
        var label = new Label(style, "Wedge");
        host.Stage.Root.Add(label);
        Frame();

        // The first round changes the scale alone; the others change the text or colour along with
        // it, when an old picture would show.
        foreach (var change in new Action[] { () => { }, () => label.Text = "-12", () => label.Color = new(1, 0, 0) })
        {
            change();
            label.Scale *= 1.1f;
            // The first frame follows the change of scale, the second repeats it at rest.
            var (moving, resting) = (Frame(), Frame());
            int inked = resting.Count(pixel => pixel != resting[0]);
            int unlike = moving.Zip(resting).Count(pair => Math.Abs(pair.First.Green - pair.Second.Green) > 64);
            // The corner pixel serves as background. Of the inked pixels at most one in fifty may
            // differ clearly in green, which leaves room for softer edges but not for old letters.
            Assert.InRange(unlike, 0, inked / 50);
        }

        Assert.True(host.Stage.Art.Rasters.Bytes > 0);
        label.Destroy();
        Assert.Equal(0, host.Stage.Art.Rasters.Bytes);

        SkiaSharp.SKColor[] Frame()
        {
            host.Step();
            using var picture = host.Capture();
            return picture.Bitmap.Pixels;
        }
    }
}
