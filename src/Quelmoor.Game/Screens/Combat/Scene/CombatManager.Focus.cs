/*
 * Moves the controller's focus and rebinds the shortcuts of the combat layer as the fight goes
 * from intro to replay to the player's turn or a choice. Each of the three entry methods,
 * SelectIntro, SelectPreResolution and SelectPostResolution, sets a selection and clears the old
 * shortcuts before binding its own. What they know of a pending choice comes from the fields that
 * CopyRulesState fills, so those must be up to date first.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game;

// Where the focus goes, and which shortcuts work, before and after each replay.
public sealed partial class CombatManager
{
    const LayerType Layer = LayerType.Combat;

    readonly VrellSelectableShortcut m_RefocusShortcut = new() { Invisible = true };

    /// <summary>
    /// Passed on inverted as forceSelect, so that a focus already on the dice or the end-turn
    /// button is not forced elsewhere.
    /// </summary>
    bool IsDieGroupSelected =>
        EndTurnView.Selectable.IsSelected
        || PlayerDice.HasSelection(Controller.GetSelection())
        || EnemyDice.HasSelection(Controller.GetSelection());

    void SelectIntro()
    {
        SetDefaultDieSelection(forceSelect: true);
        SetTurnShortcuts();
    }

    void SelectPreResolution(InputData input)
    {
        // Taking a choice back returns the focus to the die that asked for it.
        var asker =
            input.CombatType == CombatInputType.CancelChoice && !IsDieGroupSelected
                ? GetDieView(m_ActionResolutionDieSource)
                : null;
        // The default is not forced when an asker was found, because the next call hands the focus
        // to that die.
        SetDefaultDieSelection(forceSelect: !IsDieGroupSelected && asker is null);
        Controller.ForceLayerSelection(Layer, asker?.Selectable);
        ResetShortcuts();
        // Stays bound during the replay, when SetBufferedInput can keep one press for later.
        Controller.SetShortcut(Layer, ValidateAction, EndTurnView.Shortcut);
    }

    void SelectPostResolution()
    {
        if (m_ActionResolverState == ActionResolverState.Choice)
        {
            // Must come before the cancel shortcut is bound, as it clears the whole layer. End
            // turn is left unbound here, and CanProcessResolutionInput would refuse it during a
            // choice.
            ResetShortcuts();
            SelectDefaultChoice();
            Controller.SetShortcut(Layer, CancelAction, ChoiceGridView.CancelButton.Shortcut);
            return;
        }
        SetDefaultDieSelection(forceSelect: !IsDieGroupSelected);
        SetTurnShortcuts();
    }

    void SelectDefaultChoice()
    {
        // A die choice falls to the last arm, and a squad whose leader has no view also gives
        // null; both lead to the default die.
        var first = m_ActionResolutionChoiceType switch
        {
            ActionResolutionChoiceType.Action => ChoiceGridView.GetDefaultActionSelectable(),
            ActionResolutionChoiceType.Unit => FirstOfferedSquad().GetLeaderUnitView()?.Selectable,
            _ => null,
        };
        if (first is null)
            SetDefaultDieSelection(forceSelect: !IsDieGroupSelected);
        else
            Controller.SetLayerDefaultSelection(Layer, first, forceSelect: true);
    }

    /// <summary>
    /// With one squad on offer the answer is that squad. Otherwise it is the squad that the action
    /// targets, or the enemy's where that ID finds no view.
    /// </summary>
    SquadView FirstOfferedSquad() =>
        SquadsOf(m_ActionResolutionUnitTargetType) is [var only]
            ? only
            : GetSquadView(m_ActionResolutionTargetSquad) ?? EnemySquad;

    void SetDefaultDieSelection(bool forceSelect)
    {
        // Without a rightmost die the selection is left as it is.
        if (PlayerDice.Rightmost is { } first)
            Controller.SetLayerDefaultSelection(Layer, first.Selectable, forceSelect);
    }

    /// <summary>Leaves only those that work at any moment.</summary>
    void ResetShortcuts()
    {
        Controller.ClearShortcuts(Layer);
        Run.TopHUD.SetPauseShortcut(Layer);
        PlayerDice.RefreshContextShortcut();
        EnemyDice.RefreshContextShortcut();
    }

    void SetTurnShortcuts()
    {
        // Comes first because it clears the layer, and would wipe out the bindings below.
        ResetShortcuts();
        Controller.SetShortcut(Layer, ValidateAction, EndTurnView.Shortcut);
        Run.TopHUD.SetShortcuts(Layer);
        // The cancel key brings the focus back during a turn; during a choice SelectPostResolution
        // binds it to the cancel button instead.
        Controller.SetShortcut(Layer, CancelAction, m_RefocusShortcut);
        if (ActivableView.Active)
            Controller.SetShortcut(Layer, LeftShoulder2Action, ActivableView.Shortcut);
        if (EnemyInfoView.HasModifier)
            Controller.SetShortcut(Layer, RightShoulder2Action, EnemyInfoView.Shortcut);
    }

    // With the pointer in the lead there is no focus to bring back, and the key may go on to pause the game.
    bool IsFocusAtHome() =>
        Controller.CurrentMode == InputMode.Mouse
        || IsDieGroupSelected
        || PlayerSquad.SelectableGroup.HasSelection(Controller.GetSelection())
        || EnemySquad.SelectableGroup.HasSelection(Controller.GetSelection());

    void OnRefocusShortcut(LayerType layer)
    {
        if (IsFocusAtHome())
            return;
        SetDefaultDieSelection(forceSelect: true);
        SoundSFXType.MENU_SHORTCUT_SELECT.Play();
    }
}
