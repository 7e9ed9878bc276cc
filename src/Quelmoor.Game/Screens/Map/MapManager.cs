/*
 * Decides which input the map accepts, passes it to the map data or the run, and brings the views
 * into line with the outcome. ResolveInput applies the input, then either starts a walk, if the
 * player's cell has changed, or goes straight to PostResolveRefresh; a finished walk ends there
 * too. That method refreshes the scene while the map is active and starts the outro once it is
 * not. CurrentState gates input, pausing and refreshing, and the map itself is there only between
 * Activate and Deactivate.
 */
namespace Quelmoor.Game;

/// <summary>
/// The order counts: CanOpenPauseMenu tests the range from Intro to Loot, so a state inserted
/// between those two would allow pausing as well.
/// </summary>
public enum MapManagerState
{
    Inactive,
    Intro,
    Navigation,
    PlayerMove,
    Loot,
    Outro,
    End,
}

/// <summary>The root of the map scene, which is loaded afresh each time the run comes back from a node's event.</summary>
public sealed partial class MapManager : EventSceneManager
{
    const string LootLabel = "Map Loot";

    /// <summary>
    /// Set in OnCreate and cleared in OnDestroy. The node views and their looks reach the map
    /// through it, so they can be refreshed only in between.
    /// </summary>
    static MapManager? s_Instance;

    readonly MapScrollView m_Scroll = new();
    readonly MapSceneView m_GraphRoot = new();
    (MapScriptable Asset, MapData Data)? m_Map;

    public MapManager()
    {
        Active = false;
        (m_RefocusShortcut.Callback, m_RefocusShortcut.IsIdle) = (OnRefocusShortcut, IsFocusAtHome);
        m_ClosePlayerManagementShortcut.Callback = OnClosePlayerManagementShortcut;
        PlayerView = new(GraphView);
        Add(
            m_Scroll,
            m_GraphRoot.With(GraphView.With(PlayerView)),
            ShrineListView,
            m_RefocusShortcut,
            m_ClosePlayerManagementShortcut
        );
    }

    public static MapManager Instance => s_Instance ?? throw new InvalidOperationException("No map is loaded.");

    public MapGraphView GraphView { get; } = new();
    public MapPlayerView PlayerView { get; }
    public Label BannerText => m_Scroll.Title;

    public ShrineIconListView ShrineListView { get; } =
        new() { Anchor = Anchor.TopRight, Margin = new(Top: 20, Right: 320) };

    public MapManagerState CurrentState { get; private set; }

    public override bool HasEnded => CurrentState == MapManagerState.End;

    public MapScriptable MapScriptable => Map.Asset;
    public MapData MapData => Map.Data;

    (MapScriptable Asset, MapData Data) Map => m_Map ?? throw new InvalidOperationException("No map is shown.");

    static GameManager Run => GameManager.Instance;

    public bool IsActive() => CurrentState is MapManagerState.Navigation or MapManagerState.Loot;

    public override bool CanProcessInteraction() => IsActive();

    /// <summary>
    /// A move is accepted in Navigation alone, and loot only in Loot once its view takes input.
    /// Other types are left to the run, but still need one of those two states.
    /// </summary>
    public override bool CanProcess(InputData input) =>
        IsActive()
        && input.Type switch
        {
            InputType.Loot => CanProcessLoot(),
            InputType.Map => CurrentState == MapManagerState.Navigation,
            _ => Run.CanProcess(input),
        };

    public bool CanProcessLoot() => CurrentState == MapManagerState.Loot && Run.LootView.CanInputLoot;

    public override bool CanOpenPauseMenu() => CurrentState is >= MapManagerState.Intro and <= MapManagerState.Loot;

    public bool CanPlayerMoveTo(Vec2Int cell) => MapData.CanPlayerMoveTo(cell);

    public MapNodeView? GetNodeFromID(InstanceID id) => GraphView.GetNodeFromID(id);

    public override void ResolveInput(InputData input)
    {
        if (input.Type == InputType.Map)
            MapData.ResolveInput(input);
        else
            Run.ResolveInput(input);

        // The token's CurrentPosition dates from the last refresh, so a difference means that this
        // input moved the player. Refreshing here instead would put the token on its new cell
        // without a walk.
        if (CurrentState == MapManagerState.Navigation && PlayerView.CurrentPosition != MapData.PlayerPosition)
            StartRoutine(PlayerMoveRoutine());
        else
            PostResolveRefresh();
    }

    public void Refresh()
    {
        // Navigation and Loot follow the map's status, so a refresh can switch between them. Intro
        // is let through but keeps its state, as the curtains are not open yet. In any other state
        // the call is logged and dropped.
        if (IsActive())
        {
            FollowMapStatus();
        }
        else if (CurrentState != MapManagerState.Intro)
        {
            ZorvelError.Log("Failed to refresh MapManager: invalid state.");
            return;
        }

        Run.PlayerManagementButton.Show(CurrentState != MapManagerState.Loot);
        // The graph goes first because the token stands on its node's own position, a little off
        // the cell, and asks the graph for it.
        GraphView.Refresh(MapData);
        PlayerView.Refresh(MapData);
        BannerText.Text = MapScriptable.BannerText is { IsEmpty: false } title
            ? title.GetLocalizedString()
            : "Placeholder";
        RefreshPanels();
        RefreshShrines();
        RefreshNavigation();
        if (CurrentState == MapManagerState.Navigation)
            StartRoutine(TutorialRoutine());
    }

    protected override void OnCreate() => s_Instance = this;

    protected override void OnDestroy()
    {
        // Covers a scene that is destroyed without Deactivate; removing a handler a second time
        // does nothing.
        Stage.Localization.SelectedLocaleChanged -= OnSelectedLocaleChanged;
        s_Instance = null;
    }

    void PostResolveRefresh()
    {
        if (MapData.IsActive())
            Refresh();
        else
            StartRoutine(OutroRoutine());
    }

    void RefreshPanels()
    {
        // Later refreshes during the same loot find the view active and do not open it again.
        if (CurrentState == MapManagerState.Loot && !Run.LootView.IsActive)
        {
            Run.LootView.Activate();
            ApplicationManager.Instance.SetSceneName(LootLabel);
        }
        // Runs before the check below, so that a loot view which has reached its end by now is
        // closed in this same pass.
        Run.Refresh();
        if (Run.LootView.State != LootViewState.End)
            return;
        Run.LootView.Deactivate();
        ApplicationManager.Instance.SetSceneName(SceneNames.Map);
    }

    void RefreshShrines()
    {
        var (remaining, total) = Run.ComputeShrineCount();
        ShrineListView.Active = total > 0;
        ShrineListView.Refresh(
            shrineActive: false,
            shrineUncollected: true,
            remaining,
            total,
            MapData.ShrineCollected,
            MapData.ShrineDiscoverList
        );
    }

    /// <summary>
    /// Any status but these two leaves the state as it is.
    /// </summary>
    void FollowMapStatus() =>
        CurrentState = MapData.CurrentStatus switch
        {
            MapStatus.Loot => MapManagerState.Loot,
            MapStatus.Navigation => MapManagerState.Navigation,
            _ => CurrentState,
        };

    /// <summary>
    /// Banner and node texts are fetched during a refresh, so a new language needs one. In the
    /// middle of a walk or the intro it is skipped, and the refresh that follows picks the language
    /// up.
    /// </summary>
    void OnSelectedLocaleChanged(Locale locale)
    {
        if (IsActive())
            Refresh();
    }
}
