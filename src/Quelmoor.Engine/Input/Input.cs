/*
 * Queues device events as they are posted and, at each Dispatch, handles them one by one, turning
 * them into held buttons, the presses of the frame, and the state of pointer and controllers. A
 * new press goes first to the listeners of Pressed, then to the action map, and last, for a
 * pointer button that no listener took, to the pointer. Sticks and triggers pass through the same
 * Press and Release as buttons do. The presses and pointer travel of a frame stand until the next
 * Dispatch clears them.
 */
using static Quelmoor.Engine.InputEvent;

namespace Quelmoor.Engine;

/// <summary>The state of the devices. Every event is delivered, in order, however many fall within one frame.</summary>
public sealed class Input
{
    // The gap between the two keeps a stick that rests near one of them from chattering.
    const float AxisPress = 0.6f;
    const float AxisRelease = 0.35f;

    readonly Pointer m_Pointer;
    readonly Viewport m_Viewport;
    readonly Queue<InputEvent> m_Events = new();
    /// <summary>
    /// The controller's number is part of the entry: a button held on two controllers stays held
    /// until both let go, and a release must carry the number its press came with.
    /// </summary>
    readonly List<(DeviceButton Button, int PadId)> m_Held = [];
    readonly List<DeviceButton> m_PressedThisFrame = [];
    /// <summary>
    /// An entry outlasts the release and is settled anew by the button's next press; it counts only
    /// while the button is held.
    /// </summary>
    readonly HashSet<DeviceButton> m_Intercepted = [];
    readonly List<Pad> m_Pads = [];
    Vector2? m_LastPixel;

    internal Input(Pointer pointer, Viewport viewport)
    {
        m_Pointer = pointer;
        m_Viewport = viewport;
        Actions = new(this);
    }

    /// <summary>Hears a press before the actions do, and can keep it from them by marking it handled.</summary>
    public event Action<Press>? Pressed;

    public event Action<Key>? KeyRepeated;

    /// <summary>Raised only while <see cref="IWindow.TextEntry"/> is on.</summary>
    public event Action<string>? TextEntered;

    public event Action? PadsChanged;
    public event Action<bool>? WindowFocused;
    public event Action<bool>? WindowMinimized;

    public ActionMap Actions { get; }

    public IReadOnlyList<Pad> Pads => m_Pads;

    /// <summary>Where the latest press came from; nothing before the first.</summary>
    public Device? LastDevice { get; private set; }

    /// <summary>The connected controller that was pressed last.</summary>
    public Pad? LastPad { get; private set; }

    /// <summary>How far the pointer moved in this frame, in pixels of the window.</summary>
    public Vector2 PointerTravel { get; private set; }

    public bool AnyPressed => m_PressedThisFrame.Count > 0;

    public void Post(InputEvent inputEvent) => m_Events.Enqueue(inputEvent);

    public bool WasPressed(DeviceButton button) => m_PressedThisFrame.Contains(button);

    public bool IsHeld(DeviceButton button)
    {
        foreach (var held in m_Held)
        {
            if (held.Button == button)
                return true;
        }
        return false;
    }

    /// <summary>A press that was kept from the actions stays hidden from them for as long as it is held.</summary>
    internal bool IsHeldForActions(DeviceButton button) => IsHeld(button) && !m_Intercepted.Contains(button);

    internal void Dispatch()
    {
        m_PressedThisFrame.Clear();
        PointerTravel = Vector2.Zero;
        Actions.BeginFrame();
        // An event that a handler posts meanwhile is still handled in this same call.
        while (m_Events.TryDequeue(out var inputEvent))
        {
            // Caught for each event, so that one failing listener costs the rest of its own event
            // but not those queued behind it.
            try
            {
                Handle(inputEvent);
            }
            catch (Exception exception)
            {
                Log.Error(exception, $"Failed to handle {inputEvent}");
            }
        }
        m_Pointer.RefreshHover();
    }

    void Handle(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case PointerMoved(var pixel):
                // The first move ever has nothing to measure from and adds zero. Steps add up with
                // their signs: from x 100 to 110 and back to 105 gives 5, not 15.
                PointerTravel += pixel - (m_LastPixel ?? pixel);
                m_LastPixel = pixel;
                m_Pointer.MoveTo(m_Viewport.ToCanvas(pixel));
                break;
            case PointerLeft:
                m_Pointer.Leave();
                break;
            case WheelTurned(var notches):
                m_Pointer.TurnWheel(notches);
                break;
            case ButtonChanged(var button, Down: true, var padId):
                Press(button, padId);
                break;
            case ButtonChanged(var button, Down: false, var padId):
                Release(button, padId);
                break;
            case PadAxisMoved(var padId, var axis, var value):
                MoveAxis(padId, axis, value);
                break;
            case TextTyped(var text):
                TextEntered?.Invoke(text);
                break;
            case PadConnected(var pad):
                m_Pads.Add(pad);
                PadsChanged?.Invoke();
                break;
            case PadDisconnected(var padId):
                Disconnect(padId);
                break;
            case WindowFocusChanged(var focused):
                ChangeFocus(focused);
                break;
            case WindowMinimizedChanged(var minimized):
                WindowMinimized?.Invoke(minimized);
                break;
        }
    }

    void Press(DeviceButton button, int padId)
    {
        // A button already down makes no second press; for a key it is passed on as a repeat
        // instead.
        if (m_Held.Contains((button, padId)))
        {
            if (button.Device == Device.Keyboard)
                KeyRepeated?.Invoke((Key)button.Code);
            return;
        }

        var pad = button.Device == Device.Pad ? m_Pads.Find(pad => pad.Id == padId) : null;
        m_Held.Add((button, padId));
        m_PressedThisFrame.Add(button);
        (LastDevice, LastPad) = (button.Device, pad ?? LastPad);

        var press = new Press(button, pad);
        Pressed?.Invoke(press);
        // Read before the actions are offered the press, since they share its Handled mark: an
        // action that takes a click does not keep it from the pointer.
        bool intercepted = press.Handled;
        if (intercepted)
            m_Intercepted.Add(button);
        else
            m_Intercepted.Remove(button);
        Actions.Offer(press);
        if (button.Device == Device.Pointer && !intercepted)
            m_Pointer.Press((PointerButton)button.Code);
    }

    void Release(DeviceButton button, int padId)
    {
        // A release whose press is no longer held, as after the window lost focus, does not reach
        // the pointer.
        if (m_Held.Remove((button, padId)) && button.Device == Device.Pointer)
            m_Pointer.Release((PointerButton)button.Code);
    }

    void MoveAxis(int padId, PadAxis axis, float value)
    {
        (PadButton? Negative, PadButton Positive) ends = axis switch
        {
            PadAxis.LeftX => (PadButton.LeftStickLeft, PadButton.LeftStickRight),
            PadAxis.LeftY => (PadButton.LeftStickUp, PadButton.LeftStickDown),
            PadAxis.RightX => (PadButton.RightStickLeft, PadButton.RightStickRight),
            PadAxis.RightY => (PadButton.RightStickUp, PadButton.RightStickDown),
            PadAxis.LeftTrigger => (null, PadButton.LeftTrigger),
            _ => (null, PadButton.RightTrigger),
        };
        // LeftX at -0.8 gives the left end 0.8, a press, and the right end -0.8, a release.
        // Triggers have one end only.
        if (ends.Negative is { } negative)
            Lean(negative, -value);
        Lean(ends.Positive, value);

        void Lean(PadButton button, float amount)
        {
            // At 0.7 the button goes down, at 0.5 it stays as it was, and at 0.35 it is let go.
            // Further values above the press mark end in Press as already held.
            if (amount >= AxisPress)
                Press(button, padId);
            else if (amount <= AxisRelease)
                Release(button, padId);
        }
    }

    void Disconnect(int padId)
    {
        // Buttons held on the controller are dropped without a release, and all is up to date
        // before PadsChanged is raised.
        m_Held.RemoveAll(held => held.Button.Device == Device.Pad && held.PadId == padId);
        m_Pads.RemoveAll(pad => pad.Id == padId);
        if (LastPad?.Id == padId)
            LastPad = null;
        PadsChanged?.Invoke();
    }

    void ChangeFocus(bool focused)
    {
        // Another window will get the releases.
        if (!focused)
        {
            // A button still down after this counts as a new press if another down event comes for
            // it.
            m_Held.Clear();
            m_Pointer.CancelPresses();
        }
        WindowFocused?.Invoke(focused);
    }
}
