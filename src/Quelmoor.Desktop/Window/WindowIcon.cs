using SkiaSharp;

namespace Quelmoor.Desktop;

/// <summary>
/// What the system shows for the window in its title bar, task bar or dock. It is drawn on another thread, since the
/// first drawing of the process is slow and the window need not wait for it.
/// </summary>
sealed unsafe class WindowIcon(Sprite drawing)
{
    /// <summary>Large enough for a dock on a dense screen; the system shrinks it for a title bar.</summary>
    const int Side = 256;

    Task<SKBitmap>? m_Pixels = Task.Run(() => drawing.ToBitmap(Side, Side));

    /// <summary>Gives the window its icon, once it is drawn. Call it on the main thread, every frame.</summary>
    public void GiveWhenReady(DesktopWindow window)
    {
        if (m_Pixels is not { IsCompleted: true } drawn)
            return;
        m_Pixels = null;
        if (drawn.IsFaulted)
        {
            Log.Warning($"Failed to draw the window's icon: {drawn.Exception.InnerException?.Message}");
            return;
        }

        using var pixels = drawn.Result;
        // SDL names packed pixels from the top bit down: on a little-endian machine these are the bytes R, G, B, A.
        var surface = SDL_CreateSurfaceFrom(
            Side,
            Side,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        if (surface is null || !SDL_SetWindowIcon(window.Handle, surface))
            Log.Warning($"Failed to give the window its icon: {SDL_GetError()}");
        SDL_DestroySurface(surface);
    }
}
