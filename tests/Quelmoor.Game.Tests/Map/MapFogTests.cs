/*
 * Checks what a map shows: which nodes the fog hides, what they look like, how they are linked and
 * named. Most tests lay a small road whose stop 0 is the start, open the map, and compare all
 * icons in one line of text. Walking or changing the map's data then has to alter that line in the
 * expected way.
 */
using static Quelmoor.Pilot.Itinerary;

namespace Quelmoor.Game.Tests;

public sealed class MapFogTests : GameTest
{
    MapGraphView Graph => Pilot.Map.GraphView;

    /// <summary>
    /// Fails on a stop that was not laid, so the callers name only stops of their own road.
    /// </summary>
    MapNodeView NodeAt(int stop) => Graph.GetNodeFromPosition(Stop(stop))!;

    /// <summary>The icons along a laid road after its start, with a dash for a node that is not drawn.</summary>
    string Icons() =>
        string.Join(
            ' ',
            Graph
                .Nodes.OrderBy(node => node.Cell.x)
                .Skip(1)
                .Select(node => node.Active ? Path.GetFileName(node.Look!.Icon!.Name) : "-")
        );

    [Fact]
    public void Each_step_lifts_the_fog_from_the_next_node_and_hints_at_the_one_after()
    {
        Pilot.OpenMap(run => LayRoad(run, "Rest", "Combat", "Chest", "Boss"));
        // Only links between drawn nodes count: start to rest and rest to the unknown one make
        // two, although the road has four.
        Assert.Equal(("rest unknown - -", 2), (Icons(), Graph.Links.Count));
        Assert.False(Pilot.Map.ShrineListView.Active);

        Pilot.WalkTo(Stop(1));
        Assert.Equal(("rest-used combat unknown -", 3), (Icons(), Graph.Links.Count));
        // A used place is dimmed, but the start stays bright although the token has left it.
        Assert.Equal((0.6f, 1f, 1f), (NodeAt(1).Look!.Tint.R, NodeAt(2).Look!.Tint.R, NodeAt(0).Look!.Tint.R));
    }

    [Fact]
    public void Shrines_show_through_the_fog_and_are_counted_until_they_turn_into_offerings()
    {
        var map = Pilot.OpenMap(run => LayRoad(run, "Combat", "Combat", "Combat", "Shrine"));
        // The shrine at stop 4 is drawn while stop 3, nearer to the token, is still hidden.
        Assert.Equal("combat unknown - unknown-shrine", Icons());
        Assert.Single(map.ShrineListView.Icons);

        map.MapData.OnShrineCollected();
        // The line before changes only the data; the view follows when it is refreshed.
        map.Refresh();
        Assert.Equal("combat unknown - unknown-shrine-chest", Icons());
        Assert.True(map.ShrineListView.Active);
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_node_tells_its_name_only_while_it_is_pointed_at_and_unused(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.OpenMap(run => LayRoad(run, "Rest", "Combat"));
        Pilot.PointAt(NodeAt(1));
        Host.Run(seconds: 0.5);
        // Exactly one banner may show, not merely the right one among others.
        Assert.Equal([NodeAt(1)], Graph.Nodes.Where(node => node.ShowsBanner));
        Assert.Equal("Campfire", NodeAt(1).Look!.Banner);

        Pilot.WalkTo(Stop(1));
        Host.Run(seconds: 0.5);
        // The token now stands on the node, but a used place no longer tells its name.
        Assert.DoesNotContain(Graph.Nodes, node => node.ShowsBanner);
    }

    [Fact]
    public void A_map_of_columns_links_every_node_to_all_of_the_next_column_and_shows_only_that_one()
    {
        // Two cells in the first column after the start and three in the second.
        Vec2Int[] camps = [new(1, 0), new(1, 2), new(2, 0), new(2, 1), new(2, 2)];
        Pilot.OpenMap(run =>
            Lay(
                run,
                MapGraphType.Regular,
                [(new(0, 1), Place("Start")), .. camps.Select(cell => (cell, Place("Rest")))]
            )
        );
        // The start links to 2 nodes, and each of those to all 3 of the next column, which gives 2
        // + 2 * 3 = 8 links. Unlike on a road, links to nodes still unknown are all there.
        Assert.Equal((2 + 6, "rest rest unknown unknown unknown"), (Graph.Links.Count, Icons()));
    }

    /// <summary>
    /// From the Meadow the next map is named even with the door shut. From the Volcano it is named
    /// only once the door is open.
    /// </summary>
    [Theory]
    [InlineData("Meadow", false, true)]
    [InlineData("Volcano", false, false)]
    [InlineData("Volcano", true, true)]
    public void An_end_without_an_icon_names_the_next_map_unless_that_lies_behind_the_door(
        string from,
        bool doorOpen,
        bool isNamed
    )
    {
        // Unlocked before the map is opened, because the label is settled with the map.
        if (doorOpen)
            PlayerProgressManager.Instance.UnlockDoorCompletion(DoorCompletion.All);
        var map = Pilot.OpenMap(run =>
        {
            SkipTo(run, from);
            Lay(run, MapGraphType.Graph, (Stop(0), Place("Start")), (Stop(1), new() { Type = NodeType.End }));
        });

        // The next map is looked up in the container after the current one, at the index that the
        // laid graph carries.
        var world = GamePilot.Content.MapContainers[GameData.Instance.CurrentMapContainerIndex + 1];
        string next = world.Maps[map.MapData.Graph.NextMapIndex].BannerText.GetLocalizedString();
        Assert.Equal(("placeholder", isNamed ? next : "End"), (Icons(), NodeAt(1).Look!.Label));
    }

    [Fact]
    public void Every_map_and_every_place_on_one_is_drawn()
    {
        // Places without a label are left out, as they need no picture.
        Assert.All(Places().Where(place => place.Label is not null), place => Assert.NotNull(place.Sprite));
        foreach (var map in GamePilot.Content.MapContainers.SelectMany(world => world.Maps))
        {
            Assert.NotNull(map.MapIcon);
            Pilot.ShowAlone(new MapScenery(map.MapSceneRef!.Name));
        }
    }
}
