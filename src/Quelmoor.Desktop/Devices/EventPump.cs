/*
 * Turns SDL's events into the stage's input events, in the order the queue gives them. Pump drains
 * the queue through Handle and then has the window measure itself. Handle posts pointer, key, text
 * and window changes, calls the quit delegate when the window is closed, and leaves what it
 * doesn't match to Gamepads.
 */
using static Quelmoor.Engine.InputEvent;
using static SDL.SDL_EventType;

namespace Quelmoor.Desktop;

/// <summary>Empties SDL's queue into the stage's. Nothing is polled, so no press is lost between two frames.</summary>
sealed unsafe class EventPump(Input input, DesktopWindow window, Action quit)
{
    readonly Gamepads m_Gamepads = new(input);
    bool m_Minimized;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        window.Measure();
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                quit();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(e.motion.x, e.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                ChangeButton(e.button);
                break;
            // A case whose condition fails goes on to the default: a wheel event with no vertical
            // turn ends up with Gamepads, as does a key without a known scancode.
            case SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0:
                input.Post(new WheelTurned(e.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.Post(new PointerLeft());
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when e.key.scancode != SDL_Scancode.SDL_SCANCODE_UNKNOWN:
                // The scancode's number is cast straight to Key, so the two enumerations have to
                // agree in value. DesktopHost.GetKeyName relies on the same match the other way.
                input.Post(new ButtonChanged((Key)e.key.scancode, e.key.down));
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                input.Post(new TextTyped(text));
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                input.Post(new WindowFocusChanged(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED));
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimized(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            default:
                m_Gamepads.Handle(e);
                break;
        }
    }

    /// <summary>
    /// SDL gives positions in window points; at 2 pixels per point, (100, 50) is posted as (200,
    /// 100).
    /// </summary>
    void MovePointer(float x, float y) => input.Post(new PointerMoved(new Vector2(x, y) * window.PixelsPerPoint));

    // SDL reports the first finger on a touch screen as a mouse of its own.
    void ChangeButton(in SDL_MouseButtonEvent e)
    {
        PointerButton? known = e.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };
        // Other buttons are dropped before the pointer is moved, so they post nothing.
        if (known is not { } button)
            return;
        // Moves the pointer first, so that the press lands where it happened even if no motion
        // came before it, as when a finger touches down.
        MovePointer(e.x, e.y);
        input.Post(new ButtonChanged(button, e.down));
        // A lifted finger no longer points anywhere. The release is posted before the leaving, so
        // it still counts at the place of the touch.
        if (e.which == SDL_TOUCH_MOUSEID && !e.down)
            input.Post(new PointerLeft());
    }

    // A window is also "restored" when it stops being maximised.
    void SetMinimized(bool minimized)
    {
        // Posts only a real change: maximising a window and restoring it leaves the flag false
        // throughout, and nothing is posted.
        if (m_Minimized != minimized)
            input.Post(new WindowMinimizedChanged(minimized));
        m_Minimized = minimized;
    }
}
