/*
 * Plays one step of a fight per call: it resolves an unsettled die, answers a choice that a die
 * has opened, or ends the turn. When neither kind of input is accepted, it does nothing until
 * called again.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Game;

// In a fight the bot uses every die that it must or may, and nothing else.
public sealed partial class AutoTester
{
    static CombatManager Combat => CombatManager.Instance;

    static IEnumerable<DieData> Dice => Combat.CombatData.PlayerDice.Dice.Concat(Combat.CombatData.EnemyDice.Dice);

    void CombatAutoTest()
    {
        if (Combat.CanProcessResolutionInput())
            SendCombatResolutionInput();
        else if (Combat.CanProcessChoiceInput())
            SendCombatChoiceInput();
    }

    void SendCombatResolutionInput()
    {
        // The die goes along as source, so that it can be marked as a dead end. A refused pick
        // still counts as something to do, which keeps the turn from ending.
        if (OfferOneOf(Dice.Where(die => !die.IsSettled).Select(die => new Candidate(ResolveDieInput(die.ID), die))))
            return;
        // Dead ends are forgotten once the turn ends, or when it cannot end yet, so those dice are
        // tried again.
        if (!Combat.CombatData.CanEndTurn() || Offer(EndTurnInput()))
            m_DeadEnds.Clear();
    }

    void SendCombatChoiceInput() => Answer(CombatAnswers(Combat.CombatData), CancelChoiceInput());

    static IEnumerable<InputData> CombatAnswers(CombatData combat) =>
        combat.ActionResolver switch
        {
            { ChoiceType: ActionResolutionChoiceType.Unit, UnitChoice: { } choice } resolver => ChoiceGridView
                .ComputeUnitChoiceTargetList(resolver.Source, choice, resolver.UnitTargetType)
                .Select(unit => ResolveUnitChoiceInput(unit.ID)),
            { ChoiceType: ActionResolutionChoiceType.Action, ActionChoice: { } choice } => choice.ChoiceGuids.Select(
                ResolveActionChoiceInput
            ),
            _ => Dice.Where(die => !die.Used).Select(die => ResolveDieChoiceInput(die.ID)),
        };
}
