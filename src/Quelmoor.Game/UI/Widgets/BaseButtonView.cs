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

    /// <summary>Presses the button, once a layer binds it to an action.</summary>
    public VrellSelectableShortcut Shortcut { get; }

    public bool Interactable => Selectable.Interactable;

    public void Press()
    {
        if (Interactable)
            OnPressedCallback?.Invoke();
    }

    public virtual void SetInteractable(bool interactable)
    {
        Selectable.Interactable = interactable;
        Shortcut.SetInteractable(interactable);
    }
}
