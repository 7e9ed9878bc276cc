using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game;

// Where the focus may go, and what the controller's other buttons do.
public sealed partial class MapManager
{
    const LayerType Layer = LayerType.Map;
    const LayerType SquadPanelLayer = LayerType.Map_PlayerManagement;

    readonly VrellSelectableShortcut m_RefocusShortcut = new() { Invisible = true };

    static ControllerManager Controller => ControllerManager.Instance;

    VrellSelectable? Home => GraphView.SelectableGroup.Default;

    void RefreshNavigation()
    {
        GraphView.RefreshNavigation(PlayerView.CurrentPosition);
        if (CurrentState == MapManagerState.Navigation)
            SelectNavigation();
        else
            ClearSelection();
    }

    void SelectNavigation()
    {
        Controller.SetLayerDefaultSelection(Layer, Home);
        Controller.ClearShortcuts(Layer);
        Controller.SetShortcut(Layer, CancelAction, m_RefocusShortcut);
    }

    void ClearSelection()
    {
        if (!Controller.HasLayer(Layer))
            return;
        Controller.SetLayerDefaultSelection(Layer, null, forceSelect: true);
        Controller.ClearShortcuts(Layer);
    }

    // With the pointer in the lead there is no focus to bring back, and the key may go on to pause the game.
    bool IsFocusAtHome() =>
        Controller.CurrentMode == InputMode.Mouse || GraphView.SelectableGroup.HasSelection(Controller.GetSelection());

    void OnRefocusShortcut(LayerType layer)
    {
        if (IsFocusAtHome())
            return;
        Controller.ForceLayerSelection(layer, Home);
        SoundSFXType.MENU_SHORTCUT_SELECT.Play();
    }
}
