namespace Quelmoor.Engine;

/// <summary>The window that a host shows the stage in, or one that only pretends to be.</summary>
public interface IWindow
{
    Vec2Int PixelSize { get; }

    /// <summary>
    /// The sizes that the window may be given, smallest first, among them the one that the player may have dragged it to;
    /// the last is the screen's own.
    /// </summary>
    IReadOnlyList<Vec2Int> Resolutions { get; }

    bool IsFullscreen { get; }
    bool VSync { get; set; }
    bool CursorVisible { get; set; }

    /// <summary>Whether keys also type text.</summary>
    bool TextEntry { get; set; }

    /// <summary>A window is never made larger than its screen; a full-screen one is borderless and fills it.</summary>
    void SetResolution(Vec2Int size, bool fullscreen);
}
