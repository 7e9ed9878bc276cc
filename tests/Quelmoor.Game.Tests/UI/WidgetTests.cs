/*
 * Checks small interface parts one at a time: speech bubble, unit stats, scrolling layer,
 * spotlight mask and capture camera. Tests show the part alone through the pilot, step or run the
 * host, and read the state that a player would see. The stats test also needs a controller layer
 * with a default selection, so that it can run with either kind of input.
 */
namespace Quelmoor.Game.Tests;

public sealed class WidgetTests : GameTest
{
    static readonly LocalizedString s_Line = new("Descriptions", "UnknownDescription");

    [Fact]
    public void A_timed_bubble_waits_types_fades_and_hides_without_a_cursor()
    {
        var bubble = Pilot.ShowAlone(new SpeechBubbleView());
        bubble.SetText(s_Line);
        // Counted from here, the bubble is silent at 0.4, typing at 0.7, typed out but still shown
        // at 2.9, and gone at 3.1. It thus outlasts delay plus duration, 2.5, by a short while.
        bubble.Show(delay: 0.5f, duration: 2);

        Host.Run(seconds: 0.4);
        Assert.False(bubble.IsPlaying);
        Host.Run(seconds: 0.3);
        Assert.InRange(bubble.Text.MaxVisibleCharacters, 1, bubble.Text.Text.Length - 1);
        Host.Run(seconds: 2.2);
        Assert.True(bubble.IsActive() && !bubble.IsPlaying && !bubble.ShowsCursor);
        Host.Run(seconds: 0.2);
        Assert.False(bubble.IsActive());
    }

    [Fact]
    public void Skipping_the_typing_of_a_lasting_bubble_brings_up_its_cursor()
    {
        var bubble = Pilot.ShowAlone(new SpeechBubbleView());
        bubble.SetText(s_Line);
        bubble.Show();
        Host.Step(3);
        Assert.False(bubble.ShowsCursor);

        // With no duration given the bubble stays, so its cursor must appear once the whole text
        // is out. The change shows after the next step.
        bubble.ForceAnimationEnd();
        Host.Step();
        Assert.True(bubble.ShowsCursor && bubble.Text.MaxVisibleCharacters >= bubble.Text.Text.Length);
    }

    [Theory, MemberData(nameof(Hands))]
    public void Only_health_tells_its_maximum_and_only_while_it_is_looked_at(Device hand)
    {
        var stats = Pilot.ShowAlone(new UnitStatsView());
        // The null mana and item slot leave no row, which is why Shown lists three texts.
        stats.Refresh(health: 7, maxHealth: 12, strength: 3, mana: null, power: 2, itemSlot: null);
        stats.RefreshNavigation();
        Controller.AddLayer(LayerType.Map);
        // Strength holds the default selection, so health has to be reached by PointAt before its
        // maximum appears.
        Controller.SetLayerDefaultSelection(LayerType.Map, stats.Strength.Selectable);
        Pilot.Hand = hand;

        Pilot.PointAt(stats.Health);
        Assert.Equal(["7/12", "3", "2"], Shown());
        Pilot.PointAt(stats.Power);
        Assert.Equal(["7", "3", "2"], Shown());

        IEnumerable<string> Shown() => Pilot.All<UnitStatElementView>().Select(row => row.Text.Text);
    }

    /// <summary>
    /// Going from 5 to 3 pulses, and an equal value does not. A 0 counts as no earlier value, so 0
    /// to 5 stays still, as does the first Refresh of the row in the case of 5 and 5.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true)]
    [InlineData(5, 5, false)]
    [InlineData(0, 5, false)]
    public void A_stat_pulses_when_a_value_that_was_there_changes(int before, int after, bool pulses)
    {
        var row = Pilot.ShowAlone(new UnitStatElementView(DescriptionPanelRequest.StatType.Strength));
        row.Refresh(before, shouldPulse: true);
        row.Refresh(after, shouldPulse: true);
        Host.Step(2);

        Assert.Equal(pulses, row.Text.Scale != Vector2.One);
    }

    /// <summary>
    /// One step is a sixtieth of a second, so 15,300 moves the layer 255. The bounds are 200 apart,
    /// and 255 - 200 = 55: the overshoot is carried over, not dropped at the opposite bound.
    /// </summary>
    [Theory]
    [InlineData(15_300, 55)]
    [InlineData(-15_300, -55)]
    public void A_scrolling_layer_comes_round_however_far_it_overshoots(float speed, float x)
    {
        var layer = Pilot.ShowAlone(new Node());
        layer.Add(new ParallaxHorizontalScroll(speed) { LeftBound = -100, RightBound = 100 });
        Host.Step();

        Assert.Equal(x, layer.Position.X, 0.1);
    }

    [Fact]
    public void A_spotlight_follows_what_it_frames_and_lets_light_and_pointer_through_only_there()
    {
        var button = new Control
        {
            Size = new(200, 100),
            Position = new(-300, 100),
            Scale = new(1.5f),
        };
        // The frame takes its place from the button through the copy and serves as the mask of the
        // shade. With both inversions set, the shade covers and catches everything outside the
        // frame.
        var (copy, frame) = (new RectTransformCopy(button), new Node());
        var shade = new CustomImage(Theme.Enemy, frame) { InvertMask = true, InvertRaycast = true };
        Pilot.ShowAlone(new Node { Anchor = Anchor.Fill }.With(button, shade, frame.With(copy)));
        copy.Copy();

        // The button's scale of 1.5 makes this more than a comparison of Size and Position.
        Assert.Equal(button.CanvasRect, frame.CanvasRect);
        Pilot.PointAt(button);
        Host.MovePointer(new(50, 50));
        Assert.Same(shade, Host.Stage.Pointer.Target);

        using var picture = Host.Stage.Capture(shade, new(192, 108));
        // The capture is a tenth of a 1920 by 1080 canvas. The button's centre, 300 left of and
        // 100 below the middle, is at 660,640 and so at pixel 66,64, where the shade must be
        // clear; 5,5 lies outside the frame.
        Assert.Equal((255, 0), (picture.Bitmap.GetPixel(5, 5).Alpha, picture.Bitmap.GetPixel(66, 64).Alpha));
    }

    [Fact]
    public void A_capture_lands_in_its_folder_whatever_it_is_called()
    {
        var camera = new CaptureCamera();
        Pilot.ShowAlone(new Image("icons/gold").With(camera));

        // The name contains a step to the parent folder. The file must still land directly in the
        // capture folder, as its one file and under the returned path.
        string path = camera.Capture("../Gold");

        Assert.Equal([path], Directory.GetFiles(PathOf(Path.Combine("Local", "Capture"))));
    }
}
