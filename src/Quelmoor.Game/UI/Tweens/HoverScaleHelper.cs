namespace Quelmoor.Game;

/// <summary>
/// Eases a node to another size while it is hovered, and back when it is not. Its owner calls it every frame; what
/// moves with the size uses <see cref="Ease"/>, so that both keep one pace.
/// </summary>
public sealed record HoverScaleHelper(float Scale = 1.15f, float LerpSpeed = 40)
{
    /// <summary>The size when not hovered.</summary>
    public Vector2 Rest { get; init; } = Vector2.One;

    /// <summary>Closer than this, the size jumps to its goal, so that it comes to rest.</summary>
    public float SnapDistance { get; init; }

    public void Update(Node target, bool hovered, float deltaTime)
    {
        var goal = hovered ? new Vector2(Scale) : Rest;
        var scale = Vector2.Lerp(target.Scale, goal, AnimationHelpers.Approach(LerpSpeed, deltaTime));
        target.Scale = Vector2.Distance(scale, goal) < SnapDistance ? goal : scale;
    }

    public float Ease(float from, float to, float deltaTime) =>
        float.Lerp(from, to, AnimationHelpers.Approach(LerpSpeed, deltaTime));

    public Color Ease(Color from, Color to, float deltaTime) =>
        Color.Lerp(from, to, AnimationHelpers.Approach(LerpSpeed, deltaTime));
}
