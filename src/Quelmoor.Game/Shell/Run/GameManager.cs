namespace Quelmoor.Game;

public enum GameManagerState
{
    Inactive,
    Transition,
    End,
    Combat,
    Shop,
    Map,
    Adventure,
    Shrine,
    Scrollmaster,
}

/// <summary>The root of the run scene. It owns the run, feeds it one input a frame, and steps from event to event.</summary>
public sealed partial class GameManager : Node
{
    static GameManager? s_Instance;

    GameData? m_GameData;

    public GameManager()
    {
        InputManager = new(this);
        InputRecorder = new(InputManager);
        AddRunModePopups();
        AddPanels();
        Add(
            ResolutionAdapter,
            TutorialManager,
            DescriptionPanel,
            QuickAction,
            TransitionManager,
            MapTransitionView,
            m_SeedText,
            PauseMenu
        );
    }

    public static GameManager Instance => s_Instance ?? throw new InvalidOperationException("No run is loaded.");

    /// <summary>For what is also used outside a run.</summary>
    public static bool Exists => s_Instance is not null;

    public GameInputManager InputManager { get; }
    public GameInputRecorder InputRecorder { get; }
    public TransitionManager TransitionManager { get; } = new();
    public MapTransitionView MapTransitionView { get; } = new();
    public TutorialManager TutorialManager { get; } = new();
    public PauseMenuView PauseMenu { get; } = new();
    public ResolutionAdapter ResolutionAdapter { get; } = new();
    public DescriptionPanelView DescriptionPanel { get; } = new();
    public QuickActionView QuickAction { get; } = new();

    public GameManagerState State { get; private set; }

    /// <summary>The manager of the event being played; none between events.</summary>
    public EventSceneManager? ActiveManager
    {
        get => IsActive() ? field : null;
        private set;
    }

    public bool HasStarted => m_GameData is not null;
    public GameData GameData => m_GameData ?? throw new InvalidOperationException("The run has not started.");
    public GameScriptable GameScriptable => ApplicationManager.Instance.GameScriptable;
    public MapScriptable MapScriptable => GameDatabase.Instance.GetMapScriptable(GameData.Map.Definition.Guid);
    public StarterScriptable StarterScriptable => GameDatabase.Instance.GetStarterScriptable(m_Start.StarterGuid);
    public string Seed => m_Start.Seed;

    /// <summary>The trial level, or -1 for none.</summary>
    public int Difficulty => m_Start.Difficulty;

    public SpecialRunIdentifier SpecialRunIdentifier => m_Start.SpecialRunIdentifier;

    /// <summary>Seconds of play, not counting the loads between events.</summary>
    public float ElapsedTime { get; private set; }

    /// <summary>The level of a unit gained now.</summary>
    public int CurrentUnitLevel => m_GameData?.GetUnitLevel() ?? 1;

    static PlayerProgressManager Profile => PlayerProgressManager.Instance;

    public bool IsActive() => State > GameManagerState.End;

    public bool CanProcessInteraction() => IsActive();

    /// <summary>
    /// While the pause menu, a confirmation or a reminder of the run's trial or special run is up, the run waits for
    /// the player to close it: nothing else may take the run on, or the run would leave its scene with it still open
    /// over the next one.
    /// </summary>
    public bool IsHeld() =>
        PauseMenu.IsActive()
        || ConfirmationDialogView.Instance.IsActive()
        || TrialView.IsActive()
        || SpecialRunView.IsActive();

    public bool CanOpenPauseMenu() =>
        !ConfirmationDialogView.Instance.IsActive() && ActiveManager?.CanOpenPauseMenu() == true;

    public void ShowPauseMenu()
    {
        if (CanOpenPauseMenu())
            PauseMenu.Show(true);
    }

    public bool HasEnded() => State == GameManagerState.End;

    public bool IsMapNavigation() => ActiveManager is MapManager { CurrentState: MapManagerState.Navigation };

    public bool IsCombatIntro() => ActiveManager is CombatManager { CurrentState: CombatManagerState.Intro };

    public bool IsCombatActive() => ActiveManager is CombatManager { CurrentState: CombatManagerState.Active };

    public bool IsShopActive() => ActiveManager is ShopManager { CurrentState: VisitState.Active };

    public bool IsShrineActive() => ActiveManager is ShrineManager { CurrentState: VisitState.Active };

    public bool IsScrollmasterActive() => ActiveManager is ScrollmasterManager { CurrentState: VisitState.Active };

    public bool HasPlayerLost() => m_GameData is null or { GameStatus: GameStatus.EnemyWon };

    public bool HasPlayerSquadPower() => GameData.PlayerSquad.HasPower();

    public bool IsNeutralEndingMap() => GameData.IsNeutralEndingMap();

    public bool IsDoorEndingMap() => GameData.IsDoorEndingMap();

    public LootData? GetLoot(int index) => GameData.GetActiveLoot(index);

    /// <summary>A shrine that has turned into its fallback still counts.</summary>
    public (int Remaining, int Total) ComputeShrineCount()
    {
        var shrines = GameData
            .Map.Graph.Nodes.Select(node => node.Type == NodeType.Shrine ? node : node.ReplacedNode)
            .Where(node => node?.Type == NodeType.Shrine)
            .ToList();
        return (shrines.Count(node => !node!.Used), shrines.Count);
    }

    public string GetCurrentNodeName() =>
        GameData.Map.CurrentNode?.Definition.Content switch
        {
            null => "None",
            { Type: NodeType.Chest } chest => chest.ChestNode.ChestType.ToString(),
            var content => content.Type.ToString(),
        };

    /// <summary>For the event scenes, about an input that is not their own.</summary>
    public bool CanProcess(InputData input) =>
        input.Type switch
        {
            InputType.PlayerManagement or InputType.PlayerChoice => PlayerManagement.CanProcess(input),
            InputType.DieFaceManagement => DieFaceManagement.IsActive(),
            InputType.Cheat => VrellBuild.Development,
            _ => false,
        };

    /// <summary>For the event scenes, with an input that belongs to the run as a whole.</summary>
    public void ResolveInput(InputData input)
    {
        if (
            input.Type
            is InputType.PlayerManagement
                or InputType.DieFaceManagement
                or InputType.Loot
                or InputType.Cheat
                or InputType.Dialog
                or InputType.PlayerChoice
        )
            GameData.ResolveInput(input);
        else
            ZorvelError.Log($"Failed to resolve GameManager input: invalid input type {input.Type}.");
        if (PlayerManagementView.RequireActiveInput(input) && !PlayerManagement.IsActive())
            PlayerManagement.Show(true);
    }

    protected override void OnCreate() => s_Instance = this;

    protected override void Update()
    {
        if (IsActive())
            ElapsedTime += Time.UnscaledDelta;
        if (m_GameData is null || m_GameData.IsGameOver() || m_LoadRoutine.IsRunning)
            return;

        InputRecorder.Update();
        if (InputManager.HasInput)
        {
            InputRecorder.Record(InputManager.Input);
            InputManager.ResolveInput();
        }
        if (ActiveManager is not { HasEnded: true } ended)
            return;
        ended.Deactivate();
        ActiveManager = null;
        PickNextGameEvent();
    }

    protected override void OnDestroy()
    {
        InputRecorder.SaveRecord();
        s_Instance = null;
    }
}
