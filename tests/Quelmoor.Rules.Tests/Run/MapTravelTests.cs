/*
 * Checks how the player moves over a map and what happens at the stops on the way: which nodes the
 * fog hides, which path a move takes, which moves are refused, and which stops work only once.
 * Each test draws a small world, starts a Journey on it and sends map inputs, then reads the
 * player's position, the node flags or the refusal message.
 */
using static Quelmoor.Rules.Tests.Stops;

namespace Quelmoor.Rules.Tests;

public sealed class MapTravelTests
{
    // O can be walked to, s is seen, d is only discovered, and a dot is still in the fog.
    [Theory]
    [InlineData("Srrrr", 0, "OOd..")]
    [InlineData("S++rrr", 0, "OOOOd.")]
    [InlineData("Sr+r+r", 0, "OOd...")]
    [InlineData("Srrrr", 1, "OOsd.")]
    [InlineData("Sr+rrr", 1, "OOssd.")]
    public void The_fog_lifts_along_corridors_and_as_far_as_the_range(string picture, int extraRange, string fog)
    {
        var realm = new Realm { Worlds = [Drawn(picture)] }.With(
            new StarterModifierDefinition { Type = StarterModifierType.Map_AddVisibilityRange, Value = extraRange }
        );
        Assert.Equal(
            fog,
            string.Concat(
                realm
                    .Begin()
                    .Game.Map.Graph.Nodes.Select(node =>
                        node.IsOpen ? 'O'
                        : node.Seen ? 's'
                        : node.Discovered ? 'd'
                        : '.'
                    )
            )
        );
    }

    /// <summary>
    /// The path includes the cell the move starts from. The first case has several paths of three
    /// steps and fixes which one wins, along the row before down the column; the second must go six
    /// steps around a gap.
    /// </summary>
    [Theory]
    [InlineData("S++/+++", 2, 1, "(0, 0) (1, 0) (2, 0) (2, 1)")]
    [InlineData("S.+/+.+/+++", 2, 0, "(0, 0) (0, 1) (0, 2) (1, 2) (2, 2) (2, 1) (2, 0)")]
    public void A_move_takes_a_shortest_path(string picture, int x, int y, string path) =>
        Assert.Equal(
            path,
            string.Join(
                ' ',
                new Realm { Worlds = [Drawn(picture)] }
                    .Begin()
                    .WalkTo(x, y)
                    .Game.Map.LastPath
            )
        );

    [Fact]
    public void Moves_into_the_fog_or_on_the_spot_or_during_loot_are_refused()
    {
        var journey = Realm.Along(Chest(), Rest).Begin();

        journey.Refuses(
            MoveTo(journey, 2),
            "Failed to move player to node with position (2, 0): Cannot move to this position."
        );
        journey.Refuses(
            MoveTo(journey, 0),
            "Failed to move player to node with position (0, 0): Cannot move to this position."
        );
        journey.Refuses(
            InputData.MovePlayerMapInput(new(99)),
            "Failed to move player to node with ID 99: Failed to find node."
        );
        journey
            .Walk()
            .Refuses(
                MoveTo(journey, 2),
                "Failed to resolve map navigation input with type MovePlayer: map is not in navigation state."
            );
    }

    [Fact]
    public void A_column_map_is_crossed_one_column_at_a_time_along_links_that_both_ends_carry()
    {
        var world = Drawn("S+r/.+r", MapGraphType.Regular);
        // The last node, at (2, 1), now carries no link back to its left, so the step from (1, 1)
        // is not possible although its neighbour may link to it. The walk below therefore stays at
        // (1, 1) until free movement is switched on.
        world.Nodes[5].Link = NodeLink.Right;
        var journey = new Realm { Worlds = [world] }.Begin();

        journey.Refuses(
            MoveTo(journey, 2),
            "Failed to move player to node with position (2, 0): Cannot move to this position."
        );
        Assert.Equal(new(1, 1), journey.WalkTo(1, 1).Game.Map.PlayerPosition);
        Assert.Equal(new(1, 1), journey.WalkTo(2, 1).Game.Map.PlayerPosition);
        Assert.Equal(new(2, 1), journey.Do(InputData.CheatMapFreeMove()).WalkTo(2, 1).Game.Map.PlayerPosition);
    }

    [Fact]
    public void A_rest_and_a_forge_work_once_even_when_the_run_is_continued_on_them()
    {
        var journey = Realm.Along(Rest, Forge).Begin();
        // The elk must be hurt first, or a rest would have nothing to restore.
        journey.Do(InputData.CheatAlterHealth(journey.Unit("elk").ID, -20));

        // Each reload happens while standing on a stop, and both stops are visited again at the
        // end. A second use would show in the elk's health or slot count.
        journey.Walk().Continue().Continue().Walk().Continue().WalkTo(1).WalkTo(2);
        Assert.Equal((15, 3), (journey.Unit("elk").Health, journey.Unit("elk").EquipmentSlotCount));
    }

    [Fact]
    public void A_grave_holds_what_an_earlier_run_recycled_and_only_once()
    {
        var realm = new Realm { Worlds = [Road(Grave), Road(Grave), Road()] };
        // With nothing recycled earlier, the grave is built as a plain corridor.
        Assert.Equal(NodeType.Traversable, realm.Begin().Node(1).Type);

        var journey = (
            realm with
            {
                Start = start =>
                    start.RecycledEquipment = new()
                    {
                        Guid = "idol",
                        Alteration = EquipmentAlteration.Cursed | EquipmentAlteration.Edible,
                    },
            }
        ).Arrive();
        Assert.Equal(
            [("idol", EquipmentAlteration.Cursed | EquipmentAlteration.Edible)],
            journey.Loot.Select(loot => (loot.Item!.Guid, loot.ItemAlteration))
        );
        Assert.Equal(
            NodeType.Traversable,
            journey.Do(InputData.EndLootInput(), InputData.CheatForceMapEnd()).Node(1).Type
        );
    }

    /// <summary>
    /// The input names the node by its ID, while the refusal messages report its position.
    /// </summary>
    static InputData MoveTo(Journey journey, int x) => InputData.MovePlayerMapInput(journey.Node(x).ID);
}
