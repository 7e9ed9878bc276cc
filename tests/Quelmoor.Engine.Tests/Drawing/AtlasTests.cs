namespace Quelmoor.Engine.Tests;

/// <summary>A few frames after they are made, small rasters are copied together onto shared sheets.</summary>
public sealed class AtlasTests : DrawingTest
{
    [Fact]
    public void Sprites_look_the_same_on_sheets_as_on_their_own()
    {
        WriteSvg("ring", """<circle cx="100" cy="100" r="90" fill="none" stroke="#0f0" stroke-width="20"/>""");
        Show(new Image("flag") { Size = new(100, 50), Position = new(12, 8) });
        Show(
            new Image("ring")
            {
                Size = new(120, 120),
                Position = new(200, 0),
                FlipX = true,
            }
        );
        // More than one sheet holds.
        for (int i = 0; i < 16; i++)
            Show(new Image("ring") { Size = new(1000 + 12 * i), Position = new(120 * i, 300) });
        AssertSameWhenPacked();

        // A later burst goes onto the sheet that is still filling, beside what it holds.
        Show(new Image("flag") { Size = new(80, 40), Position = new(600, 100) });
        AssertSameWhenPacked();
    }

    // Between pixels it is smoothed, which reads the texels beside its edges.
    [Fact]
    public void An_edge_between_pixels_is_smoothed_on_a_sheet_as_on_its_own()
    {
        Show(new Image("flag") { Size = new(100, 50), Position = new(10.5f, 6.5f) });
        Show(
            new Image("flag")
            {
                Size = new(100, 50),
                Position = new(150.5f, 6.5f),
                FlipY = true,
            }
        );
        Show(
            new Image("flag")
            {
                Size = new(100, 50),
                Position = new(290.5f, 6.5f),
                FlipX = true,
            }
        );
        byte[] alone = Pixels();
        for (int frame = 0; frame < 4; frame++)
            DrawFrame();

        // Drawn on the processor, a raster's place on a large sheet changes the rounding of its smoothing a little.
        const int Rounding = 8;
        Assert.InRange(alone.Zip(Pixels(), (a, b) => Math.Abs(a - b)).Max(), 0, Rounding);
    }

    [Fact]
    public void What_stays_on_a_sheet_is_drawn_as_before_once_the_rest_is_dropped()
    {
        WriteSvg("ring", """<circle cx="100" cy="100" r="90" fill="none" stroke="#0f0" stroke-width="20"/>""");
        var flag = Show(new Image("flag") { Size = new(100, 50) });
        Show(new Image("ring") { Size = new(100), Position = new(0, 100) });
        for (int frame = 0; frame < 4; frame++)
            DrawFrame();

        // Past the budget, the pixels of the small flag, no longer drawn, are dropped from the sheet.
        flag.Visible = false;
        Show(new Image("flag") { Size = new(19200, 9600), ZOrder = -1 });
        for (int frame = 0; frame < 4; frame++)
            DrawFrame();
        Assert.Equal("0f0 f00", ColorsAt((50, 107), (50, 150)));
    }

    [Fact]
    public void What_stays_on_a_sheet_of_mostly_holes_moves_to_a_smaller_one()
    {
        var (packed, repacked) = PackRingsThenDrop(i => i > 0);
        Assert.InRange(repacked, 1, packed / 2);
        Assert.Equal("0f0 0f0 f00", ColorsAt((200, 20), (20, 200), (200, 200)));
    }

    [Fact]
    public void A_sheet_whose_holes_and_gaps_outgrow_what_it_holds_is_packed_again()
    {
        // Fewer than half of what it held are dropped, but with its shelves' gaps it is then mostly empty.
        var (packed, repacked) = PackRingsThenDrop(i => i % 5 < 2);
        Assert.InRange(repacked, 1, packed * 3 / 4);
        Assert.Equal("0f0 f00", ColorsAt((20 + 60 * 2, 200), (20 + 60 * 2, 60 * 2 + 460)));
    }

    [Fact]
    public void A_burst_of_more_than_a_sheet_is_packed_a_sheet_at_a_time()
    {
        WriteSvg("ring", """<circle cx="100" cy="100" r="90" fill="none" stroke="#0f0" stroke-width="20"/>""");
        // Sixteen to a sheet.
        for (int i = 0; i < 24; i++)
            Show(new Image("ring") { Size = new(900 + 4 * i), Position = new(20 * i, 0) });
        var sheets = new List<long>();
        for (int frame = 0; frame < 6; frame++)
        {
            DrawFrame();
            sheets.Add(Stage.Art.Rasters.SheetBytes);
        }
        long[] steps = [.. sheets.Where(bytes => bytes > 0).Distinct()];
        Assert.Equal(2, steps.Length);
        Assert.InRange(steps[0], steps[1] / 2, steps[1] - 1);
        AssertSameWhenPacked();
    }

    // A popup's rasters are taken up over a few frames: packed as they came, the filling sheet was made anew for each.
    [Fact]
    public void A_burst_that_comes_over_a_few_frames_is_packed_once_it_ends()
    {
        // Each frame's of a sprite of its own, since a raster made lately of about the size stands in for its own.
        for (int frame = 0; frame < 4; frame++)
            WriteSvg(
                $"ring{frame}",
                """<circle cx="100" cy="100" r="90" fill="none" stroke="#0f0" stroke-width="20"/>"""
            );
        var sheets = new List<long>();
        for (int frame = 0; frame < 8; frame++)
        {
            // Nine to a shelf of the sheet.
            for (int i = 6 * frame; i < 6 * frame + 6 && frame < 4; i++)
                Show(new Image($"ring{frame}") { Size = new(400 + 4 * i), Position = new(60 * i, 0) });
            DrawFrame();
            sheets.Add(Stage.Art.Rasters.SheetBytes);
        }
        Assert.Equal(24, Stage.Art.Rasters.Made);
        Assert.Single(sheets.Where(bytes => bytes > 0).Distinct());
        Assert.NotEqual(0, sheets[^1]);
    }

    // As the numbers of a fight change: packed as they came, each made the whole filling sheet anew.
    [Fact]
    public void Rasters_that_keep_coming_a_few_at_a_time_are_packed_together_now_and_then()
    {
        WriteSvg("ring", """<circle cx="100" cy="100" r="90" fill="none" stroke="#0f0" stroke-width="20"/>""");
        for (int i = 0; i < 12; i++)
            Show(new Image("ring") { Size = new(1000 + 12 * i), Position = new(120 * i, 300) });
        for (int frame = 0; frame < 4; frame++)
            DrawFrame();
        Assert.Equal(1, Stage.Art.Rasters.SheetsMade);

        // A small one every third frame, each of a sprite of its own.
        const int Frames = 60;
        for (int frame = 0; frame < Frames; frame++)
        {
            if (frame % 3 == 0)
            {
                WriteSvg($"dot{frame}", """<circle cx="100" cy="100" r="90" fill="#ff0"/>""");
                Show(new Image($"dot{frame}") { Size = new(40 + frame), Position = new(8 * frame, 0) });
            }
            DrawFrame();
        }
        Assert.InRange(Stage.Art.Rasters.SheetsMade - 1, 1, Frames / 30);

        // A burst as large as a good part of the sheet is packed as soon as it is over.
        int made = Stage.Art.Rasters.SheetsMade;
        WriteSvg("ring2", """<circle cx="100" cy="100" r="90" fill="none" stroke="#0ff" stroke-width="20"/>""");
        for (int i = 0; i < 4; i++)
            Show(new Image("ring2") { Size = new(1000 + 12 * i), Position = new(120 * i, 600) });
        for (int frame = 0; frame < 4; frame++)
            DrawFrame();
        Assert.Equal(made + 1, Stage.Art.Rasters.SheetsMade);
        AssertSameWhenPacked();
    }

    /// <returns>What the sheets took with all 24 rings on them, and once those for which it is true are dropped.</returns>
    (long Packed, long Repacked) PackRingsThenDrop(Func<int, bool> dropped)
    {
        WriteSvg("ring", """<circle cx="100" cy="100" r="90" fill="none" stroke="#0f0" stroke-width="20"/>""");
        // Three shelves of a sheet.
        var rings = Enumerable
            .Range(0, 24)
            .Select(i => Show(new Image("ring") { Size = new(400 + 4 * i), Position = new(60 * i, 0) }))
            .ToList();
        for (int frame = 0; frame < 4; frame++)
            DrawFrame();
        long packed = Stage.Art.Rasters.SheetBytes;

        foreach (var ring in rings.Where((_, i) => dropped(i)))
            ring.Visible = false;
        // Past the budget, the rings no longer drawn are dropped.
        Show(new Image("flag") { Size = new(32000, 16000), ZOrder = -1 });
        for (int frame = 0; frame < 4; frame++)
            DrawFrame();
        return (packed, Stage.Art.Rasters.SheetBytes);
    }

    // On the processor, the blending of a part of a large image may round a channel the other way.
    void AssertSameWhenPacked()
    {
        byte[] alone = Pixels();
        for (int frame = 0; frame < 4; frame++)
            DrawFrame();
        Assert.InRange(alone.Zip(Pixels(), (a, b) => Math.Abs(a - b)).Max(), 0, 1);
    }

    byte[] Pixels()
    {
        using var picture = Host.Capture();
        return picture.Bitmap.Bytes;
    }
}
