using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A texture that rasters share, dropped with the last of them.</summary>
sealed class RasterSheet(SKImage image)
{
    readonly List<Raster> m_Rasters = [];

    public SKImage Image { get; } = image;
    public IReadOnlyList<Raster> Rasters => m_Rasters;

    public void Join(Raster raster) => m_Rasters.Add(raster);

    public void Leave(Raster raster)
    {
        m_Rasters.Remove(raster);
        if (m_Rasters.Count == 0)
            Image.Dispose();
    }
}
