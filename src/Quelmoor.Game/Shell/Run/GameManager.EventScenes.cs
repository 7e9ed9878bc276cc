namespace Quelmoor.Game;

// Which scene plays each kind of event.
public sealed partial class GameManager
{
    /// <param name="Activate">Starts the event on the manager of the freshly loaded scene, and returns that manager.</param>
    sealed record EventScene(
        string Name,
        GameManagerState State,
        Action<LoadOperationsContext> LoadArt,
        Func<EventSceneManager> Activate
    );

    EventScene DescribeEvent(GameStatus status) =>
        status switch
        {
            GameStatus.Combat when GameData.CurrentCombat is { } combat => new(
                SceneNames.Combat,
                GameManagerState.Combat,
                art => GameDatabase.Instance.LoadCombat(MapScriptable, combat, art),
                () => ActivateCombat(combat)
            ),
            _ => throw new NotSupportedException($"No scene plays an event of kind {status}."),
        };

    CombatManager ActivateCombat(CombatData combat)
    {
        var manager = CombatManager.Instance;
        manager.Activate(GameScriptable, GameDatabase.Instance.GetCombatScriptable(combat.Definition), combat);
        return manager;
    }

    /// <summary>A new run that starts with something in its stash opens the squad panel on its first map.</summary>
    bool ConsumeFirstPlayerManagementOpen()
    {
        bool isFirstMap = m_CheckPlayerManagementFirstOpen;
        m_CheckPlayerManagementFirstOpen = false;
        return isFirstMap && !GameData.GenerateTutorialCombat && GameData.PlayerInventory.Equipments.Count > 0;
    }
}
