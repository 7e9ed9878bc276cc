/*
 * Turns combat inputs into actions. ResolveInput checks the kind of input and the state of the
 * fight, Dispatch picks a method, and that method checks its own conditions before it passes the
 * work to the action resolver, the game, the activable or the unit. A new action is refused while
 * the resolver is busy, whereas the choice inputs go straight to it. After each dispatched input,
 * even a refused one, the dice are refreshed and the combat status is worked out again.
 */
namespace Quelmoor.Rules;

public sealed partial class CombatData
{
    /// <summary>
    /// An open choice counts as busy too, so no other action can start until it is made or
    /// cancelled.
    /// </summary>
    bool IsBusy => ActionResolver.State != ActionResolverState.Inactive;
    string BusyReason => $"Action resolver state is {ActionResolver.State}";

    /// <summary>Resolves one input with all that follows from it. A bad one is logged and changes nothing.</summary>
    public void ResolveInput(InputData input)
    {
        if (input.Type != InputType.Combat)
        {
            Game.LogError($"Failed to resolve combat input with type {input.Type}: Invalid type.");
            return;
        }
        // Once the fight has moved on, for example to PostCombat, this also stops inputs for
        // choices.
        if (CombatStatus != CombatStatus.Active)
        {
            Game.LogError(
                $"Failed to resolve combat input with type {input.CombatType}: combat is not in active state."
            );
            return;
        }

        Dispatch(input);

        // While a choice is open, cancelling it must still be able to give the item back.
        if (!IsBusy)
            PlayerInventory.RemoveUsedConsumables();
        RefreshDice();
        // Only here is it noticed that the input brought a side down, which takes the status off
        // Active and closes the fight.
        ComputeCombatStatus();
    }

    void Dispatch(in InputData input)
    {
        switch (input.CombatType)
        {
            case CombatInputType.ResolveDie:
                ResolveDie(input.SourceDieID);
                break;
            case CombatInputType.ResolveItem:
                ResolveItem(input.SourceItemID);
                break;
            case CombatInputType.ResolveAction:
                ResolveAction(input.Guid ?? "");
                break;
            // The choice inputs skip the IsBusy check, because the open choice is itself what
            // keeps the resolver busy.
            case CombatInputType.ResolveActionChoice:
                ActionResolver.ResolveActionChoice(input.Guid ?? "");
                break;
            case CombatInputType.ResolveDieChoice:
                ActionResolver.ResolveDieChoice(input.SourceDieID);
                break;
            case CombatInputType.ResolveUnitChoice:
                ActionResolver.ResolveUnitChoice(input.SourceUnitID);
                break;
            case CombatInputType.CancelChoice:
                CancelChoiceAction();
                break;
            case CombatInputType.EndTurn:
                ResolveEndTurn();
                break;
            case CombatInputType.ResolveActivable:
                ResolveActivable();
                break;
            case CombatInputType.ResolveSpell:
                ResolveSpell(input.SourceUnitID);
                break;
            default:
                Game.LogError($"Failed to resolve combat input with type {input.CombatType}: Unsupported type.");
                break;
        }
    }

    /// <summary>Uses a die of either side against the other side.</summary>
    public void ResolveDie(InstanceID dieID)
    {
        // The order matters, since die.Use() runs as part of the checks: a busy resolver or a used
        // die stops the chain before it, but a missing or inactive source is found only after it.
        // An inactive source is a miss, not an error, so it goes to the resolution log.
        if (IsBusy)
            Fail(BusyReason);
        else if (GetDieFromID(dieID) is not { } die)
            Fail("Missing die.");
        else if (die.Used || die.Use() is not { } action)
            Fail("Missing action.");
        else if (die.GetSourceUnit() is not { } source)
            Fail("Source unit is invalid.");
        else if (source.IsInactive)
            ResolutionLogHelper.LogMissEffect(source);
        else
            ActionResolver.ResolveDieAction(die, action, source, GetOtherSquad(die.ParentSquad));

        void Fail(string reason) => Game.LogError($"Failed to resolve die with ID {dieID}: {reason}");
    }

    /// <summary>
    /// A consumable used up here leaves the inventory later, when ResolveInput finds the resolver
    /// idle.
    /// </summary>
    public void ResolveItem(InstanceID itemID)
    {
        if (IsBusy)
            Game.LogError($"Failed to resolve item with ID {itemID}: {BusyReason}.");
        else
            Game.ResolveItem(itemID, EnemySquad);
    }

    public void ResolveAction(string actionGuid)
    {
        if (IsBusy)
        {
            Game.LogError($"Failed to resolve action with guid {actionGuid}: {BusyReason}");
            return;
        }

        // On the enemy's turn the enemy leader acts and the player squad is the other side;
        // otherwise it is the reverse.
        SquadData acting = CurrentSquad == CombatSquadType.Enemy ? EnemySquad : PlayerSquad;
        ActionResolver.ResolveInternalAction(
            Game.GetActionFromGuid(actionGuid),
            acting.GetLeaderUnit(),
            GetOtherSquad(acting)
        );
    }

    /// <summary>
    /// Tests the status itself because it is public and can be called without ResolveInput. It
    /// makes no busy check, as a choice to cancel means that the resolver is busy.
    /// </summary>
    public void CancelChoiceAction()
    {
        if (CombatStatus == CombatStatus.Active)
            ActionResolver.CancelChoice();
        else
            Game.LogError($"Failed to cancel choice action: Combat status is {CombatStatus}");
    }

    /// <summary>
    /// Ending the turn is an action like others, with the player's leader as its source. CanEndTurn
    /// is asked first, and a missing action gives the same error as a turn that may not end.
    /// </summary>
    public void ResolveEndTurn()
    {
        if (IsBusy)
            Game.LogError($"Failed to resolve end turn: {BusyReason}");
        else if (CanEndTurn() && Game.GetEndTurnAction() is { } endTurn)
            ActionResolver.ResolveInternalAction(endTurn, PlayerSquad.GetLeaderUnit(), EnemySquad);
        else
            Game.LogError("Failed to resolve end turn: ending turn is not allowed in this situation");
    }

    public void ResolveActivable()
    {
        if (IsBusy)
            Fail(BusyReason);
        else if (!HasActivable)
            Fail("GameDefinition doesn't allow activables.");
        else if (!PlayerActivable.CanBeUsed())
            Fail("Activable cannot be used.");
        else
            PlayerActivable.Use(PlayerSquad.GetLeaderUnit(), EnemySquad);

        static void Fail(string reason) => Game.LogError($"Failed to resolve activable: {reason}");
    }

    /// <summary>
    /// The first check that fails gives the logged reason: a unit that has used its spell and also
    /// lacks mana is reported only for the used spell. Enemy units are not found, as the lookup
    /// covers the player squad alone.
    /// </summary>
    public void ResolveSpell(InstanceID unitID)
    {
        if (IsBusy)
            Fail(BusyReason);
        else if (PlayerSquad.GetUnit(unitID) is not { } unit)
            Fail("Unit is missing from player squad.");
        else if (unit.Definition.SpellType == UnitSpellType.None)
            Fail("Unit has no spell.");
        else if (!unit.CanUseSpell())
            Fail("Unit has already used its spell.");
        else if (!unit.HasStatus(UnitEffectStatusType.Mana))
            Fail("Unit no longer has mana.");
        else
            CastSpell(unit);

        void Fail(string reason) => Game.LogError($"Failed to resolve spell with ID {unitID}: {reason}");
    }

    void CastSpell(BaseUnitData unit)
    {
        switch (unit.Definition.SpellType)
        {
            case UnitSpellType.Effect:
                unit.CastSpellEffect(
                    new()
                    {
                        ActionResolutionContext = ActionResolutionContextType.Spell,
                        SpellContextType = SpellContextType.Spell,
                    }
                );
                break;
            // If the action is missing, no case matches, so UseSpell is not called and nothing is
            // cast.
            case UnitSpellType.Action
                when unit.RequireSpellAction($"Failed to resolve spell with ID {unit.ID}") is { } action:
                unit.UseSpell(mana: true);
                // UseSpell has already run, so the spell counts as used while its action resolves.
                ActionResolver.ResolveSpellAction(action, unit, EnemySquad);
                break;
        }
    }
}
