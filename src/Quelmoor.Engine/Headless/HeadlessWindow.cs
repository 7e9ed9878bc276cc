/*
 * Keeps a window's size, mode and flags as plain values; SetResolution is what switches
 * fullscreen, and Resolutions is worked out anew from the size and mode at each read.
 */
namespace Quelmoor.Engine;

/// <summary>A window that only remembers what it was told, on a screen of 1920 by 1080 pixels.</summary>
public sealed class HeadlessWindow : IWindow
{
    public Vec2Int PixelSize { get; set; } = new(1920, 1080);
    static readonly Vec2Int[] s_UsualSizes = [new(1280, 720), new(1600, 900)];
    static readonly Vec2Int s_Screen = new(1920, 1080);

    public IReadOnlyList<Vec2Int> Resolutions =>
        WindowSizes.Offered(s_UsualSizes, IsFullscreen ? s_Screen : PixelSize, s_Screen);
    public bool IsFullscreen { get; private set; }
    public bool VSync { get; set; }
    public bool CursorVisible { get; set; } = true;
    public bool TextEntry { get; set; }

    public void SetResolution(Vec2Int size, bool fullscreen)
    {
        IsFullscreen = fullscreen;
        // Each axis is capped apart, so 2560 by 900 becomes 1920 by 900; fullscreen ignores the
        // size asked for.
        PixelSize = fullscreen ? s_Screen : new(Math.Min(size.x, s_Screen.x), Math.Min(size.y, s_Screen.y));
    }
}
