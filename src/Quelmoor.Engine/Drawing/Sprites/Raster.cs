using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A sprite's pixels at one size, on the graphics card if there is one.</summary>
sealed class Raster : IDisposable
{
    const int LargePixels = 160 * 160;

    /// <summary>The row of the image from which all is opaque, as the ground is below a skyline.</summary>
    readonly int m_SolidFrom;

    SKShader? m_Tiles;

    /// <param name="trimmed">Whether to drop the empty margins, which cost as much to draw as anything else.</param>
    public Raster(Sprite sprite, SKSizeI size, bool trimmed, SKCanvas target)
        : this(new Tracing(sprite, size, trimmed), target) { }

    /// <summary>Takes the image of a tracing over, to the graphics card if there is one.</summary>
    public Raster(Tracing tracing, SKCanvas target)
    {
        (Size, IsTrimmed, Area, m_SolidFrom) = (tracing.Size, tracing.IsTrimmed, tracing.Area, tracing.SolidFrom);
        Image = Upload(tracing.Image, target);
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
}
