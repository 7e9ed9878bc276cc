using Side = Quelmoor.Rules.ActionResolutionUnitChoiceTargetType;

namespace Quelmoor.Game;

/// <summary>The bar that asks for the action, die or unit that an action is waiting for, and offers to cancel it.</summary>
public sealed class ChoiceGridView : Panel
{
    // It sits down on the tray's edge, to keep clear of the leaders' life bars.
    const float TrayOverlap = 24;

    // The names of the dice need that place while one is chosen, so then it hangs above the field. The field stays in
    // the middle of a taller screen, so the lift grows by half of the extra height.
    const float DieChoiceLift = 570;

    readonly Label m_Prompt = new(Theme.ButtonText with { Size = 30, Color = Theme.Focus })
    {
        Margin = Insets.Symmetric(Theme.Gap, 0),
    };
    readonly Row m_ChoiceRow = new() { Spacing = Theme.Gap };
    readonly ViewList<ChoiceView> m_Choices;
    readonly List<UnitView> m_UnitTargets = [];

    public ChoiceGridView()
        : base(Theme.Panel with { Radius = 30, Rim = default, Drop = default, Fill = Theme.Rim })
    {
        (Active, BlocksPointer, Padding) = (false, true, new(12, 10, 12, 8));
        // It docks on the tray's top edge.
        (Anchor, Margin, Lies) = (Anchor.Bottom, new(Bottom: CombatTray.TrayHeight - TrayOverlap), Lying.On);
        CancelButton.SetCritical(true);
        CancelButton.OnPressedCallback = () => AnswerByButton(InputData.CancelChoiceInput());
        m_Choices = new(m_ChoiceRow, _ => new(this) { Slim = true, Style = Theme.MagicButton });
        Add(new Row { Spacing = Theme.Gap }.With(m_Prompt, m_ChoiceRow, CancelButton), new PopIn());
    }

    public GenericButtonView CancelButton { get; } = new(CombatText.Cancel) { Slim = true };

    /// <summary>The buttons of an action choice.</summary>
    public IReadOnlyList<ChoiceView> Choices => m_Choices;

    /// <summary>The unit that asks for a unit, while one does.</summary>
    public UnitView? CurrentUnitChoiceSource { get; private set; }
    public BaseActionScriptable? CurrentUnitChoiceAction { get; private set; }

    static CombatManager Combat => CombatManager.Instance;

    /// <summary>The units that may be chosen, the player's first.</summary>
    public static IEnumerable<UnitView> ComputeUnitChoiceTargetList(
        IUnitInterface? source,
        UnitChoiceActionData choice,
        Side side
    ) =>
        Combat
            .SquadsOf(side)
            .SelectMany(squad => squad.Units)
            .Where(unit => unit.VisibleView && choice.ComputeUnitCondition(source, unit));

    public bool HasTarget(UnitView unit) => m_UnitTargets.Contains(unit);

    public void Refresh(CombatData combat)
    {
        Clear();
        var resolver = combat.ActionResolver;
        if (resolver.State != ActionResolverState.Choice)
            return;

        Combat.HighlightManager.ClearHighlight();
        var source = Combat.GetUnitView(resolver.Source?.ID ?? InstanceID.Invalid);
        if (resolver is { ChoiceType: ActionResolutionChoiceType.Action, ActionChoice: { } actions })
            OfferActions(actions.ChoiceGuids, source);
        else if (resolver is { ChoiceType: ActionResolutionChoiceType.Unit, UnitChoice: { } units })
            OfferUnits(units, resolver.UnitTargetType, source);
        (m_Prompt.Localized, m_ChoiceRow.Active) = (Prompt(resolver), m_Choices.Count > 0);
        float fieldLift = DieChoiceLift + (Stage.Viewport.Canvas.Height - Viewport.ReferenceHeight) / 2;
        Position = new(0, resolver.ChoiceType == ActionResolutionChoiceType.Die ? -fieldLift : 0);
        Active = true;
        Combat.HighlightManager.StartHighlight();
    }

    public void Clear()
    {
        if (Active)
            Combat.HighlightManager.EndHighlight();
        Active = false;
        (CurrentUnitChoiceSource, CurrentUnitChoiceAction) = (null, null);
        m_Choices.SetCount(0);
        m_UnitTargets.ForEach(unit => unit.UnitAnimation.StopTarget());
        m_UnitTargets.Clear();
    }

    public VrellSelectable GetDefaultActionSelectable() => (m_Choices.FirstOrDefault() ?? CancelButton).Selectable;

    /// <summary>Links the buttons to each other, and the cancel button to what is chosen from outside the bar.</summary>
    public void RefreshNavigation(VrellSelectable? up = null, VrellSelectable? down = null)
    {
        var buttons = new VrellSelectableGroup();
        buttons.Refill([.. m_Choices, CancelButton]);
        VrellSelectableHelpers.HorizontalNavigation(buttons, wrap: false);
        (CancelButton.Selectable.NavigationUp, CancelButton.Selectable.NavigationDown) = (up, down);
    }

    /// <summary>Once an answer is taken the bar goes at once, ahead of the rules.</summary>
    /// <returns>Whether it was taken.</returns>
    public bool Answer(InputData input)
    {
        if (!GameManager.Instance.InputManager.SetInput(input))
            return false;
        Clear();
        return true;
    }

    internal void AnswerByButton(InputData input)
    {
        if (Answer(input))
            SoundSFXType.MENU_BUTTON_PRESS.Play();
    }

    void OfferActions(List<string> guids, UnitView? source) =>
        m_Choices.Show(
            guids,
            (button, guid) => button.SetChoice(GameDatabase.Instance.GetActionScriptable(guid), source)
        );

    void OfferUnits(UnitChoiceActionData choice, Side side, UnitView? source)
    {
        (CurrentUnitChoiceSource, CurrentUnitChoiceAction) = (
            source,
            GameDatabase.Instance.GetActionScriptable(choice)
        );
        m_UnitTargets.AddRange(ComputeUnitChoiceTargetList(source, choice, side));
        m_UnitTargets.ForEach(Combat.HighlightManager.AddTarget);
        m_UnitTargets.ForEach(unit => unit.UnitAnimation.StartTarget());
    }

    static LocalizedString Prompt(ActionResolverData resolver) =>
        (resolver.ChoiceType, resolver.UnitTargetType) switch
        {
            (ActionResolutionChoiceType.Action, _) => CombatText.ChooseAction,
            (ActionResolutionChoiceType.Die, _) => CombatText.ChooseDie,
            (_, Side.Player) => CombatText.ChooseAlly,
            (_, Side.Enemy) => CombatText.ChooseEnemy,
            _ => CombatText.ChooseUnit,
        };
}
