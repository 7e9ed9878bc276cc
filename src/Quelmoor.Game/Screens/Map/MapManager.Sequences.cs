/*
 * Runs the map's timed steps as coroutines and moves CurrentState along with them: Intro until the
 * curtains are open, Navigation, PlayerMove for a walk, then Outro and End. Activate stores the
 * map and starts the intro; Deactivate drops the handlers and the map again. The state is set
 * before the refresh or wait that relies on it, because Refresh and the input checks read it.
 */
using System.Collections;

namespace Quelmoor.Game;

// What takes time: the scroll unrolling, the token's walk, and the curtains closing.
public sealed partial class MapManager
{
    const float SnapshotSeconds = 1.5f;

    static TransitionManager Curtains => TransitionManager.Instance;

    public void Activate(MapScriptable mapScriptable, MapData map, bool showPlayerManagement)
    {
        // Comes first because MapData and MapScriptable throw while this is null, and the intro
        // reads both.
        m_Map = (mapScriptable, map);
        Active = true;
        CurrentState = MapManagerState.Intro;
        Stage.Localization.SelectedLocaleChanged += OnSelectedLocaleChanged;
        ApplicationManager.Instance.SetSceneName(SceneNames.Map);
        m_Scroll.Paint(GameDatabase.Instance.GetMapSceneTemplate(), mapScriptable.MapBackgroundTint);
        Run.ResolutionAdapter.SetMapScene(m_GraphRoot);
        if (map.IsJustStarted())
            AnalyticsManager.Instance.NotifyMapStart(Run);
        Run.PlayerManagementButton.Show(true);
        Run.PlayerManagementButton.OnPressedAction = OnPlayerManagementButtonPressed;
        StartRoutine(IntroRoutine(showPlayerManagement));
    }

    public override void Deactivate()
    {
        // Has to be asked before m_Map is cleared below.
        if (MapData.IsMapWon())
            AnalyticsManager.Instance.NotifyMapWin(Run);
        Stage.Localization.SelectedLocaleChanged -= OnSelectedLocaleChanged;
        Run.PlayerManagement.Show(false);
        Run.PlayerManagementButton.Show(false);
        Run.PlayerManagementButton.OnPressedAction = null;
        Run.PlayerManagement.SetAllowInactiveInput(false);
        CurrentState = MapManagerState.Inactive;
        Active = false;
        m_Map = null;
    }

    IEnumerator IntroRoutine(bool showPlayerManagement)
    {
        Run.TopHUD.Show(true);
        Run.PlayerManagement.SetAllowInactiveInput(true);
        // Fills the views behind the closed curtains. The state is still Intro, so no navigation
        // is offered and no tutorial starts.
        Refresh();
        SoundManager.Instance.PlayMusic(MapScriptable.MusicType, MusicLayerState.None);
        SoundManager.Instance.SetSnapshot(SnapshotType.DEFAULT, SnapshotSeconds);
        Curtains.StartFadeIn();
        m_Scroll.Unroll();
        PlayerView.ScaleLerp.Init(0);
        GraphView.InitFadeIn();
        yield return Wait.While(() => Curtains.IsActive);

        PlayerView.ScaleLerp.Play();
        GraphView.StartFadeIn();
        // State and layer must both be in place before the second Refresh, which sets the layer's
        // selection and shortcuts only in Navigation. If that Refresh finds loot waiting, the
        // state becomes Loot and the squad panel stays shut.
        CurrentState = MapManagerState.Navigation;
        Controller.AddLayer(Layer);
        Refresh();
        if (showPlayerManagement)
            OnPlayerManagementButtonPressed();
    }

    static IEnumerator TutorialRoutine()
    {
        var tutorials = Run.TutorialManager;
        yield return tutorials.WaitForPages();
        yield return tutorials.Teach(TutorialIdentifier.ShowPlayerManagement);
        tutorials.RequestTutorial(TutorialIdentifier.ShowMap);
    }

    IEnumerator PlayerMoveRoutine()
    {
        CurrentState = MapManagerState.PlayerMove;
        ClearSelection();
        // The path's first cell is skipped: for A, B, C with the player now at C, the token walks
        // to B and then C. A missing path, or one that ends elsewhere, gives a single step to the
        // player's cell.
        foreach (var cell in CellsToWalk())
        {
            SoundSFXType.MAP_PLAYER_MOVE.Play();
            PlayerView.MoveTo(MapData, cell);
            yield return Wait.While(() => PlayerView.Animating);
        }

        SoundSFXType.MAP_NODE_ENTER.Play();
        // Refresh refuses to run in PlayerMove, so the state goes back first.
        CurrentState = MapManagerState.Navigation;
        PostResolveRefresh();
    }

    // A cheat can move the player where no path leads.
    List<Vec2Int> CellsToWalk() =>
        MapData.LastPath is [.., var last] path && last == MapData.PlayerPosition
            ? path[1..]
            : [MapData.PlayerPosition];

    IEnumerator OutroRoutine()
    {
        // The squad panel's layer is held only while the panel is open, hence the Try.
        Controller.TryRemoveLayer(SquadPanelLayer);
        Controller.RemoveLayer(Layer);
        CurrentState = MapManagerState.Outro;
        Curtains.StartFadeOut();
        yield return Wait.While(() => Curtains.IsActive);
        CurrentState = MapManagerState.End;
    }
}
