namespace Quelmoor.Game;

/// <summary>A screen that keeps to what the squad panel and the top bar leave free. It starts out hidden.</summary>
public abstract class RightPanel : ShrinkToFit
{
    protected RightPanel()
    {
        (Active, Anchor, Floating, DrawLayer) = (false, Anchor.Fill, true, DrawOrder.RunPanels);
        Padding = new(VisitStage.Left, 120, Theme.ScreenMargin, 44);
    }

    public VrellSelectableGroup SelectableGroup { get; } = new();

    protected static GameManager Run => GameManager.Instance;
    protected static ControllerManager Controller => ControllerManager.Instance;

    /// <summary>The ways to the top bar and the squad panel, and back, from any screen that stands here.</summary>
    public static void SetNeighbourShortcuts(LayerType layer)
    {
        Run.TopHUD.SetShortcuts(layer);
        Run.PlayerManagement.SetShortcut(layer);
        Run.SetRightPanelRefocusShortcut(layer);
    }
}
