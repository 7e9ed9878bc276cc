using SDL;
using static SDL.SDL3;

namespace Quelmoor.TestScene;

/// <summary>A controller made of software, which SDL takes for a real one. Disposing of it pulls the plug.</summary>
public sealed unsafe class VirtualPad : IDisposable
{
    readonly SDL_JoystickID m_Id;
    readonly SDL_Joystick* m_Joystick;

    /// <summary>The USB ids decide which make SDL takes it for.</summary>
    public VirtualPad(ushort vendor = 0, ushort product = 0)
    {
        // A virtual screen may never give the window the focus.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            vendor_id = vendor,
            product_id = product,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_MISC1,
        };
        m_Id = SDL_AttachVirtualJoystick(&description);
        m_Joystick = SDL_OpenJoystick(m_Id);
        if (m_Joystick is null)
            throw new InvalidOperationException($"Failed to attach a virtual controller: {SDL_GetError()}");
    }

    public void Set(SDL_GamepadButton button, bool down) => SDL_SetJoystickVirtualButton(m_Joystick, (int)button, down);

    public void Set(SDL_GamepadAxis axis, short value) => SDL_SetJoystickVirtualAxis(m_Joystick, (int)axis, value);

    public void Dispose()
    {
        SDL_CloseJoystick(m_Joystick);
        SDL_DetachVirtualJoystick(m_Id);
    }
}
