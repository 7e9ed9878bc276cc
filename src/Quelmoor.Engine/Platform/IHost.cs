using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>The machine that a stage runs on.</summary>
public interface IHost
{
    IWindow Window { get; }

    /// <summary>The player's own folder, for saves, options and logs.</summary>
    string DataFolder { get; }

    /// <summary>Art, audio and texts, read only.</summary>
    string ContentFolder { get; }

    /// <summary>The player's languages as codes such as "fr" or "zh-Hant", best liked first.</summary>
    IReadOnlyList<string> PreferredLocales { get; }

    /// <summary>False where the clock is stepped, and background work must be waited for to land on the same frame.</summary>
    bool IsRealTime { get; }

    /// <summary>
    /// Whether every frame is drawn and shown as it comes, so that what has just appeared may go unseen for a frame or
    /// two while its pictures are made, rather than hold the frame up.
    /// </summary>
    bool ShowsEveryFrame { get; }

    /// <summary>
    /// Whether the renderer prepares its way of drawing each kind of draw as it first meets it, at a cost that the frame
    /// would show, so that the stage has it rehearse them before the first scene.
    /// </summary>
    bool RehearsesDrawing { get; }

    /// <summary>A clear off-screen surface that can draw whatever the window can.</summary>
    SKSurface CreateSurface(Vec2Int pixelSize);

    /// <summary>What is printed on the key in the player's layout.</summary>
    string GetKeyName(Key key);

    /// <summary>Hands a web or folder address to the system.</summary>
    void OpenAddress(Uri address);

    /// <summary>Ends the loop after this frame.</summary>
    void Quit();
}
