namespace Quelmoor.Engine.Tests;

public sealed class EclipseTests : DrawingTest
{
    readonly List<string> m_Drawn = [];

    [Fact]
    public void Nothing_drawn_before_an_opaque_cover_is_drawn_but_its_own_parents_children_after_it_are()
    {
        var scene = Show(new Spy("scene", m_Drawn) { Size = new(100, 100) });
        scene.Add(
            new Spy("behind", m_Drawn),
            new Spy("cover", m_Drawn) { Eclipses = true }.With(new Spy("on the cover", m_Drawn)),
            new Spy("after", m_Drawn)
        );
        Show(new Spy("layer below", m_Drawn) { DrawLayer = -1 });
        Show(new Spy("layer above", m_Drawn) { DrawLayer = 1 });

        DrawFrame();
        Assert.Equal(["cover", "on the cover", "after", "layer above"], m_Drawn);
    }

    // Layers are gathered only where the tree says that some lie below.
    [Fact]
    public void A_layer_deep_in_the_tree_is_drawn_in_its_turn_however_it_came_there()
    {
        var first = Show(new Spy("first", m_Drawn));
        var second = Show(new Spy("second", m_Drawn));
        var deep = new Spy("deep", m_Drawn);
        var holder = new Node().With(new Node().With(deep));
        first.Add(holder);
        deep.DrawLayer = 1;
        Assert.Equal(["first", "second", "deep"], Drawn());

        second.Add(holder);
        Assert.Equal(["first", "second", "deep"], Drawn());

        deep.DrawLayer = -1;
        Assert.Equal(["deep", "first", "second"], Drawn());

        deep.DrawLayer = null;
        Assert.Equal(["first", "second", "deep"], Drawn());

        deep.DrawLayer = 1;
        holder.Destroy();
        Assert.Equal(["first", "second"], Drawn());

        List<string> Drawn()
        {
            m_Drawn.Clear();
            DrawFrame();
            return [.. m_Drawn.Distinct()];
        }
    }

    [Theory]
    [InlineData("faded")]
    [InlineData("hidden")]
    [InlineData("in a faded parent")]
    public void A_cover_that_does_not_hide_everything_eclipses_nothing(string state)
    {
        var parent = Show(new Spy("parent", m_Drawn));
        var behind = Show(new Spy("behind", m_Drawn) { ZOrder = -1 });
        var cover = new Spy("cover", m_Drawn) { Eclipses = true };
        parent.Add(cover);
        switch (state)
        {
            case "faded":
                cover.Alpha = 0.99f;
                break;
            case "hidden":
                cover.Visible = false;
                break;
            default:
                parent.Alpha = 0.5f;
                break;
        }

        DrawFrame();
        Assert.Contains("behind", m_Drawn);
    }

    [Fact]
    public void What_a_cover_hides_has_its_pictures_made_before_it_lifts_and_is_never_seen_meanwhile()
    {
        var behind = Show(new Image("flag") { Size = new(100, 50), Position = new(10, 10) });
        var cover = Show(new Panel(Color.Hex(0x0000ff)) { Size = new(1920, 1080), Eclipses = true });
        for (int frame = 0; frame < 8; frame++)
        {
            DrawFrame();
            Assert.Equal("00f", ColorsAt((50, 30)));
        }
        int made = Stage.Art.Rasters.Made;
        Assert.True(made > 0);

        cover.Visible = false;
        DrawFrame();
        Assert.Equal("f00", ColorsAt((50, 30)));
        Assert.Equal(made, Stage.Art.Rasters.Made);
        Assert.True(behind.IsLive);
    }

    [Fact]
    public void What_lies_behind_a_shade_that_holds_it_still_is_drawn_once_and_shown_as_it_was_until_the_shade_fades()
    {
        var behind = Show(new Panel(Color.Hex(0xff0000)) { Size = new(1920, 1080) });
        var spy = Show(new Spy("behind", m_Drawn));
        var shade = Show(new Panel(Color.Hex(0x0000ff).WithAlpha(0.5f)) { Size = new(1920, 1080), HoldsStill = true });
        shade.Add(new Spy("on the shade", m_Drawn));
        DrawFrame();
        Assert.Equal("708", ColorsAt((960, 540)));

        behind.Tint = Color.Hex(0x00ff00);
        m_Drawn.Clear();
        DrawFrame();
        Assert.Equal("708", ColorsAt((960, 540)));
        Assert.Equal(["on the shade"], m_Drawn.Distinct());

        shade.Alpha = 0.99f;
        DrawFrame();
        Assert.Equal("087", ColorsAt((960, 540)));
        Assert.Contains("behind", m_Drawn);
        Assert.True(spy.IsLive);
    }

    // A frame that is not drawn may change what lies behind, as the window's size changes what it looks like.
    [Theory]
    [InlineData("a frame not drawn")]
    [InlineData("a window of another size")]
    public void A_shade_that_holds_what_lies_behind_still_takes_it_again_after(string change)
    {
        var behind = Show(new Panel(Color.Hex(0xff0000)) { Size = new(1920, 1080) });
        Show(new Panel(Color.Hex(0x0000ff).WithAlpha(0.5f)) { Size = new(1920, 1080), HoldsStill = true });
        DrawFrame();

        behind.Tint = Color.Hex(0x00ff00);
        if (change == "a frame not drawn")
            Host.Step();
        else
            Host.Window.PixelSize = new(400, 300);
        DrawFrame();
        Assert.Equal("078", ColorsAt((960, 540)));
    }

    // The shade below claims to be opaque, though it is not, so that what lies behind it shows where it is drawn.
    [Theory]
    [InlineData("upright", "f00 008 0f0")]
    [InlineData("faded", "f00 807 0f0")]
    [InlineData("turned", "f00 708 0f0")]
    public void What_lies_behind_an_opaque_area_is_drawn_only_around_it(string state, string colors)
    {
        Show(new Panel(Color.Hex(0xff0000)) { Size = new(1920, 1080) });
        var shade = Show(
            new Panel(Color.Hex(0x0000ff).WithAlpha(0.5f))
            {
                Position = new(480, 270),
                Size = new(960, 540),
                OpaqueArea = new(Vector2.Zero, new(960, 540)),
            }
        );
        Show(new Panel(Color.Hex(0x00ff00)) { Position = new(940, 520), Size = new(40, 40) });
        if (state == "faded")
            shade.Alpha = 0.999f;
        else if (state == "turned")
            shade.Rotation = 10;

        DrawFrame();
        Assert.Equal(colors, ColorsAt((100, 100), (600, 400), (960, 540)));
    }

    [Fact]
    public void A_still_picture_taken_behind_an_opaque_area_holds_all_that_lay_behind()
    {
        var behind = Show(new Panel(Color.Hex(0xff0000)) { Size = new(1920, 1080) });
        Show(new Panel(Color.Hex(0x0000ff).WithAlpha(0.5f)) { Size = new(1920, 1080), HoldsStill = true });
        var middle = new Rect(480, 270, 960, 540);
        Show(
            new Panel(Color.Hex(0x00ff00))
            {
                Position = middle.TopLeft,
                Size = middle.Size,
                OpaqueArea = new(Vector2.Zero, middle.Size),
            }
        );
        DrawFrame();

        behind.Tint = Color.Hex(0xffffff);
        DrawFrame();
        Assert.Equal("708 708 708 708 0f0", ColorsAt((100, 100), (100, 1000), (200, 540), (1800, 540), (960, 540)));
    }

    // A flag whose edge between red and blue crosses from the band above the area into the band at its left.
    [Fact]
    public void What_moves_behind_an_opaque_area_is_drawn_alike_in_every_band_around_it()
    {
        var flag = Show(new Image("flag") { Position = new(100, 350), Size = new(200, 100) });
        Show(
            new Panel(Color.Black)
            {
                Position = new(400, 400),
                Size = new(1520, 680),
                OpaqueArea = new(0, 0, 1520, 680),
            }
        );
        DrawFrame();

        flag.Position = new(101, 350);
        Host.Step();
        Assert.Equal(
            "f00 40b 00f f00 40b 00f",
            ColorsAt((198, 380), (202, 380), (206, 380), (198, 440), (202, 440), (206, 440))
        );
    }

    // What a cover hides is also walked now and then on a canvas that keeps nothing, which is not drawing it.
    sealed class Spy(string name, List<string> drawn) : Node
    {
        protected override void Draw(in DrawContext context)
        {
            if (context.Canvas is not SkiaSharp.SKNoDrawCanvas)
                drawn.Add(name);
        }
    }
}
