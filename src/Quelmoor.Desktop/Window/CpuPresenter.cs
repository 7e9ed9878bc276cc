using SkiaSharp;

namespace Quelmoor.Desktop;

/// <summary>Draws in main memory and copies the picture to the window: slow, but it works anywhere.</summary>
sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    SKSurface? m_Picture;
    Vec2Int m_PictureSize;

    public void SetVSync(bool on) => SDL_SetWindowSurfaceVSync(window, on ? 1 : 0);

    public SKSurface CreateSurface(Vec2Int pixelSize) =>
        SKSurface.Create(new SKImageInfo(pixelSize.x, pixelSize.y, SKColorType.Bgra8888));

    public void Present(Stage stage, Vec2Int pixelSize)
    {
        if (m_Picture is null || m_PictureSize != pixelSize)
        {
            m_Picture?.Dispose();
            (m_Picture, m_PictureSize) = (CreateSurface(pixelSize), pixelSize);
        }
        stage.Draw(m_Picture.Canvas);

        // The window's surface can be of any format, and for a moment of another size.
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;
        using var pixels = m_Picture.PeekPixels();
        SDL_ConvertPixels(
            Math.Min(pixels.Width, target->w),
            Math.Min(pixels.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            pixels.GetPixels(),
            pixels.RowBytes,
            target->format,
            target->pixels,
            target->pitch
        );
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => m_Picture?.Dispose();
}
