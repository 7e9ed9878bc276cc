/*
 * Translates SDL's controller events into the engine's input events and posts them to the Input
 * given at construction. The constructor starts SDL's gamepad subsystem; Handle then takes one SDL
 * event at a time and ignores other kinds. An added pad is opened, described and announced, and
 * its buttons and axes are reported under the same SDL id until it is removed. Static tables map
 * SDL's families, buttons and axes to the engine's.
 */
using static Quelmoor.Engine.InputEvent;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_GamepadType;

namespace Quelmoor.Desktop;

/// <summary>Opens controllers as they come, those present at the start too, and reports what they do.</summary>
sealed unsafe class Gamepads
{
    readonly Input m_Input;

    public Gamepads(Input input)
    {
        m_Input = input;
        // A failure is only logged, so the object still stands and the program goes on without
        // controllers.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"Controllers will not work: {SDL_GetError()}");
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                Open(e.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                Close(e.gdevice.which);
                break;
            // The guard covers both kinds of event, and the down flag tells press from release. A
            // button that maps to null fails the guard, so nothing is posted.
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN
            or SDL_EVENT_GAMEPAD_BUTTON_UP when Button(e.gbutton.Button) is { } button:
                m_Input.Post(new ButtonChanged(button, e.gbutton.down, (int)e.gbutton.which));
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when Axis(e.gaxis.Axis) is { } axis:
                // The signed 16-bit range reaches one step further below zero: 32767 gives 1, but
                // -32768 gives about -1.00003, which Max brings back to -1.
                m_Input.Post(
                    new PadAxisMoved((int)e.gaxis.which, axis, Math.Max(e.gaxis.value / (float)short.MaxValue, -1))
                );
                break;
        }
    }

    /// <summary>
    /// SDL sends a gamepad's button and axis events only while it is open. If opening fails, no
    /// PadConnected is posted.
    /// </summary>
    void Open(SDL_JoystickID id)
    {
        var gamepad = SDL_OpenGamepad(id);
        if (gamepad is null)
        {
            Log.Warning($"Failed to open a controller: {SDL_GetError()}");
            return;
        }
        var pad = new Pad((int)id, SDL_GetGamepadName(gamepad) ?? "", Family(SDL_GetGamepadType(gamepad)));
        Log.Info($"Connected controller {pad.Id}: {pad.Name} ({pad.Family}).");
        m_Input.Post(new PadConnected(pad));
    }

    void Close(SDL_JoystickID id)
    {
        // SDL finds the open handle by its id, so no table of handles is kept here.
        SDL_CloseGamepad(SDL_GetGamepadFromID(id));
        Log.Info($"Disconnected controller {(int)id}.");
        m_Input.Post(new PadDisconnected((int)id));
    }

    /// <summary>
    /// Types not listed, such as the Xbox ones, become Generic.
    /// </summary>
    static PadFamily Family(SDL_GamepadType type) =>
        type switch
        {
            SDL_GAMEPAD_TYPE_PS3 or SDL_GAMEPAD_TYPE_PS4 or SDL_GAMEPAD_TYPE_PS5 => PadFamily.Playstation,
            SDL_GAMEPAD_TYPE_STEAM => PadFamily.SteamController,
            SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_PRO => PadFamily.SwitchProController,
            SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_PAIR => PadFamily.DualJoycon,
            SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_LEFT => PadFamily.JoyconLeft,
            SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_RIGHT => PadFamily.JoyconRight,
            _ => PadFamily.Generic,
        };

    /// <summary>
    /// Null, for instance for paddles and touchpads, makes Handle skip the event.
    /// </summary>
    static PadButton? Button(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_SOUTH => PadButton.South,
            SDL_GAMEPAD_BUTTON_EAST => PadButton.East,
            SDL_GAMEPAD_BUTTON_WEST => PadButton.West,
            SDL_GAMEPAD_BUTTON_NORTH => PadButton.North,
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
            SDL_GAMEPAD_BUTTON_BACK => PadButton.Back,
            SDL_GAMEPAD_BUTTON_START => PadButton.Start,
            SDL_GAMEPAD_BUTTON_GUIDE => PadButton.Guide,
            SDL_GAMEPAD_BUTTON_LEFT_STICK => PadButton.LeftStick,
            SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadButton.RightStick,
            SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.DPadUp,
            SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.DPadDown,
            SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.DPadLeft,
            SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.DPadRight,
            _ => null,
        };

    /// <summary>
    /// SDL's triggers rest at 0 and only go up, so Handle reports them from 0 to 1, and sticks from
    /// -1 to 1.
    /// </summary>
    static PadAxis? Axis(SDL_GamepadAxis axis) =>
        axis switch
        {
            SDL_GAMEPAD_AXIS_LEFTX => PadAxis.LeftX,
            SDL_GAMEPAD_AXIS_LEFTY => PadAxis.LeftY,
            SDL_GAMEPAD_AXIS_RIGHTX => PadAxis.RightX,
            SDL_GAMEPAD_AXIS_RIGHTY => PadAxis.RightY,
            SDL_GAMEPAD_AXIS_LEFT_TRIGGER => PadAxis.LeftTrigger,
            SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => PadAxis.RightTrigger,
            _ => null,
        };
}
