/*
 * Decides how equipment moves between the units and the stash, and what a new item would be worth.
 * Equip scores each legal swap by what it adds at both ends and takes the best; only when none is
 * good enough does it discard from a full stash. All the scores rest on WorthOn, so owned items
 * and goods on offer are measured on one scale.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Tools;

sealed partial class CarefulPlayer
{
    /// <summary>
    /// A swap has to gain more than this, so items of nearly equal worth stay where they are.
    /// </summary>
    const double MinEquipGain = 0.1;

    /// <summary>Makes the move that improves the squad's equipment most, then clears a place in a full stash.</summary>
    InputData? Equip(List<InputData> legal)
    {
        // Swaps within one unit are dropped, since an item is worth the same before and after on
        // the same wearer.
        var swaps = legal.Where(input =>
            input is { Type: InputType.PlayerManagement, PlayerManagementType: PlayerManagementType.SwapEquipment }
            && input.SourceUnitID != input.TargetUnitID
        );
        return Best(swaps, SwapGain, MinEquipGain)
            ?? (
                game.PlayerInventory.EquipmentFull && Stash.Count > 0
                    ? DiscardItemInput(InstanceID.Invalid, LeastOfStash().ID)
                    : null
            );
    }

    double SwapGain(InputData swap)
    {
        // The two items travel in opposite directions. If one rises from 3 to 5 and the other
        // falls from 2 to 1, the swap gains 1. An ID that finds no item adds 0, so a one-way move
        // fits the same sum.
        var (from, to) = (game.PlayerSquad.GetUnit(swap.SourceUnitID), game.PlayerSquad.GetUnit(swap.TargetUnitID));
        return MoveGain(swap.SourceItemID, from, to) + MoveGain(swap.TargetItemID, to, from);
    }

    /// <summary>No unit stands for the stash.</summary>
    double MoveGain(InstanceID itemID, BaseUnitData? from, BaseUnitData? to) =>
        (from is null ? game.PlayerInventory.GetEquipmentFromID(itemID) : from.GetEquippedItem(itemID)) is { } item
            ? WorthOn(to, item.EquipmentItemDefinition) - WorthOn(from, item.EquipmentItemDefinition)
            : 0;

    /// <summary>What a new item would add, on whoever has most use for it.</summary>
    double EquipmentGain(EquipmentItemDefinition item) =>
        Squad.Max(unit =>
            WorthOn(unit, item)
            - (
                unit.EquipmentFull
                    ? unit.EquippedItems.Where(worn => !worn.IsCursed)
                        .Min(worn => (double?)WorthOn(unit, worn.EquipmentItemDefinition))
                        ?? double.PositiveInfinity
                    : 0
            )
        );

    /// <summary>
    /// An item in the stash counts as 0, so putting it on gains its full worth. An item worth 2
    /// counts as 2.6 on the champion and 0.4 on a dead unit.
    /// </summary>
    double WorthOn(BaseUnitData? wearer, EquipmentItemDefinition item) =>
        wearer is null ? 0 : Favour(wearer) * Worth.OfEquipment(item, Worth.Bare(wearer));

    /// <summary>The best goes to whoever fights most.</summary>
    double Favour(BaseUnitData unit) =>
        unit.IsDead ? 0.2
        : unit.Guid == Worth.Champion(game).Guid ? 1.3
        : 1;

    /// <summary>
    /// Ranks each item by the unit that has most use for it, not by an average. It needs a stash
    /// with something in it, as First throws on an empty one.
    /// </summary>
    EquipmentItemData LeastOfStash() =>
        Stash.OrderBy(item => Squad.Max(unit => WorthOn(unit, item.EquipmentItemDefinition))).First();
}
