namespace Quelmoor.Game;

/// <summary>Reports the focus when it is enabled, and every change of it for as long as it stays so.</summary>
public class SelectionWatcher(Action<Node?> onSelection) : Behaviour
{
    protected override void OnEnable()
    {
        ControllerManager.Instance.OnSelectionChangeDetected += onSelection;
        onSelection(ControllerManager.Instance.GetSelection());
    }

    protected override void OnDisable()
    {
        if (!ApplicationManager.Quitting)
            ControllerManager.Instance.OnSelectionChangeDetected -= onSelection;
    }
}

/// <summary>Shows a visual while the focus is inside a group. Attach it to some other node than that visual.</summary>
public sealed class VrellSelectableGroupHighlight(Node visualRoot, VrellSelectableGroup selectableGroup)
    : SelectionWatcher(selected => visualRoot.Active = selectableGroup.HasSelection(selected));
