/*
 * Checks how a run's shop prices its stock, sells from it and refuses a purchase. Each test lets
 * ShopOf build a road with one die smith and arrive there, then sends buy inputs by offer index
 * and reads the game's gold, dice and counters.
 */
using static Quelmoor.Rules.InputData;
using static Quelmoor.Rules.Tests.Realm;

namespace Quelmoor.Rules.Tests;

public sealed class ShopTests
{
    static Journey ShopOf(int gold, params LootDefinition[] rows) =>
        (Along(Stops.Shop(type: ShopType.DieSmith)) with { Loot = rows, Gold = gold }).Arrive();

    [Fact]
    public void Prices_are_drawn_after_the_stock_one_for_each_offer_with_both_bounds_included()
    {
        var journey = ShopOf(
            0,
            Drop(LootType.Equipment, "ring"),
            new(),
            Drop(LootType.Consumable, "pebble"),
            Drop(LootType.Instant, "feast"),
            Drop(LootType.Consumable, "bomb"),
            Drop(LootType.Die, "claw"),
            Face()
        );

        var rng = LootTests.FreshLootStream(journey);
        // Skips the stock draw; without this step the prices below would come from the wrong
        // numbers of the stream.
        rng.Next();
        // Elements are evaluated left to right, so the draws follow the order of the offers. The
        // last is halved as an integer: a draw of 5 gives a price of 2.
        int[] prices = [rng.Next(12, 17), rng.Next(7, 8), rng.Next(1, 4), rng.Next(10, 11), rng.Next(3, 6) / 2];
        Assert.Equal(prices, journey.Game.CurrentShop!.Persistent.ShopItems.Select(offer => offer.Price));
        Assert.Equal(rng.LastInt, journey.Game.LootRNG.LastInt);
    }

    [Fact]
    public void What_was_sold_stays_sold_on_a_later_visit_and_in_a_continued_run()
    {
        // The claw costs all 10 gold and joins two dice, so the run ends up with 0 gold, 3 dice
        // and 1 item bought.
        var journey = ShopOf(10, Drop(LootType.Die, "claw"), Drop(LootType.Equipment, "ring"))
            .Do(BuyInput(0), EndShopInput());
        Assert.Equal(
            (0, 3, 1),
            (journey.Game.PlayerGold, journey.Game.PlayerDice.Dice.Count, journey.Game.DieSmithItemsBought)
        );

        journey.WalkTo(1).Refuses(BuyInput(0), "Failed to buy item at index 0: Already sold.");
        journey.Continue().Refuses(BuyInput(0), "Failed to buy item at index 0: Already sold.");
        journey.Refuses(BuyInput(1), "Failed to buy item at index 1: Not enough gold.");
        Assert.True(journey.Game.CurrentShop is { HasConsumables: true, HasEquipments: true, HasDieFaces: false });
    }

    [Fact]
    public void Nothing_is_sold_that_would_not_fit_but_a_stack_always_fits()
    {
        var journey = ShopOf(
            99,
            Drop(LootType.Consumable, "bomb"),
            Drop(LootType.Consumable, "sling"),
            Drop(LootType.Consumable, "salve"),
            new() { Type = LootType.Die, Count = 2 }
        );
        // With 99 gold, price is not what stops a sale here. The die row with a count of 2 fills
        // offers 3 and 4, which is why four rows reach index 4.
        journey.Do(BuyInput(0), BuyInput(2), BuyInput(3));

        journey.Refuses(BuyInput(1), "Failed to buy item at index 1: Can't add it to the inventory.");
        journey.Refuses(BuyInput(4), "Failed to buy die at index 4: Can't add it to player dice.");
        journey.Refuses(BuyInput(-1), "Failed to buy item at index -1: Invalid index.");
        Assert.Equal(2, journey.Game.PlayerInventory.Consumables[0].Stack);
    }

    [Fact]
    public void A_face_that_is_not_placed_is_refunded()
    {
        var journey = ShopOf(10, Face()).Do(BuyInput(0));

        journey.Refuses(EndShopInput(), "Failed to resolve shop input with type Shop: Shop is not in active state.");
        journey.Do(CancelDieFaceInput());
        Assert.Equal((10, 0), (journey.Game.PlayerGold, journey.Game.DieSmithItemsBought));
        // The cancelled face can be bought again, and an empty list of faces still completes the
        // purchase, so it counts as 1.
        Assert.Equal(1, journey.Do(BuyInput(0), SetDieFacesInput([]), EndShopInput()).Game.DieSmithItemsBought);
    }
}
