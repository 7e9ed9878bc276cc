/*
 * Checks the easing curves at sample points and the timing of a fade that is built on a tween. The
 * curve test asks EasingHelpers for a delegate by family and direction. The fade test runs a
 * CanvasGroupLerp for a given time and reads the node's alpha and whether the tween still plays.
 */
namespace Quelmoor.Game.Tests;

public class TweenTests : GameTest
{
    /// <summary>
    /// For Quadratic, in gives 0.25² = 0.0625, out gives 1 - 0.75² = 0.4375, and in-out at 0.75
    /// gives 1 - 2 × 0.25² = 0.875. Elastic and Back may leave the range from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(EasingMethod.Quadratic, 0.0625f, 0.4375f, 0.875f)]
    [InlineData(EasingMethod.Cubic, 0.0156f, 0.5781f, 0.9375f)]
    [InlineData(EasingMethod.Quartic, 0.0039f, 0.6836f, 0.9688f)]
    [InlineData(EasingMethod.Quintic, 0.001f, 0.7627f, 0.9844f)]
    [InlineData(EasingMethod.Sinusoidal, 0.0761f, 0.3827f, 0.8536f)]
    [InlineData(EasingMethod.Exponential, 0.0055f, 0.8232f, 0.9844f)]
    [InlineData(EasingMethod.Circular, 0.0318f, 0.6614f, 0.933f)]
    [InlineData(EasingMethod.Elastic, 0.0039f, 1.125f, 1)]
    [InlineData(EasingMethod.Back, -0.0641f, 0.8174f, 1.0997f)]
    [InlineData(EasingMethod.Bounce, 0.0273f, 0.4727f, 0.8828f)]
    public void Each_family_has_its_own_curves(
        EasingMethod method,
        float inAtQuarter,
        float outAtQuarter,
        float inOutLate
    )
    {
        Assert.Equal(inAtQuarter, EasingHelpers.GetEasingDelegate(method, EasingType.In)(0.25f), 0.0002f);
        Assert.Equal(outAtQuarter, EasingHelpers.GetEasingDelegate(method, EasingType.Out)(0.25f), 0.0002f);
        Assert.Equal(inOutLate, EasingHelpers.GetEasingDelegate(method, EasingType.InOut)(0.75f), 0.0002f);
    }

    /// <summary>
    /// The delay is 0.5 and a pass lasts 1. Plain at 0.75 is a quarter through, and reverse is then
    /// at 1 - 0.25. Ping-pong goes up and back within one duration, so it peaks at 1. Loop starts
    /// its second pass at 1.5 and waits again: 2.27 - 1.5 - 0.5 = 0.27, within the tolerance of
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData("plain", 0.4, 0, true)]
    [InlineData("plain", 0.75, 0.25f, true)]
    [InlineData("plain", 1.6, 1, false)]
    [InlineData("reverse", 0.75, 0.75f, true)]
    [InlineData("ping-pong", 1, 1, true)]
    [InlineData("ping-pong", 1.6, 0, false)]
    [InlineData("loop", 2.27, 0.25f, true)]
    [InlineData("paused", 2, 0, true)]
    public void A_tween_waits_its_delay_before_each_pass(string kind, double seconds, float alpha, bool playing)
    {
        var fade = new CanvasGroupLerp
        {
            Delay = 0.5f,
            Duration = 1,
            PingPong = kind == "ping-pong",
            Loop = kind == "loop",
        };
        var node = Pilot.ShowAlone(new Node().With(fade));
        Time.Scale = kind == "paused" ? 0 : 1;
        if (kind == "reverse")
            fade.PlayReverse();
        else
            fade.Play();

        Host.Run(seconds);

        Assert.Equal(alpha, node.Alpha, 0.04f);
        Assert.Equal(playing, fade.IsPlaying);
    }
}
