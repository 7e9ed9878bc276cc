namespace Quelmoor.Game;

/// <summary>Eases a node up to a larger size while it is hovered. Its owner calls it every frame.</summary>
public sealed record HoverScaleHelper(float Scale = 1.15f, float LerpSpeed = 40)
{
    public void Update(Node target, bool hovered, float deltaTime) =>
        target.Scale = Vector2.Lerp(
            target.Scale,
            new(hovered ? Scale : 1),
            AnimationHelpers.Approach(LerpSpeed, deltaTime)
        );
}
