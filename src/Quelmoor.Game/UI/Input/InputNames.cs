namespace Quelmoor.Game;

/// <summary>
/// Lets a text name the key or button that works an action, as the player's bindings have it now:
/// <c>{Input.LeftShoulder2}</c> is the key's name while the keyboard leads, and the button's glyph while a controller
/// does. The members are the actions by the names of their rows on the Controls page.
/// </summary>
public static class InputNames
{
    public const string Group = "Input";

    static readonly Dictionary<string, ActionSlot> s_Slots = ControllerManager
        .Slots.Where(slot => slot.Range != AxisRange.Full)
        .ToDictionary(slot => ControllerResourceScriptable.GetActionLocalizedName(slot).Key!);

    /// <summary>Every placeholder of the group, as a text writes it: <c>Input.Submit</c>.</summary>
    public static IReadOnlyCollection<string> Placeholders { get; } =
    [.. s_Slots.Keys.Select(name => $"{Group}.{name}")];

    /// <summary>The texts on the stage follow a rebinding, and a change of the device that leads.</summary>
    public static void Install(Stage stage, ControllerManager controller)
    {
        var formatter = stage.Localization.Formatter;
        formatter.AddValues(Group, name => s_Slots.TryGetValue(name, out var slot) ? Name(controller, slot) : null);
        controller.OnBindingsChanged += formatter.Reformat;
        controller.OnControllerChanged += formatter.Reformat;
    }

    /// <summary>A button with no glyph of its own, which no binding leaves, is named by its place.</summary>
    public static string Name(ControllerManager controller, ActionSlot slot)
    {
        if (controller.ActiveDevice == Device.Pad)
        {
            var button = ControllerManager.GetMainButton(slot, Device.Pad);
            var family =
                (controller.ActivePad ?? ControllerManager.GetLastActiveJoystick())?.Family ?? PadFamily.Generic;
            return button is { Code: var code }
                ? ControllerResourceScriptable.GetSpriteGamepadTemplate(family, (PadButton)code) is { } glyph
                    ? $"<sprite name=\"{glyph}\">"
                    : $"<b>{button}</b>"
                : "";
        }
        return ControllerManager.GetMainButton(slot, Device.Keyboard) is { Code: var key }
            ? $"<b>{Stage.Current.Host.GetKeyName((Key)key)}</b>"
            : "";
    }
}
