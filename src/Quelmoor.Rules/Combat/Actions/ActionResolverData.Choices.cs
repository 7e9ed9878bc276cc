/*
 * Lets an action stop halfway to ask for another action, a die or a unit, and go on when the
 * answer comes. A request is accepted only in the Resolution state; it stores the asking action
 * and moves State to Choice. The matching resolve method checks the state, the kind of choice and
 * the answer before it applies anything. CancelChoice is the other way out and undoes the
 * spending.
 */
namespace Quelmoor.Rules;

public enum ActionResolutionChoiceType
{
    Action = 0,
    Die = 1,
    Unit = 2,
}

/// <summary>
/// Names fixed sides, not sides relative to the source, which is why RequestUnitChoice tells the
/// choice whether its source is the player's.
/// </summary>
public enum ActionResolutionUnitChoiceTargetType
{
    Player = 0,
    Enemy = 1,
    All = 2,
}

// An action asks while it resolves, and the answer comes with a later input. A refused answer leaves the choice open.
public sealed partial class ActionResolverData
{
    /// <summary>
    /// Tells which of the three stored choices is being asked. A request sets its own and does not
    /// clear the other two, so check this before reading them.
    /// </summary>
    public ActionResolutionChoiceType ChoiceType { get; private set; }

    /// <summary>The side whose units the screen should offer. The rules do not hold the answer to it.</summary>
    public ActionResolutionUnitChoiceTargetType UnitTargetType { get; private set; }
    public ChoiceActionData? ActionChoice { get; private set; }
    public DieChoiceActionData? DieChoice { get; private set; }
    public UnitChoiceActionData? UnitChoice { get; private set; }

    public void RequestActionChoice(ChoiceActionData choice)
    {
        if (!CanRequest("action"))
            return;
        ActionChoice = choice;
        Ask(ActionResolutionChoiceType.Action);
    }

    public void RequestDieChoice(DieChoiceActionData choice)
    {
        if (!CanRequest("die"))
            return;
        DieChoice = choice;
        Ask(ActionResolutionChoiceType.Die);
    }

    public void RequestUnitChoice(BaseUnitData? source, UnitChoiceActionData choice)
    {
        if (!CanRequest("unit"))
            return;
        // Checked before anything is stored, because the side to offer depends on the source's
        // squad. The state stays Resolution.
        if (source is null)
        {
            Game.LogError("Failed to request unit choice: invalid source.");
            return;
        }

        UnitChoice = choice;
        UnitTargetType = choice.ComputeTargetType(isPlayerSource: source.ParentSquad == Game.PlayerSquad);
        Ask(ActionResolutionChoiceType.Unit);
    }

    public void ResolveActionChoice(string actionGuid)
    {
        if (
            !IsAsking(ActionResolutionChoiceType.Action, "action", fullStop: ".")
            || ActionChoice is null
            || Target is null
        )
            return;

        // The chosen action gets the Source and Target of the action that asked. Unlike a die or a
        // unit, it is handed to ResolveAction without a change of State here.
        if (ActionChoice.IsValidChoice(actionGuid))
            ResolveAction(Game.GetActionFromGuid(actionGuid), Source, Target);
        else
            Game.LogError($"Failed to resolve action choice with guid {actionGuid}: it is not a valid choice");
    }

    public void ResolveDieChoice(InstanceID dieID)
    {
        if (!IsAsking(ActionResolutionChoiceType.Die, "die") || DieChoice is null)
            return;
        if (CombatData.Instance?.GetDieFromID(dieID) is not { } die)
        {
            Game.LogError($"Failed to resolve die choice: couldn't find die with ID {dieID}");
            return;
        }

        // Set before the answer is applied, because CanRequest refuses in any other state and the
        // answer may itself ask a further question.
        State = ActionResolverState.Resolution;
        DieChoice.ResolveChoice(die);
        EndUnlessChoosing();
    }

    public void ResolveUnitChoice(InstanceID unitID)
    {
        if (!IsAsking(ActionResolutionChoiceType.Unit, "unit") || UnitChoice is null)
            return;
        if (CombatData.Instance?.GetUnitFromID(unitID) is not { } unit)
        {
            Game.LogError($"Failed to resolve unit choice: couldn't find target unit with ID {unitID}");
            return;
        }
        // Tested when the answer arrives, against the unit's condition at that moment and not when
        // the question was put.
        if (!UnitChoice.ComputeUnitCondition(Source, unit))
        {
            Game.LogError("Failed to resolve unit choice: failed unit condition");
            return;
        }

        // As with a die, the state has to change first so that the answer can ask again.
        State = ActionResolverState.Resolution;
        UnitChoice.ResolveChoice(Source, unit);
        EndUnlessChoosing();
    }

    /// <summary>Drops the action that asked, and gives back whatever was spent on it.</summary>
    public void CancelChoice()
    {
        if (State != ActionResolverState.Choice)
        {
            Game.LogError($"Failed to cancel action choice: invalid state {State}.");
            return;
        }

        // The refunds read the fields of the current action, so they come before Clear. Those that
        // are null were not involved and are skipped. A spell context other than Spell is undone
        // with mana set to false.
        Activable?.Unuse();
        Item?.Unuse();
        Die?.Unuse();
        if (SpellContext != SpellContextType.None)
            Source?.UnuseSpell(mana: SpellContext == SpellContextType.Spell);
        Clear();
    }

    void Ask(ActionResolutionChoiceType type) => (State, ChoiceType) = (ActionResolverState.Choice, type);

    bool CanRequest(string kind) =>
        State == ActionResolverState.Resolution
        || Game.Refuse($"Failed to request {kind} choice: invalid state {State}.");

    /// <summary>
    /// The state is tested first because ChoiceType alone proves nothing: its default is Action,
    /// even before anything was asked. The fullStop only ends the logged message.
    /// </summary>
    bool IsAsking(ActionResolutionChoiceType type, string kind, string fullStop = "")
    {
        if (State != ActionResolverState.Choice)
            return Game.Refuse($"Failed to resolve {kind} choice: invalid state {State}{fullStop}");
        return ChoiceType == type
            || Game.Refuse($"Failed to resolve {kind} choice: invalid choice type {ChoiceType}{fullStop}");
    }
}
