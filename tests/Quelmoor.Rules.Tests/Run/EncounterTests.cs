/*
 * Walks a squad into one encounter at a time and checks its options, its effects and the way back
 * to the map. Meeting builds a road with that single stop; Arrive enters it, while Begin followed
 * by Walk leaves room to prepare the stash or equipment first. Several tests reorder or shrink the
 * squad while a dialog is open, since an option must stay tied to its unit and not to a squad
 * position. Others end with Continue, which reloads the last save and so proves that the result
 * was stored.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Rules.Tests;

public sealed class EncounterTests
{
    /// <summary>
    /// The encounter is the only stop, at x = 1, so one Walk from the start enters it.
    /// </summary>
    static Realm Meeting(string encounter) => Realm.Along(Stops.Meet(encounter));

    static InputData Swap(Journey journey, string first, string second) =>
        SwapUnitsInput(journey.Unit(first).ID, journey.Unit(second).ID);

    /// <summary>
    /// Borrows the leader input because it already carries the unit's ID, and changes only what is
    /// to be done with that unit.
    /// </summary>
    static InputData Dismiss(Journey journey, string unit) =>
        SetPlayerLeader(journey.Unit(unit).ID) with
        {
            PlayerManagementType = PlayerManagementType.DiscardPlayerUnit,
        };

    [Fact]
    public void The_altar_takes_the_unit_that_the_option_names_however_the_squad_was_reordered()
    {
        // Three units give options 0 to 2, so 3 is the first index out of range.
        var journey = Meeting("altar").Arrive();
        journey.Refuses(DialogInput(3), "Failed to resolve dialog input with index 3: Invalid index.");

        // The options are searched by unit after the swap has run, because the squad order is now
        // elk, owl, fox and no longer a guide to the index.
        journey.Do(Swap(journey, "fox", "elk")).Pick(journey.Options.FindIndex(option => option.UnitGuid == "fox"));
        Assert.Equal(("elk owl", 1), (journey.Squad, journey.Game.PlayerInventory.Equipments.Count));
        Assert.Equal(GameStatus.Map, journey.Pick(0).Game.GameStatus);
    }

    [Fact]
    public void The_altar_takes_nobody_while_the_stash_is_full()
    {
        var journey = Meeting("altar").Begin();
        journey.FillStash();

        // The options are still listed but closed, and picking one anyway leads away without
        // costing a unit.
        Assert.DoesNotContain(journey.Walk().Options, option => option.Interactable);
        Assert.Equal("fox owl elk", journey.Pick(0).Squad);
        // The invalid ID in place of a unit means that the item lies in the stash. One free place
        // is enough to reopen the options while the dialog stays up.
        journey.Do(DiscardItemInput(InstanceID.Invalid, journey.Game.PlayerInventory.Equipments[0].ID));
        Assert.All(journey.Options, option => Assert.True(option.Interactable));
    }

    [Fact]
    public void The_altar_follows_a_shrinking_squad_and_spares_the_last_unit()
    {
        var journey = Meeting("altar").Arrive();

        // Each dismissal rebuilds the options. With two units left both are offered; with only the
        // elk left, the test can pick the option to leave instead.
        Assert.Equal(["fox", "elk"], journey.Do(Dismiss(journey, "owl")).Options.Select(option => option.UnitGuid));
        journey.Do(Dismiss(journey, "fox")).Pick("leave");
        Assert.Equal(("elk", "", GameStatus.Map), (journey.Squad, journey.Stash, journey.Game.GameStatus));
    }

    /// <summary>
    /// The owl starts at 30 maximum health, 3 strength and 2 each of slots, power and mana, and
    /// each row raises one of these. It is dead when trained, so health stays 0 except for regen,
    /// which brings it back to 30.
    /// </summary>
    [Theory]
    [InlineData("regen", 30, 30, 3, 2, 2, 2)]
    [InlineData("strength", 0, 30, 4, 2, 2, 2)]
    [InlineData("health", 0, 32, 3, 2, 2, 2)]
    [InlineData("slot", 0, 30, 3, 3, 2, 2)]
    [InlineData("power", 0, 30, 3, 2, 5, 2)]
    [InlineData("mana", 0, 30, 3, 2, 2, 6)]
    public void The_trainer_improves_the_unit_that_was_named_for_good(
        string lesson,
        int health,
        int maxHealth,
        int strength,
        int slots,
        int power,
        int mana
    )
    {
        var journey = Meeting("trainer").Arrive();

        // The swap puts the elk at squad index 1, yet option 1 must still mean the owl, as it did
        // when the dialog opened.
        journey.Do(CheatDeath(journey.Unit("owl").ID), Swap(journey, "owl", "elk")).Pick(1);
        // The owl moves once more after being chosen, and the lesson has to follow it. Continue
        // then replaces the whole game, which is why the owl is looked up again below.
        journey.Do(Swap(journey, "owl", "fox")).Pick(lesson).Pick(0).Continue();

        var owl = journey.Unit("owl");
        Assert.Equal(
            (health, maxHealth, strength, slots, power, mana),
            (owl.Health, owl.MaxHealth, owl.Strength, owl.EquipmentSlotCount, owl.Power, owl.Mana)
        );
    }

    [Fact]
    public void The_trainer_offers_only_stats_that_the_unit_has_and_trains_nobody_in_its_stead()
    {
        var journey = Meeting("trainer").Arrive().Pick(0);

        // The fox has neither power nor mana, which leaves four of the six lessons.
        Assert.Equal(4, journey.Options.Count);
        // The chosen fox is gone before the lesson is picked, and the two units left must both
        // keep their strength of 3.
        journey.Do(Dismiss(journey, "fox")).Pick("strength");
        Assert.Equal([3, 3], journey.Units.Select(unit => unit.Strength));
    }

    /// <summary>
    /// Only the first consequence counts: "b exit" stays on page b, while "exit b" leaves without
    /// error. A page that is missing or has no options logs one error and returns to the map.
    /// </summary>
    [Theory]
    [InlineData("b", "b", null)]
    [InlineData("b exit", "b", null)]
    [InlineData("exit b", null, null)]
    [InlineData("c", null, "Generic encounter failed to find page named \"c\".")]
    [InlineData("mute", null, "Generic encounter page with no options named \"mute\".")]
    public void A_story_follows_the_first_consequence_and_ends_on_a_fault(
        string consequences,
        string? page,
        string? error
    )
    {
        var steps = consequences
            .Split(' ')
            .Select(step => new GenericEncounterConsequenceDefinition
            {
                Consequence =
                    step == "exit" ? GenericEncounterConsequenceType.Exit : GenericEncounterConsequenceType.ChangePage,
                PageName = step,
            });
        GenericEncounterPageDefinition[] story =
        [
            new() { PageName = "a", Options = [new() { Consequences = [.. steps] }] },
            new()
            {
                PageName = "b",
                Description = new() { Text = "b" },
                Options = [new()],
            },
            new() { PageName = "mute" },
        ];
        var journey = (Meeting("own") with { Story = story }).Arrive().Do(CheatGoldInput(1));

        // SingleOrDefault gives null when nothing was logged and throws on a second message, so
        // this also rules out extra errors.
        Assert.Equal(error, journey.Logs(() => journey.Pick(0)).SingleOrDefault());
        Assert.Equal(page, journey.Game.DialogManager.Request?.Description.DialogDebug);
        Assert.Equal(page == null ? GameStatus.Map : GameStatus.Adventure, journey.Game.GameStatus);
    }

    [Fact]
    public void A_story_without_pages_returns_to_the_map()
    {
        var journey = Meeting("own").Begin();
        // The error comes on entering, so the walk itself must run inside Logs; outside it, the
        // logged line would fail the test.
        Assert.Equal(["Generic encounter has no page."], journey.Logs(() => journey.Walk()));
        Assert.Equal(GameStatus.Map, journey.Game.GameStatus);
    }

    [Fact]
    public void The_recycler_buys_a_worn_item_unless_it_is_cursed()
    {
        var journey = Meeting("recycler").Begin();
        var (fox, cursed) = (journey.Unit("fox").ID, journey.Give("helm", "fox", EquipmentAlteration.Cursed));
        // The only item is worn and cursed, so the first two options are closed and the last stays
        // open.
        Assert.Equal([false, false, true], journey.Walk().Options.Select(option => option.Interactable));

        var idol = journey.Give("idol", "fox", EquipmentAlteration.Edible);
        // The idol given during the dialog opens the sale. Cancelling the item choice must return
        // to the same options, or the second pick would fail.
        journey.Pick("sell").Do(PlayerChoiceCancelInput()).Pick("sell");
        journey.Refuses(
            EquipmentChoiceInput(fox, cursed),
            "Failed to resolve equipment choice input: incompatible uncursed equipment."
        );
        journey.Do(EquipmentChoiceInput(fox, idol));

        Assert.True(
            journey.Game.CurrentAdventure!.Encounter
                is RecyclerEncounterData
                {
                    HasSold: true,
                    RecycledGuid: "idol",
                    RecycledAlteration: EquipmentAlteration.Edible,
                    RecycledRelic: true
                }
        );
        // Both values are read from the reloaded game: the gold was saved, and the cursed helm is
        // still on the fox.
        Assert.Equal(
            (25, "helm"),
            (journey.Continue().Game.PlayerGold, Journey.Names(journey.Unit("fox").EquippedItems))
        );
    }

    [Fact]
    public void With_a_full_stash_the_recycler_swaps_only_what_is_in_it_cursed_or_not()
    {
        var journey = Meeting("recycler").Begin();
        var (worn, stashed) = (
            journey.Give("ring", "fox"),
            journey.Give("helm", alteration: EquipmentAlteration.Cursed)
        );
        // The stash holds three items, so two capes join the helm. The ring is worn and takes no
        // place.
        journey.FillStash();

        journey
            .Walk()
            .Pick("reroll")
            .Refuses(
                EquipmentChoiceInput(journey.Unit("fox").ID, worn),
                "Failed to resolve equipment choice input: incompatible stash-only equipment."
            );
        // Giving up the helm frees the one place that the new idol needs, and its curse does not
        // prevent the swap.
        Assert.Equal("cape cape idol", journey.Do(EquipmentChoiceInput(InstanceID.Invalid, stashed)).Stash);
    }

    /// <summary>
    /// The order of the kinds matters, since a drawn number is an index into this list. The
    /// unlocked key inserts Activation before Heal and so shifts the draws.
    /// </summary>
    [Theory]
    [InlineData(false, "STR MaxHP Damage Heal")]
    [InlineData(true, "STR MaxHP Damage Activation Heal")]
    public void The_wretch_draws_a_kind_and_a_price_twice_from_the_event_stream(bool hasKey, string kinds)
    {
        for (int seed = 0; seed < 8; seed++)
        {
            var journey = (
                Meeting("wretch") with
                {
                    Seed = seed,
                    Start = start => start.UnlockedKeys = hasKey ? [PlayerUnlockKeyType.Activation] : [],
                }
            ).Arrive();

            // Rebuilds the expected draws from the node's seed: its first number seeds the stream
            // that the encounter uses.
            var (rng, left) = (new Random(new Random(journey.Node(1).Seed).Next()), kinds.Split(' ').ToList());
            foreach (var option in journey.Options[..2])
            {
                // Each offer draws its kind first and its price second. The kind is removed before
                // the next draw, so the two offers differ, and prices run from 10 to 14 because
                // the upper bound is exclusive.
                string kind = left[rng.Next(left.Count)];
                left.Remove(kind);
                Assert.Equal((Realm.Text(kind), rng.Next(10, 15)), (option.Dialog, option.FirstValue));
            }
        }
    }

    [Fact]
    public void The_wretchs_offers_open_with_the_purse_and_a_purchase_is_saved_at_once()
    {
        var journey = (Meeting("wretch") with { Gold = 0 }).Arrive();
        int price = journey.Options[1].FirstValue;

        Assert.Equal([false, false, true], journey.Options.Select(option => option.Interactable));
        // Exactly the price is enough, and the open dialog must notice the new gold without being
        // entered again.
        Assert.True(journey.Do(CheatGoldInput(price)).Options[1].Interactable);
        // The reload must show the gold spent, the item owned and the encounter finished, so the
        // purchase cannot be repeated.
        var game = journey.Pick(1).Continue().Game;
        Assert.Equal((0, 1, GameStatus.Map), (game.PlayerGold, game.PlayerInventory.Equipments.Count, game.GameStatus));
    }
}
