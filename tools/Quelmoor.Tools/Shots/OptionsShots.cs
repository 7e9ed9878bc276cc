using Quelmoor.Game;

namespace Quelmoor.Tools;

sealed class OptionsShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
        [
            Take("menu-pause", Device.Pad, pilot => pilot.Pause()),
            Take("menu-confirmation", Device.Pad, pilot => pilot.Press(pilot.Pause().RestartButton)),
            Take("menu-options", Device.Pad, TurnDownTheMusic),
            Take(
                "menu-options-dropdown",
                Device.Keyboard,
                pilot => pilot.Press(pilot.OpenPauseOptions().ResolutionDropdown)
            ),
            Take("menu-options-message", Device.Pointer, RestoreWithoutACloud),
            Take("menu-bindings", Device.Pad, pilot => pilot.OpenBindings(pilot.OpenPauseOptions())),
            Take("menu-bindings-capture", Device.Keyboard, RebindValidate),
        ];

    static Shot Take(string name, Device hand, Action<GamePilot> play) =>
        Shot.OfGame(
            name,
            pilot =>
            {
                pilot.Hand = hand;
                pilot.TakeTheLead();
                play(pilot);
                pilot.Host.Run(seconds: 1);
            }
        );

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

    static void RebindValidate(GamePilot pilot) =>
        pilot.BeginCapture(
            pilot.OpenBindings(pilot.OpenPauseOptions()),
            new(ControllerManager.ValidateAction),
            Device.Keyboard
        );
}
