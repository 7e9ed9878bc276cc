using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game;

/// <summary>The pictures of controller buttons, and what the player knows the actions as.</summary>
public static class ControllerResourceScriptable
{
    /// <summary>The art key of a button as a family prints it, or of the generic one where the family has none.</summary>
    public static string? GetSpriteGamepadTemplate(PadFamily family, PadButton button) => Find(family, $"{button}");

    public static string? GetSpriteGamepadTemplate(PadFamily family, PadAxis axis) => Find(family, $"{axis}");

    public static LocalizedString GetActionLocalizedName(ActionSlot slot) =>
        new(
            "Bindings",
            slot switch
            {
                (HorizontalAction, AxisRange.Positive) => "Right",
                (HorizontalAction, AxisRange.Negative) => "Left",
                (VerticalAction, AxisRange.Positive) => "Up",
                (VerticalAction, AxisRange.Negative) => "Down",
                _ => GetActionName(slot.Action),
            }
        );

    static string? Find(PadFamily family, string element) =>
        new[] { PrintedLike(family), PadFamily.Generic }
            .Select(set => $"glyphs/{set}/{element}".ToLowerInvariant())
            .FirstOrDefault(Stage.Current.Art.Resources.Contains);

    static PadFamily PrintedLike(PadFamily family) =>
        family switch
        {
            PadFamily.DualJoycon => PadFamily.SwitchProController,
            PadFamily.JoyconRight => PadFamily.JoyconLeft,
            _ => family,
        };
}
