/*
 * Lets a curve be chosen by data: a method and a type index a table of delegates from Easing,
 * which tweens look up on each evaluation.
 */
using static Quelmoor.Game.Easing;

namespace Quelmoor.Game;

public delegate float EasingDelegate(float t);

/// <summary>
/// The values are row numbers in the table below, so a new method needs its row at the same place.
/// Linear is last in both.
/// </summary>
public enum EasingMethod
{
    Quadratic,
    Cubic,
    Quartic,
    Quintic,
    Sinusoidal,
    Exponential,
    Circular,
    Elastic,
    Back,
    Bounce,
    Linear,
}

/// <summary>
/// Gives the column in each row; In is the default.
/// </summary>
public enum EasingType
{
    In,
    Out,
    InOut,
}

public readonly record struct EasingMethodWrapper(EasingMethod Method, EasingType Type);

public static class EasingHelpers
{
    /// <summary>
    /// Linear has no variants, so it fills all three columns and the type makes no difference.
    /// </summary>
    static readonly EasingDelegate[][] s_ByMethodAndType =
    [
        [Quadratic.In, Quadratic.Out, Quadratic.InOut],
        [Cubic.In, Cubic.Out, Cubic.InOut],
        [Quartic.In, Quartic.Out, Quartic.InOut],
        [Quintic.In, Quintic.Out, Quintic.InOut],
        [Sinusoidal.In, Sinusoidal.Out, Sinusoidal.InOut],
        [Exponential.In, Exponential.Out, Exponential.InOut],
        [Circular.In, Circular.Out, Circular.InOut],
        [Elastic.In, Elastic.Out, Elastic.InOut],
        [Back.In, Back.Out, Back.InOut],
        [Bounce.In, Bounce.Out, Bounce.InOut],
        [Linear, Linear, Linear],
    ];

    /// <summary>
    /// A value outside either enum throws an index error.
    /// </summary>
    public static EasingDelegate GetEasingDelegate(EasingMethod method, EasingType type) =>
        s_ByMethodAndType[(int)method][(int)type];

    public static float Evaluate(this EasingMethodWrapper easing, float t) =>
        GetEasingDelegate(easing.Method, easing.Type)(t);
}
