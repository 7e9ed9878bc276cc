using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A sprite drawn into an image in memory, on any thread, for a <see cref="Raster"/> to take up.</summary>
sealed class Tracing : IDisposable
{
    const uint AlphaBits = 0xff000000;

    // What is larger is traced in bands of rows at once, each on a core of its own.
    const int BandPixels = 256 * 256;

    // Smoothed edges reach a pixel past the shapes, and the trimmed area keeps a clear pixel beyond those.
    const int EdgePixels = 2;

    // An opaque middle smaller than this is not worth the draws that it takes to leave it unblended.
    const int LeastCorePixels = 96 * 96;
    const int CoreMargin = 1;

    /// <param name="trimmed">Whether to find the empty margins, for the raster to leave out.</param>
    /// <param name="inBands">Whether to take every core, as a frame that waits for it may; the background should not.</param>
    public Tracing(Sprite sprite, SKSizeI size, bool trimmed, bool inBands = true)
    {
        (Size, IsTrimmed) = (size, trimmed);
        // Only what the drawing may reach is traced: a part of a figure covers little of the figure's box.
        var traced = trimmed ? Reached(sprite, size) : SKRectI.Create(size);
        using var bitmap = new SKBitmap(traced.Width, traced.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Trace(sprite, size, traced.Location, bitmap, inBands ? Environment.ProcessorCount : 1);

        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var painted = trimmed ? PaintedArea(pixels, traced.Size) : SKRectI.Create(traced.Size);
        Area = SKRectI.Create(traced.Left + painted.Left, traced.Top + painted.Top, painted.Width, painted.Height);

        // What lies above the traced part is clear, and so is all of any row that it does not span.
        int lastClear = pixels.LastIndexOfAnyInRange(0u, AlphaBits - 1);
        int lastClearRow =
            traced.Width < size.Width || traced.Bottom < size.Height ? size.Height - 1
            : lastClear < 0 ? traced.Top - 1
            : traced.Top + lastClear / traced.Width;
        bool opaque = lastClearRow < 0;

        // One row more than need be, since filtering reaches into the row above.
        SolidFrom = opaque ? 0 : Math.Min(lastClearRow + 2 - Area.Top, Area.Height);
        Core = opaque ? SKRectI.Empty : OpaqueCore(pixels, traced.Width, painted);
        bool banded = Core.IsEmpty && SolidFrom >= Area.Height && Area.Width * Area.Height >= Raster.LargePixels;
        uint middle = 0;
        Bands = banded ? RowBand.Of(pixels, traced.Width, painted, withMiddles: true, out middle) : [];
        Middle = middle >> 24 == 0 ? null : Unpremultiplied(middle);
        var info = bitmap.Info.WithSize(Area.Size).WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        Image = SKImage.FromPixelCopy(info, bitmap.GetAddress(painted.Left, painted.Top), bitmap.RowBytes);
    }

    public SKSizeI Size { get; }
    public bool IsTrimmed { get; }

    /// <summary>The part of the whole that <see cref="Image"/> holds.</summary>
    public SKRectI Area { get; }

    public SKImage Image { get; }

    /// <summary>The row of <see cref="Image"/> from which all is opaque, as the ground is below a skyline.</summary>
    public int SolidFrom { get; }

    /// <summary>
    /// A rectangle of <see cref="Image"/> that is opaque, and a pixel more all round, as the middle of a panel is; empty
    /// where there is none worth drawing apart.
    /// </summary>
    public SKRectI Core { get; }

    /// <summary>Where there is neither an opaque core nor opaque rows, the bands to draw it in; perhaps none.</summary>
    public RowBand[] Bands { get; }

    /// <summary>The colour of the bands' middles, not premultiplied; none where they are clear.</summary>
    public SKColorF? Middle { get; }

    /// <summary>For a tracing that no raster has taken up.</summary>
    public void Dispose() => Image.Dispose();

    static SKColorF Unpremultiplied(uint pixel)
    {
        float alpha = (pixel >> 24) / 255f;
        var (red, green, blue) = ((pixel & 0xff) / 255f, (pixel >> 8 & 0xff) / 255f, (pixel >> 16 & 0xff) / 255f);
        return new(red / alpha, green / alpha, blue / alpha, alpha);
    }

    /// <returns>The pixels of the whole that the drawing may reach, never none.</returns>
    static SKRectI Reached(Sprite sprite, SKSizeI size)
    {
        var reach = sprite.Reach;
        if (reach.IsEmpty)
            return SKRectI.Create(1, 1);
        var (x, y) = (size.Width / sprite.Size.X, size.Height / sprite.Size.Y);
        var pixels = SKRectI.Ceiling(
            new(reach.Left * x, reach.Top * y, reach.Right * x, reach.Bottom * y),
            outwards: true
        );
        var traced = SKRectI.Intersect(SKRectI.Inflate(pixels, EdgePixels, EdgePixels), SKRectI.Create(size));
        return traced.IsEmpty ? SKRectI.Create(1, 1) : traced;
    }

    /// <summary>
    /// Draws the part of the whole that the bitmap covers. Every band draws the whole picture under the same matrix,
    /// clipped to its rows, so that the bands meet without a seam.
    /// </summary>
    /// <param name="from">Where in the whole the bitmap's top left lies.</param>
    static void Trace(Sprite sprite, SKSizeI whole, SKPointI from, SKBitmap bitmap, int mostBands)
    {
        sprite.Prepare();
        int bands = Math.Clamp(bitmap.Width * bitmap.Height / BandPixels, 1, mostBands);
        int rows = (bitmap.Height + bands - 1) / bands;
        if (bands == 1)
            TraceRows(0);
        else
            Parallel.For(0, bands, band => TraceRows(band * rows));

        void TraceRows(int top)
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(SKRect.Create(0, top, bitmap.Width, rows));
            canvas.Clear();
            canvas.Translate(-from.X, -from.Y);
            sprite.Trace(canvas, new(whole.Width, whole.Height));
        }
    }

    // From the row with the longest opaque run, rows are taken in above or below for as long as the rectangle that
    // they share grows. That finds the middle of a panel, a card or a ring's band of rows, if not of every shape.
    static SKRectI OpaqueCore(ReadOnlySpan<uint> pixels, int stride, SKRectI area)
    {
        if (area.Width < 2 * CoreMargin + 1 || area.Height < 2 * CoreMargin + 1)
            return SKRectI.Empty;
        var runs = new (int Left, int Right)[area.Height];
        int widest = 0;
        for (int y = 0; y < area.Height; y++)
        {
            runs[y] = LongestOpaqueRun(pixels.Slice((area.Top + y) * stride + area.Left, area.Width));
            if (runs[y].Right - runs[y].Left > runs[widest].Right - runs[widest].Left)
                widest = y;
        }
        var (top, bottom, (left, right)) = (widest, widest + 1, runs[widest]);
        while (true)
        {
            long Grown(int row) =>
                (long)(bottom - top + 1)
                * Math.Max(0, Math.Min(right, runs[row].Right) - Math.Max(left, runs[row].Left));
            long now = (long)(bottom - top) * (right - left);
            long up = top > 0 ? Grown(top - 1) : 0;
            long down = bottom < area.Height ? Grown(bottom) : 0;
            if (Math.Max(up, down) < now || Math.Max(up, down) == 0)
                break;
            int row = up >= down ? --top : bottom++;
            (left, right) = (Math.Max(left, runs[row].Left), Math.Min(right, runs[row].Right));
        }
        // Filtering reaches into the pixels around.
        var core = new SKRectI(left + CoreMargin, top + CoreMargin, right - CoreMargin, bottom - CoreMargin);
        return core.Width * core.Height >= LeastCorePixels ? core : SKRectI.Empty;
    }

    static (int Left, int Right) LongestOpaqueRun(ReadOnlySpan<uint> row)
    {
        var longest = (Left: 0, Right: 0);
        for (int at = 0; at < row.Length; )
        {
            int start = NextWhere(row, at, opaque: true);
            if (start == row.Length)
                break;
            int end = NextWhere(row, start, opaque: false);
            if (end - start > longest.Right - longest.Left)
                longest = (start, end);
            at = end;
        }
        return longest;
    }

    // The span's own search for a range of values boxes its bounds at each call where the code is compiled ahead of
    // time, as the game's is, and this is called for every row of every raster.
    /// <returns>The first pixel from the start on that is opaque, or not, as asked; the row's length if there is none.</returns>
    static int NextWhere(ReadOnlySpan<uint> row, int start, bool opaque)
    {
        int at = start;
        var solid = Vector128.Create(AlphaBits);
        var none = opaque ? Vector128<uint>.Zero : Vector128<uint>.AllBitsSet;
        for (; at + Vector128<uint>.Count <= row.Length; at += Vector128<uint>.Count)
        {
            if (Vector128.GreaterThanOrEqual(Vector128.Create(row.Slice(at, Vector128<uint>.Count)), solid) != none)
                break;
        }
        for (; at < row.Length; at++)
        {
            if (row[at] >= AlphaBits == opaque)
                return at;
        }
        return row.Length;
    }

    // A clear pixel is left all round, for the edges to fade into when they are filtered.
    static SKRectI PaintedArea(ReadOnlySpan<uint> pixels, SKSizeI size)
    {
        var area = new SKRectI(size.Width, size.Height, 0, 0);
        for (int y = 0; y < size.Height; y++)
        {
            var row = pixels.Slice(y * size.Width, size.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and int first)
            {
                int last = row.LastIndexOfAnyExcept(0u);
                area = new(Math.Min(area.Left, first), Math.Min(area.Top, y), Math.Max(area.Right, last + 1), y + 1);
            }
        }
        return area.Bottom == 0
            ? new(0, 0, 1, 1)
            : SKRectI.Intersect(SKRectI.Inflate(area, 1, 1), SKRectI.Create(size));
    }
}
