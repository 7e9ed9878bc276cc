namespace Quelmoor.Game;

/// <summary>Claims the Escape key for a dialog while that is open, whatever the key is bound to.</summary>
public sealed class DialogQuitManager(Action onEscapePressed) : Behaviour
{
    protected override void OnEnable() => QuitInteraction.Instance?.SetCanQuit(false);

    protected override void OnDisable() => QuitInteraction.Instance?.SetCanQuit(true);

    protected override void Update()
    {
        if (Stage.Input.WasPressed(Key.Escape))
            onEscapePressed();
    }
}
