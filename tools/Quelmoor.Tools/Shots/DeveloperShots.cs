/*
 * Pictures the developer tools: the feedback form, pages of the debug menu, the hidden interface
 * and the showcase. Except for the showcase, the shots start a fight and work through a GamePilot;
 * the showcase shots boot the stage themselves and have only the host.
 */
using Quelmoor.Game;

namespace Quelmoor.Tools;

sealed class DeveloperShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
        [
            Shot.OfGame("developer-feedback", Device.Pad, SendFeedback),
            Menu("run", "Stop"),
            Menu("load", "Load item", pilot => pilot.Press(pilot.All<VrellSelectableDropdown>()[^1])),
            Menu("unit", "Item slot"),
            Menu("profile", "Unlock all"),
            Menu("achievements", "Unlock all", EarnAnAchievement),
            Shot.OfGame("developer-no-interface", Device.Pointer, HideTheInterface),
            Showcase("developer-showcase"),
            Showcase("developer-showcase-camera", Key.C, Key.S),
        ];

    /// <summary>
    /// The page is reached by looking for a button on it; its name in the shot's title plays no
    /// part in that. The optional step runs once the button has been found.
    /// </summary>
    static Shot Menu(string page, string button, Action<GamePilot>? then = null) =>
        Shot.OfGame(
            $"developer-menu-{page}",
            Device.Pad,
            pilot =>
            {
                pilot.StartFight();
                pilot.FindDebugButton(button);
                then?.Invoke(pilot);
            }
        );

    static Shot Showcase(string name, params DeviceButton[] keys) =>
        new(
            name,
            host =>
            {
                Boot.Start(host.Stage, new(Showcase: "Capsquire"));
                host.Run(seconds: 1);
                // Without keys this taps an empty list, so the plain showcase shares this path.
                host.Tap(keys);
            }
        );

    static void SendFeedback(GamePilot pilot)
    {
        pilot.StartFight();
        pilot.Press(pilot.WriteFeedback("My fox fell asleep in the middle of a fight, and I envy it.").SendButton);
    }

    static void EarnAnAchievement(GamePilot pilot)
    {
        // Menu has stopped at "Unlock all", the same button as for the profile shot, so one press
        // goes on to the page after it.
        pilot.Press(pilot.DebugMenu.NextPageButton);
        ApplicationManager.Instance.DebugAchievement.Request(Enum.GetValues<AchievementName>()[1]);
    }

    static void HideTheInterface(GamePilot pilot)
    {
        pilot.StartFight();
        pilot.Act(ControllerManager.ToggleUIAction);
    }
}
