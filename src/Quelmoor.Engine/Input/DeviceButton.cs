namespace Quelmoor.Engine;

public enum Device
{
    Keyboard,
    Pointer,
    Pad,
}

/// <summary>A touch is the left button.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>Anything on any device that can be pressed.</summary>
public readonly record struct DeviceButton(Device Device, int Code)
{
    public static implicit operator DeviceButton(Key key) => new(Device.Keyboard, (int)key);

    public static implicit operator DeviceButton(PointerButton button) => new(Device.Pointer, (int)button);

    public static implicit operator DeviceButton(PadButton button) => new(Device.Pad, (int)button);

    public override string ToString() =>
        Device switch
        {
            Device.Keyboard => ((Key)Code).ToString(),
            Device.Pointer => ((PointerButton)Code).ToString(),
            _ => ((PadButton)Code).ToString(),
        };
}

/// <summary>One physical press, passed along until somebody takes it.</summary>
public sealed class Press(DeviceButton button, Pad? pad)
{
    public DeviceButton Button => button;
    public Pad? Pad => pad;
    public bool Handled { get; set; }
}
