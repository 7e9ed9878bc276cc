/*
 * Checks how a figure is put together from a drawing and a rig, posed, coloured and kept in
 * pixels. The constructor writes both before each test, and Imp loads the figure, plays an
 * animation and moves it on. Tests of movement ask for a part's transform; others read colours
 * where parts begin, end or overlap. With the real clock on, a picture may be made aside, so tests
 * draw again until it comes, and counters tell whether a frame had to make it.
 */
namespace Quelmoor.Engine.Tests;

public sealed class FigureTests : DrawingTest
{
    public FigureTests()
    {
        // A list of values is spread over the animation's length and runs round: in the 2 seconds
        // of idle, X goes from 0 to 20 after one second and back. A single value holds still.
        WriteArt(
            "rigs.yaml",
            """
            Animations: { idle: { Seconds: 2 }, sleep: { EyesShut: true } }
            Parts:
              other: { Parents: [body] }
              body: { Moves: { idle: { X: [0, 20] }, sleep: { Y: [8] } } }
              arm: { Also: [fin], Parents: [body], Stagger: 0.5, Moves: { idle: { Y: [0, 10] } } }
              hand: { Parents: [arm] }
              leg: {}
            """
        );
        WriteSvg(
            "imp",
            """
            <g fill="#f00">
              <g id="leg-far" data-pivot="0 0"><rect y="160" width="40" height="40"/></g>
              <g id="body" data-pivot="100 100">
                <rect x="60" y="60" width="80" height="80"/>
                <g id="eyes-open"><rect x="80" y="80" width="40" height="40" fill="#fff"/></g>
                <g id="eyes-shut" display="none"><rect x="80" y="80" width="40" height="20" fill="#00f"/></g>
              </g>
              <g id="arm-far" data-pivot="0 0"/><g id="arm-near" data-pivot="0 0"/>
              <g id="hand-near" data-pivot="0 0"/><g id="fin" data-pivot="0 0"/><g id="wart" data-pivot="0 0"/>
            </g>
            """
        );
    }

    /// <summary>
    /// Play comes first, for Advance moves on whatever is playing. With no seconds given, the
    /// figure stands at the animation's start.
    /// </summary>
    Figure Imp(string animation, float seconds = 0)
    {
        var figure = Show(new Figure("imp"));
        figure.Play(animation);
        figure.Advance(seconds);
        return figure;
    }

    /// <summary>
    /// Five seconds are two rounds of idle and half a third, where the body is at its 20. The
    /// stagger of half a round leaves arm-near at 0 while arm-far is at 10. The fin moves by the
    /// arm's template, and the wart, which no template names, still goes along with the body.
    /// </summary>
    [Theory]
    [InlineData("leg-far", 0, 0)]
    [InlineData("body", 20, 0)]
    [InlineData("wart", 20, 0)]
    [InlineData("arm-far", 20, 10)]
    [InlineData("arm-near", 20, 0)]
    [InlineData("hand-near", 20, 0)]
    [InlineData("fin", 20, 10)]
    public void Parts_find_their_template_and_their_parent_by_name(string part, float x, float y) =>
        Assert.Equal(new(x, y), Imp("idle", seconds: 5).PoseOf(part)?.Transform.Translation);

    [Fact]
    public void A_creature_overrides_parents_templates_and_single_moves()
    {
        WriteArt(
            "imp.yaml",
            "Parts: { leg-far: { Like: arm, Parents: [root] }, body: { Moves: { idle: { Turn: [90] } } } }"
        );
        var figure = Imp("idle", seconds: 1);

        // The arm's template gives the leg its Y of 10, and with root as its parent the body's 20
        // does not reach it.
        Assert.Equal(new(0, 10), figure.PoseOf("leg-far")?.Transform.Translation);
        // A point 10 to the right of the pivot ends 10 below it: a quarter turn, with nothing left
        // of the template's X. A creature's move replaces the whole move of that name, and sleep,
        // which it leaves out, stays the template's.
        Assert.Equal(new(100, 110), Vector2.Transform(new(110, 100), figure.PoseOf("body")!.Value.Transform));
        figure.Play("sleep");
        Assert.Equal(new(0, 8), figure.PoseOf("body")?.Transform.Translation);
    }

    [Theory]
    [InlineData("Parts: { tail: {} }", "no part 'tail'")]
    [InlineData("Parts: { body: { Like: blob } }", "no template 'blob'")]
    [InlineData("Parts: { body: { Parents: [body] } }", "cannot hang on")]
    [InlineData("Parts: { body: { Moves: { dance: {} } } }", "no animation 'dance'")]
    [InlineData("Parts: { body: { Moves: { idle: { Trun: [1] } } } }", "Trun")]
    public void A_mistake_in_a_rig_file_is_named_and_a_placeholder_shown(string sheet, string complaint)
    {
        WriteArt("imp.yaml", sheet);
        Imp("idle");

        // The error names only the drawing, so the mistake itself is looked for among all that was
        // logged.
        Assert.Equal(["Failed to load asset from path: imp.svg"], Host.Errors);
        Assert.Contains(Host.Entries, entry => entry.Message.Contains(complaint));
        Assert.Equal("909", ColorsAt((30, 30)));
    }

    [Fact]
    public void Playing_poses_at_once_and_only_advancing_moves_it_on()
    {
        var figure = Imp("idle");
        // In turn: the foot, a place just inside the body's left edge at 60, and the upper and
        // lower parts of the open eyes.
        string Seen() => ColorsAt((20, 180), (68, 100), (100, 96), (100, 118));
        // The host's own second leaves the pose alone; only Advance moves it.
        Host.Run(1);
        Assert.Equal("f00 f00 fff fff", Seen());

        figure.Advance(1);
        // The body has gone 20 to the right, so its edge is at 80 and 68 is bare.
        Assert.Equal("f00 000 fff fff", Seen());

        figure.Play("sleep");
        // The shut eyes are 20 high and sleep lowers them by 8, to between 88 and 108: blue at 96,
        // and the body's red at 118.
        Assert.Equal("f00 f00 00f f00", Seen());
    }

    // Made on another thread, a new pose shows whole once it is there; the old one shows until then.
    [Fact]
    public void Where_the_clock_runs_a_new_pose_is_made_aside_and_a_figure_may_go_while_it_is()
    {
        var figure = Imp("idle");
        string Seen() => ColorsAt((20, 180), (68, 100), (100, 96), (100, 118));
        bool Comes(string look) => SpinWait.SpinUntil(() => Seen() == look, TimeSpan.FromMinutes(1));
        Assert.Equal("f00 f00 fff fff", Seen());
        // The first picture was made before this, so the count taken next is changed only by poses
        // made while the clock runs.
        Host.IsRealTime = true;
        int madeAtOnce = Stage.Art.FiguresMadeAtOnce;

        figure.Advance(1);
        Assert.Equal("f00 f00 fff fff", Seen());
        Assert.True(Comes("f00 000 fff fff"));

        figure.Play("sleep");
        // Drawn once with the new pose asked for, so that the figure goes while that pose is being
        // made.
        Seen();
        figure.Active = false;
        Assert.Equal("000 000 000 000", Seen());
        figure.Active = true;
        Assert.True(Comes("f00 f00 00f f00"));
        Assert.Equal(madeAtOnce, Stage.Art.FiguresMadeAtOnce);

        figure.Play("idle");
        Seen();
        figure.Active = false;
        Assert.Equal("000 000 000 000", Seen());
        figure.Active = true;
        Assert.True(Comes("f00 f00 fff fff"));
    }

    // Its parts' pixels are made aside before it shows, and it is then put together from them, not from what stood in.
    [Fact]
    public void In_a_window_a_new_figure_shows_whole_once_its_parts_are_ready()
    {
        (Host.IsRealTime, Host.ShowsEveryFrame) = (true, true);
        DrawFrame();
        Imp("idle");
        Host.Step();
        Assert.Equal("000 000 000 000", ColorsAt((20, 180), (68, 100), (100, 96), (100, 118)));
        Assert.True(
            SpinWait.SpinUntil(
                () => ColorsAt((20, 180), (68, 100), (100, 96), (100, 118)) == "f00 f00 fff fff",
                TimeSpan.FromMinutes(1)
            )
        );
    }

    // Behind a cover its first picture is made over the frames that wait for its parts, as a new pose's is, and what
    // waits for pictures waits for it too; so the frame that lifts the cover does not make it whole.
    [Fact]
    public void A_figure_that_comes_into_sight_behind_a_cover_has_its_picture_before_the_cover_lifts()
    {
        (Host.IsRealTime, Host.ShowsEveryFrame) = (true, true);
        DrawFrame();
        int madeAtOnce = Stage.Art.FiguresMadeAtOnce;
        Imp("idle");
        // Added after the figure, it lies over it, and at 1920 by 1080 it hides the whole stage.
        var cover = Show(new Panel(Color.Hex(0x0000ff)) { Size = new(1920, 1080), Eclipses = true });
        DrawFrame();
        Assert.False(Stage.IsCaughtUp);
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    DrawFrame();
                    return Stage.IsCaughtUp;
                },
                TimeSpan.FromMinutes(1)
            )
        );

        cover.Visible = false;
        DrawFrame();
        Assert.Equal("f00 f00 fff fff", ColorsAt((20, 180), (68, 100), (100, 96), (100, 118)));
        // Had the frame that lifted the cover needed to make the picture itself, this count would
        // have risen.
        Assert.Equal(madeAtOnce, Stage.Art.FiguresMadeAtOnce);
    }

    [Fact]
    public void A_figure_keeps_its_pixels_through_a_zoom_and_sharpens_once_it_has_settled()
    {
        var figure = Imp("idle");
        DrawFrame();
        int made = Stage.Art.Rasters.Made;

        figure.Scale = new(1.3f);
        DrawFrame();
        Assert.Equal(made, Stage.Art.Rasters.Made);

        Host.Run(1);
        DrawFrame();
        // Held for a second, the new scale has each raster made once more, which doubles the
        // count.
        Assert.Equal(2 * made, Stage.Art.Rasters.Made);
    }

    // Made whole in one frame, a picture would hold that frame up while all drawn before it was finished.
    [Fact]
    public void Where_the_clock_runs_a_sharper_picture_is_made_over_frames_while_the_old_one_shows()
    {
        Host.IsRealTime = true;
        var figure = Imp("idle");
        DrawFrame();
        int madeAtOnce = Stage.Art.FiguresMadeAtOnce;

        figure.Scale = new(2);
        DrawUntilPosed();
        long one = Stage.Art.FigureBytes;

        // The old picture went once the new one showed: a second figure of the same size holds as much again.
        Imp("idle").Scale = new(2);
        DrawUntilPosed();
        Assert.Equal(2 * one, Stage.Art.FigureBytes);
        Assert.Equal(madeAtOnce, Stage.Art.FiguresMadeAtOnce);

        // The frame is drawn before the question is asked: asked first, it could find nothing
        // posing only because the new scale had not been drawn yet.
        void DrawUntilPosed() =>
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        DrawFrame();
                        return Stage.Art.FiguresPosing == 0;
                    },
                    TimeSpan.FromMinutes(1)
                )
            );
    }

    [Fact]
    public void The_line_wobbles_as_the_doodle_counter_goes_round_and_only_by_as_much_as_it_is_told()
    {
        var figure = Imp("idle");
        // Across the body's left edge, the white eyes' top edge and the foot's right edge.
        var edges = Enumerable
            .Range(0, 12)
            .SelectMany(i => new (float, float)[] { (54 + i, 100), (100, 74 + i), (34 + i, 180) });
        // Each edge is crossed in 12 steps of one unit, such as 54 to 65 about the body's edge at
        // 60, so that a small shift of the line changes some colour.
        string Seen(int time)
        {
            figure.DoodleTimeValue = time;
            return ColorsAt([.. edges]);
        }
        string still = Seen(0);
        Assert.Equal(still, Seen(7));

        (figure.DoodleNoiseIntensity, figure.DoodleNoiseScale) = (new(0.03f), new(3));
        string[] wobbled = [Seen(0), Seen(7), Seen(15)];
        Assert.Equal(3, wobbled.Distinct().Count());
        Assert.DoesNotContain(still, wobbled);
        // The counter alone decides the wobble: back at 7, after 15, the line is where it was.
        Assert.Equal(wobbled[1], Seen(7));
    }

    [Fact]
    public void Colours_flashes_and_flips_show_without_a_new_pose()
    {
        var figure = Imp("idle");
        // The foot, the place it is mirrored to across the figure's 200 units, and the eyes, which
        // a flip leaves in the middle.
        string Seen() => ColorsAt((20, 180), (180, 180), (100, 100));
        DrawFrame();

        (figure.HSVShift, figure.FlipX) = (new() { HueShift = 2 / 3f }, true);
        // Two thirds round the hues from red is blue, and white has no hue to shift.
        Assert.Equal("000 00f fff", Seen());

        figure.Holo = new() { HoloIntensity = 1, HoloMax = 0.5f };
        // The sheen may turn the blue foot any other colour, but white is lighter than HoloMax and
        // is spared.
        Assert.Matches("000 (?!00f)... fff", Seen());

        (figure.FillColor, figure.Tint) = (new(0, 1, 0), new(1, 1, 1, 0.4f));
        // An alpha of 0.4 is 6 of 15. The eyes lie over the body yet are no denser than the foot,
        // so the figure fades as one; faded apart, the two would add up to 0.64.
        Assert.Equal("000 060 060", Seen());
    }
}
