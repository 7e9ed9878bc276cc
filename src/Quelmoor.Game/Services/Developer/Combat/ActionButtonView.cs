namespace Quelmoor.Game;

/// <summary>A button that fires one action, for a developer to put on the screen while trying that action out.</summary>
public sealed class ActionButtonView : GenericButtonView
{
    public ActionButtonView(BaseActionScriptable action)
        : base(action.LocalizedName) =>
        OnPressedCallback = () => GameManager.Instance.InputManager.SetInput(InputData.ResolveActionInput(action.Guid));

    protected override void Update()
    {
        SetInteractable(CombatManager.Exists && CombatManager.Instance.CanProcessResolutionInput());
        base.Update();
    }
}
