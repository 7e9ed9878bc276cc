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
            _ => throw new NotSupportedException($"No scene plays an event of kind {status}."),
        };

    /// <summary>A new run that starts with something in its stash opens the squad panel on its first map.</summary>
    bool ConsumeFirstPlayerManagementOpen()
    {
        bool isFirstMap = m_CheckPlayerManagementFirstOpen;
        m_CheckPlayerManagementFirstOpen = false;
        return isFirstMap && !GameData.GenerateTutorialCombat && GameData.PlayerInventory.Equipments.Count > 0;
    }
}
