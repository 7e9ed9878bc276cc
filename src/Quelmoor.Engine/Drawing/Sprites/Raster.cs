using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A sprite's pixels at one size, on the graphics card if there is one.</summary>
sealed class Raster : IDisposable
{
    internal const int LargePixels = 160 * 160;

    /// <summary>The row of the image from which all is opaque, as the ground is below a skyline.</summary>
    readonly int m_SolidFrom;

    /// <summary>A rectangle of the image that is opaque, with a pixel to spare all round; perhaps empty.</summary>
    readonly SKRectI m_Core;

    readonly RowBand[] m_Bands;
    readonly SKColorF? m_Middle;

    readonly SKImage m_Own;
    SKShader? m_Tiles;
    RasterSheet? m_Sheet;
    SKPointI m_OnSheet;

    /// <param name="trimmed">Whether to drop the empty margins, which cost as much to draw as anything else.</param>
    public Raster(Sprite sprite, SKSizeI size, bool trimmed, SKCanvas target)
        : this(new Tracing(sprite, size, trimmed), target) { }

    /// <summary>Takes the image of a tracing over, to the graphics card if there is one.</summary>
    public Raster(Tracing tracing, SKCanvas target)
    {
        (Size, IsTrimmed, Area) = (tracing.Size, tracing.IsTrimmed, tracing.Area);
        (m_SolidFrom, m_Core, m_Bands, m_Middle) = (tracing.SolidFrom, tracing.Core, tracing.Bands, tracing.Middle);
        m_Own = Upload(tracing.Image, target);
    }

    /// <summary>Of the whole sprite.</summary>
    public SKSizeI Size { get; }

    /// <summary>The part of the whole that its pixels cover.</summary>
    public SKRectI Area { get; }

    /// <summary>Its own, or a sheet that it shares.</summary>
    public SKImage Image => m_Sheet?.Image ?? m_Own;

    /// <summary>Where in <see cref="Image"/> its pixels are.</summary>
    public SKRectI Source => SKRectI.Create(m_OnSheet, Area.Size);

    /// <summary>
    /// The rows of the whole sprite, as shares of its height, that are opaque from edge to edge, as the ground is below
    /// a skyline; none where no such rows reach its foot.
    /// </summary>
    public (float From, float To)? Solid =>
        Area.Left == 0 && Area.Width == Size.Width && Area.Bottom == Size.Height && m_SolidFrom < Area.Height
            ? ((Area.Top + m_SolidFrom) / (float)Size.Height, 1)
            : null;

    public bool IsTrimmed { get; }
    public bool IsDisposed { get; private set; }
    public long Bytes => (long)Area.Width * Area.Height * sizeof(uint);

    public long FrameMade { get; } = Time.Frame;
    public long FrameUsed { get; set; }

    public SKShader Tiles =>
        m_Tiles ??= m_Own.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Paints.Smooth);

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
            canvas.DrawImage(Image, Source, place.ToSkia(), sampling, paint);
            return;
        }

        // Without a graphics card, smoothing the edges and blending with what lies behind are paid for on every pixel:
        // what is opaque is copied over what lies behind instead, and what is clear is left out where it can be.
        paint.IsAntialias = false;
        var parts = new ImagePlace(canvas, Image, Source, place.ToSkia(), sampling);
        if (m_Bands.Length > 0)
        {
            parts.Draw(m_Bands, m_Middle, paint);
            return;
        }
        bool fades = paint.ColorF.Alpha < 1;
        int solidFrom = fades ? Area.Height : m_SolidFrom;
        var core = fades ? SKRectI.Empty : m_Core with { Bottom = Math.Min(m_Core.Bottom, solidFrom) };
        if (core.Width <= 0 || core.Height <= 0)
            parts.Draw(new SKRectI(0, 0, Area.Width, solidFrom), paint);
        else
        {
            parts.Draw(new SKRectI(0, 0, Area.Width, core.Top), paint);
            parts.Draw(new SKRectI(0, core.Top, core.Left, core.Bottom), paint);
            parts.Draw(new SKRectI(core.Right, core.Top, Area.Width, core.Bottom), paint);
            parts.Draw(new SKRectI(0, core.Bottom, Area.Width, solidFrom), paint);
            paint.BlendMode = SKBlendMode.Src;
            parts.Draw(core, paint);
        }
        paint.BlendMode = SKBlendMode.Src;
        parts.Draw(new SKRectI(0, solidFrom, Area.Width, Area.Height), paint);
    }

    /// <summary>Leaves its own texture, or the sheet that it was on, for a place on a sheet.</summary>
    public void MoveTo(RasterSheet sheet, SKPointI at)
    {
        if (m_Sheet is null)
            m_Own.Dispose();
        else
            m_Sheet.Leave(this);
        (m_Sheet, m_OnSheet) = (sheet, at);
        sheet.Join(this);
    }

    public void Dispose()
    {
        IsDisposed = true;
        m_Tiles?.Dispose();
        if (m_Sheet is null)
            m_Own.Dispose();
        else
            m_Sheet.Leave(this);
    }

    /// <summary>Takes an image in memory over to the graphics card, if there is one, and disposes of it there.</summary>
    internal static SKImage Upload(SKImage image, SKCanvas target)
    {
        if (target.Context is not GRContext gpu || image.ToTextureImage(gpu) is not { } texture)
            return image;
        image.Dispose();
        return texture;
    }
}
