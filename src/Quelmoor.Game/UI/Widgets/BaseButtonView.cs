namespace Quelmoor.Game;

/// <summary>A control that is pressed by a click, a submit or its shortcut. Its owner plays the sound.</summary>
public abstract class BaseButtonView : Control
{
    protected BaseButtonView(float radius)
        : base(radius)
    {
        PointerWrapper.OnClick = Selectable.OnSubmitAction = Press;
        Shortcut = new() { Selectable = Selectable };
        Add(Shortcut);
    }

    public Action? OnPressedCallback { get; set; }

    /// <summary>For a button that has a use for presses even while it is disabled. Set it before disabling it.</summary>
    public Action? OnDisabledPressCallback { get; set; }

    /// <summary>Presses the button, once a layer binds it to an action.</summary>
    public VrellSelectableShortcut Shortcut { get; }

    public bool Interactable { get; private set; } = true;

    public void Press() => (Interactable ? OnPressedCallback : OnDisabledPressCallback)?.Invoke();

    public virtual void SetInteractable(bool interactable)
    {
        Interactable = interactable;
        Selectable.Interactable = interactable || OnDisabledPressCallback is not null;
        Shortcut.SetInteractable(interactable);
    }
}
