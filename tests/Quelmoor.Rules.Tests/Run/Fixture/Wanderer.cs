/*
 * Plays a run without a script: Decide looks at the state of the game, gathers the inputs that
 * suit it and lets a seeded random stream pick one. Nothing here changes the game, so the caller
 * has to apply the input and ask again. The static helpers only list candidates and Any alone
 * draws from the stream, so the same seed and the same states give the same run. Combat involves
 * no chance, because NextBlow takes the dice in a set order.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Rules.Tests;

/// <summary>A player who makes only legal moves, at random, and sees the whole map before facing its boss.</summary>
sealed class Wanderer(int seed)
{
    readonly System.Random m_Whim = new(seed);

    /// <summary>
    /// The player's unsettled dice go before the enemy's, and the turn ends once none is left.
    /// </summary>
    public static InputData NextBlow(CombatData combat) =>
        combat.PlayerDice.Dice.Concat(combat.EnemyDice.Dice).FirstOrDefault(die => !die.IsSettled) is { } die
            ? ResolveDieInput(die.ID)
            : EndTurnInput();

    /// <summary>
    /// The first matching arm wins, so the order matters. A face waiting to be placed comes before
    /// loot, because the loot manager is paused meanwhile and refuses its inputs.
    /// </summary>
    public InputData Decide(GameData game) =>
        game switch
        {
            { DieFaceManager.Status: DieFaceManagerStatus.Active } => Any([
                CancelDieFaceInput(),
                .. game.PlayerDice.Dice.Select(die => SetDieFacesInput([new(die.ID, 0)])),
            ]),
            { PlayerChoiceManager.Status: PlayerChoiceManagerStatus.Active } => Any([
                PlayerChoiceCancelInput(),
                .. Answers(game),
            ]),
            { LootManager.Status: not LootManagerStatus.Inactive } => Any([
                EndLootInput(),
                .. Indices(game.LootManager.GetCurrentLootList(), loot => loot.CanCollect(), CollectLootInput),
            ]),
            { DialogManager.Request: { } page } => Any([
                .. Indices(page.Options, option => option.Interactable, DialogInput),
                .. Discards(game),
            ]),
            { CurrentCombat: { } combat } => NextBlow(combat),
            { CurrentShop: { } shop } => Any([
                EndShopInput(),
                .. Indices(shop.Persistent.ShopItems, offer => CanBuy(game, offer), BuyInput),
            ]),
            { CurrentShrine: { ShrineStatus: ShrineStatus.Uncollected } shrine } => Any([
                EndShrineInput(),
                .. Indices(shrine.UnitLoot, _ => true, CollectShrineInput),
            ]),
            { CurrentShrine: not null } => EndShrineInput(),
            { CurrentScrollmaster: { Status: ScrollmasterStatus.Uncollected } seller }
                when game.PlayerGold >= seller.NodeDefinition.Price => Any([
                EndScrollmasterInput(),
                CollectScrollmasterInput(),
            ]),
            { CurrentScrollmaster: not null } => EndScrollmasterInput(),
            _ => Any([.. Moves(game.Map), .. Equips(game)]),
        };

    /// <summary>
    /// The input receives the position in the full list, not in the filtered one: if offer 0 is
    /// sold and offer 1 is not, the result is BuyInput(1).
    /// </summary>
    static IEnumerable<InputData> Indices<T>(List<T> list, Func<T, bool> isLegal, Func<int, InputData> input) =>
        Enumerable.Range(0, list.Count).Where(i => isLegal(list[i])).Select(input);

    /// <summary>
    /// A price equal to the player's gold is still affordable. An offer with neither an item nor a
    /// die needs no free room.
    /// </summary>
    static bool CanBuy(GameData game, ShopItemData offer) =>
        !offer.Sold
        && offer.Price <= game.PlayerGold
        && (offer.Item == null || game.CanAddToInventory(offer.Item.Type, offer.Guid))
        && (offer.Die == null || game.CanAddToPlayerDice());

    /// <summary>
    /// Dead units are left out because the game refuses them as a choice.
    /// </summary>
    static IEnumerable<InputData> Answers(GameData game) =>
        game.PlayerChoiceManager.Request.Type == PlayerChoiceType.Unit
            ? game.PlayerSquad.Units.Where(unit => !unit.IsDead).Select(unit => UnitChoiceInput(unit.ID))
            : game.PlayerInventory.Equipments.Select(item => EquipmentChoiceInput(InstanceID.Invalid, item.ID));

    static IEnumerable<InputData> Discards(GameData game) =>
        game.PlayerInventory.Equipments.Skip(2).Select(item => DiscardItemInput(InstanceID.Invalid, item.ID));

    /// <summary>
    /// The first stashed item stays behind and the rest are paired in order with units that have a
    /// free slot. With ring, helm and belt in the stash and room on the fox and the owl, the
    /// candidates are helm to fox and belt to owl.
    /// </summary>
    static IEnumerable<InputData> Equips(GameData game) =>
        game
            .PlayerInventory.Equipments.Skip(1)
            .Zip(
                game.PlayerSquad.Units.Where(unit => !unit.EquipmentFull),
                (item, unit) => EquipItemInput(unit.ID, item.ID)
            );

    static IEnumerable<InputData> Moves(MapData map)
    {
        var open = map.Graph.Nodes.FindAll(node => node.IsOpen && !node.Used && node != map.CurrentNode);
        // A node with persistent data counts as seen. While an open node other than a boss lacks
        // it, the boss is not offered; afterwards the boss joins the other open nodes as one more
        // candidate.
        bool isExplored = open.TrueForAll(node => IsBoss(node) || node.Persistent != null);
        return open.Where(node => isExplored || !IsBoss(node)).Select(node => MovePlayerMapInput(node.ID));

        static bool IsBoss(NodeData node) => node.Definition.Content.CombatNode.IsBoss;
    }

    /// <summary>
    /// The array must not be empty, or the index is out of range. Most arms ensure this with a
    /// cancel or end input; the dialog and map arms rely on finding a legal candidate.
    /// </summary>
    InputData Any(InputData[] inputs) => inputs[m_Whim.Next(inputs.Length)];
}
