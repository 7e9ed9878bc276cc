/*
 * Checks what a run looks like at its start: the modifiers that apply, the contents of the loot
 * pools, the tutorial combat and the seeding of the random streams. A test sets fields of the
 * start data through Realm, calls Begin and reads the game state. Several read it again after
 * Continue, since a run loaded from its save must match the one that was begun.
 */
using static Quelmoor.Rules.StarterModifierType;
using static Quelmoor.Rules.Tests.Stops;

namespace Quelmoor.Rules.Tests;

public sealed class RunStartTests
{
    /// <summary>
    /// Gold shows which source won. The starter gives 20, trials 1 and 2 set 1 and 3, and trial 3
    /// leaves the starter's amount as it is. In the last row trial 1 would give 1, but the special
    /// run sets 99.
    /// </summary>
    [Theory]
    [InlineData(-1, SpecialRunIdentifier.None, 20)]
    [InlineData(1, SpecialRunIdentifier.None, 1)]
    [InlineData(2, SpecialRunIdentifier.None, 3)]
    [InlineData(3, SpecialRunIdentifier.None, 20)]
    [InlineData(1, SpecialRunIdentifier.GoldRush, 99)]
    public void A_special_run_wins_over_the_ladder_and_the_ladder_over_the_starter(
        int trial,
        SpecialRunIdentifier special,
        int gold
    ) =>
        Assert.Equal(
            gold,
            new Realm { Start = start => (start.Difficulty, start.SpecialRunIdentifier) = (trial, special) }
                .Begin()
                .Game.PlayerGold
        );

    [Fact]
    public void A_missing_special_run_is_logged_and_the_run_goes_on() =>
        Assert.Equal(
            ["Failed to init special run modifiers: Missing identifier \"Darkness\"."],
            Journey.ErrorsOf(new() { Start = start => start.SpecialRunIdentifier = SpecialRunIdentifier.Darkness })
        );

    [Fact]
    public void Starting_modifiers_apply_once_and_hold_after_continuing()
    {
        // The leader override replaces the first unit of the squad override, so hare and mole
        // become toad and mole. Negative gold ends at 0, and a heal percentage of 0 must be kept
        // as a real value and not taken for unset.
        var journey = new Realm()
            .With(
                new()
                {
                    Type = Starter_OverrideSquad,
                    Guids = ["hare", "mole"],
                    Shiny = [false, true],
                },
                new()
                {
                    Type = Starter_OverrideSquadLeader,
                    Guids = ["toad"],
                    Shiny = [true],
                },
                new() { Type = Starter_OverrideDice, Guids = ["claw"] },
                new() { Type = Starter_OverrideDiceStatus, DieStatusType = DieEffectStatusType.Spiny },
                new() { Type = Starter_OverrideItems, Guids = ["ring", "bomb"] },
                new() { Type = Starter_OverrideGold, Value = -5 },
                new() { Type = Starter_MoreItemSlots, Value = 1 },
                new() { Type = Starter_EnableActivable },
                new() { Type = Starter_OverrideActivable, Guid = "roar" },
                new() { Type = Starter_OverrideMinimumShinyChance, Value = 40 },
                new() { Type = Map_AddVisibilityRange, Value = 2 },
                new() { Type = Map_OverrideHealPercentage, Value = 0 },
                new() { Type = Map_OverrideReviveHealPercentage, Value = 70 }
            )
            .Begin();

        Check(journey.Game);
        // Modifiers that add would give themselves away if loading applied them again: the one
        // extra slot would make four instead of three, and the visibility range would grow past 3.
        Check(journey.Continue().Game);

        void Check(GameData game)
        {
            Assert.Equal(
                [("toad", true, 3), ("mole", true, 3)],
                journey.Units.Select(unit => (unit.Guid, unit.IsShiny, unit.EquipmentSlotCount))
            );
            Assert.Equal(
                [("claw", DieEffectStatusType.Spiny)],
                game.PlayerDice.Dice.Select(die => (die.Definition.Guid, die.PermanentStatus))
            );
            Assert.Equal(
                ("ring", "bomb", 0),
                (journey.Stash, Journey.Names(game.PlayerInventory.Consumables), game.PlayerGold)
            );
            Assert.Equal(
                (true, "roar", 40),
                (game.HasActivable, game.PlayerActivable.Definition.Guid, game.ShinyChancePercent)
            );
            Assert.Equal((3, 0, 70), (game.MapVisibilityRange, game.MapHealPercentage, game.MapReviveHealPercentage));
        }
    }

    /// <summary>
    /// The second row turns on all the unlocks at once, so it shows their joint effect on the four
    /// pools. In the third row the starter alone changes, which puts toad among the recruits and
    /// the other two among the units for sale.
    /// </summary>
    [Theory]
    [InlineData("scouts", false, "hare mole", "toad", "ring helm belt cape", "slash")]
    [InlineData("scouts", true, "hare mole newt", "toad wren yeti", "ring helm belt cape crown idol", "hex jinx")]
    [InlineData("drifters", false, "hare mole toad", "hare mole toad", "ring helm belt cape", "slash")]
    public void Unlocks_decide_what_the_pools_hold(
        string starter,
        bool unlocked,
        string recruits,
        string forSale,
        string gear,
        string rareFaces
    )
    {
        var realm = new Realm
        {
            Start = start =>
            {
                start.StarterGuid = starter;
                // Leaving here keeps the unlock lists as the realm sets them up.
                if (!unlocked)
                    return;
                (start.UnlockedUnits, start.UnlockedItems, start.UnlockedStarters) = (
                    ["newt"],
                    ["crown"],
                    ["drifters"]
                );
                start.UnlockedKeys = [PlayerUnlockKeyType.Cursed, PlayerUnlockKeyType.SeasonBeasts];
            },
        };

        // The pools are read after a reload, so this also covers rebuilding them from the save.
        // The comparison below includes the order of their entries.
        var game = realm.Begin().Continue().Game;
        LootPoolData<string>[] pools =
        [
            game.UnitLoot,
            game.ScrollmasterUnitLoot,
            game.GetGenericLootPool("gear").LootPool,
            game.DieFaceLoot.Rare,
        ];
        Assert.Equal([recruits, forSale, gear, rareFaces], pools.Select(pool => string.Join(' ', pool.ResetPool)));
    }

    [Fact]
    public void The_tutorial_opens_on_the_starters_own_combat_without_items_and_only_in_the_first_world()
    {
        var journey = new Realm
        {
            Worlds = [Road(), Road(), Road()],
            Start = start => start.GenerateTutorialCombat = true,
        }.Begin();

        Assert.Equal("scout lesson", journey.Game.CurrentCombat!.Definition.Guid);
        Assert.Empty(journey.Game.PlayerInventory.Consumables);
        Assert.NotEmpty(journey.Fight().Loot);
        // The loot has to be ended before the map can be left. The second map then opens on an
        // ordinary start node.
        Assert.Equal(NodeType.Start, journey.Do(InputData.EndLootInput(), InputData.CheatForceMapEnd()).Node(0).Type);
    }

    [Fact]
    public void A_node_seeds_the_four_streams_in_order()
    {
        // A corridor is used because the streams must not have been drawn from since they were
        // seeded, or their last values would differ from those of new generators.
        var journey = Realm.Along(Corridor).Arrive();

        var (game, seeds) = (journey.Game, new Random(journey.Node(1).Seed));
        // The node's seed feeds one generator, which hands out one seed per stream in the order of
        // this list. Swapping two streams would change the outcome of a run that is continued.
        Assert.All(
            [game.EventRNG, game.DieRNG, game.ResolverRNG, game.LootRNG],
            stream => Assert.Equal(new Random(seeds.Next()).LastInt, stream.LastInt)
        );
    }

    [Fact]
    public void A_saved_pool_that_the_content_no_longer_has_is_skipped()
    {
        var journey = new Realm().Begin();
        // Continue loads the latest save, so the unknown pool is added to that one.
        journey.Saves[^1].GenericLootPools.Add(new() { Guid = "gone" });
        Assert.Equal(
            ["Failed to load save for generic loot pool with guid: \"gone\""],
            journey.Logs(() => journey.Continue())
        );
    }
}
