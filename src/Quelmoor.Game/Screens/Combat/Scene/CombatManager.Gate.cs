/*
 * Decides whether an input may go through, in layers: no replay is running, the scene is in the
 * right state, the fight has the right status, and the action resolver is idle or waits for the
 * matching kind of choice. The narrower checks are built on the wider ones, so a condition added
 * to CanInput or CanInputCombat reaches those above it. CopyRulesState supplies the copied rules
 * state, while the scene and replay states are read live.
 */
namespace Quelmoor.Game;

// Which input may be sent now. The answers come from copies taken at the last refresh, and so hold for what is on screen.
public sealed partial class CombatManager
{
    ActionResolverState m_ActionResolverState;
    ActionResolutionChoiceType m_ActionResolutionChoiceType;
    ActionResolutionUnitChoiceTargetType m_ActionResolutionUnitTargetType;
    InstanceID m_ActionResolutionTargetSquad;
    InstanceID m_ActionResolutionDieSource;

    /// <summary>As of the last refresh.</summary>
    public CombatStatus CombatStatus { get; private set; }

    /// <summary>
    /// The Intro state is left out, so the scene refuses input until the intro sets Active.
    /// </summary>
    bool IsPlayable => CurrentState is CombatManagerState.Active or CombatManagerState.Loot;

    public override bool CanProcessInteraction() => CanInput() && IsPlayable;

    /// <summary>
    /// Types other than loot and combat are left to the run, but only once the scene itself accepts
    /// interaction.
    /// </summary>
    public override bool CanProcess(InputData input) =>
        CanProcessInteraction()
        && input.Type switch
        {
            InputType.Loot => CanProcessLoot(),
            InputType.Combat => CanProcessCombat(input),
            _ => Run.CanProcess(input),
        };

    /// <summary>
    /// A range over the order of the enum: a state added between Intro and Loot would allow the
    /// pause menu too.
    /// </summary>
    public override bool CanOpenPauseMenu() =>
        CurrentState is >= CombatManagerState.Intro and <= CombatManagerState.Loot;

    /// <summary>
    /// Needs both the scene and the copied rules status to have reached the loot, and the loot view
    /// to be ready.
    /// </summary>
    public bool CanProcessLoot() =>
        CanInput()
        && CurrentState == CombatManagerState.Loot
        && CombatStatus == CombatStatus.Loot
        && Run.LootView.CanInputLoot;

    /// <summary>No replay is running.</summary>
    public bool CanInput() => VisualResolutionManager.CurrentState == VisualResolutionManager.ManagerState.Inactive;

    public bool CanInputCombat() =>
        CanInput() && CurrentState == CombatManagerState.Active && CombatStatus == CombatStatus.Active;

    /// <summary>A new action may begin: a die, an item, a spell, the squad's power or the end of the turn.</summary>
    public bool CanProcessResolutionInput() =>
        CanInputCombat() && m_ActionResolverState == ActionResolverState.Inactive;

    /// <summary>An action waits for a choice.</summary>
    public bool CanProcessChoiceInput() => CanInputCombat() && m_ActionResolverState == ActionResolverState.Choice;

    public bool CanProcessActionChoiceInput() => AwaitsChoice(ActionResolutionChoiceType.Action);

    public bool CanProcessDieChoiceInput() => AwaitsChoice(ActionResolutionChoiceType.Die);

    public bool CanProcessUnitChoiceInput() => AwaitsChoice(ActionResolutionChoiceType.Unit);

    public bool CanProcessCombat(InputData input)
    {
        switch (input.CombatType)
        {
            case CombatInputType.ResolveDie:
            case CombatInputType.ResolveItem:
            case CombatInputType.ResolveAction:
            case CombatInputType.EndTurn:
            case CombatInputType.ResolveActivable:
            case CombatInputType.ResolveSpell:
                return CanProcessResolutionInput();
            case CombatInputType.ResolveActionChoice:
                return CanProcessActionChoiceInput();
            case CombatInputType.ResolveDieChoice:
                return CanProcessDieChoiceInput();
            case CombatInputType.ResolveUnitChoice:
                // The unit itself is checked as well as the kind of choice; for actions and dice
                // the kind alone decides.
                return CanProcessUnitChoiceInput() && IsOnOffer(GetUnitView(input.SourceUnitID));
            case CombatInputType.CancelChoice:
                return CanProcessChoiceInput();
            default:
                // An input type added without a case here is logged and refused.
                ZorvelError.Log(
                    $"Failed to process combat input condition with type {input.CombatType}: Unsupported type."
                );
                return false;
        }
    }

    bool AwaitsChoice(ActionResolutionChoiceType type) =>
        CanProcessChoiceInput() && m_ActionResolutionChoiceType == type;

    /// <summary>
    /// A unit passes if it has a view, stands in a squad on offer and meets the choice's own
    /// condition. That condition is asked of the live resolver, unlike the squads, which come from
    /// the copied target type.
    /// </summary>
    bool IsOnOffer(UnitView? unit) =>
        unit is not null
        && SquadsOf(m_ActionResolutionUnitTargetType).Contains(unit.ParentSquad)
        && CombatData.ActionResolver is { UnitChoice: { } choice } resolver
        && choice.ComputeUnitCondition(resolver.Source, unit);

    /// <summary>
    /// Until this runs again the gates answer for the earlier state, even if the rules have moved
    /// on. A missing target or die is stored as InstanceID.Invalid, so the ID fields need no null
    /// check.
    /// </summary>
    void CopyRulesState()
    {
        var resolver = CombatData.ActionResolver;
        CombatStatus = CombatData.CombatStatus;
        m_ActionResolverState = resolver.State;
        m_ActionResolutionChoiceType = resolver.ChoiceType;
        m_ActionResolutionUnitTargetType = resolver.UnitTargetType;
        m_ActionResolutionTargetSquad = resolver.Target?.ID ?? InstanceID.Invalid;
        m_ActionResolutionDieSource = resolver.Die?.ID ?? InstanceID.Invalid;
    }
}
