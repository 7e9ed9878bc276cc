/*
 * Builds the list of inputs from which a simulated player picks. An active fight hides everything
 * else, and a finished run gives an empty list; otherwise the inputs of the top screen are joined
 * by those of the squad panel and the consumable bar. OnTopScreen finds the one screen that counts
 * and hands over to its method. Loot, shop, shrine, dialog and die faces are addressed by
 * position, which the Where helper keeps intact while it filters.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Tools;

/// <summary>Every input that the screens would send. The rules accept more than this, and trust not to be sent it.</summary>
static partial class LegalInputs
{
    /// <summary>A face is offered for one place at a time; <see cref="MergePlacements"/> makes one input of several.</summary>
    public static List<InputData> Of(GameData game)
    {
        // A combat with any other status does not stop here, so the screens that follow a fight,
        // such as loot, are reached below.
        if (game.CurrentCombat is { CombatStatus: CombatStatus.Active } combat)
            return [.. InCombat(combat)];
        return game.IsGameOver() ? [] : [.. OnTopScreen(game), .. InSquadPanel(game), .. InConsumableBar(game)];
    }

    /// <summary>
    /// Joins the faces in the order given: one placement on die 1 and one on die 2 become a single
    /// input with two faces. A placement without faces adds nothing.
    /// </summary>
    public static InputData MergePlacements(IEnumerable<InputData> placements) =>
        SetDieFacesInput(placements.SelectMany(placement => placement.Faces ?? []));

    /// <summary>
    /// The first arm that matches wins, so their order is the order in which screens cover each
    /// other. With the shop above the loot, for instance, purchases would be offered while loot was
    /// still open whenever both were set.
    /// </summary>
    static IEnumerable<InputData> OnTopScreen(GameData game) =>
        game switch
        {
            { DieFaceManager.Status: DieFaceManagerStatus.Active } => InFaceEditor(game.PlayerDice),
            { PlayerChoiceManager.Status: PlayerChoiceManagerStatus.Active } => InPlayerChoice(game),
            _ when game.LootManager.IsActive() => OnLoot(game.LootManager),
            { DialogManager.Request: { } page } => Where(page.Options, option => option.Interactable, DialogInput),
            { CurrentShop: { } shop } => InShop(game, shop),
            { CurrentShrine: { } shrine } => AtShrine(shrine),
            { CurrentScrollmaster: { } scrollmaster } => AtScrollmaster(scrollmaster),
            { GameStatus: GameStatus.Map } => OnMap(game.Map),
            _ => [],
        };

    static IEnumerable<InputData> OnMap(MapData map) =>
        map.Graph.Nodes.Where(node => map.CanPlayerMoveTo(node.Position)).Select(node => MovePlayerMapInput(node.ID));

    /// <summary>
    /// The way out depends on the state: an open choice within the loot is cancelled, and otherwise
    /// the whole loot is ended.
    /// </summary>
    static IEnumerable<InputData> OnLoot(LootManagerData loot) =>
        Where(loot.GetCurrentLootList(), entry => entry.CanCollect(), CollectLootInput)
            .Append(loot.IsChoiceActive() ? CancelChoiceLootInput() : EndLootInput());

    static IEnumerable<InputData> InShop(GameData game, ShopData shop) =>
        Where(shop.Persistent.ShopItems, offer => CanBuy(game, offer), BuyInput).Append(EndShopInput());

    /// <summary>
    /// A price equal to the player's gold is affordable. Room is checked only for what the offer
    /// holds, so one with neither an item nor a die needs just the gold.
    /// </summary>
    public static bool CanBuy(GameData game, ShopItemData offer) =>
        !offer.Sold
        && offer.Price <= game.PlayerGold
        && (offer.Item is not { } item || game.CanAddToInventory(item.Type, item.Guid))
        && (offer.Die is null || game.CanAddToPlayerDice());

    /// <summary>
    /// The condition looks at the shrine and not at the entry: every unit is on offer until one is
    /// collected, and then only the way out is left.
    /// </summary>
    static IEnumerable<InputData> AtShrine(ShrineData shrine) =>
        Where(shrine.UnitLoot, _ => shrine.ShrineStatus == ShrineStatus.Uncollected, CollectShrineInput)
            .Append(EndShrineInput());

    static IEnumerable<InputData> AtScrollmaster(ScrollmasterData visit) =>
        visit.Status == ScrollmasterStatus.Uncollected && visit.CurrentGold >= visit.NodeDefinition.Price
            ? [CollectScrollmasterInput(), EndScrollmasterInput()]
            : [EndScrollmasterInput()];

    /// <summary>
    /// Makes one input for each face that is not permanent, with the face's position in its die. An
    /// action that places several faces needs these merged by MergePlacements.
    /// </summary>
    static IEnumerable<InputData> InFaceEditor(DiceSetData dice) =>
        dice
            .Dice.SelectMany(die => Where(die.Faces, face => !face.Permanent, i => SetDieFacesInput([new(die.ID, i)])))
            .Append(CancelDieFaceInput());

    /// <summary>
    /// Filters positions rather than entries, because the input must carry the index in the full
    /// list. If entries 0 and 2 of three are offered, the inputs say 0 and 2; filtering the entries
    /// first would turn the 2 into a 1.
    /// </summary>
    static IEnumerable<InputData> Where<T>(List<T> entries, Func<T, bool> isOffered, Func<int, InputData> inputAt) =>
        Enumerable.Range(0, entries.Count).Where(i => isOffered(entries[i])).Select(inputAt);
}
