/*
 * Checks that a sky is clipped where an opaque ground in front of it hides it, and that the
 * picture does not suffer. ClipSpy notes the clip it was drawn under, and s_Changes alters the
 * scene in ways that must prevent the cut. The constructor writes both pictures before a test
 * shows them.
 */
using SkiaSharp;

namespace Quelmoor.Engine.Tests;

public sealed class SceneryTests : DrawingTest
{
    // The ground is opaque from 270 units below its top, and its top is halfway down the frame.
    const float GroundLine = 540 + 270;

    /// <summary>
    /// Keyed by the names in the theory's data; each change gets the scenery, the sky and the
    /// ground in that order. The first changes nothing and is the one case that is cut.
    /// </summary>
    static readonly Dictionary<string, Action<Scenery, Image, Image>> s_Changes = new()
    {
        ["opaque"] = (_, _, _) => { },
        ["faded"] = (_, _, ground) => ground.Alpha = 0.5f,
        ["see-through"] = (_, _, ground) => ground.Tint = Color.White.WithAlpha(0.5f),
        ["narrow"] = (_, _, ground) => ground.Width = 1000,
        ["behind the sky"] = (_, _, ground) => ground.ZOrder = -1,
        ["in a faded picture"] = (scenery, _, _) => scenery.Alpha = 0.5f,
        ["over a layer with children"] = (_, sky, _) => sky.Add(new Image("sky") { Size = new(10, 10) }),
    };

    public SceneryTests()
    {
        WriteSvg("sky", """<rect width="1920" height="1080" fill="#00f"/>""", "0 0 1920 1080");
        WriteSvg("ground", """<path d="M0 270 L960 60 L1920 270 V540 H0 Z" fill="#0f0"/>""", "0 0 1920 540");
    }

    [Theory]
    [InlineData("opaque", true)]
    [InlineData("faded", false)]
    [InlineData("see-through", false)]
    [InlineData("narrow", false)]
    [InlineData("behind the sky", false)]
    [InlineData("in a faded picture", false)]
    [InlineData("over a layer with children", false)]
    public void What_an_opaque_ground_hides_of_the_layers_behind_it_is_left_undrawn(string change, bool cut)
    {
        var sky = new ClipSpy("sky");
        var ground = new Image("ground") { Position = new(0, 540) };
        var scenery = Show(new Scenery { ChildAnchor = Anchor.TopLeft });
        scenery.Add(sky, ground);
        s_Changes[change](scenery, sky, ground);
        DrawFrame();
        DrawFrame();

        // An uncut sky reaches down to 1080, so a clip that ends above 1000 means a cut. It must
        // still end below 810, where the ground becomes opaque across its full width.
        Assert.Equal(cut, sky.Clip.Bottom < 1000);
        Assert.True(sky.Clip.Bottom > GroundLine, "The cut leaves room for the ground's smoothed edge.");
    }

    [Fact]
    public void A_cut_scenery_looks_as_it_would_uncut()
    {
        var scenery = Show(new Scenery { ChildAnchor = Anchor.TopLeft });
        scenery.Add(new ClipSpy("sky"), new Image("ground") { Position = new(0, 540) });
        DrawFrame();

        // The ground's peak is at y = 600 in the middle and its slopes end at 810 on the sides. So
        // (960, 560) and (40, 700) show sky, while (40, 820) lies just under the line, where a cut
        // made too high would show.
        Assert.Equal("00f 00f 0f0 0f0 0f0", ColorsAt((40, 700), (960, 560), (960, 700), (40, 820), (1900, 1070)));
    }

    sealed class ClipSpy(Sprite sprite) : Image(sprite)
    {
        /// <summary>
        /// Holds what the latest drawing saw. Until the first one it is empty with a bottom of 0,
        /// so a sky that is never drawn fails the test too.
        /// </summary>
        public SKRect Clip { get; private set; }

        protected override void Draw(in DrawContext context)
        {
            Clip = context.Canvas.LocalClipBounds;
            base.Draw(context);
        }
    }
}
