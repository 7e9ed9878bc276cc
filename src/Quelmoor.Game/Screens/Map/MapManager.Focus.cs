using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game;

// Where the focus may go, and what the controller's other buttons do.
public sealed partial class MapManager
{
    const LayerType Layer = LayerType.Map;
    const LayerType SquadPanelLayer = LayerType.Map_PlayerManagement;

    readonly VrellSelectableShortcut m_RefocusShortcut = new() { Invisible = true };
    readonly VrellSelectableShortcut m_ClosePlayerManagementShortcut = new() { Invisible = true };

    static ControllerManager Controller => ControllerManager.Instance;

    VrellSelectable? Home => GraphView.SelectableGroup.Default;

    /// <summary>Opens the squad panel, or closes it.</summary>
    public void OnPlayerManagementButtonPressed()
    {
        if (CurrentState != MapManagerState.Navigation)
            return;
        bool opens = !Run.IsPlayerManagementActive();
        Run.PlayerManagement.Show(opens);
        Run.Refresh();
        OfferNavigation();
        (opens ? SoundSFXType.MENU_PLAYERMANAGEMENT_OPEN : SoundSFXType.MENU_PLAYERMANAGEMENT_CLOSE).Play();
    }

    void RefreshNavigation()
    {
        GraphView.RefreshNavigation(PlayerView.CurrentPosition);
        if (CurrentState == MapManagerState.Navigation)
            OfferNavigation();
        else
            ClearSelection();
    }

    // The layer follows the panel, however that was opened: using an item or taking loot opens it too.
    void OfferNavigation()
    {
        bool isPanelOpen = Run.IsPlayerManagementActive();
        Controller.HoldLayer(SquadPanelLayer, isPanelOpen);

        Run.TopHUD.RefreshRightLayoutNavigationDown(isPanelOpen ? null : Home);
        if (!isPanelOpen)
            Run.TopHUD.RefreshLeftLayoutNavigationDown(Home);

        ResetLayer(Layer, Home, cancel: m_RefocusShortcut);
        Controller.SetShortcut(Layer, LeftShoulder2Action, Run.PlayerManagementButton.Shortcut);
        if (ShrineListView.Active)
            Controller.SetShortcut(Layer, RightShoulder2Action, ShrineListView.Shortcut);
        if (!isPanelOpen)
            return;
        ResetLayer(SquadPanelLayer, Run.LeftPanelGroup.Default, cancel: m_ClosePlayerManagementShortcut);
        Run.PlayerManagement.SetShortcut(SquadPanelLayer);
    }

    static void ResetLayer(LayerType layer, VrellSelectable? home, VrellSelectableShortcut cancel)
    {
        Controller.SetLayerDefaultSelection(layer, home);
        Controller.ClearShortcuts(layer);
        Controller.SetShortcut(layer, CancelAction, cancel);
        Run.TopHUD.SetShortcuts(layer);
    }

    // While the token walks or the loot is up, the map offers nothing but the pause.
    static void ClearSelection()
    {
        if (!Controller.HasLayer(Layer))
            return;
        Controller.SetLayerDefaultSelection(Layer, null, forceSelect: true);
        Controller.ClearShortcuts(Layer);
        Run.TopHUD.SetPauseShortcut(Layer);
    }

    void OnClosePlayerManagementShortcut(LayerType layer)
    {
        if (Run.IsPlayerManagementActive())
            OnPlayerManagementButtonPressed();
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
