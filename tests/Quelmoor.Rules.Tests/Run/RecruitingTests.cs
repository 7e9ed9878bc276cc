/*
 * Checks the two ways to gain a unit during a run, the shrine and the scrollmaster. Collecting
 * does not finish the exchange: it opens a choice of the unit to give up, which Choose settles and
 * a cancel input takes back, and an end input then leaves the stop. The tests follow that order
 * and look at the squad, gold, stash and node types, often across a Continue to prove that the
 * save carries them.
 */
using static Quelmoor.Rules.InputData;
using static Quelmoor.Rules.Tests.Stops;

namespace Quelmoor.Rules.Tests;

public sealed class RecruitingTests
{
    [Fact]
    public void A_recruit_takes_the_place_of_a_unit_whose_uncursed_equipment_is_kept()
    {
        var journey = Realm.Along(Shrine).Arrive();
        var (shrine, owl) = (journey.Game.CurrentShrine!, journey.Unit("owl"));
        journey.Give("ring", "owl");
        journey.Give("idol", "owl", EquipmentAlteration.Cursed);
        journey.Do(SetPlayerLeader(owl.ID), CheatAlterHealth(owl.ID, -10), CollectShrineInput(0));

        // The choice opened by the collect input is still pending, so the shrine cannot be left.
        // Cancelling makes the same offer collectable again.
        journey.Refuses(
            EndShrineInput(),
            "Failed to resolve shrine input with type Shrine: Shrine is not in active state."
        );
        journey.Do(PlayerChoiceCancelInput(), CollectShrineInput(0)).Choose("owl");

        // The recruit stands in the owl's place in the middle of the squad and takes over its
        // leadership. The ring goes to the stash, but the cursed idol is lost with the owl.
        Assert.Equal(
            ($"fox {shrine.CollectedUnit!.Guid} elk", "ring", 66),
            (journey.Squad, journey.Stash, shrine.ReplacedUnitHealthPercent)
        );
        Assert.True(journey.Units[1].IsLeader);
        journey.Refuses(CollectShrineInput(0), "Failed to collect shrine loot: not in uncollected state.");
    }

    [Fact]
    public void Shrines_stay_shrines_across_a_save_until_one_recruit_spends_them_all()
    {
        var journey = Realm.Along(Shrine, Shrine, Shrine).Arrive();
        string first = journey.Game.CurrentShrine!.UnitLoot[0].Unit!.Guid;

        journey.Do(EndShrineInput()).Continue().Walk();
        // The recruit passed over at the first shrine is offered again, ahead of a new one. With
        // the default unlocks hare and mole are the only recruits, so the new one is whichever was
        // not first.
        Assert.Equal(
            [first, first == "hare" ? "mole" : "hare"],
            journey.Game.CurrentShrine!.UnitLoot.Select(loot => loot.Unit!.Guid)
        );

        journey.Do(CollectShrineInput(0)).Choose("elk").Do(EndShrineInput()).Continue();
        Assert.Equal(
            [(NodeType.Shrine, true), (NodeType.Shrine, true), (NodeType.Chest, false)],
            journey.Game.Map.Graph.Nodes.Skip(1).Select(node => (node.Type, node.Used))
        );
        Assert.NotEmpty(journey.Walk().Loot);
    }

    /// <summary>
    /// A chance of 100 is not enough while the unit is locked, and forcing works without the
    /// unlock. Either way a shiny unit cuts the chance from 100 to 50, and the forced flag is
    /// spent.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 100)]
    [InlineData(true, false, true, 50)]
    [InlineData(false, true, true, 50)]
    public void A_unit_is_shiny_when_forced_or_by_chance_once_unlocked(
        bool unlocked,
        bool forced,
        bool shiny,
        int chanceAfter
    )
    {
        var journey = (
            Realm.Along(Shrine) with
            {
                Start = start => start.UnlockedShiny = unlocked ? ["hare", "mole"] : [],
            }
        ).Begin();
        journey.Do(CheatShinyIncreaseInput(100)).Game.OverrideForceShiny(forced);

        journey.Walk().Do(CollectShrineInput(0)).Choose("fox");
        Assert.Equal(
            (shiny, chanceAfter, false),
            (journey.Units[0].IsShiny, journey.Game.ShinyChancePercent, journey.Game.ForceNextShiny)
        );
    }

    [Fact]
    public void The_scrollmaster_waits_until_a_purchase_and_is_then_gone_from_later_worlds()
    {
        var journey = new Realm { Worlds = [Road(Scrollmaster), Road(Scrollmaster), Road()] }.Arrive();

        // Gold is taken when the purchase is opened, before a unit is chosen, so 20 falls to 0
        // here and cancelling gives it back.
        Assert.Equal(0, journey.Do(CollectScrollmasterInput()).Game.PlayerGold);
        Assert.Equal(20, journey.Do(PlayerChoiceCancelInput(), EndScrollmasterInput()).Game.PlayerGold);

        journey.WalkTo(1).Do(CollectScrollmasterInput()).Choose("elk");
        Assert.Equal(
            ("fox owl toad", journey.Units[2].ID),
            (journey.Squad, journey.Game.CurrentScrollmaster!.JustCollectedUnitID)
        );
        Assert.True(journey.Do(EndScrollmasterInput()).Continue().Node(1).Used);
        Assert.Equal(NodeType.Rest, journey.Do(CheatForceMapEnd()).Continue().Node(1).Type);
    }

    [Fact]
    public void A_sale_that_cannot_go_through_costs_neither_gold_nor_a_unit()
    {
        var journey = (Realm.Along(Scrollmaster) with { SquadCapacity = 2, Gold = 19 }).Arrive();
        journey.Refuses(CollectScrollmasterInput(), "Failed to collect scrollmaster unit: Not enough gold.");

        journey.Do(CheatGoldInput(1), CollectScrollmasterInput());
        // Swapping one unit still leaves three in a squad with room for two, so the choice fails.
        // The gold already taken returns when the visit ends.
        Assert.Equal(
            ["Failed to resolve scrollmaster unit choice: Player squad is full."],
            journey.Logs(() => journey.Choose("fox"))
        );
        Assert.Equal(("fox owl elk", 20), (journey.Squad, journey.Do(EndScrollmasterInput()).Game.PlayerGold));
    }

    [Fact]
    public void A_scrollmaster_with_nobody_to_sell_is_walked_past()
    {
        // The fallback for the locked case is a scrollmaster too, so the node keeps its type even
        // with nobody to sell.
        var stranded = Scrollmaster with
        {
            ScrollmasterNode = new() { LockedFallbackNode = Scrollmaster, UsedFallbackNode = Rest },
        };
        var journey = new Realm { Worlds = [Road(), Road(stranded, Rest), Road(), Road()] }.Begin();
        // The pools are emptied during the first map, before the second one is built and looks for
        // a unit to sell.
        journey.Game.ScrollmasterUnitLoot.ResetPool.Clear();
        journey.Game.UnitLoot.ResetPool.Clear();

        Assert.Equal(
            ["Failed to create scrollmaster: both unit pools are empty."],
            journey.Logs(() => journey.Do(CheatForceMapEnd()))
        );
        Assert.Equal(
            (GameStatus.Map, NodeType.Scrollmaster),
            (journey.Walk().Game.GameStatus, journey.Game.Map.CurrentNode!.Type)
        );
        Assert.Equal(NodeType.Rest, journey.Walk().Game.Map.CurrentNode!.Type);
    }
}
