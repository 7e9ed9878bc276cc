using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A texture that rasters share, dropped with the last of them.</summary>
sealed class RasterSheet(SKImage image)
{
    readonly List<Raster> m_Rasters = [];
    long m_Held;
    long m_MostHeld;

    public SKImage Image { get; } = image;
    public IReadOnlyList<Raster> Rasters => m_Rasters;

    /// <summary>Its pixels, whether rasters hold them or not; kept, since the image goes with the last raster.</summary>
    public long Pixels { get; } = (long)image.Width * image.Height;

    /// <summary>
    /// Whether it has lost more than half of the rasters' pixels that it held, to rasters that were dropped. Measured
    /// against what it held rather than its size, a sheet is never sparse as it is made, however much its shelves waste.
    /// </summary>
    public bool IsSparse => m_Held * 2 < m_MostHeld;

    public void Join(Raster raster)
    {
        m_Rasters.Add(raster);
        m_Held += raster.Area.Width * raster.Area.Height;
        m_MostHeld = Math.Max(m_MostHeld, m_Held);
    }

    public void Leave(Raster raster)
    {
        m_Rasters.Remove(raster);
        m_Held -= raster.Area.Width * raster.Area.Height;
        if (m_Rasters.Count == 0)
            Image.Dispose();
    }
}
