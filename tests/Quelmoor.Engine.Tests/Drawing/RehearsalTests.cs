/*
 * Checks that a Rehearsal, run in steps on a canvas, comes to an end and leaves no trace on the
 * canvas, on a paint fetched afterwards or in the next picture. The stage is captured first, and
 * the same stage drawn after the rehearsal must match it byte for byte.
 */
using SkiaSharp;

namespace Quelmoor.Engine.Tests;

public sealed class RehearsalTests : DrawingTest
{
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    public void Rehearsing_in_steps_ends_and_leaves_the_canvas_and_paints_as_they_were_and_the_next_frame_unchanged(
        int milliseconds
    )
    {
        Show(new Image("flag") { Size = new(200, 100) });
        Host.Step();
        using var alone = Host.Capture();

        using var window = Host.CreateSurface(Host.Window.PixelSize);
        var canvas = window.Canvas;
        using var rehearsal = new Rehearsal(Host);
        int steps = 0;
        // The limit turns a rehearsal that never ends into a failed assertion below instead of a
        // hang. With unlimited time one step does everything; with none, the work is spread over
        // more than 100.
        while (!rehearsal.IsDone && steps < 10_000)
        {
            rehearsal.Step(canvas, window.Flush, TimeSpan.FromMilliseconds(milliseconds));
            steps++;
            Assert.Equal(1, canvas.SaveCount);
            Assert.True(canvas.TotalMatrix.IsIdentity);
            Assert.Equal(SKRectI.Create(480, 270), canvas.DeviceClipBounds);
        }
        Assert.True(rehearsal.IsDone);
        Assert.True(milliseconds > 0 ? steps == 1 : steps > 100, $"{steps} steps");
        var paint = Paints.Fill(SKColors.White);
        Assert.Null(paint.Shader);
        Assert.Null(paint.ColorFilter);

        Stage.Draw(canvas);
        using var drawn = window.Snapshot();
        // Takes the layout of the first capture, so that the two byte arrays can be compared
        // directly.
        using var pixels = new SKBitmap(alone.Bitmap.Info);
        Assert.True(drawn.ReadPixels(pixels.Info, pixels.GetPixels()));
        Assert.Equal(alone.Bitmap.Bytes, pixels.Bytes);
    }
}
