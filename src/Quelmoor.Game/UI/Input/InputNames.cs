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

    /// <summary>A controller's button without a glyph is named by its place, in bold as a key is.</summary>
    static string Name(ControllerManager controller, ActionSlot slot)
    {
        var device = controller.ActiveDevice;
        if (ControllerManager.GetMainButton(slot, device) is not { } button)
            return "";
        if (device == Device.Keyboard)
            return $"<b>{KeyNames.Of((Key)button.Code)}</b>";
        var family = (controller.ActivePad ?? ControllerManager.GetLastActiveJoystick())?.Family ?? PadFamily.Generic;
        return ControllerResourceScriptable.GetSpriteGamepadTemplate(family, (PadButton)button.Code) is { } glyph
            ? $"<sprite name=\"{glyph}\">"
            : $"<b>{button}</b>";
    }
}
