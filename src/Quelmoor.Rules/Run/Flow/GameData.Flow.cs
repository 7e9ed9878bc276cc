namespace Quelmoor.Rules;

// From node to node, and from world to world.
public sealed partial class GameData
{
    public GameStatus GameStatus { get; set; }
    public ShopData? CurrentShop { get; set; }
    public AdventureData? CurrentAdventure { get; set; }
    public ShrineData? CurrentShrine { get; set; }
    public ScrollmasterData? CurrentScrollmaster { get; set; }

    public bool IsGameOver() => GameStatus is GameStatus.PlayerWon or GameStatus.EnemyWon;

    /// <summary>Decides what comes next. Called once the run has begun, and whenever an event or the map is left.</summary>
    public void NextGameEvent()
    {
        if (PlayerSquad.IsInactive())
        {
            GameStatus = GameStatus.EnemyWon;
            return;
        }

        MakeCurrent(null);
        ResetManagers();
        if (Map.IsFinished())
            LeaveWorld();
        else if (Map.CurrentStatus == MapStatus.GameEvent && Map.ConsumeGameEvent() is { } gameEvent)
            StartEvent(gameEvent);
        else
            ReturnToMap();
    }

    /// <summary>Restarts the four streams, so that all a node holds follows from its seed and the inputs made there.</summary>
    public void SetNodeSeed(int nodeSeed)
    {
        LogDebug($"Node seed: {nodeSeed}");
        var rng = new Random(nodeSeed);
        EventRNG = new(rng.Next());
        DieRNG = new(rng.Next());
        ResolverRNG = new(rng.Next());
        LootRNG = new(rng.Next());
    }

    void MakeCurrent(GameEventData? gameEvent)
    {
        CurrentCombat = gameEvent?.Combat;
        CurrentShop = gameEvent?.Shop;
        CurrentAdventure = gameEvent?.Adventure;
        CurrentShrine = gameEvent?.Shrine;
        CurrentScrollmaster = gameEvent?.Scrollmaster;
    }

    void StartEvent(GameEventData gameEvent)
    {
        MakeCurrent(gameEvent);
        CurrentCombat?.Init();
        CurrentShop?.Init();
        CurrentAdventure?.Init();
        CurrentShrine?.Init();
        CurrentScrollmaster?.Init();
        GameStatus = gameEvent.Type switch
        {
            GameEventType.Combat => GameStatus.Combat,
            GameEventType.Shop => GameStatus.Shop,
            GameEventType.Adventure => GameStatus.Adventure,
            GameEventType.Shrine => GameStatus.Shrine,
            GameEventType.Scrollmaster => GameStatus.Scrollmaster,
            _ => throw Unsupported.Kind(gameEvent.Type),
        };
    }

    void ReturnToMap()
    {
        GameStatus = GameStatus.Map;
        Map.Activate();
    }
}
