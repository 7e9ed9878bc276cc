/*
 * Carries an input to the rules and brings the outcome back to the views. ResolveInput passes what
 * is not combat input to the run, and sends the rest through Resolve, where the rules run to
 * completion before the replay starts. Update waits for the replay to reach its end and calls
 * FinishReplay, which refreshes the views, then restores the selection and takes up buffered
 * input. Refresh is also where a decided fight is noticed and its outro begun.
 */
namespace Quelmoor.Game;

// The road of an input: to the rules, through the replay, and back to views that agree with the rules.
public sealed partial class CombatManager
{
    /// <summary>What a face that repeats would do now.</summary>
    public BaseActionScriptable? LastRepeatableAction { get; private set; }

    public void OnResolutionStep(ResolutionStep step) => VisualResolutionManager.OnResolutionStep(step);

    public override void ResolveInput(InputData input)
    {
        if (input.Type != InputType.Combat)
        {
            Run.ResolveInput(input);
            Refresh();
            return;
        }
        if (CurrentState != CombatManagerState.Active)
        {
            ZorvelError.Log("Failed to resolve combat input: not in active state.");
            return;
        }

        // The die's face is read before the rules run, so what is recorded is the face the input
        // was made with.
        if (input.CombatType == CombatInputType.ResolveDie && GetDieView(input.SourceDieID) is { } die)
            Profile.NotifyCombatActionUsed(die.CurrentFaceScriptable.Guid);
        // Removes the upward links of the dice, the activable and the end turn control, while the
        // tray's sideways ring stays. The Refresh after the replay sets them again if the fight is
        // still active.
        RefreshDieGroupNavigation(null, null, null);
        SelectPreResolution(input);
        ActionPreviewManager.ClearPreview();
        Resolve(() => CombatData.ResolveInput(input));
    }

    protected override void Update()
    {
        if (CurrentState != CombatManagerState.Active)
            return;
        if (VisualResolutionManager.CurrentState == VisualResolutionManager.ManagerState.End)
            FinishReplay();
        m_DebugActionManager.CheckKeys();
    }

    /// <summary>
    /// The order matters: old steps are cleared before the rules run, and the replay starts only
    /// once they have returned. LastRepeatableAction is therefore already up to date while the
    /// replay is playing.
    /// </summary>
    void Resolve(Action rules)
    {
        ResolutionLog.Instance.BeginResolution();
        VisualResolutionManager.ClearResolution();
        rules();
        ResolutionLog.Instance.EndResolution();
        RefreshLastRepeatableAction();
        VisualResolutionManager.StartResolution();
    }

    void FinishReplay()
    {
        VisualResolutionManager.EndResolution(CombatData.ActionResolver.State == ActionResolverState.Choice);
        Refresh();
        // Refresh may just have begun the outro, and then there is no turn left to select in.
        if (CurrentState != CombatManagerState.Active)
            return;
        SelectPostResolution();
        VisualResolutionManager.ConsumeBufferedInput();
        // Checked after the buffered input is consumed, so the dice are restored only if no input
        // is waiting and the tray is shown.
        if (!Run.InputManager.HasInput && Tray.IsShown)
            TryRestorePostResolution();
    }

    void TryRestorePostResolution()
    {
        foreach (var die in PlayerDice.Dice.Concat(EnemyDice.Dice))
            die.TryRestorePostResolution();
    }

    void Refresh()
    {
        if (!IsPlayable)
        {
            ZorvelError.Log("Failed to refresh CombatManager: invalid state.");
            return;
        }

        CopyRulesState();
        RefreshLastRepeatableAction();
        // Read after the rules' state is copied, and kept in a local because BeginOutro can reach
        // OutroHelper at once, which refreshes again and rewrites CombatStatus.
        var status = CombatStatus;
        if (CurrentState == CombatManagerState.Active)
            RefreshSquads(forcePosition: false);
        RefreshTray();
        ChoiceGridView.Refresh(CombatData);

        if (status != CombatStatus.Active && CurrentState == CombatManagerState.Active)
            BeginOutro();
        // The pattern takes both statuses together, so IsPlayable applies to a win and a loss
        // alike. It is asked again here because BeginOutro may have changed the state.
        if (status is CombatStatus.PlayerWon or CombatStatus.EnemyWon && IsPlayable)
            FadeHelper();
        Run.Refresh();
        if (CurrentState != CombatManagerState.Active)
            return;
        RefreshActiveNavigation();
        StartRoutine(RefreshTutorialRoutine());
    }

    void RefreshTray()
    {
        PlayerDice.Refresh(CombatData.PlayerDice);
        EnemyDice.Refresh(CombatData.EnemyDice);
        EndTurnView.Refresh(CombatData);
        EnemyInfoView.Refresh(CombatData);
        if (ActivableView.Active)
            ActivableView.Refresh(CombatData.PlayerActivable);
    }

    void RefreshSquads(bool forcePosition)
    {
        PlayerSquad.Refresh(CombatData.PlayerSquad, forcePosition);
        EnemySquad.Refresh(CombatData.EnemySquad, forcePosition);
    }

    /// <summary>
    /// Translates the rules' action into its scriptable, or null when there is nothing to repeat.
    /// </summary>
    void RefreshLastRepeatableAction() =>
        LastRepeatableAction = CombatData.ActionResolver.LastRepeatableAction is { } action
            ? GameDatabase.Instance.GetActionScriptable(action)
            : null;

    void OnLocaleChanged(Locale locale)
    {
        if (CanProcessInteraction())
            Refresh();
    }
}
