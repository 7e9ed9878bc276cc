using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// Copies small rasters together onto sheets once they are made. Each texture that a frame moves to costs the
/// renderer a change of state, and without a graphics card that is dear; sprites drawn one after another from one
/// sheet go to it as a single draw.
/// </summary>
sealed class RasterAtlas
{
    const int SheetWidth = 1024;
    const int MostSheetHeight = 1024;
    const int MostSide = 512;
    const int MostPixels = 256 * 256;

    // Smoothing reaches a texel past a raster's edge. There each raster's own edge is repeated, as its own texture
    // would repeat it, so the gutter holds that of both neighbours.
    const int Gutter = 2;

    static readonly SKPointI[] s_Around =
    [
        new(-1, -1),
        new(0, -1),
        new(1, -1),
        new(-1, 0),
        new(1, 0),
        new(-1, 1),
        new(0, 1),
        new(1, 1),
    ];

    // Rasters come in bursts, as a screen first shows, and are packed a burst at a time, once none has come for a few
    // frames: a popup's are taken up over several, and each burst makes the filling sheet anew. What keeps coming, as
    // the numbers of a fight do, is packed now and then all the same.
    const int SettleFrames = 2;
    const int MostWaitingFrames = 30;

    // Making the filling sheet anew copies all of it, and without a graphics card its fresh texture costs a millisecond
    // or so of memory to clear: a burst of a few labels, a small part of the sheet, waits for more. In the busiest
    // fight, where the numbers change every few frames, the sheet was made anew every fifth frame.
    const int FillingPerWaitingPixel = 8;

    readonly List<Raster> m_Waiting = [];
    long m_FirstWaitingFrame;
    long m_LastWaitingFrame;

    // The sheet that is still filling. Each burst makes it anew, larger, with what it held and the burst's rasters.
    RasterSheet? m_Filling;
    (int X, int Y, int Shelf) m_Next;

    // A dropped raster leaves a hole in its sheet, which lives while any raster on it does. What is left on a sheet of
    // mostly holes goes onto the filling one, a sheet at a time.
    readonly List<RasterSheet> m_Filled = [];

    // Where each sheet is drawn before it is copied out, kept: made anew for each, it cost the renderer a fresh
    // texture's worth of memory to clear, 3 to 4 ms, every time.
    SKSurface? m_Drawing;

    // A sheet drawn in the last frame, to be copied out before the next is drawn. Copied out in the frame that drew it,
    // and drawn from there, it had the renderer finish all it had in hand first, the frame before included: 10 to 20
    // ms. By the next frame the renderer is done with it, and the rasters are drawn from their own textures meanwhile.
    (SKRectI Used, List<(Raster Raster, SKPointI At)> Placed, bool Full)? m_Drawn;

    // Nor is the next drawn in the frame that copies one out: drawn over what is being copied, the kept surface would
    // have the renderer finish the copy, and all it had in hand before it, first.
    long m_CopiedInFrame = -1;

    /// <summary>How many sheets have been made, each anew with what the filling one held.</summary>
    public int SheetsMade { get; private set; }

    /// <summary>The pixels of all sheets, holes included.</summary>
    public long SheetPixels
    {
        get
        {
            long pixels = m_Filling is { Rasters.Count: > 0 } filling ? filling.Pixels : 0;
            foreach (var sheet in m_Filled)
                pixels += sheet.Rasters.Count > 0 ? sheet.Pixels : 0;
            return pixels;
        }
    }

    /// <summary>Whether a raster may go on a sheet: a tiled one needs a texture of its own, and a large one gains little.</summary>
    public static bool Takes(Raster raster) =>
        raster.IsTrimmed
        && raster.Area.Width <= MostSide
        && raster.Area.Height <= MostSide
        && raster.Area.Width * raster.Area.Height <= MostPixels;

    public void Enlist(Raster raster)
    {
        if (!Takes(raster))
            return;
        if (m_Waiting.Count == 0)
            m_FirstWaitingFrame = Time.Frame;
        m_LastWaitingFrame = Time.Frame;
        m_Waiting.Add(raster);
    }

    bool HasWaitedLongest => Time.Frame - m_FirstWaitingFrame >= MostWaitingFrames;

    bool IsBurstOver => Time.Frame - m_LastWaitingFrame >= SettleFrames || HasWaitedLongest;

    bool IsWorthMakingAnew =>
        m_Filling is not { Rasters.Count: > 0 } filling
        || HasWaitedLongest
        || m_Waiting.Sum(static raster => (long)raster.Area.Width * raster.Area.Height) * FillingPerWaitingPixel
            >= filling.Pixels;

    /// <summary>Puts the rasters that have waited long enough on sheets. Only before a frame is drawn.</summary>
    public void Pack(IHost host)
    {
        if (m_Drawn is not null || m_CopiedInFrame == Time.Frame)
            return;
        TakeFromSparse();
        if (m_Waiting.Count == 0 || !IsBurstOver || !IsWorthMakingAnew)
            return;
        var waiting = m_Waiting
            .Where(raster => !raster.IsDisposed)
            .OrderByDescending(raster => raster.Area.Height)
            .ToList();
        m_Waiting.Clear();

        var placed = new List<(Raster Raster, SKPointI At)>();
        for (int i = 0; i < waiting.Count; i++)
        {
            var raster = waiting[i];
            if (!TryPlace(raster.Area.Size, out var at))
            {
                // A sheet at a time: each costs the renderer a texture to clear and a copy. The rest are drawn from
                // their own textures until the next.
                if (placed.Count > 0)
                {
                    Draw(host, placed, full: true);
                    m_Waiting.AddRange(waiting.Skip(i));
                    (m_FirstWaitingFrame, m_LastWaitingFrame) = (Time.Frame, Time.Frame + 1 - SettleFrames);
                    return;
                }
                if (m_Filling is not null)
                    m_Filled.Add(m_Filling);
                (m_Filling, m_Next) = (null, default);
                TryPlace(raster.Area.Size, out at);
            }
            placed.Add((raster, at));
        }
        Draw(host, placed, full: false);
    }

    void TakeFromSparse()
    {
        m_Filled.RemoveAll(static sheet => sheet.Rasters.Count == 0);
        RasterSheet? sparse = null;
        if (m_Filling is { Rasters.Count: 0 } or { IsSparse: true })
            (sparse, m_Filling, m_Next) = (m_Filling, null, default);
        else if (m_Filled.FindIndex(static sheet => sheet.IsSparse) is >= 0 and var at)
        {
            sparse = m_Filled[at];
            m_Filled.RemoveAt(at);
        }
        if (sparse is not { Rasters.Count: > 0 })
            return;
        // Packed at once: these are not new, and come one sheet at a time.
        if (m_Waiting.Count == 0)
            (m_FirstWaitingFrame, m_LastWaitingFrame) = (Time.Frame - MostWaitingFrames, Time.Frame - SettleFrames);
        m_Waiting.AddRange(sparse.Rasters);
    }

    // On shelves, each as high as the first and highest raster on it.
    bool TryPlace(SKSizeI size, out SKPointI at)
    {
        var (x, y, shelf) = m_Next;
        if (x + size.Width > SheetWidth)
            (x, y, shelf) = (0, y + shelf + Gutter, 0);
        at = new(x, y);
        if (y + size.Height > MostSheetHeight)
            return false;
        m_Next = (x + size.Width + Gutter, y, Math.Max(shelf, size.Height));
        return true;
    }

    void Draw(IHost host, List<(Raster Raster, SKPointI At)> placed, bool full)
    {
        if (placed.Count == 0)
            return;
        // A row to spare, so that the sheet is a copy of the surface rather than the texture drawn into.
        var used = SKRectI.Create(SheetWidth, m_Next.Y + m_Next.Shelf);
        var surface = m_Drawing ??= host.CreateSurface(new(SheetWidth, MostSheetHeight + 1));
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.ClipRect(used);
        canvas.Clear();
        var paint = Paints.Fill(SKColors.White);
        (paint.IsAntialias, paint.BlendMode) = (false, SKBlendMode.Src);
        if (m_Filling is { } before)
            canvas.DrawImage(before.Image, 0, 0, Paints.Exact, paint);
        foreach (var (raster, at) in placed)
        {
            var source = raster.Source;
            foreach (var offset in s_Around)
                canvas.DrawImage(raster.Image, source, Place(at + offset), Paints.Exact, paint);
            canvas.DrawImage(raster.Image, source, Place(at), Paints.Exact, paint);

            SKRect Place(SKPointI corner) => SKRect.Create(corner.X, corner.Y, source.Width, source.Height);
        }

        canvas.Restore();
        m_Drawn = (used, placed, full);
    }

    /// <summary>
    /// Copies out the sheet drawn in the last frame, and moves its rasters onto it. Before anything else is drawn, since
    /// a copy waits for what was drawn before it.
    /// </summary>
    public void CopyOut()
    {
        if (m_Drawn is not { } drawn)
            return;
        var (used, placed, full) = drawn;
        (m_Drawn, m_CopiedInFrame) = (null, Time.Frame);
        // What was dropped meanwhile leaves a hole; a sheet of nothing but holes is not made.
        var moving = (m_Filling?.Rasters ?? []).Select(raster => (Raster: raster, At: raster.Source.Location)).ToList();
        moving.AddRange(placed.Where(each => !each.Raster.IsDisposed));
        if (moving.Count > 0 && m_Drawing is not null)
        {
            var sheet = new RasterSheet(m_Drawing.CopyOf(used));
            SheetsMade++;
            foreach (var (raster, at) in moving)
                raster.MoveTo(sheet, at);
            m_Filling = sheet;
        }
        else
            (m_Filling, m_Next) = (null, default);
        if (!full)
            return;
        if (m_Filling is not null)
            m_Filled.Add(m_Filling);
        (m_Filling, m_Next) = (null, default);
    }
}
