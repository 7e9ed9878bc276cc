namespace Quelmoor.Engine.Tests;

public sealed class BandTests : DrawingTest
{
    [Fact]
    public void A_band_bends_through_its_points_and_takes_their_thickness()
    {
        var band = Show(new Band(BandStyle.Solid));
        band.SetPoints(new(new(0, 300), 8), SplinePoint.Smooth(new(200, 100), 80, new(120, 0)), new(new(400, 300), 8));

        Assert.Equal("fff fff 000 000", ColorsAt((200, 70), (200, 130), (200, 150), (200, 300)));
        var top = band.Spline.At(band.Spline.Length / 2);
        Assert.Equal(0, Vector2.Distance(new(200, 100), top.Position), 0.1);
        Assert.Equal(1, top.Heading.X, 0.01);
    }

    [Theory]
    [InlineData(0, "fff 000 000")]
    [InlineData(0.25f, "000 fff 000")]
    [InlineData(-1.25f, "000 000 fff")]
    public void Dashes_scroll_towards_the_end(float scroll, string seen)
    {
        Show(new Band(new() { Spacing = 100 }) { Scroll = scroll })
            .SetPoints(new(new(0, 50), 24), new(new(400, 50), 24));
        Assert.Equal(seen, ColorsAt((200, 50), (225, 50), (275, 50)));
    }

    [Fact]
    public void A_trail_covers_the_last_moments_and_runs_out_when_the_node_stops()
    {
        var trail = Show(new Trail { Seconds = 0.5f });
        for (int frame = 0; frame < 60; frame++)
        {
            trail.Position += new Vector2(10, 0);
            Host.Step();
        }
        Assert.InRange(trail.Spline.Length, 290, 300);

        Host.Run(0.6);
        DrawFrame();
        Assert.Equal(0, trail.Spline.Length);
    }
}
