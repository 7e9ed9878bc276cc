namespace Quelmoor.Rules;

public enum ActionResolverState
{
    Inactive = 0,
    Resolution = 1,
    Choice = 2,
}

/// <summary>Why an action or an effect is being resolved.</summary>
public enum ActionResolutionContextType
{
    None = 0,
    Internal = 1,
    Die = 2,
    Item = 3,
    Activable = 4,
    Spell = 5,
    PostCombatRestore = 6,
}

/// <summary>Resolves the actions of one combat, one at a time, and keeps an action open while it waits for a choice.</summary>
public sealed partial class ActionResolverData
{
    public ActionResolverState State { get; private set; }
    public ActionResolutionContextType Context { get; private set; }
    public SpellContextType SpellContext { get; private set; }

    /// <summary>What a repeat face would do: the last finished action of either side that was not a spell.</summary>
    public ActionData? LastRepeatableAction { get; private set; }

    /// <summary>The action being resolved; once an action was chosen, still the one that asked.</summary>
    public ActionData? Action { get; private set; }
    public BaseUnitData? Source { get; private set; }
    public SquadData? Target { get; private set; }
    public DieData? Die { get; private set; }
    public ConsumableItemData? Item { get; private set; }
    public ActivableData? Activable { get; private set; }

    /// <summary>The listeners have yet to hear of the die. They do with the action's first effect, or else at its end.</summary>
    public bool HasDieEvent { get; private set; }

    /// <summary>The listeners have yet to hear of the spell.</summary>
    public bool HasSpellEvent { get; private set; }

    static GameData Game => GameData.Instance;

    public void ResolveInternalAction(ActionData action, BaseUnitData? source, SquadData target)
    {
        if (Begin(ActionResolutionContextType.Internal, "internal"))
            ResolveAction(action, source, target);
    }

    public void ResolveDieAction(DieData die, ActionData action, BaseUnitData? source, SquadData target)
    {
        if (!Begin(ActionResolutionContextType.Die, "die"))
            return;
        Die = die;
        ResolveAction(action, source, target);
    }

    public void ResolveItemAction(ConsumableItemData item, ActionData action, BaseUnitData? source, SquadData target)
    {
        if (!Begin(ActionResolutionContextType.Item, "item"))
            return;
        Item = item;
        ResolveAction(action, source, target);
    }

    public void ResolveActivableAction(
        ActivableData activable,
        ActionData action,
        BaseUnitData? source,
        SquadData target
    )
    {
        if (!Begin(ActionResolutionContextType.Activable, "activable"))
            return;
        Activable = activable;
        ResolveAction(action, source, target);
    }

    public void ResolveSpellAction(ActionData action, BaseUnitData? source, SquadData target)
    {
        if (!Begin(ActionResolutionContextType.Spell, "spell"))
            return;
        SpellContext = SpellContextType.Spell;
        ResolveAction(action, source, target);
    }

    public void ConsumeDieEvent() => HasDieEvent = false;

    public void ConsumeSpellEvent() => HasSpellEvent = false;

    public void SetSpellActionContext()
    {
        SpellContext = SpellContextType.SpellAction;
        HasSpellEvent = true;
    }

    /// <summary>Goes idle. The last repeatable action and the last choice stay readable.</summary>
    public void Clear()
    {
        (State, Context, SpellContext) = (
            ActionResolverState.Inactive,
            ActionResolutionContextType.None,
            SpellContextType.None
        );
        (Action, Source, Target) = (null, null, null);
        (Die, Item, Activable) = (null, null, null);
        HasDieEvent = HasSpellEvent = false;
    }

    bool Begin(ActionResolutionContextType context, string kind)
    {
        if (State != ActionResolverState.Inactive)
            return Game.Refuse($"Failed to resolve {kind} action: invalid state.");

        Context = context;
        return true;
    }

    void ResolveAction(ActionData action, BaseUnitData? source, SquadData target)
    {
        if (State == ActionResolverState.Inactive)
            (Action, Source, Target) = (action, source, target);
        State = ActionResolverState.Resolution;
        ResolutionLogHelper.LogAction(action);

        HasSpellEvent |= Context == ActionResolutionContextType.Spell;
        HasDieEvent |= Die is not null;
        if (Die is not null && action.IsConstrained(Die, source, target))
            ResolutionLogHelper.LogMissEffect(source);
        else
            action.Resolve(
                source,
                target,
                new() { ActionResolutionContext = Context, SpellContextType = SpellContext }
            );

        EndUnlessChoosing();
    }

    // An action that answered its own choice has already ended by now, from the inner call.
    void EndUnlessChoosing()
    {
        if (State == ActionResolverState.Resolution)
            OnResolutionEnd();
    }

    void OnResolutionEnd()
    {
        if (Die is not null)
            ApplyDieRules(Die);

        if (HasDieEvent && Die is not null)
        {
            ConsumeDieEvent();
            Game.EventBroadcaster.BroadcastAfterDieUsed(Source, Die);
        }
        if (HasSpellEvent)
        {
            ConsumeSpellEvent();
            Game.EventBroadcaster.BroadcastAfterSpell(Source);
        }

        if (SpellContext == SpellContextType.None && Action is { CanRepeat: true })
            LastRepeatableAction = Action;
        Clear();
    }

    void ApplyDieRules(DieData die)
    {
        if (die.Status.Consume(DieEffectStatusType.Jester))
            Game.GetDiceFromSquad(die.ParentSquad)?.RerollUnused(RerollModifier.None);
        if (
            die.Used
            && Source is not null
            && EffectResolverData.RollLuckyTrait(Source, UnitEffectTraitType.DieNotConsumed_ChancePercent)
        )
            die.Unuse();
        if (die.Used && die.Status.Consume(DieEffectStatusType.Blessed))
            die.Reroll(null, RerollModifier.None);
    }
}
