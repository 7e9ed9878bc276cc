namespace Quelmoor.Game;

public enum AxisRange
{
    /// <summary>Both ways at once, as only a stick can give.</summary>
    Full,

    /// <summary>Right or up; also the range of a plain button.</summary>
    Positive,

    Negative,
}

/// <summary>Something that the player can choose a button for: an action, or one direction of an axis.</summary>
public readonly record struct ActionSlot(int Action, AxisRange Range = AxisRange.Positive)
{
    public static ActionSlot Of(Binding binding) =>
        new(binding.Action, binding.Negative ? AxisRange.Negative : AxisRange.Positive);
}

/// <summary>One axis of a stick, as the two buttons that its ends count as.</summary>
public sealed record StickAxis(PadAxis Axis, DeviceButton Positive, DeviceButton Negative)
{
    public static IReadOnlyList<StickAxis> All { get; } =
    [
        new(PadAxis.LeftX, PadButton.LeftStickRight, PadButton.LeftStickLeft),
        new(PadAxis.LeftY, PadButton.LeftStickUp, PadButton.LeftStickDown),
        new(PadAxis.RightX, PadButton.RightStickRight, PadButton.RightStickLeft),
        new(PadAxis.RightY, PadButton.RightStickUp, PadButton.RightStickDown),
    ];

    public bool Has(DeviceButton button) => button == Positive || button == Negative;

    public Binding[] BindTo(int action) => [new(action, Positive), new(action, Negative, Negative: true)];
}
