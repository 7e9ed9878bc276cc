/*
 * Checks how the maps of a run are built: growing a graph from a seed, dealing contents to its
 * nodes, hardening its combats and picking the map that follows. The first test calls the
 * generator directly, while the others describe a Realm, start it with Begin and read the
 * resulting graph or the logged errors. Where chance decides, a test replays the same random draws
 * or compares the distinct outcomes of a range of seeds.
 */
using static Quelmoor.Rules.StarterModifierType;
using static Quelmoor.Rules.Tests.Stops;

namespace Quelmoor.Rules.Tests;

public sealed class MapBuildingTests
{
    // Saves hold no graph, so a change in these pictures breaks every run in progress.
    [Theory]
    [InlineData(1, 4, ".d...../.c...../.e+S.../...e+cB/.dec.d./..d....")]
    [InlineData(42, 8, ".dc+.../B..cd../ec+S.../e..d.../e....../d......")]
    [InlineData(-7, 6, "...d.cd/..d+c+./...S.../..eed../.ce..../.B.....")]
    public void A_seed_always_grows_the_same_map(int seed, int attempts, string picture)
    {
        var (grid, count) = MapGeneration.Generate(seed, new(7, 6), 2, 3, 3, 4, 50);

        // Each cell's type is an index into this string, so type 0 prints as a dot, 1 as S and 7
        // as c. Renumbering the types would change the pictures even if the map stayed the same.
        var rows = grid.Nodes.Select(cell => ".S+edBEc"[(int)cell.Type]).Chunk(7).Select(row => new string(row));
        Assert.Equal((attempts, picture), (count, string.Join('/', rows)));
    }

    [Fact]
    public void A_generated_map_is_a_tree_with_one_boss()
    {
        for (int seed = 0; seed < 30; seed++)
        {
            var graph = new Realm { Worlds = [Wilds()], Seed = seed }
                .Begin()
                .Game.Map.Graph;

            Assert.False(graph.IsFallback);
            // A connected graph without loops has one link fewer than it has nodes.
            Assert.Equal((21, 20), (graph.Nodes.Count, graph.Links.Count));
            Assert.Single(graph.Nodes, node => node.Definition.Content.CombatNode.IsBoss);
            Assert.Equal(3, graph.Nodes.Count(node => node.Type == NodeType.Shrine));
        }
    }

    [Fact]
    public void A_map_that_will_not_grow_falls_back_on_its_authored_nodes()
    {
        var graph = new Realm { Worlds = [Wilds(propagation: 0)] }
            .Begin()
            .Game.Map.Graph;
        Assert.Equal([NodeType.Start, NodeType.Combat], graph.Nodes.Select(node => node.Type));
        Assert.True(graph.IsFallback);
    }

    /// <summary>
    /// The random stream is replayed by hand, so the order of draws is fixed here: one per node
    /// from x = 4 down to 1, one for the next map, then one seed per node in graph order. An extra
    /// draw in the game would shift all that follow it.
    /// </summary>
    [Fact]
    public void Contents_are_dealt_from_the_last_node_back_then_the_next_map_then_the_seeds()
    {
        string[] encounters = ["altar", "tale", "wretch"];
        var draw = new NodeContentDefinition
        {
            Type = NodeType.Random,
            BranchContent = Pool("all", [.. encounters.Select(Meet)]),
        };
        var journey = new Realm { Worlds = [Road(draw, draw, draw, draw), Road()] }.Begin();

        var rng = new Random(journey.Game.MapContainerSeeds[0]);
        List<string> bag = [];
        for (int x = 4; x >= 1; x--)
        {
            // Three encounters serve four nodes, so nodes 4, 3 and 2 empty the bag without repeats
            // and node 1 draws from a refilled one.
            bag = bag.Count > 0 ? bag : [.. encounters];
            Assert.Equal(bag[rng.Next(bag.Count)], journey.Node(x).Encounter!.Guid);
            bag.Remove(journey.Node(x).Encounter!.Guid);
        }
        rng.Next();
        Assert.All(journey.Game.Map.Graph.Nodes, node => Assert.Equal(rng.Next(), node.Seed));
    }

    [Theory]
    [InlineData(true, NodeContentLockedBehavior.FilterOut, "Rest ItemSlot")]
    [InlineData(false, NodeContentLockedBehavior.FilterOut, "Rest Rest")]
    [InlineData(false, NodeContentLockedBehavior.Replace_Traversable, "Traversable Rest")]
    public void Locked_contents_are_left_out_or_become_corridors(
        bool hasKey,
        NodeContentLockedBehavior behavior,
        string expected
    )
    {
        var locked = Forge with { UnlockCondition = PlayerUnlockKeyType.Recycler, LockedBehavior = behavior };
        // Two nodes draw from a pool of two, so with the key each content is dealt once. Without
        // it, filtering leaves Rest to be dealt twice, while replacing keeps the locked content in
        // the deal and its node becomes a corridor.
        var draw = new NodeContentDefinition { Type = NodeType.Random, BranchContent = Pool("all", Rest, locked) };
        var realm = Realm.Along(draw, draw) with
        {
            Start = start => start.UnlockedKeys = hasKey ? [PlayerUnlockKeyType.Recycler] : [],
        };

        Assert.Equal(
            expected,
            string.Join(' ', realm.Begin().Game.Map.Graph.Nodes.Skip(1).Select(node => node.Type).Order())
        );
    }

    [Fact]
    public void A_branch_gives_way_to_a_node_above_and_a_node_below()
    {
        var journey = new Realm { Worlds = [Branching("S.", Rest, Forge)] }.Begin();

        Assert.Null(journey.Node(1));
        Assert.Equal(
            [NodeType.Rest, NodeType.ItemSlot],
            new[] { journey.Node(1, 1).Type, journey.Node(1, -1).Type }.Order()
        );
        Assert.Equal(
            (NodeLink.Bottom, NodeLink.Up),
            (journey.Node(1, 1).Definition.Link, journey.Node(1, -1).Definition.Link)
        );
    }

    [Fact]
    public void Contents_that_cannot_be_dealt_are_logged()
    {
        var locked = Forge with { UnlockCondition = PlayerUnlockKeyType.Recycler };
        var draw = new NodeContentDefinition { Type = NodeType.Random, BranchContent = Pool("ways", locked) };
        // A branch needs two contents that can be dealt. The first world offers one, the second
        // has one left once the locked one is dropped, and the third is a random node whose only
        // content is locked.
        MapGraphDefinition[] worlds = [Branching("S.", Rest), Branching("S.", Rest, locked), Road(draw)];

        Assert.All(
            worlds,
            world =>
                Assert.Equal(
                    ["Failed to create branch content with guid ways"],
                    Journey.ErrorsOf(new() { Worlds = [world] })
                )
        );
        // The branch sits at (1, 0) and the r already holds (1, 1), where one of its two nodes
        // would go. The pool itself is sufficient here, and the message names no pool.
        Assert.Equal(
            ["Failed to create branch content"],
            Journey.ErrorsOf(new() { Worlds = [Branching("S./.r", Rest, Forge)] })
        );
    }

    [Fact]
    public void Modifiers_harden_the_combats_of_each_map_afresh()
    {
        // Node numbers follow this list: 1 is the elite, 2 the boss, 3 to 5 the normal combats and
        // 6 the chest.
        var world = Road(Elite, Boss, Combat(), Combat(), Combat(), Chest());
        var realm = new Realm
        {
            Worlds = [world, world, world],
            Start = start => start.DoorCompletion = DoorCompletion.All,
        }.With(
            new() { Type = Map_NormalCombat_Shiny, Value = 2 },
            new() { Type = Map_NormalCombat_Equipment, Value = 9 },
            new()
            {
                Type = Map_NormalCombat_OverrideCombatPool,
                Value = 1,
                Guid = "doom",
                WorldType = StarterModifierWorldType.Second,
            },
            new() { Type = Map_EliteCombat_Shiny },
            new() { Type = Map_EliteCombat_Equipment },
            new() { Type = Map_BossCombat_Shiny },
            new() { Type = Map_BossCombat_Equipment },
            new()
            {
                Type = Map_BossCombat_OverrideCombatPool,
                Guid = "rats",
                WorldType = StarterModifierWorldType.All,
            },
            new() { Type = Map_FinalBossCombat_AllShiny },
            new() { Type = Map_OverrideChestNode, NodeContent = Rest },
            new() { Type = Loot_OverrideBossLootTable, Guid = "treasure" }
        );
        var journey = realm.Begin();

        // One row per map in turn. The doom pool is limited to the second world, and the modifier
        // for the final boss raises the shiny count from 1 to 2 in the third.
        foreach (var (doomed, shinyAtBoss) in new[] { (0, 1), (1, 1), (0, 2) })
        {
            NodeData[] normal = [journey.Node(3), journey.Node(4), journey.Node(5)];
            Assert.Equal((1, 1), Marks(journey.Node(1)));
            Assert.Equal((shinyAtBoss, 1), Marks(journey.Node(2)));
            // The totals over the three normal combats are fixed, not which combat holds a mark.
            // Nine pieces of equipment were asked for, but the sum stops at three.
            Assert.Equal((2, 3), (normal.Sum(node => Marks(node).Shiny), normal.Sum(node => Marks(node).Equipped)));
            Assert.Equal(doomed, normal.Count(node => node.GameEvent!.Combat!.Guid == "doom"));
            Assert.Same(journey.Game.GetGenericLootTableDefinition("treasure").Loot, journey.Node(2).Loot);
            Assert.Equal(NodeType.Rest, journey.Node(6).Type);
            journey.Do(InputData.CheatForceMapEnd());
        }

        static (int Shiny, int Equipped) Marks(NodeData node) =>
            (node.Units!.Count(unit => unit.Shiny), node.Units!.Count(unit => unit.EquipItem));
    }

    /// <summary>
    /// The text holds entries 1 and 2 of the map path, the picks for the second and third maps.
    /// With secret1 unlocked, both 0 and 1 must turn up among the twelve seeds; when forced, it is
    /// taken although still locked.
    /// </summary>
    [Theory]
    [InlineData(false, false, "0 0")]
    [InlineData(true, false, "0 0,1 0")]
    [InlineData(false, true, "1 1")]
    public void The_next_map_is_an_unlocked_one_unless_another_is_forced(bool unlocked, bool forced, string paths)
    {
        var realm = new Realm
        {
            Worlds = [Road(), Road(), Road(), Road()],
            Start = start => start.MapProgress = [new() { Guid = "secret1", Unlocked = unlocked }],
        };
        if (forced)
            realm = realm.With(
                new() { Type = World_Second_ForceMap, Guid = "secret1" },
                new() { Type = World_Third_ForceMap, Guid = "secret2" }
            );

        var taken = Enumerable
            .Range(0, 12)
            .Select(seed =>
                (realm with { Seed = seed })
                    .Begin()
                    .Do(InputData.CheatForceMapEnd(), InputData.CheatForceMapEnd())
                    .Game.MapPath
            );
        Assert.Equal(paths.Split(','), taken.Select(path => $"{path[1]} {path[2]}").Distinct().Order());
    }

    [Theory]
    [InlineData(MapDiscoverType.Units, 1)]
    [InlineData(MapDiscoverType.Boss, 2)]
    public void A_map_shows_only_its_first_boss_until_that_is_discovered(MapDiscoverType discover, int bosses)
    {
        var realm = Realm.Along(Boss) with
        {
            Start = start => start.MapProgress = [new() { Guid = "map0", Discover = discover }],
        };
        Assert.Equal(
            bosses,
            Enumerable
                .Range(0, 12)
                .Select(seed => (realm with { Seed = seed }).Begin().Node(1).GameEvent!.Combat!.Guid)
                .Distinct()
                .Count()
        );
    }

    /// <summary>
    /// Puts a branch in the second cell of the picture, whatever was drawn there. Cells are counted
    /// along the rows and dots count too, so in "S./.r" the branch lands at (1, 0).
    /// </summary>
    static MapGraphDefinition Branching(string picture, params NodeContentDefinition[] ways)
    {
        var world = Drawn(picture, MapGraphType.Regular);
        world.Nodes[1].Content = new() { Type = NodeType.Branch, BranchContent = Pool("ways", ways) };
        return world;
    }
}
