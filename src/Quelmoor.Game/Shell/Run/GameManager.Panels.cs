/*
 * Owns the panels that outlive a single event scene, and keeps their content, focus links and
 * backdrops in step with the game data. Refresh redraws the panels and ends in RefreshNavigation,
 * which rebuilds the links from whichever panels are then open. The right-hand side has one owner
 * at a time: die face management first, then loot, then the active scene's own group. Two overlays
 * lie behind the panels, one dark and one invisible, and a click on either can act as a press of
 * the squad button.
 */
namespace Quelmoor.Game;

// The panels that all the event scenes share, and the links between them.
public sealed partial class GameManager
{
    const float OverlayFadeSeconds = 0.25f;

    // Nothing moving behind it would be missed.
    readonly Overlay m_DarkOverlay = new(Theme.Deep.WithAlpha(0.9f))
    {
        Active = false,
        DrawLayer = DrawOrder.SceneOverlay,
        HoldsStill = true,
    };
    /// <summary>
    /// Draws nothing visible, and is there to take clicks beside the open squad panel on the map.
    /// </summary>
    readonly Overlay m_InvisibleOverlay = new(Color.Clear) { Active = false, DrawLayer = DrawOrder.SceneOverlay };
    readonly CanvasGroupLerp m_SceneOverlayLerp = new() { Duration = OverlayFadeSeconds };
    readonly VrellSelectableShortcut m_RightPanelRefocusShortcut = new() { Invisible = true };

    public TopHUDView TopHUD { get; } = new();
    public LootView LootView { get; } = new();
    public DieFaceManagementView DieFaceManagement { get; } = new();
    public DialogView DialogView { get; } = new();
    public PlayerManagementView PlayerManagement { get; } = new();
    public PlayerManagementButtonView PlayerManagementButton { get; } = new();

    /// <summary>Every control on the left of the screen.</summary>
    public VrellSelectableGroup LeftPanelGroup { get; } = new();

    /// <summary>Where the focus would go back to; none without a focus, a right-hand panel, or a way to go.</summary>
    VrellSelectable? RefocusTarget =>
        ControllerManager.Instance is { CurrentMode: InputMode.Controller } controller
        && GetRightPanelSelectableGroup() is { } group
        && !group.HasSelection(controller.GetSelection())
            ? group.Default
            : null;

    public bool IsPlayerManagementActive() => PlayerManagement.IsActive();

    /// <summary>Redraws the panels that are open.</summary>
    public void Refresh()
    {
        // Show is called only when the view and the rules disagree, so a plain redraw does not
        // open or close the view again.
        if (DieFaceManagement.IsActive() != GameData.DieFaceManager.IsActive())
            DieFaceManagement.Show(GameData.DieFaceManager.IsActive());
        DieFaceManagement.Refresh(GameData.DieFaceManager);
        if (PlayerManagement.IsActive())
            PlayerManagement.Refresh(GameData);
        if (TopHUD.IsActive())
            TopHUD.Refresh(GameData);
        LootView.Refresh(GameData);
        if (DialogView.IsActive())
            DialogView.Refresh(GameData.DialogManager);
        // Comes last, because the links depend on which panels the steps above have left open.
        RefreshNavigation();
    }

    public void RefreshNavigation()
    {
        // Rebuilt from empty each time, so a panel that has closed leaves no controls behind and
        // an open one is not added twice.
        LeftPanelGroup.Clear();
        if (PlayerManagement.IsActive())
        {
            PlayerManagement.RefreshNavigation();
            LeftPanelGroup.Add(PlayerManagement.SelectableGroup);
        }
        if (TopHUD.IsActive())
            RefreshTopHUDNavigation();
        if (DialogView.IsActive())
            DialogView.RefreshNavigation();
        if (LootView.IsActive)
            LootView.RefreshNavigation();

        // Die face management goes before loot, in the same order as GetRightPanelSelectableGroup,
        // so the top bar leads down to the panel that also receives the focus.
        if (DieFaceManagement.IsActive())
        {
            DieFaceManagement.RefreshNavigation();
            TopHUD.RefreshRightLayoutNavigationDown(DieFaceManagement.ActionSelectable);
            DieFaceManagement.SelectActive();
        }
        else if (LootView.IsActive)
        {
            TopHUD.RefreshRightLayoutNavigationDown(LootView.SelectableGroup.Default);
            LootView.SelectActiveLoot();
        }
    }

    /// <summary>
    /// Has to be called again whenever one of its conditions changes: die face management, loot,
    /// the squad panel or the state. Loot counts here by IsVisible, while navigation goes by
    /// IsActive.
    /// </summary>
    public void RefreshSceneOverlay() => ShowOverlays(dark: DieFaceManagement.IsActive() || LootView.IsVisible);

    /// <summary>
    /// Null when neither shared panel is active and the scene has no manager or offers no group;
    /// RefocusTarget then has nowhere to go.
    /// </summary>
    public VrellSelectableGroup? GetRightPanelSelectableGroup() =>
        DieFaceManagement.IsActive() ? DieFaceManagement.SelectableGroup
        : LootView.IsActive ? LootView.SelectableGroup
        : ActiveManager?.RightPanelGroup;

    /// <summary>Has the cancel action bring the focus back from the left of the screen.</summary>
    public void SetRightPanelRefocusShortcut(LayerType layer) =>
        ControllerManager.Instance.SetShortcut(layer, ControllerManager.CancelAction, m_RightPanelRefocusShortcut);

    void RefreshTopHUDNavigation()
    {
        TopHUD.RefreshNavigation();
        LeftPanelGroup.Add(TopHUD.LeftSelectableGroup);
        // Links the top bar and the dice set in both directions, but not while the choice view is
        // active over the squad panel.
        if (PlayerManagement.IsActive() && !PlayerManagement.ChoiceView.IsActive)
        {
            TopHUD.RefreshLeftLayoutNavigationDown(PlayerManagement.DiceSetView.SelectableGroup.Default);
            PlayerManagement.RefreshNavigationUp(TopHUD.LeftSelectableGroup.Default);
        }
    }

    // The squad panel comes after the other panels, so that it can catch a click on them while an item is being carried.
    void AddPanels()
    {
        m_RightPanelRefocusShortcut.Callback = OnRightPanelRefocusShortcut;
        // The shortcut is idle whenever there is no target, such as when the focus is already on
        // the right.
        m_RightPanelRefocusShortcut.IsIdle = () => RefocusTarget is null;
        Add(
            m_DarkOverlay.With(m_SceneOverlayLerp, new PointerEventWrapper { OnClick = OnSceneOverlayClicked }),
            m_InvisibleOverlay.With(new PointerEventWrapper { OnClick = OnSceneOverlayClicked }),
            m_RightPanelRefocusShortcut,
            TopHUD,
            DialogView,
            LootView,
            DieFaceManagement,
            PlayerManagement,
            PlayerManagementButton
        );
    }

    void ShowOverlays(bool dark)
    {
        // The fade plays only as the overlay turns on; a repeated call while it is dark does not
        // restart it.
        if (dark && !m_DarkOverlay.Active)
            m_SceneOverlayLerp.Play();
        m_DarkOverlay.Active = dark;
        // At most one overlay is active. With the squad panel open on the map and no loot or die
        // face panel, it is the invisible one; in a shop under the same conditions it is neither.
        m_InvisibleOverlay.Active = !dark && PlayerManagement.IsActive() && State == GameManagerState.Map;
    }

    void OnSceneOverlayClicked()
    {
        // Goes through the button's own action, so a click outside does just what the button does,
        // and nothing if the panel or the button is inactive.
        if (PlayerManagement.IsActive() && PlayerManagementButton.IsActive())
            PlayerManagementButton.OnPressedAction?.Invoke();
    }

    void OnRightPanelRefocusShortcut(LayerType layer)
    {
        // The target is worked out again at the press, since focus and panels may have changed
        // since the shortcut was set.
        if (RefocusTarget is not { } target)
            return;
        ControllerManager.Instance.ForceLayerSelection(layer, target);
        SoundSFXType.MENU_SHORTCUT_SELECT.Play();
    }
}
