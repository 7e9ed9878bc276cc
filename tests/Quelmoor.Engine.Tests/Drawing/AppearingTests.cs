namespace Quelmoor.Engine.Tests;

/// <summary>In a window, what comes into sight is kept out of it until its pixels, made on other threads, are ready.</summary>
public sealed class AppearingTests : DrawingTest
{
    static readonly TimeSpan s_Patience = TimeSpan.FromMinutes(1);

    public AppearingTests() => Host.ShowsEveryFrame = true;

    string Flag() => ColorsAt((50, 25), (150, 25));

    bool FlagShows() => SpinWait.SpinUntil(() => Flag() == "f00 00f", s_Patience);

    [Theory]
    [InlineData("added")]
    [InlineData("shown")]
    [InlineData("activated")]
    public void What_appears_waits_unseen_for_its_pixels_and_then_shows(string how)
    {
        DrawFrame();
        var image = new Image("flag") { Visible = how != "shown", Active = how != "activated" };
        if (how != "added")
            Show(image);
        DrawFrame();
        if (how == "added")
            Show(image);
        (image.Visible, image.Active) = (true, true);
        Host.Step();

        Assert.Equal("000 000", Flag());
        Assert.True(FlagShows());
        Assert.Equal(1, Stage.Art.Rasters.Made);
    }

    sealed class Pressable(List<string> heard, Action? onClick = null) : Behaviour, IPressListener, IFocusListener
    {
        public void OnPointerClick(PointerEvent pointer)
        {
            heard.Add($"click {Node.Name}");
            onClick?.Invoke();
        }

        public void OnSubmit(FocusEvent focus) => heard.Add($"submit {Node.Name}");
    }

    // A double click on what opens a popup, or a quick key, would otherwise answer a question nobody has seen: in the
    // frame that opens it, and while it is held back for its pixels. Nor may the click reach what it already covers.
    [Fact]
    public void What_waits_unseen_takes_no_press_and_lets_none_through()
    {
        var heard = new List<string>();
        var popup = new Image("flag") { Name = "popup" }.With(new Pressable(heard));
        var opener = new Node { Name = "opener", Size = new(200, 100) };
        opener.Add(
            new Pressable(
                heard,
                () =>
                {
                    Show(popup);
                    Stage.Focus.Select(popup);
                }
            )
        );
        const int Submit = 0;
        Stage.Input.Actions.Bindings.Add(new(Submit, Key.Enter));
        Stage.Input.Actions.Pressed += (_, _) => Stage.Focus.Submit();
        DrawFrame();
        Show(opener);
        DrawFrame();

        Click(twice: true);
        DrawFrame();
        Assert.Equal(["click opener"], heard);
        Assert.True(popup.WaitsToBeSeen);
        Click();
        Host.Step();
        Assert.Equal(["click opener"], heard);
        Assert.Null(Stage.Pointer.Target);

        Assert.True(FlagShows());
        Assert.False(popup.WaitsToBeSeen);
        Click();
        Host.Step();
        Assert.Equal(["click opener", "click popup", "submit popup"], heard);
        Assert.Same(popup, Stage.Pointer.Target);

        // All in one frame, as they come in a frame that is slow.
        void Click(bool twice = false)
        {
            var input = Stage.Input;
            input.Post(new InputEvent.PointerMoved(Stage.Viewport.ToPixels(new(60, 25))));
            for (int i = 0; i < (twice ? 2 : 1); i++)
            {
                input.Post(new InputEvent.ButtonChanged(PointerButton.Left, Down: true));
                input.Post(new InputEvent.ButtonChanged(PointerButton.Left, Down: false));
            }
            input.Post(new InputEvent.ButtonChanged(Key.Enter, Down: true));
            input.Post(new InputEvent.ButtonChanged(Key.Enter, Down: false));
        }
    }

    [Fact]
    public void What_appears_with_pixels_already_made_shows_at_once()
    {
        DrawFrame();
        var first = Show(new Image("flag"));
        Assert.True(FlagShows());
        first.Destroy();

        Show(new Image("flag"));
        Assert.Equal("f00 00f", Flag());
        Assert.Equal(1, Stage.Art.Rasters.Made);
    }

    // A cover lifting, or a panel fading in or popping up, would otherwise make all that it reveals in its first
    // visible frame.
    [Theory]
    [InlineData("faded out")]
    [InlineData("flat")]
    [InlineData("under a flat parent")]
    public void What_is_faded_out_or_flat_has_its_pixels_made_before_it_shows(string how)
    {
        DrawFrame();
        var parent = Show(new Node { Size = new(200, 100), Scale = new(how == "under a flat parent" ? 0 : 1, 1) });
        var image = new Image("flag")
        {
            Anchor = Anchor.Fill,
            Alpha = how == "faded out" ? 0 : 1,
            Scale = new(1, how == "flat" ? 0 : 1),
        };
        parent.Add(image);
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    DrawFrame();
                    return Stage.Art.Rasters.Made == 1;
                },
                s_Patience
            )
        );

        (image.Alpha, image.Scale, parent.Scale) = (1, Vector2.One, Vector2.One);
        Assert.Equal("f00 00f", Flag());
        Assert.Equal(1, Stage.Art.Rasters.Made);
    }

    // Behind a cover, all that is to show once it lifts is then being made at once, rather than in its first frame.
    [Fact]
    public void A_new_picture_in_sight_is_made_on_other_threads_and_shows_in_the_next_frame()
    {
        WriteSvg("plain", """<rect width="200" height="100" fill="#0f0"/>""", "0 0 200 100");
        DrawFrame();
        var image = Show(new Image("flag"));
        Assert.True(FlagShows());
        var tracedHere = new List<bool>();
        Stage.Art.Rasters.Rasterised += (_, _, here) => tracedHere.Add(here);

        image.Sprite = "plain";
        Assert.Equal("0f0 0f0", Flag());
        Assert.Equal([false], tracedHere);
    }

    // Taking up a popup's pixels all in one frame stalled that frame, a few milliseconds for each megabyte: they are
    // taken up a few megabytes a frame, and what waits for them shows when all are.
    [Fact]
    public void Many_pixels_are_taken_up_over_frames_and_what_waits_for_them_shows_when_all_are()
    {
        DrawFrame();
        var popup = Show(new Node());
        // Each 1200 pixels wide, nearly 3 MB, and of a size of its own.
        for (int i = 0; i < 3; i++)
            popup.Add(new Image("flag") { Size = new(4800 + 40 * i, 2400), KeepAspect = false });
        Host.Step();
        Assert.Equal("000", ColorsAt((50, 25)));
        Assert.False(Stage.IsCaughtUp);
        // All three traced.
        Assert.True(SpinWait.SpinUntil(() => Stage.Art.Rasters.AwaitingBytes > 8 << 20, s_Patience));

        var seen = new List<(int Made, string Color, bool CaughtUp)>();
        for (int frame = 0; frame < 3; frame++)
        {
            Host.Step();
            string color = ColorsAt((50, 25));
            seen.Add((Stage.Art.Rasters.Made, color, Stage.IsCaughtUp));
        }
        Assert.Equal([(1, "000", false), (2, "000", false), (3, "f00", true)], seen);
    }

    [Fact]
    public void The_first_frame_shows_all_that_it_has()
    {
        Show(new Image("flag"));
        Host.Step();
        Assert.Equal("f00 00f", Flag());
    }

    [Fact]
    public void What_goes_before_its_pixels_are_ready_leaves_nothing_behind()
    {
        DrawFrame();
        var image = Show(new Image("flag"));
        DrawFrame();
        image.Destroy();
        DrawFrame();

        Show(new Image("flag"));
        Assert.True(FlagShows());
        Assert.Empty(Host.Errors);
    }
}
