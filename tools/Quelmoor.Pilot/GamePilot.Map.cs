namespace Quelmoor.Pilot;

// Getting onto a map, and to whatever stands on one.
public sealed partial class GamePilot
{
    public MapManager Map => MapManager.Instance;

    /// <summary>Starts a run that has no tutorial fight, and waits until its first map has been drawn, with the squad panel shut.</summary>
    /// <param name="prepare">May change the run before the map is drawn.</param>
    public MapManager OpenMap(Action<GameData>? prepare = null)
    {
        PlayerProgressManager.Instance.CompleteTutorialCombat();
        BeginRun(condition => WaitUntil(condition, "the run"), prepare);
        WaitForMap();
        if (GameManager.Instance.IsPlayerManagementActive())
            Map.OnPlayerManagementButtonPressed();
        return Map;
    }

    /// <summary>Starts a run on a map of just one such place, goes there, and waits until its loot or its scene is up.</summary>
    /// <param name="place">A node's label, such as "Shop", "DieSmith", "Chest", "Shrine" or "Trainer".</param>
    /// <remarks>The map is not the content's, so a save made on it cannot be continued. <see cref="JumpTo"/> keeps the real one.</remarks>
    public void Visit(string place, Action<GameData>? prepare = null)
    {
        OpenMap(run =>
        {
            prepare?.Invoke(run);
            Itinerary.LayRoad(run, place);
        });
        Cheat(InputData.MovePlayerMapInput(Map.MapData.Graph.GetNodeFromPosition(Itinerary.Stop(1))!.ID));
    }

    /// <summary>Cheats its way to the first unused node of this map that matches.</summary>
    public void JumpTo(Predicate<NodeData> matches)
    {
        var node = Map.MapData.Graph.Nodes.First(node => !node.Used && matches(node));
        Cheat(InputData.CheatMapFreeMove());
        Cheat(InputData.MovePlayerMapInput(node.ID));
    }

    /// <summary>Cheats its way to the end of this map, and waits for the card that comes before the next.</summary>
    public MapTransitionView FinishMap()
    {
        WaitUntil(() => GameManager.Instance.InputManager.SetInput(InputData.CheatForceMapEnd()));
        return Find<MapTransitionView>();
    }

    /// <summary>Presses a node, and waits for what comes of it.</summary>
    public void WalkTo(Vec2Int cell)
    {
        Press(Map.GraphView.GetNodeFromPosition(cell)!);
        WaitForArrival();
    }

    /// <summary>Sends an input past the controls, and waits for what comes of it.</summary>
    public void Cheat(InputData input)
    {
        WaitUntil(() => GameManager.Instance.InputManager.SetInput(input));
        WaitForArrival();
    }

    /// <summary>Until the map takes inputs and its nodes have popped in.</summary>
    public void WaitForMap()
    {
        WaitUntil(() => GameManager.Exists && GameManager.Instance.ActiveManager is MapManager map && map.IsActive());
        WaitUntil(() => !Map.GraphView.Nodes.Any(node => node.ScaleLerp.IsPlaying));
    }

    // Until some scene takes inputs again, a tutorial steps in, or the run is over.
    void WaitForArrival() =>
        WaitUntil(() =>
            !GameManager.Exists
            || GameManager.Instance.HasEnded()
            || Tutorials.IsVisible()
            || GameManager.Instance.InputManager.CanProcessInteraction()
        );

    static GameData BeginRun(Action<Func<bool>> waitUntil, Action<GameData>? prepare)
    {
        var request = Stage.Current.Scenes.Load(SceneNames.Game);
        waitUntil(() => request.IsDone && GameManager.Instance.State == GameManagerState.Transition);
        prepare?.Invoke(GameManager.Instance.GameData);
        return GameManager.Instance.GameData;
    }
}
