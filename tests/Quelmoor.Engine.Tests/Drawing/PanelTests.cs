namespace Quelmoor.Engine.Tests;

public sealed class PanelTests : DrawingTest
{
    // A red top on a blue side, with a green outline: every layer lies over another somewhere.
    static readonly PanelStyle s_Button = new()
    {
        Radius = 8,
        Fill = new(1, 0, 0),
        Outline = new(new(0, 1, 0), 8),
        Side = new(new(0, 0, 1), 40),
    };

    [Theory]
    [InlineData(1f, "f00 00f 0f0")]
    [InlineData(0.4f, "600 006 060")]
    public void A_faded_panel_fades_as_one_without_its_layers_showing_through(float alpha, string colors)
    {
        Show(new Panel(s_Button) { Size = new(200, 100), Alpha = alpha });
        // The middle of the top, the side below it, and the outline of the top.
        Assert.Equal(colors, ColorsAt((100, 50), (100, 120), (2, 50)));
    }

    // On whole pixels of the window and between them; and squashed, where no picture would fit the window's pixels.
    [Theory]
    [InlineData(8, 4, 1, 1, 1)]
    [InlineData(10, 6, 1, 1, 1)]
    [InlineData(9, 7, 1, 1, 1)]
    [InlineData(8, 4, 1, 0.5f, 0)]
    [InlineData(8, 4, 0.5f, 1, 0)]
    public void A_panel_looks_the_same_once_it_has_settled(float x, float y, float scaleX, float scaleY, int pictures)
    {
        Show(
            new Panel(s_Button)
            {
                Size = new(200, 100),
                Position = new(x, y),
                Scale = new(scaleX, scaleY),
            }
        );
        byte[] first = Pixels();
        int made = Stage.Art.Rasters.Made;
        for (int frame = 0; frame < 12; frame++)
            DrawFrame();
        Assert.Equal(made + pictures, Stage.Art.Rasters.Made);

        // Drawn on the processor, a picture's edges may round a little otherwise than its shapes.
        const int Rounding = 8;
        Assert.InRange(first.Zip(Pixels(), (a, b) => Math.Abs(a - b)).Max(), 0, Rounding);
    }

    // A settled panel's picture only saves time: on the clock, the layers are drawn until it is made.
    [Fact]
    public void On_a_real_clock_a_settling_panel_looks_the_same_while_its_picture_is_traced_aside()
    {
        Host.IsRealTime = true;
        var tracedHere = new List<bool>();
        Stage.Art.Rasters.Rasterised += (_, _, here) => tracedHere.Add(here);
        Show(new Panel(s_Button) { Size = new(200, 100) });
        string Seen() => ColorsAt((100, 50), (100, 120), (2, 50));
        Assert.Equal("f00 00f 0f0", Seen());

        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    DrawFrame();
                    return tracedHere.Count > 0;
                },
                TimeSpan.FromMinutes(1)
            )
        );
        Assert.Equal([false], tracedHere);
        Assert.Equal("f00 00f 0f0", Seen());
    }

    [Fact]
    public void A_faded_panel_is_drawn_again_when_its_look_changes()
    {
        var panel = Show(new Panel(s_Button) { Size = new(200, 100), Alpha = 0.4f });
        DrawFrame();
        panel.Tint = new(0, 1, 0);
        Assert.Equal("000 000 060", ColorsAt((100, 50), (100, 120), (2, 50)));
    }

    [Fact]
    public void A_faded_panel_keeps_its_picture_as_it_moves_between_pixels()
    {
        var panel = Show(new Panel(s_Button) { Size = new(200, 100), Alpha = 0.4f });
        DrawFrame();
        int made = Stage.Art.Rasters.Made;
        for (int frame = 0; frame < 4; frame++)
        {
            panel.Position += new Vector2(0.3f, 0.1f);
            DrawFrame();
        }
        Assert.Equal(made, Stage.Art.Rasters.Made);
    }

    // A popup is held back, unseen, until its pictures are made, and may meanwhile slide between pixels.
    [Fact]
    public void A_faded_panel_keeps_its_picture_when_it_shows_again_between_other_pixels()
    {
        var panel = Show(new Panel(s_Button) { Size = new(200, 100), Alpha = 0.4f });
        DrawFrame();
        int made = Stage.Art.Rasters.Made;
        panel.Visible = false;
        DrawFrame();
        (panel.Position, panel.Visible) = (new(1.3f, 0.7f), true);
        DrawFrame();
        Assert.Equal(made, Stage.Art.Rasters.Made);
    }

    // Large enough that its middle is filled apart from its smoothed edges, on whole pixels of the window or between
    // them; a panel that is not quite opaque is drawn whole, as one shape.
    [Theory]
    [InlineData(100, 40)]
    [InlineData(101, 37)]
    [InlineData(-50.5f, 210.3f)]
    public void A_large_panel_looks_as_it_would_drawn_as_one_shape(float x, float y)
    {
        Show(new Panel(Color.Hex(0x0000ff)) { Size = new(1920, 1080) });
        var style = new PanelStyle
        {
            Radius = 40,
            Fill = new(1, 0, 0),
            Outline = new(new(0, 1, 0), 8),
        };
        var panel = Show(
            new Panel(style)
            {
                Position = new(x, y),
                Size = new(1700, 900),
                Alpha = 0.9999f,
            }
        );
        byte[] whole = Pixels();

        panel.Alpha = 1;
        Assert.InRange(whole.Zip(Pixels(), (a, b) => Math.Abs(a - b)).Max(), 0, 1);
    }

    byte[] Pixels()
    {
        using var picture = Host.Capture();
        return picture.Bitmap.Bytes;
    }
}
