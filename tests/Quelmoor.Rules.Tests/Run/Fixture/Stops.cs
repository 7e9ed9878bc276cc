/*
 * Makes the node contents that tests place on a map, and the graphs that hold them. Contents name
 * loot tables, combat pools and encounters by Guid, so they need a Realm that defines those names.
 * Road sets the start at x = 0 and the first stop at x = 1, Drawn reads a picture, and Wilds gives
 * the generator a start, a boss and pools to fill the rest. In Wilds the counts 3, 7 and 7 equal
 * the sizes of the combat, event and dead-end pools, so a longer pool needs a higher count if its
 * entries are all to find a place.
 */
namespace Quelmoor.Rules.Tests;

/// <summary>Node contents, and the layouts that they stand in.</summary>
static class Stops
{
    /// <summary>
    /// Road and Drawn open their nodes to all four sides, so a layout is shaped by where its nodes
    /// stand and not by their links.
    /// </summary>
    const NodeLink AllWays = NodeLink.Left | NodeLink.Right | NodeLink.Bottom | NodeLink.Up;

    /// <summary>
    /// Each read of a property here builds a new object, so two stops of the same kind do not share
    /// their content.
    /// </summary>
    public static NodeContentDefinition Corridor => new() { Type = NodeType.Traversable };
    public static NodeContentDefinition Rest => new() { Type = NodeType.Rest };
    public static NodeContentDefinition Forge => new() { Type = NodeType.ItemSlot };
    public static NodeContentDefinition Shrine => new() { Type = NodeType.Shrine, LootGuid = "recruit" };
    public static NodeContentDefinition Grave =>
        new()
        {
            Type = NodeType.Chest,
            ChestNode = new() { ChestType = ChestType.HeroGrave },
        };
    /// <summary>
    /// The price equals the default Gold of a Realm, so a player can pay it at the outset but not
    /// after spending anything. The two fallbacks differ, so the node that replaces this one tells
    /// whether it was used or locked.
    /// </summary>
    public static NodeContentDefinition Scrollmaster =>
        new()
        {
            Type = NodeType.Scrollmaster,
            ScrollmasterNode = new()
            {
                Price = 20,
                UsedFallbackNode = Rest,
                LockedFallbackNode = Forge,
            },
        };
    /// <summary>
    /// The copy keeps the type and the "spoils" loot of Combat() but replaces the whole CombatNode,
    /// so the pool has to be named again here.
    /// </summary>
    public static NodeContentDefinition Elite =>
        Combat() with
        {
            CombatNode = new() { CombatPoolGuid = "rats", IsElite = true },
        };
    /// <summary>
    /// Wanderer looks for the IsBoss flag set here when it holds this node back until the other
    /// open nodes have been seen.
    /// </summary>
    public static NodeContentDefinition Boss =>
        Combat() with
        {
            CombatNode = new() { CombatPoolGuid = "ogre", IsBoss = true },
        };

    /// <summary>
    /// An explicit null means a fight without a loot table; "spoils" applies only when the argument
    /// is left out.
    /// </summary>
    public static NodeContentDefinition Combat(string pool = "rats", string? loot = "spoils") =>
        new()
        {
            Type = NodeType.Combat,
            CombatNode = new() { CombatPoolGuid = pool },
            LootGuid = loot,
        };

    /// <summary>
    /// By default the chest gives the rows that the test put in Realm.Loot.
    /// </summary>
    public static NodeContentDefinition Chest(string loot = "own") =>
        new()
        {
            Type = NodeType.Chest,
            ChestNode = new() { ChestType = ChestType.Chest },
            LootGuid = loot,
        };

    /// <summary>
    /// Equal bounds leave 7 as the one dicelet price, so a test can know it without following the
    /// random stream.
    /// </summary>
    public static NodeContentDefinition Shop(string loot = "own", ShopType type = ShopType.Regular) =>
        new()
        {
            Type = NodeType.Shop,
            LootGuid = loot,
            ShopNode = new()
            {
                ShopType = type,
                DieFacePricePercent = 50,
                DiceletMinPrice = 7,
                DiceletMaxPrice = 7,
            },
        };

    /// <summary>
    /// The name must be a Guid from CreateEncounters; "own" leads to the pages in Realm.Story.
    /// </summary>
    public static NodeContentDefinition Meet(string encounter) =>
        new() { Type = NodeType.Adventure, EncounterGuid = encounter };

    /// <summary>
    /// Order and repeats are kept, so the three shrines in "ends" remain three entries.
    /// </summary>
    public static BranchContentDefinition Pool(string guid, params NodeContentDefinition[] contents) =>
        new()
        {
            Guid = guid,
            Content = [.. contents],
            EnableUnlockCondition = true,
        };

    /// <summary>The start, and the stops in a row to its right.</summary>
    public static MapGraphDefinition Road(params NodeContentDefinition[] stops) =>
        new()
        {
            Type = MapGraphType.Graph,
            Nodes =
            [
                .. stops
                    .Prepend(new() { Type = NodeType.Start })
                    .Select(
                        (content, x) =>
                            new NodeDefinition
                            {
                                X = x,
                                Link = AllWays,
                                Content = content,
                            }
                    ),
            ],
            ShrineUnvisitedNodeContent = Chest("treasure"),
        };

    /// <summary>Rows from y = 0 on, split by slashes: S is the start, + a corridor, r a rest and a dot nothing.</summary>
    public static MapGraphDefinition Drawn(string picture, MapGraphType type = MapGraphType.Graph)
    {
        // A character that is missing here gets the zero value of NodeType. That is how a dot
        // becomes an empty node, and a mistyped letter does the same without an error.
        var kinds = new Dictionary<char, NodeType>
        {
            ['S'] = NodeType.Start,
            ['+'] = NodeType.Traversable,
            ['r'] = NodeType.Rest,
        };
        // The column gives x and the row gives y: "S+/.r" puts the start at (0, 0), a corridor at
        // (1, 0), an empty node at (0, 1) and a rest at (1, 1).
        var nodes = picture
            .Split('/')
            .SelectMany(
                (row, y) =>
                    row.Select(
                        (cell, x) =>
                            new NodeDefinition
                            {
                                X = x,
                                Y = y,
                                Link = AllWays,
                                Content = new() { Type = kinds.GetValueOrDefault(cell) },
                            }
                    )
            );
        // The spread runs the query once, so the nodes are created a single time and listed row by
        // row.
        return new() { Type = type, Nodes = [.. nodes] };
    }

    /// <summary>A generated world with every kind of node in it.</summary>
    public static MapGraphDefinition Wilds(int propagation = 60) =>
        new()
        {
            Type = MapGraphType.Graph,
            GenerateGraph = true,
            Width = 11,
            Height = 11,
            Nodes = Road(Boss).Nodes,
            ShrineUnvisitedNodeContent = new()
            {
                Type = NodeType.Random,
                BranchContent = Pool("ruins", Rest, Chest("treasure")),
            },
            GenerationParams = new()
            {
                TraversableEmptyCount = 2,
                TraversableCombatCount = 3,
                TraversableEventCount = 7,
                DeadEndEventCount = 7,
                PropagationPercentage = propagation,
                TraversableCombats = Pool("combats", Combat(), Combat(loot: null), Elite),
                TraversableEvents = Pool(
                    "events",
                    Rest,
                    Forge,
                    Meet("altar"),
                    Meet("trainer"),
                    Meet("tale"),
                    Meet("recycler"),
                    Meet("wretch")
                ),
                DeadEndEvents = Pool(
                    "ends",
                    Shrine,
                    Shrine,
                    Shrine,
                    Chest("treasure"),
                    Shop("wares"),
                    Scrollmaster,
                    Grave
                ),
                BossEvents = Pool("bosses", Boss),
            },
        };
}
