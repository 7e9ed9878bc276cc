/*
 * Offers one action as a button that previews it under the pointer or the focus, and answers
 * through the grid when pressed. The handlers read Action when they run, so SetChoice must come
 * before any use, and a button can be given another action without new handlers.
 */
namespace Quelmoor.Game;

/// <summary>One of the actions on offer.</summary>
public sealed class ChoiceView : GenericButtonView
{
    readonly Image m_Icon = new() { Size = new(46) };
    UnitView? m_ChoiceSource;

    public ChoiceView(ChoiceGridView grid)
    {
        Content.Padding = new(Left: Theme.Gap, Right: Theme.ScreenMargin);
        // Put at index 0 to stand ahead of the text.
        Content.Insert(0, m_Icon);
        OnPressedCallback = () => grid.AnswerByButton(InputData.ResolveActionChoiceInput(Action!.Guid));
        PointerWrapper.OnEnter = Selectable.OnSelectAction = RequestActionPreview;
        PointerWrapper.OnExit = Selectable.OnDeselectAction = ActionPreviewManager.TryClear;

        // With the focus the preview speaks alone, and nothing covers it.
        Add(
            new HoverDescription(() =>
                Selectable.IsSelected ? null : DescriptionPanelRequest.CreateActionRequest(Action!)
            )
        );
    }

    public BaseActionScriptable? Action { get; private set; }

    /// <param name="source">The unit whose action offers the choice.</param>
    public void SetChoice(BaseActionScriptable action, UnitView? source)
    {
        (Action, m_ChoiceSource, Text.Localized) = (action, source, action.LocalizedName);
        m_Icon.Sprite = GameDatabase.Instance.GetActionSprite(action.Guid);
    }

    /// <summary>
    /// The preview is asked for on behalf of the leader of the source's squad, not the source
    /// itself; without a source, no unit is passed.
    /// </summary>
    void RequestActionPreview() =>
        CombatManager.Instance.ActionPreviewManager.RequestPreview(
            ActionPreviewRequest.CreateActionRequest(m_ChoiceSource?.ParentSquad.GetLeaderUnitView(), Action)
        );
}
