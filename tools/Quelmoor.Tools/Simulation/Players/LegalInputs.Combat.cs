/*
 * Lists what the player can do in a fight. InCombat goes by the resolver's state: while a choice
 * is open it offers the answers and a cancel, and otherwise what Moves finds. Moves proposes a
 * candidate for each unused die, squad unit and consumable, adds the squad's power and the end of
 * the turn, and lets CanMake sift them. The sequences are lazy, so they must be read out before
 * the fight changes, as LegalInputs.Of does by collecting them into a list.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Tools;

static partial class LegalInputs
{
    /// <summary>
    /// The cancel is added even when Answers is empty, so an open choice still leaves one input to
    /// make.
    /// </summary>
    public static IEnumerable<InputData> InCombat(CombatData combat) =>
        combat.ActionResolver.State == ActionResolverState.Choice
            ? Answers(combat).Append(CancelChoiceInput())
            : Moves(combat);

    /// <summary>The answers to the choice that is open. There may be none.</summary>
    public static IEnumerable<InputData> Answers(CombatData combat) =>
        combat.ActionResolver switch
        {
            { State: not ActionResolverState.Choice } => [],
            { ChoiceType: ActionResolutionChoiceType.Action, ActionChoice: { } choice } => choice.ChoiceGuids.Select(
                ResolveActionChoiceInput
            ),
            { ChoiceType: ActionResolutionChoiceType.Unit, UnitChoice: { } choice } resolver => UnitsOnOffer(combat)
                .Where(unit => !unit.IsRemoved && choice.ComputeUnitCondition(resolver.Source, unit))
                .Select(unit => ResolveUnitChoiceInput(unit.ID)),
            _ => UnusedDice(combat).Select(die => ResolveDieChoiceInput(die.ID)),
        };

    /// <summary>Whether a die, a spell, a consumable, the squad's power or the end of the turn can be pressed.</summary>
    public static bool CanMake(CombatData combat, in InputData move) =>
        move.CombatType switch
        {
            CombatInputType.ResolveDie => combat.GetDieFromID(move.SourceDieID) is { Used: false },
            CombatInputType.ResolveSpell => combat.PlayerSquad.GetUnit(move.SourceUnitID) is { } unit && CanCast(unit),
            CombatInputType.ResolveItem => combat.PlayerInventory.GetConsumableFromID(move.SourceItemID) is { } item
                && CanUse(GameData.Instance, item),
            CombatInputType.ResolveActivable => combat.HasActivable && combat.PlayerActivable.CanBeUsed(),
            CombatInputType.EndTurn => combat.CanEndTurn(),
            _ => false,
        };

    /// <summary>
    /// Candidates are built unchecked, and CanMake is the one gate. A new kind of move needs an arm
    /// there as well, since its default arm turns down what it does not know.
    /// </summary>
    static IEnumerable<InputData> Moves(CombatData combat) =>
        UnusedDice(combat)
            .Select(die => ResolveDieInput(die.ID))
            .Concat(combat.PlayerSquad.Units.Select(unit => ResolveSpellInput(unit.ID)))
            .Concat(combat.PlayerInventory.Consumables.Select(item => ResolveItemCombatInput(item.ID)))
            .Append(ResolveActivableInput())
            .Append(EndTurnInput())
            .Where(move => CanMake(combat, move));

    /// <summary>
    /// Takes in the dice of both sides, so an unused enemy die is offered too, both as a move and
    /// as the answer to a die choice.
    /// </summary>
    static IEnumerable<DieData> UnusedDice(CombatData combat) =>
        combat.PlayerDice.Dice.Concat(combat.EnemyDice.Dice).Where(die => !die.Used);

    /// <summary>
    /// A target type other than Player or Enemy puts both squads on offer. Removed units, and those
    /// that fail the choice's own condition, are still in the list; Answers takes them out.
    /// </summary>
    static List<BaseUnitData> UnitsOnOffer(CombatData combat) =>
        combat.ActionResolver.UnitTargetType switch
        {
            ActionResolutionUnitChoiceTargetType.Player => combat.PlayerSquad.Units,
            ActionResolutionUnitChoiceTargetType.Enemy => combat.EnemySquad.Units,
            _ => [.. combat.PlayerSquad.Units, .. combat.EnemySquad.Units],
        };

    /// <summary>
    /// The pattern comes first, so a unit that is dead or has no spell is turned down before its
    /// status is asked for. Mana must be present as a status on top of what CanUseSpell says.
    /// </summary>
    static bool CanCast(BaseUnitData unit) =>
        unit is { IsDead: false, Definition.SpellType: not UnitSpellType.None }
        && unit.CanUseSpell()
        && unit.HasStatus(UnitEffectStatusType.Mana);
}
