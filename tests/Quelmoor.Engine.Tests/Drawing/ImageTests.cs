/*
 * Checks how an image is coloured, sized, placed and mirrored, and how often and how large its
 * pixels are made. The flag is 200 by 100 units, red on the left and blue on the right, and four
 * units make one pixel unless a test changes the window. Tests of looks read colours on either
 * side of where the halves meet; tests of cost draw frames and read the counts and bytes of the
 * rasters.
 */
namespace Quelmoor.Engine.Tests;

public sealed class ImageTests : DrawingTest
{
    /// <summary>
    /// Kept by name, since a test's inline data cannot hold a delegate. A hue range whose least is
    /// above its most runs through 0: from 0.9 to 0.1 it takes in red, but not blue at two thirds.
    /// </summary>
    static readonly Dictionary<string, Action<Image>> s_Changes = new()
    {
        ["plain"] = _ => { },
        ["flipped"] = image => image.FlipX = true,
        ["tinted"] = image => image.Tint = new(0.4f, 1, 1),
        ["filled and faded"] = image => (image.FillColor, image.Alpha) = (Color.White, 0.4f),
        ["reds shifted"] = image =>
            image.HSVShift = new()
            {
                HueShift = 2 / 3f,
                HSVRangeMin = 0.9f,
                HSVRangeMax = 0.1f,
            },
        ["blues shifted"] = image =>
            image.HSVShift = new()
            {
                SaturationShift = -1,
                ContrastShift = -1,
                HSVRangeMin = 0.5f,
                HSVRangeMax = 0.8f,
            },
        ["half rightward"] = image => image.FillAmount = 0.5f,
        ["half upward"] = image => (image.FillAmount, image.FillMethod) = (0.5f, FillMethod.Upward),
        ["three quarters round"] = image => (image.FillAmount, image.FillMethod) = (0.75f, FillMethod.Clockwise),
        ["cropped"] = image => image.Sprite = "flag#right",
        ["tiled"] = image => (image.TileSize, image.Scroll) = (new(200, 40), new(-3.5f, 0)),
        ["tiled over a backing"] = image =>
            (image.TileSize, image.Tint, image.TileBacking) = (new(200, 40), new(1, 1, 1, 0.6f), new(0, 0.4f, 0)),
        ["tiled over a backing, tinted"] = image =>
            (image.TileSize, image.Tint, image.TileBacking) = (new(200, 40), new(0.4f, 1, 1, 0.6f), new(0, 0.4f, 0)),
    };

    /// <summary>
    /// Each digit is a channel out of 15, so a tint of 0.4 leaves red at 6. Over the backing, red
    /// is 0.6 of 15, or 9, and the green 0.4 shows through the remaining 0.4 as 2. The scroll
    /// counts in tiles: three whole ones change nothing, and the half swaps red and blue. The
    /// cropped sprite is only half as wide, so nothing is drawn on the right.
    /// </summary>
    [Theory]
    [InlineData("plain", "f00 00f f00 00f")]
    [InlineData("flipped", "00f f00 00f f00")]
    [InlineData("tinted", "600 00f 600 00f")]
    [InlineData("filled and faded", "666 666 666 666")]
    [InlineData("reds shifted", "00f 00f 00f 00f")]
    [InlineData("blues shifted", "f00 888 f00 888")]
    [InlineData("half rightward", "f00 000 f00 000")]
    [InlineData("half upward", "000 000 f00 00f")]
    [InlineData("three quarters round", "000 00f f00 00f")]
    [InlineData("cropped", "00f 000 00f 000")]
    [InlineData("tiled", "00f f00 00f f00")]
    [InlineData("tiled over a backing", "920 029 920 029")]
    [InlineData("tiled over a backing, tinted", "420 029 420 029")]
    public void An_image_colours_its_four_quarters(string change, string quarters)
    {
        s_Changes[change](Show(new Image("flag")));
        Assert.Equal(quarters, ColorsAt((50, 25), (150, 25), (50, 75), (150, 75)));
    }

    // Beyond the right edge the flag reads blue then red, below it red then blue, and past the corner blue then red. Mirrored
    // only to the right, it stands on its own lowest row, stretched.
    [Fact]
    public void A_mirrored_image_runs_on_past_its_right_and_lower_edges_or_only_its_right_above_its_floor()
    {
        // A place 50 past the right edge at 200 reads what lies 50 before it, at 150, which is
        // blue.
        var image = Show(new Image("flag") { MirroredOnward = true });
        Assert.Equal(
            "00f f00 f00 00f 00f f00",
            ColorsAt((250, 25), (350, 25), (50, 125), (150, 125), (250, 125), (350, 125))
        );

        image.MirroredRightOnly = true;
        Assert.Equal(
            "00f f00 f00 00f 00f f00",
            ColorsAt((250, 25), (350, 25), (50, 195), (150, 125), (250, 125), (350, 195))
        );
    }

    [Theory]
    [InlineData(Node.Auto, Node.Auto, 200, 100)]
    [InlineData(50, Node.Auto, 50, 25)]
    [InlineData(Node.Auto, 50, 100, 50)]
    public void An_image_takes_its_size_from_its_sprite(float width, float height, float laidWidth, float laidHeight)
    {
        var image = Show(new Image("flag") { Size = new(width, height) });
        Assert.Equal(new(laidWidth, laidHeight), image.Size);
        // The size comes from the drawing alone, before any pixels are made.
        Assert.Equal(0, Stage.Art.Rasters.Made);
    }

    [Fact]
    public void An_image_at_rest_between_pixels_is_sharp()
    {
        // This is just under half a pixel. Left there, the halves would meet within the pixel that
        // 102 falls in and blend to purple; the image must be moved to whole pixels for it to be
        // pure blue.
        Show(new Image("flag") { Position = new(1.9f, 0) });
        Assert.Equal("f00 00f", ColorsAt((98, 50), (102, 50)));
    }

    // A window of another shape enlarges scenery by a third; its pictures must be drawn for that, not enlarged after.
    [Fact]
    public void Scenery_is_rasterised_at_the_size_it_is_seen()
    {
        (Stage.Viewport.TallestRatio, Host.Window.PixelSize) = (4f / 3, new(480, 360));
        Stage.Root.Add(new Scenery().With(new Image("flag") { Size = new(1920, 960) }));
        DrawFrame();
        // At four units to a pixel it would be 480 by 240; a third more makes 640 by 320, at four
        // bytes each.
        Assert.Equal(640 * 320 * 4, Stage.Art.Rasters.Bytes);
    }

    // A large drawing keeps its pixels while it zooms, but not once it holds the zoom: then it has those that it is
    // seen with, one for one.
    [Fact]
    public void A_large_image_that_has_zoomed_in_is_rasterised_at_the_size_it_is_seen()
    {
        var image = Show(new Image("flag") { Size = new(1000, 500) });
        for (int frame = 1; frame <= 30; frame++)
        {
            // The scale differs in each frame and ends at 1.6, so the first frame to find it at
            // rest is the one after the loop.
            image.Scale = new(1 + 0.02f * frame);
            DrawFrame();
        }
        long zooming = Stage.Art.Rasters.Bytes;

        // Its 1000 by 500 units are 250 by 125 pixels, and 400 by 200 at this zoom.
        DrawFrame();
        // The bytes grow by the whole new picture, so the one used while zooming is still counted.
        Assert.Equal(400 * 200 * 4, Stage.Art.Rasters.Bytes - zooming);
    }

    [Fact]
    public void A_pulsing_image_is_rasterised_only_a_few_times()
    {
        var image = Show(new Image("flag"));
        for (int frame = 0; frame < 120; frame++)
        {
            // Swings between 0.7 and 1.3 about every 31 frames, so nearly four times in all, with
            // a new scale in almost every frame.
            image.Scale = new(1 + 0.3f * MathF.Sin(frame / 5f));
            DrawFrame();
        }
        Assert.InRange(Stage.Art.Rasters.Made, 1, 5);
    }

    // The flag's halves meet at the 250th pixel, where fewer pixels blend them.
    [Fact]
    public void On_a_real_clock_a_large_image_stands_in_blurred_until_its_own_pixels_are_traced()
    {
        Host.IsRealTime = true;
        var small = Show(new Image("flag") { Size = new(800, 400), Position = new(600, 0) });
        Assert.Equal("f00 00f", ColorsAt((996, 50), (1000, 50)));

        small.Destroy();
        // At 2000 by 1000 pixels it is ten times as wide as the small one, and placed so that its
        // halves meet at the same 1000 units: -3000 + 4000, as 600 + 400 before.
        Show(new Image("flag") { Size = new(8000, 4000), Position = new(-3000, 0) });
        Assert.NotEqual("f00 00f", ColorsAt((996, 50), (1000, 50)));
        Assert.True(SpinWait.SpinUntil(() => ColorsAt((996, 50), (1000, 50)) == "f00 00f", TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void On_a_real_clock_a_zoomed_image_is_drawn_from_the_pixels_it_has_until_its_own_are_traced_aside()
    {
        Host.IsRealTime = true;
        var tracedHere = new List<bool>();
        // Listens before the image is shown, so that its first raster is noted too.
        Stage.Art.Rasters.Rasterised += (_, _, here) => tracedHere.Add(here);
        var image = Show(new Image("flag"));
        DrawFrame();

        image.Scale = new(2);
        Assert.Equal("f00 00f", ColorsAt((50, 50), (250, 50)));
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    DrawFrame();
                    return tracedHere.Count == 2;
                },
                TimeSpan.FromMinutes(1)
            )
        );
        // The first pixels were traced within the frame, as there were none to stand in; those for
        // the zoom were traced aside.
        Assert.Equal([true, false], tracedHere);
    }

    [Fact]
    public void Dragging_the_window_keeps_the_pixels_within_their_budget()
    {
        var rasters = Stage.Art.Rasters;
        Show(new Image("flag") { Size = new(19200, 9600) });
        for (int frame = 0; frame < 40; frame++)
        {
            // The width grows by a pixel a frame, from 320 to 359, and each asks for a slightly
            // different size. Only four or five rasters may come of the 40.
            Host.Window.PixelSize = new(320 + frame, 270);
            DrawFrame();
            Assert.InRange(rasters.Bytes, 1, rasters.Budget);
        }
        Assert.InRange(rasters.Made, 4, 5);
    }

    [Fact]
    public void A_fading_panel_does_not_show_its_layers_through_each_other()
    {
        var style = new PanelStyle
        {
            Radius = 40,
            Fill = new(1, 0, 0),
            Outline = new(new(0, 0, 1), 16),
            Side = new(new(0, 1, 0), 40),
            Drop = new(Color.White, 20),
        };
        // The alpha is on the parent, so the panel is faded as one: each place shows only its
        // topmost layer, at 0.4 of 15, or 6. Going down, the face ends at 200, the green side with
        // its own blue outline at 240, and the white drop at 260. The first place lies outside the
        // rounded corner.
        Show(new Node { Alpha = 0.4f }.With(new Panel(style) { Size = new(200) }));
        Assert.Equal(
            "000 006 600 006 060 006 666",
            ColorsAt((2, 2), (100, 12), (100, 170), (100, 190), (100, 212), (100, 230), (100, 250))
        );
    }
}
