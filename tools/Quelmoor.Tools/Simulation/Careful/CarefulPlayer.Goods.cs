using static Quelmoor.Rules.InputData;

namespace Quelmoor.Tools;

// Loot, shops and die faces.
sealed partial class CarefulPlayer
{
    /// <summary>Over how many fights a lasting gain is reckoned, against something that is used once.</summary>
    const double FightsAhead = 4;

    // How fast further copies of a face lose their worth: a second attack in a turn is welcome, a second guard less so.
    const double BlowGlut = 0.04;
    const double OtherGlut = 0.2;

    /// <summary>Whatever was picked up once and put back is left lying.</summary>
    readonly HashSet<LootData> m_Handled = [];

    InputData TakeLoot()
    {
        var loot = game.LootManager.GetCurrentLootList();
        var untried = Enumerable.Range(0, loot.Count).Where(i => loot[i].CanCollect() && !m_Handled.Contains(loot[i]));

        // A spare may yet find a slot or a buyer, so any equipment is taken.
        if (
            Best(
                untried,
                i => Math.Max(LootGain(loot[i]), loot[i].Definition.Type == LootType.Equipment ? double.Epsilon : 0),
                atLeast: 0
            )
            is not { } index
        )
            return game.LootManager.IsChoiceActive() ? CancelChoiceLootInput() : EndLootInput();

        m_Handled.Add(loot[index]);
        return CollectLootInput(index);
    }

    double LootGain(LootData loot) =>
        loot switch
        {
            { IsChoice: true } or { IsUnknown: true } => Worth.Unknown * FightsAhead / 2,
            { Unit: not null } => Worth.OfRecruit(loot) * FightsAhead,
            _ => loot.Currency * Worth.Gold + GoodsGain(loot.Item, loot.Action, loot.Die),
        };

    int? BestBuy(PersistentShopData stock) =>
        Best(
            Enumerable.Range(0, stock.ShopItems.Count).Where(i => LegalInputs.CanBuy(game, stock.ShopItems[i])),
            i =>
                stock.ShopItems[i] is var offer
                    ? GoodsGain(offer.Item, offer.Action, offer.Die) - offer.Price * Worth.Gold
                    : 0,
            atLeast: 0
        );

    double GoodsGain(BaseItemDefinition? item, ActionData? face, DieDefinition? die)
    {
        IUnitInterface champion = Worth.Champion(game);
        return item switch
        {
            EquipmentItemDefinition equipment => FightsAhead * EquipmentGain(equipment),
            InstantItemDefinition instant => FightsAhead * Squad.Max(unit => Worth.OfInstant(instant, unit)),
            ConsumableItemDefinition consumable => (consumable.Repeatable ? FightsAhead : 1)
                * Worth.OfConsumable(consumable, champion),
            _ when face is not null => FightsAhead * PlanFaces(face).Gain,
            _ when die is not null => FightsAhead * Worth.OfDie(die, champion),
            _ => 0,
        };
    }

    InputData PlaceFace(ActionData face) =>
        PlanFaces(face).Places is [_, ..] places ? SetDieFacesInput(places) : CancelDieFaceInput();

    /// <summary>The faces that are best given up for a new one, and what that gains in a fight.</summary>
    (List<DieFaceInput> Places, double Gain) PlanFaces(ActionData face)
    {
        IUnitInterface champion = Worth.Champion(game);
        var dice = game.PlayerDice.Dice;
        var copies = dice.SelectMany(die => die.Faces).CountBy(side => side.Action).ToDictionary();
        var open = dice.SelectMany(die =>
                die.Faces.Index()
                    .Where(side => !side.Item.Permanent && side.Item.Action != face)
                    .Select(side => (Die: die, side.Index, side.Item.Action))
            )
            .ToList();

        (List<DieFaceInput> places, double total) = ([], 0);
        copies.TryAdd(face, 0);
        while (
            places.Count < face.DieFaceCount
            && Best(
                open,
                side => LastCopy(face, copies[face] + 1) - LastCopy(side.Action, copies[side.Action]),
                atLeast: 0
            )
                is { } worst
        )
        {
            total +=
                (LastCopy(face, ++copies[face]) - LastCopy(worst.Action, copies[worst.Action]--))
                * Worth.TurnsPerFight
                / worst.Die.Faces.Count;
            places.Add(new(worst.Die.ID, worst.Index));
            open.Remove(worst);
        }
        return (places, total);

        double LastCopy(ActionData action, int count) =>
            Worth.OfAction(action, champion) / (1 + (count - 1) * (Worth.Blows(action) >= 1 ? BlowGlut : OtherGlut));
    }
}
