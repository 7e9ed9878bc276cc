/*
 * Keeps hover and press state for a node and forwards each pointer event to a callback, which may
 * be unset. Down and up share SetPressed, while enter and exit ignore which button is involved.
 */
namespace Quelmoor.Game;

/// <summary>Passes what the pointer does on its node to callbacks. Of the buttons, only the left one counts.</summary>
public sealed class PointerEventWrapper : Behaviour, IHoverListener, IPressListener
{
    public Action? OnClick { get; set; }
    public Action? OnDown { get; set; }
    public Action? OnUp { get; set; }
    public Action? OnEnter { get; set; }
    public Action? OnExit { get; set; }

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
            OnClick?.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer) => SetPressed(pointer, true, OnDown);

    public void OnPointerUp(PointerEvent pointer) => SetPressed(pointer, false, OnUp);

    public void OnPointerEnter(PointerEvent pointer)
    {
        IsHovered = true;
        OnEnter?.Invoke();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        IsHovered = false;
        // The state is cleared even while the application quits; only the callback is held back.
        if (!ApplicationManager.Quitting)
            OnExit?.Invoke();
    }

    /// <summary>
    /// A press cut short by disabling ends here without OnUp.
    /// </summary>
    protected override void OnDisable() => IsPressed = false;

    void SetPressed(PointerEvent pointer, bool pressed, Action? callback)
    {
        if (pointer.Button != PointerButton.Left)
            return;
        // Set before the callback, so a handler that reads IsPressed sees the new state.
        IsPressed = pressed;
        callback?.Invoke();
    }
}
