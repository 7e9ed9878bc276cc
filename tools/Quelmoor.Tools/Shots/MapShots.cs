/*
 * Pictures the map screen: at the start, with the squad panel open, at rest between two maps, and
 * part of the way through each map in the game's content. PointTheWay opens a map, after an
 * optional change to the run, and points at the stop that NextStop picks. Explore uses the same
 * choice to walk, so the picture shows the step that the walk would have taken next.
 */
using Quelmoor.Game;

namespace Quelmoor.Tools;

sealed class MapShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
        [
            Shot.OfGame("map-start", pilot => PointTheWay(pilot, Device.Pointer)),
            Shot.OfGame("map-squad-panel", OpenTheSquadPanel),
            Shot.OfGame("map-between", RestBetweenMaps),
            .. GamePilot.Content.MapContainers.SelectMany(world => world.Maps).Select(map => Explored(map.ShortName)),
        ];

    static Shot Explored(string map) =>
        Shot.OfGame(
            $"map-{map.ToLowerInvariant()}",
            pilot =>
                PointTheWay(
                    pilot,
                    Device.Pad,
                    run =>
                    {
                        // The skip comes first, because run.Map is read only afterwards and must
                        // be the map that was skipped to.
                        Itinerary.SkipTo(run, map);
                        Explore(run.Map, steps: 5);
                    }
                )
        );

    static void OpenTheSquadPanel(GamePilot pilot)
    {
        pilot.OpenMap();
        pilot.Press(GameManager.Instance.PlayerManagementButton);
        pilot.Host.Run(seconds: 1);
    }

    static void RestBetweenMaps(GamePilot pilot)
    {
        pilot.OpenMap(run =>
        {
            run.DoorCompletion = DoorCompletion.All;
            GamePilot.Enlist(run.PlayerSquad, "Cinderkit", "Capsquire*", "Cairnling");
            run.PlayerSquad.Units[1].AlterHealth(-3);
        });
        // Done after the map is open, since it takes the unit's ID from the current GameData, and
        // before the map is finished. Units[2] relies on the three creatures enlisted above.
        pilot.Cheat(InputData.CheatDeath(GameData.Instance.PlayerSquad.Units[2].ID));
        pilot.FinishMap();
        pilot.Host.Run(seconds: 1.6);
    }

    static void PointTheWay(GamePilot pilot, Device hand, Action<GameData>? prepare = null)
    {
        pilot.Hand = hand;
        var map = pilot.OpenMap(prepare);
        // Needs a stop that is still open, also after the five steps of Explored; NextStop gives
        // null when there is none, and this line then throws.
        pilot.PointAt(map.GetNodeFromID(NextStop(map.MapData)!.ID)!);
        pilot.Host.Run(seconds: 1);
    }

    // Each event is dropped as soon as it has been started.
    static void Explore(MapData map, int steps)
    {
        // The next stop is worked out again on every pass, as moving changes which nodes are open
        // and used. The walk ends early when none is left.
        for (int step = 0; step < steps && NextStop(map) is { } node; step++)
        {
            map.MovePlayer(node.ID);
            if (map.CurrentStatus == MapStatus.GameEvent)
                map.ConsumeGameEvent();
        }
    }

    /// <summary>
    /// False sorts before true, so a boss is picked only when no other stop is open; among equals
    /// the first in the graph wins. Roads, chests, ends and nodes that can be revisited are left
    /// out, and null means that nothing remains.
    /// </summary>
    static NodeData? NextStop(MapData map) =>
        map
            .Graph.Nodes.Where(node => node is { IsOpen: true, Used: false } && !MapNodeLook.IsRoad(node.Type))
            .Where(node => node.Type is not (NodeType.Chest or NodeType.End) && !node.CanBeRevisited)
            .MinBy(node => node.Definition.Content.CombatNode.IsBoss);
}
