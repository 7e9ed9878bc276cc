using SkiaSharp;

namespace Quelmoor.Desktop;

/// <summary>A way of getting the stage's picture into a window.</summary>
interface IPresenter : IDisposable
{
    /// <summary>Asks for vertical sync, which the system is free to ignore.</summary>
    void SetVSync(bool on);

    SKSurface CreateSurface(Vec2Int pixelSize);

    void Present(Stage stage, Vec2Int pixelSize);

    /// <summary>What the drawing library holds in textures and buffers of its own accounting, for reuse.</summary>
    long CachedBytes => 0;
}
