/*
 * Takes a request, finds the unit that would act and puts temporary marks on the combat views,
 * with target lines from a pool. RequestPreview clears the last marks, then goes to
 * PreviewChosenUnit if a target is named, or else to PointOut and Preview, which pick the effect
 * or action to show. Two flags are shared: m_HasMarks tells ClearPreview that there is something
 * to undo, and IsPreviewActive tells whether the marks count as a preview. Views and rules data
 * are matched by unit ID through UnitOf and ViewOf.
 */
namespace Quelmoor.Game;

/// <summary>
/// Shows what a die, spell, item or choice would do if it were used now. It works the rules' own formulas on the
/// displayed units, and never draws from the run's random streams.
/// </summary>
public sealed partial class ActionPreviewManager : Node
{
    const int LineChunk = 6;

    readonly SceneObjectPool<TargetLineView> m_TargetLinePool;
    /// <summary>
    /// The lines now on display. Each one taken from the pool must be listed here, since
    /// ClearPreview frees only what it finds in this list.
    /// </summary>
    readonly List<TargetLineView> m_CurrentTargetLines = new(LineChunk);

    // A used die points its unit out without being a preview.
    bool m_HasMarks;

    public ActionPreviewManager()
    {
        (Floating, Size, IgnoresPointer) = (true, Vector2.Zero, true);
        m_TargetLinePool = new(this, () => new(), LineChunk);
    }

    /// <summary>
    /// Stays false for a used die, even while its unit is pointed out.
    /// </summary>
    public bool IsPreviewActive { get; private set; }

    public IReadOnlyList<TargetLineView> TargetLines => m_CurrentTargetLines;

    static CombatManager Combat => CombatManager.Instance;

    /// <summary>For a control that is being left, which may be because the combat is gone.</summary>
    public static void TryClear()
    {
        if (CombatManager.Exists)
            Combat.ActionPreviewManager.ClearPreview();
    }

    public void RequestPreview(ActionPreviewRequest request)
    {
        // A refused request returns before ClearPreview, so it leaves the present marks as they
        // are.
        bool isReplaying = Combat.VisualResolutionManager.CurrentState == VisualResolutionManager.ManagerState.Active;
        if (Combat.CurrentState != CombatManagerState.Active || isReplaying)
            return;
        ClearPreview();
        // The pattern rejects a missing actor as well as an inactive one. A request without a
        // target passes; one whose target is not visible does not. As this comes after
        // ClearPreview, a rejected request still removes the old marks.
        if (ActorOf(request) is not { IsInactive: false } actor || request.Target is { VisibleView: false })
            return;

        // Must be set before the first mark is made, or ClearPreview would return early and leave
        // the marks standing.
        m_HasMarks = true;
        // Also true when the request has no die at all.
        IsPreviewActive = request.Die is not { Used: true };
        if (request.Target is { } chosen)
        {
            // PointOut is left to this method, because the chosen unit may be the source in place
            // of the actor.
            PreviewChosenUnit(actor, chosen, request.Action);
            return;
        }
        PointOut(actor);
        if (IsPreviewActive)
            Preview(actor, request);
    }

    /// <summary>Does nothing where nothing is shown, so that a pointer wandering during a replay disturbs none of it.</summary>
    public void ClearPreview()
    {
        if (!m_HasMarks)
            return;
        (m_HasMarks, IsPreviewActive) = (false, false);
        foreach (var line in m_CurrentTargetLines)
        {
            line.Active = false;
            m_TargetLinePool.Free(line);
        }
        // Emptied once the lines are back in the pool, so that the next clear cannot free the same
        // line twice.
        m_CurrentTargetLines.Clear();
        Clear(Combat.PlayerSquad);
        Clear(Combat.EnemySquad);
    }

    /// <summary>
    /// No record is kept of which unit got which mark, so the resets run over all visible units of
    /// the squad.
    /// </summary>
    static void Clear(SquadView squad)
    {
        squad.HideRotateIcon();
        squad.ShowHighlight(false);
        squad.CancelPreview();
        foreach (var unit in squad.Units.Where(unit => unit.VisibleView))
        {
            unit.SetSourceIcon(false);
            unit.UnitAnimation.SetHoverScale(false);
            unit.UnitAnimation.CancelNextLeaderPreview();
            unit.CancelPreview();
            unit.Lifebar.StopStrengthGearRotation();
            unit.Lifebar.StopDefenseGearRotation();
        }
    }

    /// <summary>
    /// A die comes first, whatever the type: it acts through its own unit, or through its squad's
    /// leader if its unit ID is not valid. An item acts through the player's leader. Otherwise the
    /// request's unit is used, which may be null.
    /// </summary>
    static UnitView? ActorOf(ActionPreviewRequest request) =>
        request switch
        {
            { Die: { } die } => die.UnitID.IsValid()
                ? Combat.GetUnitView(die.UnitID)
                : die.ParentSquad.GetLeaderUnitView(),
            { Type: ActionPreviewType.Item } => Combat.PlayerSquad.GetLeaderUnitView(),
            _ => request.Unit,
        };

    /// <summary>
    /// The first match wins: an explicit effect, then a simple consumable's effect, then an action.
    /// The request's own action goes before the one its item carries. If none is found, the actor
    /// is merely pointed out.
    /// </summary>
    void Preview(UnitView actor, ActionPreviewRequest request)
    {
        if (request.Effect is { } effect)
            PreviewEffect(actor, effect, request.EffectTargetSelf, request.EffectSource);
        else if (request.Item is ItemScriptable { Definition: SimpleConsumableItemDefinition simple })
            PreviewEffect(actor, simple.Effect, simple.TargetSelf);
        else if (
            (request.Action ?? (request.Item as ActionConsumableItemScriptable)?.Action) is ActionScriptable action
        )
            PreviewAction(actor, action.ActionData);
    }

    void PreviewAction(UnitView actor, ActionData action)
    {
        switch (action)
        {
            // A forced miss fails this guard, so the plain effect is not previewed.
            case DefaultEffectActionData plain when UnitOf(actor) is { } unit && !plain.HasForceMissCondition(unit):
                // An override for the unit's type replaces the action's usual effect.
                var effect = plain.UnitTypeOverrides.Find(entry => entry.Type == unit.Type)?.Effect;
                PreviewEffect(actor, effect ?? plain.ActionEffect, plain.ApplyToSelf);
                break;
            case UnitChoiceActionData choice:
                // The candidates depend on which side the actor is on. They are only marked as
                // possible targets, since no choice has been made yet.
                var side = choice.ComputeTargetType(actor.ParentSquad.IsPlayer);
                foreach (var candidate in ChoiceGridView.ComputeUnitChoiceTargetList(actor, choice, side))
                    candidate.UnitAnimation.SetTargetPreview(true);
                break;
            case var _ when AttackOf(action) is { } attack:
                PreviewAttackAction(actor, attack);
                break;
        }
    }

    void PreviewChosenUnit(UnitView actor, UnitView chosen, BaseActionScriptable? action)
    {
        if (action is not ActionScriptable { ActionData: UnitChoiceEffectActionData choice })
            return;
        // The choice can turn the roles round: the chosen unit then becomes the source and aims at
        // the leader opposing it. Otherwise the actor aims at the chosen unit.
        var (source, target) = choice.ChoiceIsEffectSource ? (chosen, OpposingLeader(chosen)) : (actor, chosen);
        PointOut(source);
        PreviewEffect(source, target, choice.ActionEffect);
    }

    void PointOut(UnitView actor)
    {
        // A used die's unit gets the icon alone; the larger scale is kept for a real preview.
        actor.SetSourceIcon(true, ignoreAnim: true);
        if (IsPreviewActive)
            actor.UnitAnimation.SetHoverScale(true);
    }

    /// <param name="height">Of the arch, in world units; a negative one sags.</param>
    void DrawTargetLine(UnitView source, UnitView target, float height)
    {
        // An effect on the source itself has no way to draw.
        if (source == target)
            return;
        var line = m_TargetLinePool.Get();
        m_CurrentTargetLines.Add(line);
        line.Activate(source.GetBasePosition(), target.GetBasePosition(), height * Camera.WorldUnit);
    }

    static UnitView? OpposingLeader(UnitView unit) => Combat.GetOpponentSquad(unit.ParentSquad).GetLeaderUnitView();

    /// <summary>
    /// Goes from the view to the rules' data of the same unit, and ViewOf goes back. Both pass null
    /// through, so that calls can be chained without checks.
    /// </summary>
    static BaseUnitData? UnitOf(UnitView? view) => view is null ? null : Combat.CombatData.GetUnitFromID(view.ID);

    static UnitView? ViewOf(BaseUnitData? unit) => unit is null ? null : Combat.GetUnitView(unit.ID);

    static List<BaseUnitData> TargetsOf(UnitView source, UnitView? aim, UnitTargetType type, bool isAttack) =>
        EffectResolverData.ComputeUnitEffectTargets(
            UnitOf(source),
            UnitOf(aim),
            type,
            Combat.CombatData.PlayerSquad,
            Combat.CombatData.EnemySquad,
            isAttack
        );
}
