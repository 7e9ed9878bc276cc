namespace Quelmoor.Game;

/// <summary>
/// What stands on every backdrop: the squads on their floors. They would shrink on a screen narrower than the tall ratio
/// they are given; the canvas is never narrower than the reference, so that is what they are given, and they keep their
/// size.
/// </summary>
public sealed class CommonCombatSceneView : Node, IRatioAdapted
{
    public CommonCombatSceneView() => Anchor = Anchor.Fill;

    public void Refresh(float currentRatio, float referenceRatio, float wideRatio, float tallRatio) =>
        Scale = new(Math.Clamp(currentRatio, tallRatio, referenceRatio) / referenceRatio);
}
