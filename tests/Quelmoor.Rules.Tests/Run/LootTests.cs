/*
 * Checks how loot is rolled, drawn from pools, offered and collected. Most tests put their rows in
 * the "own" table through ChestOf, arrive at the first chest and collect by index from the current
 * loot list. Exact results rest on the realm's default seed, or on FreshLootStream, which rebuilds
 * the node's loot stream so that a test can repeat its draws. The pool tests work on
 * LootPoolDefinition directly and need no journey.
 */
using static Quelmoor.Rules.InputData;
using static Quelmoor.Rules.Tests.Realm;

namespace Quelmoor.Rules.Tests;

public sealed class LootTests
{
    /// <summary>
    /// Both chests read the same rows, so a test can walk on and see what carries over from one to
    /// the other.
    /// </summary>
    static Realm ChestOf(params LootDefinition[] rows) => Along(Stops.Chest(), Stops.Chest()) with { Loot = rows };

    /// <summary>The loot stream as it stood when the current node was entered.</summary>
    internal static Random FreshLootStream(Journey journey)
    {
        // The node's seed starts a stream whose fourth number seeds the loot stream. The three
        // numbers before it must be drawn too, so a change in how many streams are seeded ahead of
        // loot has to be repeated here.
        var seeds = new Random(journey.Game.Map.CurrentNode!.Seed);
        return new(Enumerable.Range(0, 4).Select(_ => seeds.Next()).ToArray()[3]);
    }

    [Fact]
    public void A_pool_repeats_nothing_until_it_is_spent_and_remembers_that_in_a_save()
    {
        var (definition, rng) = (new LootPoolDefinition<string>(["a", "b", "b", "c"]), new Random(3));
        var (pool, restored) = (definition.CreateData(), definition.CreateData());

        // Two of the four entries are drawn before the save and two after it, from the restored
        // copy.
        string?[] drawn = [pool.Pick(rng), pool.Pick(rng)];
        restored.Load(new(pool));
        Assert.Equal(pool.Pool, restored.Pool);
        // Sorted together, the four draws must equal the list, including its second "b". The list
        // has to be written in alphabetical order for this to hold.
        Assert.Equal(definition.List, drawn.Concat([restored.Pick(rng), restored.Pick(rng)]).Order());
        // The fifth draw finds the pool spent, so it starts again and the record of picks holds
        // just this one.
        Assert.NotNull(restored.Pick(rng));
        Assert.Single(restored.Picked);
    }

    [Fact]
    public void A_pool_that_holds_something_twice_is_restored_in_the_same_order()
    {
        var definition = new LootPoolDefinition<string>(["a", "b", "c", "a", "b", "c"]);
        var (pool, rng) = (definition.CreateData(), new Random(3));

        // Eighteen draws empty the six entries three times, so the order is compared after every
        // draw, refills included.
        for (int draw = 0; draw < 3 * definition.List.Count; draw++)
        {
            pool.Pick(rng);
            var restored = definition.CreateData();
            restored.Load(new(pool));
            Assert.Equal(pool.Pool, restored.Pool);
        }
    }

    [Fact]
    public void Only_a_chance_below_a_hundred_and_a_real_range_cost_a_draw()
    {
        // The first row has a single possible amount and costs no draw. The second rolls twice and
        // misses twice. The third is dropped without a roll, because the fox alone has no power.
        // The fourth draws once for its amount.
        var journey = (
            ChestOf(
                new()
                {
                    GoldMin = 7,
                    GoldMax = 7,
                    Count = 2,
                },
                new() { Percentage = 0, Count = 2 },
                new() { Percentage = 50, Condition = LootConditionType.SquadHasPower },
                new() { GoldMin = 5, GoldMax = 10 }
            ) with
            {
                Squad = ["fox"],
            }
        ).Arrive();

        var rng = FreshLootStream(journey);
        rng.Next();
        rng.Next();
        // The two calls above stand for the missed rolls, so the next number gives the last
        // amount. This must run before the comparison below, which expects both streams to have
        // stopped at the same draw.
        Assert.Equal([7, 7, rng.Next(5, 10)], journey.Loot.Select(loot => loot.Currency));
        Assert.Equal(rng.LastInt, journey.Game.LootRNG.LastInt);
    }

    [Fact]
    public void A_variable_chance_rises_on_a_miss_and_falls_on_a_drop()
    {
        var journey = ChestOf(new LootDefinition { VariablePercentage = LootVariablePercentage.Custom1, Count = 2 })
            .Arrive();
        // With the default seed one of the two rolls drops and the other misses, and the chance
        // ends at 40.
        Assert.Equal(
            (1, 40),
            (journey.Loot.Count, journey.Game.GetLootVariablePercentage(LootVariablePercentage.Custom1))
        );
    }

    [Theory]
    [InlineData("fox", "feast")]
    [InlineData("owl", "spark")]
    public void Power_drops_only_for_a_squad_in_which_a_unit_has_some(string unit, string item) =>
        Assert.Equal(
            item,
            (ChestOf(new LootDefinition { Type = LootType.Instant, LootGuid = "charms" }) with { Squad = [unit] })
                .Arrive()
                .Loot[0]
                .Item!.Guid
        );

    [Theory]
    [InlineData(0, 0, 0, RarityType.Common)]
    [InlineData(0, 3, 0, RarityType.Uncommon)]
    [InlineData(0, 0, 3, RarityType.Rare)]
    public void Rarity_follows_its_weights(int common, int uncommon, int rare, RarityType expected)
    {
        // A run is begun first because the static call below is given only the weights, and no
        // game or random stream.
        new Realm().Begin();
        // With a single weight above zero the result does not depend on the draw. When all are
        // zero it is Common.
        Assert.Equal(
            expected,
            LootData.ComputeRarity(
                new()
                {
                    CommonWeight = common,
                    UncommonWeight = uncommon,
                    RareWeight = rare,
                }
            )
        );
    }

    [Fact]
    public void Equipment_does_not_repeat_from_chest_to_chest_but_instants_start_over()
    {
        var journey = ChestOf(
                new() { Type = LootType.Instant, LootGuid = "charms" },
                new()
                {
                    Type = LootType.Equipment,
                    LootGuid = "gear",
                    Count = 2,
                }
            )
            .Arrive();

        // The names are copied now, before the chest is closed and the loot list changes.
        var first = journey.Loot.ConvertAll(loot => loot.Item!.Guid);
        var second = journey.Do(EndLootInput()).Continue().Walk().Loot.ConvertAll(loot => loot.Item!.Guid);
        // Four different pieces show that the gear pool carries on in the second chest. "charms"
        // is sequential, so a second spark, where feast would follow, shows that it began again.
        Assert.Equal("belt cape helm ring spark spark", string.Join(' ', first.Concat(second).Order()));
    }

    [Fact]
    public void Each_kind_of_loot_goes_where_it_belongs_while_there_is_room()
    {
        // The rows unfold to indices 0 to 7: gold, equipment, bomb, feast, two units and two dice.
        // A capacity of 4 leaves room for one recruit beside the squad of three.
        var realm = ChestOf(
            new() { GoldMin = 4, GoldMax = 4 },
            new()
            {
                Type = LootType.Equipment,
                LootGuid = "gear",
                Breakable = true,
            },
            Drop(LootType.Consumable, "bomb"),
            Drop(LootType.Instant, "feast"),
            new() { Type = LootType.Unit, Count = 2 },
            new() { Type = LootType.Die, Count = 2 }
        ) with
        {
            SquadCapacity = 4,
        };
        // The override replaces the gear pool with the relics, so the equipment can only be the
        // idol.
        var journey = realm
            .With(
                new() { Type = StarterModifierType.Recruitment_MoreItemSlots, Value = 1 },
                new() { Type = StarterModifierType.Loot_OverrideGenericLootPool, Guids = ["gear", "relics"] }
            )
            .Arrive();
        var game = journey.Do(CheatAlterHealth(journey.Unit("fox").ID, -10)).Game;

        journey.Do([.. new[] { 0, 1, 2, 3, 4, 6 }.Select(CollectLootInput)]);

        // The 20 gold at the start and the 4 found make 24.
        Assert.Equal(
            (24, "idol", EquipmentAlteration.Breakable),
            (game.PlayerGold, journey.Stash, game.PlayerInventory.Equipments[0].Alteration)
        );
        // The salve was there from the start. The fox goes from 20 to 24 health through the
        // feast's heal of 4.
        Assert.Equal(("salve bomb", 24), (Journey.Names(game.PlayerInventory.Consumables), journey.Unit("fox").Health));
        // The recruit has three slots, one more than the fox's two, through the modifier. The
        // third die fills the last place.
        Assert.Equal((3, 3), (journey.Units[3].EquipmentSlotCount, game.PlayerDice.Dice.Count));
        // Index 0 was already taken, while 5 and 7 are a second unit and a second die for which no
        // room is left.
        Assert.All(
            [0, 5, 7],
            index =>
                journey.Refuses(
                    CollectLootInput(index),
                    $"Failed to resolve loot input: Loot with index {index} can't be collected."
                )
        );
        journey.Refuses(CollectLootInput(8), "Failed to resolve loot input: Collect index 8 is invalid.");
    }

    /// <summary>
    /// The row still makes an entry, so the indices of the loot list do not shift when a pool has
    /// nothing to give.
    /// </summary>
    [Fact]
    public void An_entry_drawn_from_an_empty_pool_cannot_be_collected() =>
        Assert.False(
            ChestOf(new LootDefinition { Type = LootType.Equipment, LootGuid = "nothing" })
                .Arrive()
                .Loot[0]
                .CanCollect()
        );

    [Fact]
    public void A_choice_gives_one_of_its_options_and_can_be_closed_unspent()
    {
        var journey = ChestOf(
                new LootDefinition
                {
                    IsChoice = true,
                    ChoiceCount = 3,
                    HasUnknownChoice = true,
                    GoldMin = 5,
                    GoldMax = 5,
                }
            )
            .Arrive();

        // Collecting the entry opens its three options in place of the list, and only the last is
        // hidden.
        Assert.Equal([false, false, true], journey.Do(CollectLootInput(0)).Loot.Select(option => option.IsUnknown));
        Assert.True(journey.Do(CancelChoiceLootInput()).Game.LootManager.HasUncollectedLoot());
        // After the cancel the entry must be opened again. Index 0 refers to the chest's list, and
        // index 2 to the options that then replace it.
        journey.Do(CollectLootInput(0), CollectLootInput(2));
        Assert.Equal(
            (25, 1, false),
            (journey.Game.PlayerGold, journey.Loot.Count, journey.Game.LootManager.HasUncollectedLoot())
        );
    }

    [Fact]
    public void A_face_holds_the_loot_up_until_it_is_placed_or_put_back()
    {
        // The first input opens the choice and the second takes option 1, which leaves a face
        // waiting to be placed.
        var journey = ChestOf(Face(choice: true)).Arrive().Do(CollectLootInput(0), CollectLootInput(1));
        var (dice, face) = (journey.Game.PlayerDice.Dice, journey.Loot[1].Action);

        journey.Refuses(
            EndLootInput(),
            "Failed to resolve loot input: Loot manager is not in active state or is paused."
        );
        // Three faces are refused here, while the two placed further down are accepted.
        journey.Refuses(
            SetDieFacesInput([new(dice[0].ID, 0), new(dice[0].ID, 1), new(dice[0].ID, 2)]),
            "Failed to set die faces: count \"3\" exceeds what is allowed for this action."
        );
        // Putting the face back returns to the open choice, not to the chest, so the same option
        // can be taken again.
        Assert.True(journey.Do(CancelDieFaceInput()).Game.LootManager.IsChoiceActive());

        journey.Do(CollectLootInput(1), SetDieFacesInput([new(dice[0].ID, 2), new(dice[1].ID, 0)]));
        // Both chosen faces receive the same action, each on a different die.
        Assert.Equal((face, face), (dice[0].Faces[2].Action, dice[1].Faces[0].Action));
        Assert.Equal(
            (LootManagerStatus.Loot, false),
            (journey.Game.LootManager.Status, journey.Game.LootManager.Paused)
        );
    }

    [Fact]
    public void An_instant_item_waits_for_a_fitting_unit()
    {
        var journey = ChestOf(Drop(LootType.Instant, "spark")).Arrive();
        journey.Do(CheatDeath(journey.Unit("owl").ID), CheatAlterHealth(journey.Unit("elk").ID, -10));

        // Cancelling the unit choice does not spend the item, so it can be collected a second
        // time.
        journey.Do(CollectLootInput(0), PlayerChoiceCancelInput(), CollectLootInput(0));
        journey.Refuses(UnitChoiceInput(journey.Unit("owl").ID), "Failed to resolve unit choice input: unit is dead.");
        // The refusal of the dead owl leaves the choice open, so the elk can still be chosen.
        journey.Choose("elk").Do(EndLootInput());
        // The elk goes from 20 to 22 health through spark's heal of 2, and closing the loot writes
        // the last save.
        Assert.Equal((22, SaveStep.MapLootEnd), (journey.Unit("elk").Health, journey.Saves[^1].Step));
    }
}
