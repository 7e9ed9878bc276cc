/*
 * Supplies the easing functions that EasingHelpers tabulates and some animations call directly.
 * Each family has an In that starts slowly, an Out that mirrors it and an InOut that mostly joins
 * the two through Halves. Inputs are expected from 0 to 1; nothing here clamps them.
 */
namespace Quelmoor.Game;

/// <summary>Curves from 0 to 1. <see cref="Elastic"/> and <see cref="Back"/> overshoot, so interpolate unclamped.</summary>
public static class Easing
{
    public static float Linear(float t) => t;

    public static class Quadratic
    {
        public static float In(float t) => t * t;

        /// <summary>
        /// The same as 1 - (1 - t) * (1 - t), multiplied out: a half gives 0.75.
        /// </summary>
        public static float Out(float t) => t * (2 - t);

        public static float InOut(float t) => Halves(In, Out, t);
    }

    public static class Cubic
    {
        public static float In(float t) => t * t * t;

        /// <summary>
        /// In turned about the centre, so a half gives 1 - 0.125 = 0.875.
        /// </summary>
        public static float Out(float t) => 1 - In(1 - t);

        public static float InOut(float t) => Halves(In, Out, t);
    }

    public static class Quartic
    {
        public static float In(float t) => t * t * t * t;

        public static float Out(float t) => 1 - In(1 - t);

        public static float InOut(float t) => Halves(In, Out, t);
    }

    public static class Quintic
    {
        public static float In(float t) => t * t * t * t * t;

        public static float Out(float t) => 1 - In(1 - t);

        public static float InOut(float t) => Halves(In, Out, t);
    }

    public static class Sinusoidal
    {
        public static float In(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

        public static float Out(float t) => MathF.Sin(t * MathF.PI / 2);

        /// <summary>
        /// What Halves would give for this pair, reduced to one cosine.
        /// </summary>
        public static float InOut(float t) => 0.5f * (1 - MathF.Cos(MathF.PI * t));
    }

    public static class Exponential
    {
        /// <summary>
        /// The power alone would give 2^-10, about 0.001, at 0, so the start is set exactly. Out
        /// does the same for its end.
        /// </summary>
        public static float In(float t) => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1));

        public static float Out(float t) => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t);

        public static float InOut(float t) => Halves(In, Out, t);
    }

    public static class Circular
    {
        /// <summary>
        /// Above 1 the root would be of a negative number and give NaN.
        /// </summary>
        public static float In(float t) => 1 - MathF.Sqrt(1 - t * t);

        public static float Out(float t) => 1 - In(1 - t);

        public static float InOut(float t) => Halves(In, Out, t);
    }

    public static class Elastic
    {
        const float Period = 0.4f;

        /// <summary>
        /// The ends are returned as they are because WindUp(0) is about -0.001 and RingDown(1)
        /// about 1.001.
        /// </summary>
        public static float In(float t) => t is 0 or 1 ? t : WindUp(t);

        public static float Out(float t) => t is 0 or 1 ? t : RingDown(t);

        public static float InOut(float t) => Halves(WindUp, RingDown, t);

        static float WindUp(float t) => -MathF.Pow(2, 10 * (t - 1)) * Wave(t - 1);

        static float RingDown(float t) => MathF.Pow(2, -10 * t) * Wave(t) + 1;

        /// <summary>
        /// The quarter-period shift makes Wave(0) equal -1, so WindUp reaches 1 at its end and
        /// RingDown starts from 0.
        /// </summary>
        static float Wave(float t) => MathF.Sin((t - Period / 4) * MathF.Tau / Period);
    }

    public static class Back
    {
        public const float s = 1.70158f;
        /// <summary>
        /// Halves shrinks the dip by two, so InOut needs a stronger pull than s to still reach
        /// about 0.1 beyond either end.
        /// </summary>
        public const float s2 = 2.5949095f;

        public static float In(float t) => PullBack(t, s);

        public static float Out(float t) => 1 - PullBack(1 - t, s);

        public static float InOut(float t) => Halves(u => PullBack(u, s2), u => 1 - PullBack(1 - u, s2), t);

        /// <summary>
        /// Negative until t passes overshoot / (overshoot + 1), about 0.63 for s, with a lowest
        /// point near -0.1.
        /// </summary>
        static float PullBack(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);
    }

    public static class Bounce
    {
        const float Span = 2.75f;

        public static float In(float t) => 1 - Out(1 - t);

        /// <summary>
        /// Four parabolas that meet at 1, where the ball strikes. At 1 / Span the first gives 1 and
        /// the second 0.25 + 0.75; the last ends on 0.015625 + 0.984375 = 1.
        /// </summary>
        public static float Out(float t) =>
            t switch
            {
                < 1 / Span => Arc(t),
                < 2 / Span => Arc(t - 1.5f / Span) + 0.75f,
                < 2.5f / Span => Arc(t - 2.25f / Span) + 0.9375f,
                _ => Arc(t - 2.625f / Span) + 0.984375f,
            };

        public static float InOut(float t) => Halves(In, Out, t);

        static float Arc(float t) => Span * Span * t * t;
    }

    /// <summary>
    /// Plays each curve at double speed and half height. Quadratic at 0.25 gives 0.5 * In(0.5) =
    /// 0.125; at 0.5 the second curve takes over from its own 0, which gives 0.5.
    /// </summary>
    static float Halves(EasingDelegate first, EasingDelegate second, float t) =>
        t < 0.5f ? 0.5f * first(2 * t) : 0.5f * second(2 * t - 1) + 0.5f;
}
