namespace Quelmoor.Game;

/// <summary>What stands on every backdrop: the squads on their floors. They shrink to fit a narrow screen.</summary>
public sealed class CommonCombatSceneView : Node, IRatioAdapted
{
    public CommonCombatSceneView() => Anchor = Anchor.Fill;

    public void Refresh(float currentRatio, float referenceRatio, float wideRatio, float tallRatio) =>
        Scale = new(Math.Clamp(currentRatio, tallRatio, referenceRatio) / referenceRatio);
}
