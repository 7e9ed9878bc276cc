using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A texture that rasters share, dropped with the last of them.</summary>
sealed class RasterSheet(SKImage image)
{
    readonly List<Raster> m_Rasters = [];
    long m_Held;

    public SKImage Image { get; } = image;
    public IReadOnlyList<Raster> Rasters => m_Rasters;

    /// <summary>Its pixels, whether rasters hold them or not; kept, since the image goes with the last raster.</summary>
    public long Pixels { get; } = (long)image.Width * image.Height;

    /// <summary>Whether less than half of it still holds rasters, the rest being what dropped ones left.</summary>
    public bool IsSparse => m_Held * 2 < Pixels;

    public void Join(Raster raster)
    {
        m_Rasters.Add(raster);
        m_Held += raster.Area.Width * raster.Area.Height;
    }

    public void Leave(Raster raster)
    {
        m_Rasters.Remove(raster);
        m_Held -= raster.Area.Width * raster.Area.Height;
        if (m_Rasters.Count == 0)
            Image.Dispose();
    }
}
