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
    /// Whether, having lost rasters, it holds less than half of its pixels: what its shelves waste counts as much as
    /// the holes. A sheet is never sparse as it is made, however much its shelves waste, so packing never repeats
    /// until a raster is dropped.
    /// </summary>
    public bool IsSparse => m_Held < m_MostHeld && m_Held * 2 < Pixels;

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
