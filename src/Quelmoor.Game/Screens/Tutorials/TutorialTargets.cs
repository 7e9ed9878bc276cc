/*
 * Looks up the nodes that tutorial pages point at, starting from the run's active manager. Combat,
 * Map and Shrine are null when another scene is active, and the methods turn that into empty lists
 * or null entries, which TutorialSpotlight filters out.
 */
namespace Quelmoor.Game;

/// <summary>Things for the spotlight to fall on. A page that had to wait its turn may find their scene gone.</summary>
static class TutorialTargets
{
    public static GameManager Run => GameManager.Instance;
    public static PlayerManagementView Squad => Run.PlayerManagement;
    public static CombatManager? Combat => Run.ActiveManager as CombatManager;
    public static MapManager? Map => Run.ActiveManager as MapManager;
    public static ShrineManager? Shrine => Run.ActiveManager as ShrineManager;

    public static IEnumerable<Node?> Allies() => Whole(Combat?.PlayerSquad.Units ?? []);

    public static IEnumerable<Node?> Foes() => Whole(Combat?.EnemySquad.Units ?? []);

    public static IEnumerable<Node?> Leaders() =>
        Whole([Combat?.PlayerSquad.GetLeaderUnitView(), Combat?.EnemySquad.GetLeaderUnitView()]);

    /// <summary>With their life bars, the defence that stands out of the bar's end, and their crowns.</summary>
    public static IEnumerable<Node?> Whole(IEnumerable<UnitView?> units) =>
        units
            .OfType<UnitView>()
            .Where(unit => unit.VisibleView)
            .SelectMany(unit =>
                new Node[] { unit, unit.Lifebar, unit.Lifebar.DefenseBadge, unit.UnitAnimation.Markers.Crown }
            );

    public static IEnumerable<Node?> BothDiceRows() => [Combat?.PlayerDice, Combat?.EnemyDice];

    /// <summary>
    /// Falls back to the leader when no ally has a status, so the bubble still has a status area to
    /// point at.
    /// </summary>
    public static IEnumerable<Node?> AllyStatus()
    {
        if (Combat?.PlayerSquad is not { } allies)
            return [];
        var unit = allies.FindStatusUnitView();
        if (unit is null)
            Log.Warning("Tutorial: Failed to find player unit status to show, falling back to leader.");
        return [(unit ?? allies.GetLeaderUnitView())?.Lifebar.StatusArea];
    }

    /// <summary>
    /// The player's own marker, and the nodes that can be reached from there in one move.
    /// </summary>
    public static IEnumerable<Node?> OpenPlaces() =>
        Map is { } map ? [map.PlayerView, .. map.GraphView.Nodes.Where(node => map.CanPlayerMoveTo(node.Cell))] : [];

    /// <summary>
    /// The recruit may come from a shrine or from the scrollmaster. Only one of them can be the
    /// active manager, so at least one entry is null.
    /// </summary>
    public static IEnumerable<Node?> RecruitWithMana() =>
        [Shrine?.UnitChoiceView.FindFirstManaElement(), (Run.ActiveManager as ScrollmasterManager)?.UnitView];
}
