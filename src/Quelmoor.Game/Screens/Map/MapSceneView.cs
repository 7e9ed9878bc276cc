namespace Quelmoor.Game;

/// <summary>Holds the graph, and shrinks it with the width of a screen that is narrower than it was laid out for.</summary>
public sealed class MapSceneView : Node, IRatioAdapted
{
    public MapSceneView() => Anchor = Anchor.Fill;

    public void Refresh(float currentRatio, float referenceRatio, float wideRatio, float tallRatio) =>
        Scale = new(Math.Clamp(currentRatio, tallRatio, referenceRatio) / referenceRatio);
}
