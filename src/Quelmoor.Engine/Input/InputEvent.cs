namespace Quelmoor.Engine;

/// <summary>Something that the player did, as a host reports it.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Pixel) : InputEvent;

    /// <summary>The mouse left the window, or the finger the screen.</summary>
    public sealed record PointerLeft : InputEvent;

    /// <summary>Positive is away from the player.</summary>
    public sealed record WheelTurned(float Notches) : InputEvent;

    /// <summary>Down again without an up in between is the keyboard's own repeat.</summary>
    public sealed record ButtonChanged(DeviceButton Button, bool Down, int PadId = 0) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    public sealed record PadConnected(Pad Pad) : InputEvent;

    public sealed record PadDisconnected(int PadId) : InputEvent;

    public sealed record PadAxisMoved(int PadId, PadAxis Axis, float Value) : InputEvent;

    public sealed record WindowFocusChanged(bool Focused) : InputEvent;

    public sealed record WindowMinimizedChanged(bool Minimized) : InputEvent;
}
