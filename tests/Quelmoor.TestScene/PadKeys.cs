using SDL;

namespace Quelmoor.TestScene;

/// <summary>Lets a script work a virtual controller: F1 plugs it in, F2 holds its south button, F3 pulls it out.</summary>
sealed class PadKeys : Behaviour
{
    VirtualPad? m_Pad;

    protected override void Update()
    {
        if (Stage.Input.WasPressed(Key.F1))
            m_Pad ??= new();
        if (Stage.Input.WasPressed(Key.F2))
            m_Pad?.Set(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, down: true);
        if (Stage.Input.WasPressed(Key.F3))
            Unplug();
    }

    protected override void OnDestroy() => Unplug();

    void Unplug()
    {
        m_Pad?.Dispose();
        m_Pad = null;
    }
}
