/*
 * Pointer and controller selection on a unit's body lead to the same handlers, which WireInput
 * binds when the constructor runs. Entering enlarges the unit, shows its name, requests a preview
 * and opens its description, and leaving undoes this. Selection goes through the same enter and
 * exit steps and also sets or clears controller shortcuts on the combat layer. CanCastNow decides
 * both what is previewed and what a press sends, so the two should keep sharing it.
 */
using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game;

// Pointing at a unit describes it and previews what a press would do: cast its spell, or choose it.
public sealed partial class UnitView
{
    // Tails and weapons reach beyond what can be pointed at, and the focus ring goes round them.
    static readonly Insets s_RingClearance = new(-42, -28, -42, -8);

    readonly Control m_Control = new() { Anchor = Anchor.Fill };
    /// <summary>
    /// Sits at the ring's left and top clearance, (-42, -28) from the body's top left corner, so it
    /// moves along when the clearance is changed.
    /// </summary>
    readonly VrellSelectableShortcut m_SpellShortcut = new()
    {
        Anchor = Anchor.TopLeft,
        Position = new(s_RingClearance.Left, s_RingClearance.Top),
    };

    public VrellSelectable Selectable => m_Control.Selectable;

    static CombatManager Combat => CombatManager.Instance;

    /// <summary>
    /// Exists is tested first because Combat reads the instance, which may be gone while views are
    /// still being left or deselected.
    /// </summary>
    static bool IsCombatActive => CombatManager.Exists && Combat.CurrentState == CombatManagerState.Active;

    bool CanCastNow => Combat.CanProcessResolutionInput() && CanUseSpell();

    /// <summary>The body, on the canvas.</summary>
    public Rect GetScreenRect() => m_Control.CanvasRect;

    /// <summary>
    /// Hiding ignores the other arguments and closes whatever the current panel shows. Without a
    /// current panel both directions do nothing.
    /// </summary>
    public void ShowDescription(bool enable, bool delayed = false, AnchorType anchor = AnchorType.Automatic)
    {
        if (!enable)
        {
            DescriptionPanelView.Current?.Hide();
            return;
        }
        // Power formatting is switched off only for a unit outside the player's squad that lacks
        // ForceShowPower.
        var request = CreateUnitRequest(
            UnitDescriptionContext.Of(this),
            m_CurrentEquippedItems,
            anchor,
            disablePowerFormatting: !ParentSquad.IsPlayer && !ForceShowPower
        );
        DescriptionPanelView.Current?.Request(request, m_Control, delayed);
    }

    void WireInput()
    {
        m_Control.Cursor.Margin = s_RingClearance;
        var pointer = m_Control.PointerWrapper;
        (pointer.OnEnter, pointer.OnExit, pointer.OnClick) = (() => OnEnter(delayedDesc: false), OnExit, OnPressed);
        Selectable.OnSelectAction = OnSelect;
        Selectable.OnDeselectAction = OnDeselect;
        Selectable.OnSubmitAction = OnPressed;
    }

    void OnEnter(bool delayedDesc)
    {
        if (!IsCombatActive)
            return;
        UnitAnimation.SetHoverScale(true);
        m_UnitNameText.Visible = true;
        var choices = Combat.ChoiceGridView;
        // A castable spell takes precedence over a pending unit choice, in the same order as
        // OnPressed.
        if (CanCastNow)
        {
            Combat.ActionPreviewManager.RequestPreview(SpellPreview());
        }
        else if (
            Combat.CanProcessUnitChoiceInput()
            && choices.HasTarget(this)
            && choices is { CurrentUnitChoiceSource: { } source, CurrentUnitChoiceAction: { } action }
        )
        {
            Combat.ActionPreviewManager.RequestPreview(
                ActionPreviewRequest.CreateUnitChoiceTargetRequest(source, this, action)
            );
            // The action can only add a delay. Selection by controller already passes true, and
            // that stays true whatever the action says.
            delayedDesc |= action.ForceUnitChoiceDescriptionDelay;
        }
        ShowDescription(true, delayedDesc);
    }

    ActionPreviewRequest SpellPreview()
    {
        var unit = CurrentUnitScriptable;
        return unit.SpellType == UnitSpellType.Action
            ? ActionPreviewRequest.CreateActionRequest(this, unit.GetSpellAction(IsShiny))
            : ActionPreviewRequest.CreateEffectRequest(
                this,
                unit.GetSpellEffect(IsShiny),
                unit.GetSpellEffectTargetSelf(IsShiny),
                unit.GetSpellEffectSource(IsShiny)
            );
    }

    void OnExit()
    {
        // The name and scale are reset before the state check, so a unit that was pointed at when
        // combat stopped does not stay enlarged. Only the steps after the check need a running
        // combat.
        m_UnitNameText.Visible = false;
        UnitAnimation.SetHoverScale(false);
        if (!IsCombatActive)
            return;
        ShowDescription(false);
        Combat.ActionPreviewManager.ClearPreview();
    }

    void OnPressed()
    {
        if (!CanCastNow)
        {
            // With no spell to cast, the press is handed to the choice grid as an answer carrying
            // this unit's ID.
            Combat.ChoiceGridView.Answer(InputData.ResolveUnitChoiceInput(ID));
        }
        else if (GameManager.Instance.InputManager.SetInput(InputData.ResolveSpellInput(ID)))
        {
            // Reached only when the input manager has accepted the spell. A refused input leaves
            // the description and the spell effect as they were.
            ShowDescription(false);
            UnitAnimation.StopSpell();
        }
    }

    void OnSelect()
    {
        OnEnter(delayedDesc: true);
        // OnEnter's own early return ends only that method, so the state is checked again before
        // shortcuts are set.
        if (!IsCombatActive)
            return;
        var controller = ControllerManager.Instance;
        if (Lifebar is { HasStatusIcon: true, IconsSelectableGroup.Default: not null })
            controller.SetShortcut(LayerType.Combat, ControllerManager.ContextAction, Lifebar.IconsShortcut);
        // Asks CanUseSpell rather than CanCastNow, so the shortcut is set even at moments when the
        // combat takes no resolution input.
        if (CanUseSpell())
            controller.SetShortcut(LayerType.Combat, ControllerManager.SubmitAction, m_SpellShortcut);
    }

    void OnDeselect()
    {
        OnExit();
        var controller = ControllerManager.Instance;
        // The combat layer may already have been removed when the deselection arrives. Otherwise
        // both shortcuts are cleared, whether or not OnSelect had set them.
        if (!controller.HasLayer(LayerType.Combat))
            return;
        controller.ClearShortcut(LayerType.Combat, ControllerManager.ContextAction);
        controller.ClearShortcut(LayerType.Combat, ControllerManager.SubmitAction);
    }
}
