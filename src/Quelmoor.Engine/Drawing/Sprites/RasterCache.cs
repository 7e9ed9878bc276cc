using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>The pixels of sprites, made once for each size and dropped, longest unused first, when they grow too many.</summary>
public sealed class RasterCache
{
    const int LongestSide = 8192;
    const long LeastBudget = 64 << 20;
    const int WindowsInBudget = 12;

    // While a size keeps changing, as it does when the window is dragged, a recent raster of about that size will do.
    const int RecentFrames = 10;
    const float NearEnough = 1.5f;

    readonly Dictionary<Sprite, List<Raster>> m_Rasters = [];
    readonly IWindow m_Window;

    internal RasterCache(IWindow window) => m_Window = window;

    public long Bytes { get; private set; }

    /// <summary>How many times a sprite has been rasterised.</summary>
    public int Made { get; private set; }

    /// <summary>Exceeded only by what a single frame draws.</summary>
    public long Budget =>
        Math.Max(LeastBudget, (long)m_Window.PixelSize.x * m_Window.PixelSize.y * sizeof(uint) * WindowsInBudget);

    internal Raster Get(Sprite sprite, Vector2 pixels, SKCanvas target, bool trimmed = true)
    {
        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new(LongestSide));
        var size = new SKSizeI((int)pixels.X, (int)pixels.Y);
        if (!m_Rasters.TryGetValue(sprite, out var rasters))
            m_Rasters[sprite] = rasters = [];

        if (Find(rasters, size, trimmed) is not { } raster)
        {
            rasters.Add(raster = new(sprite, size, trimmed, target));
            Bytes += raster.Bytes;
            Made++;
        }
        raster.FrameUsed = Time.Frame;
        return raster;
    }

    internal void Trim()
    {
        if (Bytes > Budget)
            DropOldest();
    }

    internal void Forget(IAsset asset) => DropSprites(sprite => sprite == asset || sprite.Owner == asset);

    internal void Clear() => DropSprites(_ => true);

    static Raster? Find(List<Raster> rasters, SKSizeI size, bool trimmed)
    {
        Raster? standIn = null;
        foreach (var raster in rasters)
        {
            if (raster.IsTrimmed != trimmed)
                continue;
            if (raster.Size == size)
                return raster;
            bool near = IsNear(raster.Size.Width, size.Width) && IsNear(raster.Size.Height, size.Height);
            if (near && Time.Frame - raster.FrameMade is > 0 and <= RecentFrames)
                standIn = raster;
        }
        return standIn;
    }

    static bool IsNear(int a, int b) => Math.Max(a, b) <= Math.Min(a, b) * NearEnough;

    void DropOldest()
    {
        var idle =
            from entry in m_Rasters
            from raster in entry.Value
            where raster.FrameUsed < Time.Frame
            orderby raster.FrameUsed
            select (entry.Key, raster);
        foreach (var (sprite, raster) in idle.TakeWhile(_ => Bytes > Budget))
            Drop(sprite, raster);
    }

    void DropSprites(Func<Sprite, bool> unwanted)
    {
        foreach (var sprite in m_Rasters.Keys.Where(unwanted).ToList())
        {
            foreach (var raster in m_Rasters[sprite].ToList())
                Drop(sprite, raster);
        }
    }

    void Drop(Sprite sprite, Raster raster)
    {
        var rasters = m_Rasters[sprite];
        rasters.Remove(raster);
        if (rasters.Count == 0)
            m_Rasters.Remove(sprite);
        Bytes -= raster.Bytes;
        raster.Dispose();
    }
}
