/*
 * Checks where nodes end up on the canvas: anchors, rows, columns, grids, scrolling, the camera,
 * and the fit of canvas and scenery to the window. Most tests build a small tree at the top left,
 * so that the expected rectangles can be worked out by hand from sizes, padding and spacing.
 * Several change a node or the window afterwards and read again without stepping a frame, so
 * layout has to be up to date whenever it is read.
 */
namespace Quelmoor.Engine.Tests;

public class LayoutTests : StageTest
{
    /// <summary>Wraps like text: ten units high for every line that its length needs.</summary>
    sealed class Ribbon(float length) : Node
    {
        /// <summary>
        /// A length of 170 in a width of 60 needs 2.83 lines, rounded up to 3, so it is 30 high.
        /// Even an empty ribbon takes one line.
        /// </summary>
        protected override Vector2 MeasureContent(float availableWidth) =>
            new(Math.Min(length, availableWidth), 10 * Math.Max(1, MathF.Ceiling(length / availableWidth)));
    }

    static Node Box(float width, float height) => new() { Size = new(width, height) };

    [Fact]
    public void Anchors_hold_on_to_the_parent_within_padding_and_margin()
    {
        Node corner =
                new()
                {
                    Anchor = Anchor.BottomRight,
                    Size = new(40, 20),
                    Margin = 5,
                },
            bar = new() { Anchor = Anchor.TopEdge, Height = 30 },
            backing = new() { Anchor = Anchor.Fill, Floating = true },
            hanging =
                new()
                {
                    Anchor = Anchor.Bottom,
                    Origin = new(0.5f, 0),
                    Size = new(10),
                    Position = new(1, 2),
                };
        Show(
            new Node
            {
                Anchor = Anchor.TopLeft,
                Size = new(200, 100),
                Padding = 10,
            }.With(corner, bar, backing, hanging)
        );

        // Padding leaves x from 10 to 190 and y from 10 to 90. The margin takes 5 more from the
        // corner: 190 - 5 - 40 = 145 and 90 - 5 - 20 = 65.
        Assert.Equal(new(145, 65, 40, 20), corner.CanvasRect);
        Assert.Equal(new(10, 10, 180, 30), bar.CanvasRect);
        // A floating child ignores the padding and fills the whole parent.
        Assert.Equal(new(0, 0, 200, 100), backing.CanvasRect);
        // The origin at its top middle hangs it from (100, 90), the bottom of the padded area: 100
        // - 5 + 1 = 96 and 90 + 2 = 92.
        Assert.Equal(new(96, 92, 10, 10), hanging.CanvasRect);
    }

    [Fact]
    public void Rows_and_columns_size_to_their_active_children()
    {
        Node first = Box(30, 10),
            second = Box(50, 20),
            below = Box(20, 20);
        var row = new Row { Spacing = 4 }.With(first, second);
        var column = Show(
            new Column
            {
                Anchor = Anchor.TopLeft,
                Padding = 8,
                Spacing = 2,
            }.With(row, below)
        );
        // The row is 30 + 4 + 50 = 84 wide and 20 high. With padding the column is 84 + 16 = 100
        // wide and 8 + 20 + 2 + 20 + 8 = 58 high. Smaller children are centred across the line:
        // the first box sits 5 lower, the one below 32 further right.
        Assert.Equal(new(100, 58), column.Size);
        Assert.Equal(new(8, 13, 30, 10), first.CanvasRect);
        Assert.Equal(new(40, 30, 20, 20), below.CanvasRect);

        // An inactive child gives up its spacing as well as its size, so the row shrinks to 30 by
        // 10.
        second.Active = false;
        Assert.Equal(new(46, 48), column.Size);
        first.Width = 60;
        Assert.Equal(new(76, 48), column.Size);
    }

    [Theory]
    [InlineData(50, 10)]
    [InlineData(170, 30)]
    public void A_growing_child_gets_the_width_that_is_left_and_wraps_in_it(float length, float height)
    {
        var ribbon = new Ribbon(length) { Grow = 1 };
        var row = Show(
            new Row
            {
                Anchor = Anchor.TopLeft,
                Width = 100,
                Spacing = 10,
            }.With(Box(30, 5), ribbon)
        );

        // The fixed box and the spacing leave 100 - 30 - 10 = 60. The height has to be measured at
        // that width, not at the row's full 100, where 170 would need only two lines.
        Assert.Equal(new(40, 0, 60, height), ribbon.CanvasRect);
        Assert.Equal(height, row.Height);
    }

    [Fact]
    public void A_grid_fills_its_rows_in_reading_order()
    {
        Node[] cells = [.. Enumerable.Range(0, 5).Select(_ => Box(20, 10))];
        var grid = Show(new Grid(columns: 3) { Anchor = Anchor.TopLeft, Spacing = new(2, 4) }.With(cells));

        // Three columns give 3 * 20 + 2 * 2 = 64 and two rows 2 * 10 + 4 = 24. The fifth cell is
        // the second of the second row, at (20 + 2, 10 + 4).
        Assert.Equal(new(64, 24), grid.Size);
        Assert.Equal(new(22, 14, 20, 10), cells[4].CanvasRect);
    }

    [Fact]
    public void A_scroll_view_stays_between_its_ends_and_hides_the_rest_from_the_pointer()
    {
        var content = new Node { Height = 1000, BlocksPointer = true };
        var view = Show(new ScrollView(content) { Anchor = Anchor.TopLeft, Size = new(200, 300) });

        // Dragging up by 200 scrolls down by 200. The wheel then asks for more than there is, and
        // the offset stops at 1000 - 300 = 700.
        Host.Drag(new Vector2(100, 250), new Vector2(100, 50));
        Assert.Equal(200, view.Offset);
        Host.Send(new InputEvent.WheelTurned(-100));
        Assert.Equal((700, 1), (view.Offset, view.Progress));

        // Shorter content pulls the offset back to the new end, 400 - 300 = 100.
        content.Height = 400;
        Host.MovePointer(new(100, 299));
        Assert.Equal((100, content), (view.Offset, Stage.Pointer.Target));
        // Scrolled to the top, the content reaches down to 400, but the view ends at 300, so a
        // point at 301 must not find it.
        view.Offset = 0;
        Host.MovePointer(new(100, 301));
        Assert.Null(Stage.Pointer.Target);
    }

    [Fact]
    public void A_camera_pans_and_zooms_its_world_about_the_middle()
    {
        var thing = new Node { Size = new(10), Position = new(100, 0) };
        var camera = Show(new Camera { LookAt = new(50, 0), Zoom = 2 }.With(thing));

        // The node is 50 right of the point looked at, which the zoom doubles: its middle is at
        // (1060, 540) and its size is 20.
        Assert.Equal(new(1050, 530, 20, 20), thing.CanvasRect);
        Assert.Equal(thing.Position, camera.CanvasToWorld(thing.CanvasPosition));
    }

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(960, 1000, 0, 230, 960, 540)]
    public void The_canvas_is_letterboxed_and_the_pointer_follows(int width, int height, int x, int y, int w, int h)
    {
        Host.Window.PixelSize = new(width, height);
        // Half across and a quarter down the picture is (960, 270) on the canvas, wherever the
        // bars are. At 2560 by 1080 they are (2560 - 1920) / 2 = 320 wide on each side.
        Host.Send(new InputEvent.PointerMoved(new(x + w / 2, y + h / 4)));

        Assert.Equal(new(x, y, w, h), Stage.Viewport.Pixels);
        Assert.Equal(0, Vector2.Distance(new(960, 270), Stage.Pointer.Position), 0.01f);
    }

    // Between the bounds the canvas takes the window's shape and keeps its reference size on the shorter side; past them
    // it stops at the bound and the rest of the window is bars. An edge-anchored node follows the canvas's edge.
    [Theory]
    [InlineData(1024, 768, 0, 0, 1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 0, 0, 2560, 1080, 2560, 1080)]
    [InlineData(3840, 1080, 624, 0, 2592, 1080, 2592, 1080)]
    [InlineData(1000, 1000, 0, 125, 1000, 750, 1920, 1440)]
    public void Between_its_bounds_the_canvas_takes_the_window_s_shape(
        int width,
        int height,
        int x,
        int y,
        int w,
        int h,
        int canvasWidth,
        int canvasHeight
    )
    {
        (Stage.Viewport.TallestRatio, Stage.Viewport.WidestRatio) = (4f / 3, 12f / 5);
        // Shown before the window changes, so its place must follow the new canvas. At 3840 by
        // 1080 the widest ratio, 12 / 5, allows 1080 * 2.4 = 2592 pixels and leaves bars of 624.
        var corner = Show(new Node { Anchor = Anchor.BottomRight, Size = new(10) });
        Host.Window.PixelSize = new(width, height);

        Assert.Equal(new(x, y, w, h), Stage.Viewport.Pixels);
        Assert.Equal(new(0, 0, canvasWidth, canvasHeight), Stage.Viewport.Canvas);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), corner.CanvasRect.BottomRight);
        var cornerPixel = Stage.Viewport.ToPixels(corner.CanvasRect.BottomRight);
        Assert.Equal(0, Vector2.Distance(Stage.Viewport.Pixels.BottomRight, cornerPixel), 0.01f);
    }

    // Drawn for the reference canvas, scenery grows until it covers a canvas of any shape. The kept point of the picture
    // stays put, so a wide screen loses its top and bottom in that proportion. Fitting instead, it is seen whole.
    [Theory]
    [InlineData(2560, 1080, true, 0.5f, 0, -180, 2560, 1440)]
    [InlineData(1440, 1080, true, 0.5f, -320, 0, 2560, 1440)]
    [InlineData(2560, 1080, true, 1, 0, -360, 2560, 1440)]
    [InlineData(2560, 1080, false, 0.5f, 320, 0, 1920, 1080)]
    [InlineData(1920, 1080, true, 0.5f, 0, 0, 1920, 1080)]
    public void Scenery_covers_a_canvas_of_any_shape(
        int width,
        int height,
        bool covers,
        float keptY,
        float x,
        float y,
        float w,
        float h
    )
    {
        (Stage.Viewport.TallestRatio, Stage.Viewport.WidestRatio) = (4f / 3, 12f / 5);
        Host.Window.PixelSize = new(width, height);
        // At 2560 by 1080 the picture grows by 2560 / 1920 to a height of 1440, which is 360 too
        // much: kept at the middle it starts at -180, kept at the bottom at -360. A window of 1440
        // by 1080 gives a canvas of 1920 by 1440, where the width is 640 too much and half of that
        // is lost on each side.
        var picture = new Node { Anchor = Anchor.Fill };
        Show(new Scenery { CoversCell = covers, Kept = new(0.5f, keptY) }.With(picture));

        var seen = picture.CanvasRect;
        Assert.Equal(new(x, y, w, h), new Rect(MathF.Round(seen.X), MathF.Round(seen.Y), seen.Width, seen.Height));
    }
}
