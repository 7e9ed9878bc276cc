/*
 * Makes one move per call on the map, in loot, shops, shrines, dialogs and other places outside
 * combat. Each method lists the inputs that make sense and leaves the draw to OfferOneOf, or calls
 * Offer when there is a single input. TakeOrLeave serves loot and shops, and Answer serves choices
 * that may have to be cancelled. Inputs that lead to an empty choice are remembered as dead ends
 * until the bot is back on the map.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Game;

// Everything but a fight. Candidates are listed in a fixed order, so that a seed always plays the same way.
public sealed partial class AutoTester
{
    void MapNavigationAutoTest()
    {
        m_DeadEnds.Clear();
        var map = Game.Map;
        // Sorted by x and then y, so (1, 5) comes before (2, 0) and the seeded draw does not hang
        // on the graph's own order.
        var open = map
            .Graph.Nodes.Where(node => node is { Type: not NodeType.None, Used: false })
            .Where(node => map.CanPlayerMoveTo(node.Position))
            .OrderBy(node => (node.Position.x, node.Position.y))
            .ToList();
        // Falls back to all open nodes when none of the sought kinds can be reached.
        var sought = open.FindAll(node => Seeks.Contains(node.Type));
        OfferOneOf((sought.Count > 0 ? sought : open).Select(node => MovePlayerMapInput(node.ID)));
    }

    void LootAutoTest() =>
        TakeOrLeave(
            Game.LootManager.GetCurrentLootList(),
            loot => loot.CanCollect() && (!loot.IsChoice || loot.CanCollectOneChoice()),
            CollectLootInput,
            EndLootInput()
        );

    void ShopAutoTest()
    {
        var shop = ShopManager.Instance.Rules;
        // A price equal to the gold in hand still passes.
        TakeOrLeave(
            shop.Persistent.ShopItems,
            offer =>
                offer is { Sold: false, Type: ShopItemType.Item, Item: { } item }
                && offer.Price <= shop.CurrentGold
                && Game.CanAddToInventory(item.Type, item.Guid),
            BuyInput,
            EndShopInput()
        );
    }

    void TakeOrLeave<T>(List<T> entries, Predicate<T> canTake, Func<int, InputData> take, InputData leave)
    {
        // Numbered before filtering, because the input needs the place in the full list: if only
        // the third entry can be taken, its index is 2.
        var takings = entries
            .Index()
            .Where(entry => canTake(entry.Item))
            .Select(entry => new Candidate(take(entry.Index), entry.Item));
        // Leaving is offered once nothing can be taken or equipped, dead ends aside.
        if (!OfferOneOf(takings.Concat(PlayerManagementInputs())))
            Offer(leave);
    }

    /// <summary>
    /// Pairs each item with each unit that has room: two items and three such units make six
    /// candidates.
    /// </summary>
    static IEnumerable<Candidate> PlayerManagementInputs() =>
        from item in Game.PlayerInventory.Equipments
        from unit in Game.PlayerSquad.Units
        where Run.PlayerManagement.CanProcessActiveInput() && !unit.EquipmentFull
        select new Candidate(EquipItemInput(unit.ID, item.ID));

    void DieFaceManagementAutoTest()
    {
        if (Run.DieFaceManagement.FaceActionScriptable is not { } action)
            return;
        List<DieFaceInput> free =
        [
            .. from die in Game.PlayerDice.Dice
            from face in die.Faces.Index()
            where !face.Item.Permanent
            select new DieFaceInput(die.ID, face.Index),
        ];
        List<DieFaceInput> picked = [];
        // Draw removes what it returns, so no face is picked twice. With two free faces for a
        // count of three, two are sent.
        while (picked.Count < action.DieFaceCount && free.Count > 0)
            picked.Add(Draw(free));
        Offer(SetDieFacesInput(picked));
    }

    void PlayerChoiceAutoTest()
    {
        // An empty list makes Answer cancel the choice and mark its source, so the same item is
        // not pressed again here.
        var view = Run.PlayerManagement.ChoiceView;
        Answer(
            view.IsUnitChoiceActive
                ? view.UnitChoice.Select(card => UnitChoiceInput(card.UnitID))
                : view.EquipmentChoice.Select(slot => EquipmentChoiceInput(slot.GetUnitID(), slot.ItemID)),
            PlayerChoiceCancelInput()
        );
    }

    void ShrineAutoTest()
    {
        var status = ShrineManager.Instance.DataStatus;
        if (status == ShrineStatus.Uncollected)
            OfferOneOf([CollectShrineInput(0), EndShrineInput()]);
        else if (status == ShrineStatus.Collected)
            Offer(EndShrineInput());
    }

    void ScrollmasterAutoTest()
    {
        var scrollmaster = ScrollmasterManager.Instance;
        // Empty when the price is out of reach, which leaves the exit as the one candidate: 80
        // gold against a price of 100 always leaves.
        InputData[] purchase =
            Game.PlayerGold >= scrollmaster.Rules.NodeDefinition.Price ? [CollectScrollmasterInput()] : [];
        if (scrollmaster.DataStatus == ScrollmasterStatus.Uncollected)
            OfferOneOf([.. purchase, EndScrollmasterInput()]);
        else if (scrollmaster.DataStatus == ScrollmasterStatus.Collected)
            Offer(EndScrollmasterInput());
    }

    // The altar lets nobody leave, and greys out every answer while the stash is full.
    void DialogAutoTest()
    {
        var dialog = Run.DialogView;
        // The source is a tuple of text and index, compared by value, so a dead end is recognised
        // though the tuple is built anew on each call.
        var answers = dialog
            .Buttons.Index()
            .Where(button => button.Item.Interactable)
            .Select(button => new Candidate(DialogInput(button.Index), (dialog.DescriptionText.Text, button.Index)));
        if (!OfferOneOf(answers) && dialog.StashNote.Active)
            OfferOneOf(Game.PlayerInventory.Equipments.Select(item => DiscardItemInput(InstanceID.Invalid, item.ID)));
    }
}
