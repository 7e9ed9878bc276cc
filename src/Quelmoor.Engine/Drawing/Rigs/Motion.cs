namespace Quelmoor.Engine;

/// <summary>How one part moves in one animation. Each list is keys spread evenly over a loop that returns to the first.</summary>
sealed record Motion
{
    public float[] X { get; init; } = [0];
    public float[] Y { get; init; } = [0];

    /// <summary>Degrees, clockwise.</summary>
    public float[] Turn { get; init; } = [0];

    public float[] Wide { get; init; } = [1];
    public float[] Tall { get; init; } = [1];
    public float[] Alpha { get; init; } = [1];

    /// <summary>How many times it loops while the animation does once.</summary>
    public int Repeat { get; init; } = 1;

    /// <summary>In its own loops.</summary>
    public float Delay { get; init; }

    Curve[] Curves =>
        field ??= Array.ConvertAll(
            [X, Y, Turn, Wide, Tall, Alpha],
            (float[] keys) => Curve.Through([.. keys, keys[0]])
        );

    /// <param name="phase">How far the animation has come, in loops.</param>
    /// <param name="lag">A further delay, in the motion's own loops.</param>
    public PartPose PoseAt(float phase, float lag, Vector2 pivot)
    {
        float time = phase * Repeat - Delay - lag;
        time -= MathF.Floor(time);
        float Channel(int index) => Curves[index].Evaluate(time);

        var transform =
            Matrix3x2.CreateScale(Channel(3), Channel(4), pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Channel(2)), pivot)
            * Matrix3x2.CreateTranslation(Channel(0), Channel(1));
        return new(transform, Channel(5));
    }
}

/// <summary>Where a part has gone from where it was drawn.</summary>
public readonly record struct PartPose(Matrix3x2 Transform, float Alpha);
