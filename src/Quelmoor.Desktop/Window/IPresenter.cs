using SkiaSharp;

namespace Quelmoor.Desktop;

/// <summary>A way of getting the stage's picture into a window.</summary>
interface IPresenter : IDisposable
{
    /// <summary>Asks for vertical sync, which the system is free to ignore.</summary>
    void SetVSync(bool on);

    SKSurface CreateSurface(Vec2Int pixelSize);

    void Present(Stage stage, Vec2Int pixelSize);
}
