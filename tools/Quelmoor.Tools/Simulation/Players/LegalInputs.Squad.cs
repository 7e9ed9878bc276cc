/*
 * Lists the inputs for arranging the squad, moving or discarding equipment, using consumables and
 * answering a player choice. LegalInputs.Of adds the squad panel and the consumable bar to
 * whatever screen is on top, while InPlayerChoice is itself one of those top screens. Stashed and
 * worn equipment is handled as one sequence, in which OwnerOf tells the two apart: it gives the
 * wearer's id, or InstanceID.Invalid for the stash. IsBound and CanUse hold the rules that several
 * of these lists share.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Tools;

// The squad panel and the consumable bar, which stand beside every screen but a fight.
static partial class LegalInputs
{
    static IEnumerable<InputData> InSquadPanel(GameData game)
    {
        var units = game.PlayerSquad.Units;
        // Zipping the list with itself shifted by one pairs neighbours only: units A, B, C give
        // the swaps A-B and B-C, and a squad of one gives none.
        var arrangements = units
            .Where(unit => unit is { IsInactive: false, IsLeader: false })
            .Select(unit => SetPlayerLeader(unit.ID))
            .Concat(units.Zip(units.Skip(1), (upper, lower) => SwapUnitsInput(upper.ID, lower.ID)));

        // While an item is being chosen, a press on a slot answers and a drag does nothing.
        return
            game.PlayerChoiceManager
                is { Status: PlayerChoiceManagerStatus.Active, Request.Type: PlayerChoiceType.Equipment }
            ? arrangements
            : arrangements.Concat(Equipment(game).SelectMany(item => EquipmentMoves(game, item)));
    }

    /// <summary>
    /// The order of the steps matters: swaps come first because even a bound item may change places
    /// with another on the same unit, and each early exit below rules out all that follows it.
    /// </summary>
    static IEnumerable<InputData> EquipmentMoves(GameData game, EquipmentItemData item)
    {
        InstanceID owner = OwnerOf(item);
        foreach (var other in Equipment(game))
        {
            // Items of one owner can be swapped whether cursed or not. Between owners, this item
            // must not be bound and the other must not be cursed. So a cursed item in the stash
            // can be swapped with an uncursed worn one, but that pair comes up only when the
            // cursed item is the one being moved.
            if (other != item && (OwnerOf(other) == owner || !(IsBound(item) || other.IsCursed)))
                yield return SwapEquipmentInput(owner, item.ID, OwnerOf(other), other.ID);
        }

        // A cursed item that is worn cannot be discarded, handed to another unit or taken off.
        if (IsBound(item))
            yield break;

        yield return DiscardItemInput(owner, item.ID);
        // Moves the item into a free slot; the invalid target item means that nothing comes back
        // in exchange.
        foreach (var unit in game.PlayerSquad.Units.Where(unit => unit.ID != owner && !unit.EquipmentFull))
            yield return SwapEquipmentInput(owner, item.ID, unit.ID, InstanceID.Invalid);

        // An item without a wearer is in the stash already, and a full stash has no room for one
        // taken off.
        if (!owner.IsValid() || game.PlayerInventory.EquipmentFull)
            yield break;

        yield return UnequipItemInput(owner, item.ID);
        yield return SwapEquipmentInput(owner, item.ID, InstanceID.Invalid, InstanceID.Invalid);
    }

    static IEnumerable<InputData> InConsumableBar(GameData game)
    {
        foreach (var item in game.PlayerInventory.Consumables)
        {
            yield return DiscardItemInput(InstanceID.Invalid, item.ID);
            if (item.ConsumableItemDefinition.AllowOutOfCombat && CanUse(game, item))
                yield return ResolveItemPlayerManagementInput(item.ID);
        }
    }

    /// <summary>
    /// The cancel is always there, so a choice for which nothing is eligible can still be left.
    /// </summary>
    static IEnumerable<InputData> InPlayerChoice(GameData game)
    {
        var request = game.PlayerChoiceManager.Request;
        // Any request type other than Unit is answered with equipment.
        var answers =
            request.Type == PlayerChoiceType.Unit
                ? game.PlayerSquad.Units.Where(IsEligibleUnit).Select(unit => UnitChoiceInput(unit.ID))
                : Equipment(game).Where(IsEligibleItem).Select(item => EquipmentChoiceInput(OwnerOf(item), item.ID));
        return answers.Append(PlayerChoiceCancelInput());

        // A unit can gain a slot only below the capacity: if that were 4, a unit with 3 slots
        // would be eligible and one with 4 would not.
        bool IsEligibleUnit(BaseUnitData unit) =>
            request.UnitChoice switch
            {
                UnitChoiceType.Alive => !unit.IsInactive,
                UnitChoiceType.CanUpgradeItemSlot => unit.EquipmentSlotCount < game.Definition.ItemSlotCapacity,
                _ => true,
            };

        // StashOnly is tested first and settles the matter, so Uncursed has no effect beside it.
        // Uncursed itself refuses only bound items: a cursed one in the stash still passes.
        bool IsEligibleItem(EquipmentItemData item) =>
            request.EquipmentFilter.HasFlag(EquipmentChoiceFilter.StashOnly)
                ? item.UnitEquipped is null
                : !(request.EquipmentFilter.HasFlag(EquipmentChoiceFilter.Uncursed) && IsBound(item));
    }

    static IEnumerable<EquipmentItemData> Equipment(GameData game) =>
        game.PlayerInventory.Equipments.Concat(game.PlayerSquad.Units.SelectMany(unit => unit.EquippedItems));

    static InstanceID OwnerOf(EquipmentItemData item) => item.UnitEquipped?.ID ?? InstanceID.Invalid;

    /// <summary>
    /// A curse binds only while the item is worn; in the stash the same item can be moved or
    /// discarded.
    /// </summary>
    static bool IsBound(EquipmentItemData item) => item is { IsCursed: true, UnitEquipped: not null };

    /// <summary>
    /// A die item also needs room among the player's dice. Fights use this rule too, through
    /// CanMake.
    /// </summary>
    static bool CanUse(GameData game, ConsumableItemData item) =>
        !item.Used && (item is not DieItemData || game.CanAddToPlayerDice());
}
