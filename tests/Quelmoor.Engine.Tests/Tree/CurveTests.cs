/*
 * Checks, on random sets of five keys, that a curve passes through its keys, does not overshoot
 * between two of them, and holds its end values outside 0 to 1.
 */
using CsCheck;

namespace Quelmoor.Engine.Tests;

public sealed class CurveTests
{
    [Fact]
    public void A_curve_meets_its_keys_and_stays_between_neighbours() =>
        Gen.Select(Gen.Float[-10, 10].Array[5], Gen.Int[0, 3], Gen.Float[0, 1])
            .Sample(
                (keys, stretch, along) =>
                {
                    // The five keys are spread evenly from 0 to 1, a quarter apart: stretch 2
                    // begins at 0.5 and runs from keys[2] to keys[3].
                    var curve = Curve.Through(keys);
                    var (from, to) = (keys[stretch], keys[stretch + 1]);
                    Assert.Equal(from, curve.Evaluate(stretch / 4f), 0.001);
                    Assert.InRange(
                        curve.Evaluate((stretch + along) / 4),
                        Math.Min(from, to) - 0.001,
                        Math.Max(from, to) + 0.001
                    );
                    Assert.Equal((keys[0], keys[^1]), (curve.Evaluate(-1), curve.Evaluate(2)));
                }
            );
}
