using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A sprite's pixels at one size, on the graphics card if there is one.</summary>
sealed class Raster : IDisposable
{
    const uint AlphaBits = 0xff000000;

    const int LargePixels = 160 * 160;

    // What is larger is traced in bands of rows at once, each on a core of its own.
    const int BandPixels = 256 * 256;

    /// <summary>The row of the image from which all is opaque, as the ground is below a skyline.</summary>
    readonly int m_SolidFrom;

    SKShader? m_Tiles;

    /// <param name="trimmed">Whether to drop the empty margins, which cost as much to draw as anything else.</param>
    public Raster(Sprite sprite, SKSizeI size, bool trimmed, SKCanvas target)
    {
        (Size, IsTrimmed) = (size, trimmed);
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Trace(sprite, bitmap);

        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        Area = trimmed ? PaintedArea(pixels, size) : SKRectI.Create(size);
        int lastClear = pixels.LastIndexOfAnyInRange(0u, AlphaBits - 1);
        bool opaque = lastClear < 0;

        // One row more than need be, since filtering reaches into the row above.
        m_SolidFrom = opaque ? 0 : Math.Min(lastClear / size.Width + 2 - Area.Top, Area.Height);
        var info = bitmap.Info.WithSize(Area.Size).WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        Image = Upload(SKImage.FromPixelCopy(info, bitmap.GetAddress(Area.Left, Area.Top), bitmap.RowBytes), target);
    }

    /// <summary>Of the whole sprite.</summary>
    public SKSizeI Size { get; }

    /// <summary>The part of the whole that <see cref="Image"/> holds.</summary>
    public SKRectI Area { get; }

    public SKImage Image { get; }
    public bool IsTrimmed { get; }
    public long Bytes => (long)Area.Width * Area.Height * sizeof(uint);

    public long FrameMade { get; } = Time.Frame;
    public long FrameUsed { get; set; }

    public SKShader Tiles =>
        m_Tiles ??= Image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Paints.Smooth);

    /// <summary>Where the image belongs when the whole sprite covers <paramref name="whole"/>.</summary>
    public Rect AreaWithin(Rect whole)
    {
        var pixel = whole.Size / new Vector2(Size.Width, Size.Height);
        return new(
            whole.TopLeft + new Vector2(Area.Left, Area.Top) * pixel,
            new Vector2(Area.Width, Area.Height) * pixel
        );
    }

    public void Draw(SKCanvas canvas, Rect whole, SKSamplingOptions sampling, SKPaint paint)
    {
        var place = AreaWithin(whole);
        if (Area.Width * Area.Height < LargePixels || canvas.TotalMatrix is not { SkewX: 0, SkewY: 0 })
        {
            canvas.DrawImage(Image, place.ToSkia(), sampling, paint);
            return;
        }

        // Without a graphics card, smoothing the edges and blending with what lies behind are paid for on every pixel.
        paint.IsAntialias = false;
        int solidFrom = paint.ColorF.Alpha < 1 ? Area.Height : m_SolidFrom;
        DrawRows(0, solidFrom);
        paint.BlendMode = SKBlendMode.Src;
        DrawRows(solidFrom, Area.Height);

        void DrawRows(int from, int to)
        {
            float row = place.Height / Area.Height;
            var band = new SKRect(place.Left, place.Top + from * row, place.Right, place.Top + to * row);
            if (to > from)
                canvas.DrawImage(Image, new SKRect(0, from, Area.Width, to), band, sampling, paint);
        }
    }

    public void Dispose()
    {
        m_Tiles?.Dispose();
        Image.Dispose();
    }

    static SKImage Upload(SKImage image, SKCanvas target)
    {
        if (target.Context is not GRContext gpu || image.ToTextureImage(gpu) is not { } texture)
            return image;
        image.Dispose();
        return texture;
    }

    // Every band draws the whole picture under the same matrix, clipped to its rows, so that the bands meet without a seam.
    static void Trace(Sprite sprite, SKBitmap bitmap)
    {
        sprite.Prepare();
        int bands = Math.Clamp(bitmap.Width * bitmap.Height / BandPixels, 1, Environment.ProcessorCount);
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
            sprite.Trace(canvas, new(bitmap.Width, bitmap.Height));
        }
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
