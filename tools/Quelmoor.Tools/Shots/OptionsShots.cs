/*
 * Pictures the pause menu, its confirmation, the options page and the key bindings. Each entry
 * joins a shot name and a device to a script that starts from Pause or OpenPauseOptions.
 * Shot.OfGame lets the game run for a second after the script returns, so the scripts stop at
 * their last input without waiting.
 */
using Quelmoor.Game;

namespace Quelmoor.Tools;

sealed class OptionsShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
        [
            Shot.OfGame("menu-pause", Device.Pad, pilot => pilot.Pause()),
            Shot.OfGame("menu-confirmation", Device.Pad, pilot => pilot.Press(pilot.Pause().RestartButton)),
            Shot.OfGame("menu-options", Device.Pad, TurnDownTheMusic),
            Shot.OfGame(
                "menu-options-dropdown",
                Device.Keyboard,
                pilot => pilot.Press(pilot.OpenPauseOptions().ResolutionDropdown)
            ),
            Shot.OfGame("menu-options-message", Device.Pointer, RestoreWithoutACloud),
            Shot.OfGame("menu-bindings", Device.Pad, pilot => pilot.OpenBindings(pilot.OpenPauseOptions())),
            Shot.OfGame("menu-bindings-capture", Device.Keyboard, RebindValidate),
        ];

    static void TurnDownTheMusic(GamePilot pilot)
    {
        var options = pilot.OpenPauseOptions();
        pilot.Press(options.VSyncToggle);
        pilot.Slide(options.MusicVolume.Slider, 0.55f);
    }

    static void RestoreWithoutACloud(GamePilot pilot)
    {
        pilot.Press(pilot.OpenPauseOptions().RestoreProgressButton);
        pilot.Answer(yes: true);
    }

    /// <summary>
    /// The keyboard named here is also the device that the "menu-bindings-capture" entry holds, so
    /// change the two together.
    /// </summary>
    static void RebindValidate(GamePilot pilot) =>
        pilot.BeginCapture(
            pilot.OpenBindings(pilot.OpenPauseOptions()),
            new(ControllerManager.ValidateAction),
            Device.Keyboard
        );
}
