/*
 * Pairs the icon and name of one action with a press that answers the grid with that action's
 * Guid.
 */
namespace Quelmoor.Game;

/// <summary>One of the actions on offer.</summary>
public sealed class ChoiceView : GenericButtonView
{
    readonly Image m_Icon = new() { Size = new(52) };

    public ChoiceView(ChoiceGridView grid)
    {
        Content.Padding = new(Left: Theme.Gap, Right: Theme.ScreenMargin);
        Content.Insert(0, m_Icon);
        // Action is read at the press, so a reused button answers with its latest action.
        // SetChoice must have run before.
        OnPressedCallback = () => grid.Answer(InputData.ResolveActionChoiceInput(Action!.Guid));
    }

    public BaseActionScriptable? Action { get; private set; }

    public void SetChoice(BaseActionScriptable action)
    {
        (Action, Text.Localized) = (action, action.LocalizedName);
        m_Icon.Sprite = GameDatabase.Instance.GetActionSprite(action.Guid);
    }
}
