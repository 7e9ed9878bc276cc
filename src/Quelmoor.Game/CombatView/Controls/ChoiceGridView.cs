/*
 * Shows a prompt and a cancel button while the action resolver waits for a choice, with one more
 * button for each action on offer. Refresh rebuilds the bar from the combat data, and every button
 * leads to Answer, which sends the input and clears the bar once it is accepted. Only an action
 * choice fills the list; for a die or a unit the bar just prompts and can cancel.
 * RefreshActionNavigation links the buttons present at that moment, so it has to run after
 * Refresh.
 */
namespace Quelmoor.Game;

/// <summary>The bar that asks for the action, die or unit that an action is waiting for, and offers to cancel it.</summary>
public sealed class ChoiceGridView : Panel
{
    readonly Label m_Prompt = new(Theme.Heading) { Margin = Insets.Symmetric(Theme.Gap, 0) };
    readonly ViewList<ChoiceView> m_Choices;
    readonly ScaleLerp m_Pop = new()
    {
        StartScale = new(0.8f),
        Duration = 0.2f,
        EasingMethod = EasingMethod.Back,
        EasingType = EasingType.Out,
    };

    public ChoiceGridView()
        : base(Theme.Panel)
    {
        (Active, BlocksPointer, Padding) = (false, true, Theme.Gap);
        (Anchor, Margin) = (Anchor.Bottom, new(Bottom: CombatTray.TrayHeight + Theme.Gap));
        CancelButton.SetCritical(true);
        CancelButton.OnPressedCallback = () => Answer(InputData.CancelChoiceInput());
        var choices = new Row { Spacing = Theme.Gap };
        m_Choices = new(choices, _ => new(this));
        Add(new Row { Spacing = Theme.Gap }.With(m_Prompt, choices, CancelButton), m_Pop);
    }

    public GenericButtonView CancelButton { get; } = new(CombatText.Cancel);

    /// <summary>The buttons of an action choice.</summary>
    public IReadOnlyList<ChoiceView> Choices => m_Choices;

    public void Refresh(CombatData combat)
    {
        // Clearing first hides the bar in every state but Choice, and removes old action buttons
        // when the next choice is for a die or a unit.
        Clear();
        var resolver = combat.ActionResolver;
        if (resolver.State != ActionResolverState.Choice)
            return;

        Active = true;
        m_Pop.Play();
        m_Prompt.Localized = Prompt(resolver);
        if (resolver is { ChoiceType: ActionResolutionChoiceType.Action, ActionChoice: { } choice })
            m_Choices.Show(
                choice.ChoiceGuids,
                (button, guid) => button.SetChoice(GameDatabase.Instance.GetActionScriptable(guid))
            );
    }

    public void Clear()
    {
        m_Choices.SetCount(0);
        Active = false;
    }

    /// <summary>
    /// The list is empty for a die or unit choice, so the focus falls back to the cancel button.
    /// </summary>
    public VrellSelectable GetDefaultActionSelectable() => (m_Choices.FirstOrDefault() ?? CancelButton).Selectable;

    public void RefreshActionNavigation()
    {
        var buttons = new VrellSelectableGroup();
        buttons.Refill([.. m_Choices, CancelButton]);
        VrellSelectableHelpers.HorizontalNavigation(buttons, wrap: false);
    }

    /// <summary>Once the answer is taken the bar goes at once, ahead of the rules.</summary>
    public void Answer(InputData input)
    {
        // A refused input leaves the bar and its buttons as they were, without a sound.
        if (!GameManager.Instance.InputManager.SetInput(input))
            return;
        Clear();
        SoundSFXType.MENU_BUTTON_PRESS.Play();
    }

    /// <summary>
    /// The choice type is matched first, so an action or die choice ignores the unit target type.
    /// </summary>
    static LocalizedString Prompt(ActionResolverData resolver) =>
        (resolver.ChoiceType, resolver.UnitTargetType) switch
        {
            (ActionResolutionChoiceType.Action, _) => CombatText.ChooseAction,
            (ActionResolutionChoiceType.Die, _) => CombatText.ChooseDie,
            (_, ActionResolutionUnitChoiceTargetType.Player) => CombatText.ChooseAlly,
            (_, ActionResolutionUnitChoiceTargetType.Enemy) => CombatText.ChooseEnemy,
            _ => CombatText.ChooseUnit,
        };
}
