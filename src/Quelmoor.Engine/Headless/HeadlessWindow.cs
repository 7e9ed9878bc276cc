namespace Quelmoor.Engine;

/// <summary>A window that only remembers what it was told, on a screen of 1920 by 1080 pixels.</summary>
public sealed class HeadlessWindow : IWindow
{
    public Vec2Int PixelSize { get; set; } = new(1920, 1080);
    public IReadOnlyList<Vec2Int> Resolutions { get; } = [new(1280, 720), new(1600, 900), new(1920, 1080)];
    public bool IsFullscreen { get; private set; }
    public bool VSync { get; set; }
    public bool CursorVisible { get; set; } = true;
    public bool TextEntry { get; set; }

    public void SetResolution(Vec2Int size, bool fullscreen)
    {
        var screen = Resolutions[^1];
        IsFullscreen = fullscreen;
        PixelSize = fullscreen ? screen : new(Math.Min(size.x, screen.x), Math.Min(size.y, screen.y));
    }
}
