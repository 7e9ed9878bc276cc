/*
 * Maps the status that the rules report to everything needed to open its scene: name, state, art
 * to load and how to start it. DescribeEvent only builds that description. OpenEventScene later
 * calls LoadArt while the scene is loading, and Activate once both are ready, so the delegates
 * must not be run early.
 */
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

    /// <summary>
    /// An arm for an event with data matches only if that data is present: a Shop status without a
    /// current shop falls through to the exception, as does a status with no scene. The matched
    /// data is captured by the delegates, so art and activation work on the same event even though
    /// they run at different times.
    /// </summary>
    EventScene DescribeEvent(GameStatus status) =>
        status switch
        {
            GameStatus.Map => new(
                SceneNames.Map,
                GameManagerState.Map,
                art => GameDatabase.Instance.LoadMap(MapScriptable, art),
                ActivateMap
            ),
            GameStatus.Combat when GameData.CurrentCombat is { } combat => new(
                SceneNames.Combat,
                GameManagerState.Combat,
                art => GameDatabase.Instance.LoadCombat(MapScriptable, combat, art),
                () => ActivateCombat(combat)
            ),
            GameStatus.Shop when GameData.CurrentShop is { } shop => new(
                SceneNames.Shop,
                GameManagerState.Shop,
                art => GameDatabase.Instance.LoadShop(art),
                () => ShopManager.Instance.Activate(shop)
            ),
            GameStatus.Adventure when GameData.CurrentAdventure is { } adventure => new(
                SceneNames.Adventure,
                GameManagerState.Adventure,
                art => GameDatabase.Instance.LoadAdventure(adventure, MapScriptable, art),
                () => AdventureManager.Instance.Activate(adventure)
            ),
            GameStatus.Shrine when GameData.CurrentShrine is { } shrine => new(
                SceneNames.Shrine,
                GameManagerState.Shrine,
                art => GameDatabase.Instance.LoadShrine(shrine, MapScriptable, art),
                () => ShrineManager.Instance.Activate(shrine)
            ),
            GameStatus.Scrollmaster when GameData.CurrentScrollmaster is { } scrollmaster => new(
                SceneNames.Scrollmaster,
                GameManagerState.Scrollmaster,
                art => GameDatabase.Instance.LoadScrollmaster(scrollmaster, art),
                () => ScrollmasterManager.Instance.Activate(scrollmaster)
            ),
            _ => throw new NotSupportedException($"No scene plays an event of kind {status}."),
        };

    /// <summary>
    /// The manager is looked up here rather than in DescribeEvent, because the scene that holds it
    /// is not loaded until activation.
    /// </summary>
    MapManager ActivateMap()
    {
        var manager = MapManager.Instance;
        manager.Activate(MapScriptable, GameData.Map, ConsumeFirstPlayerManagementOpen());
        return manager;
    }

    /// <summary>
    /// Finds the combat's scriptable from its definition at activation, after the wait for the art
    /// that LoadCombat requested.
    /// </summary>
    CombatManager ActivateCombat(CombatData combat)
    {
        var manager = CombatManager.Instance;
        manager.Activate(GameScriptable, GameDatabase.Instance.GetCombatScriptable(combat.Definition), combat);
        return manager;
    }

    /// <summary>A new run that starts with something in its stash opens the squad panel on its first map.</summary>
    bool ConsumeFirstPlayerManagementOpen()
    {
        // The flag is spent on the first map whether or not the panel opens: with an empty stash
        // there, a later map with two items in the stash still gets false. NewGame alone sets it,
        // so a continued run does not open the panel this way.
        bool isFirstMap = m_CheckPlayerManagementFirstOpen;
        m_CheckPlayerManagementFirstOpen = false;
        return isFirstMap && !GameData.GenerateTutorialCombat && GameData.PlayerInventory.Equipments.Count > 0;
    }
}
