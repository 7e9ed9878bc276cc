namespace Quelmoor.Desktop;

static class Display
{
    /// <summary>Starts SDL's video on a screen that somebody can see, unless a driver was asked for by name.</summary>
    public static void Connect()
    {
        bool driverChosen = !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
        // Merely trying Wayland where there is none prints an error of its own.
        if (!driverChosen && OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // With XInput2, a quick click arrives twice under window managers that catch clicks and pass them on.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        X11Errors.Tolerate();
        SoftwareRenderer.LeaveRoom();

        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && (driverChosen || SDL_GetCurrentVideoDriver() != "offscreen"))
            return;
        string reason = driverChosen ? $"{SDL_GetError()}" : "no display was found";
        SDL_Quit();
        throw new NoWindowException(reason);
    }
}
