using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// Pixels of an image, perhaps some of a texture that they share, stretched over a place on a canvas, to be drawn a part
/// at a time. Parts that meet are drawn without antialiasing, so that they meet without a seam.
/// </summary>
/// <param name="pixels">Where in the image they lie.</param>
readonly struct ImagePlace(SKCanvas canvas, SKImage image, SKRectI pixels, SKRect place, SKSamplingOptions sampling)
{
    /// <param name="part">Of the pixels, from their top left.</param>
    public void Draw(SKRectI part, SKPaint paint)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;
        var source = part;
        source.Offset(pixels.Location);
        canvas.DrawImage(image, source, Over(part), sampling, paint);
    }

    /// <summary>Draws the bands, their middles filled with a colour where they have one.</summary>
    /// <param name="middle">Not premultiplied; none where the middles are clear.</param>
    /// <param name="paint">The image's, which is left filling with the middles' colour.</param>
    public void Draw(ReadOnlySpan<RowBand> bands, SKColorF? middle, SKPaint paint)
    {
        foreach (var band in bands)
        {
            Draw(new SKRectI(band.Left, band.Top, band.FlatLeft, band.Bottom), paint);
            Draw(new SKRectI(band.FlatRight, band.Top, band.Right, band.Bottom), paint);
        }
        if (middle is not { } colour)
            return;
        paint.ColorF = colour.WithAlpha(colour.Alpha * paint.ColorF.Alpha);
        foreach (var band in bands)
        {
            if (band.HasFlat)
                canvas.DrawRect(Over(new SKRectI(band.FlatLeft, band.Top, band.FlatRight, band.Bottom)), paint);
        }
    }

    SKRect Over(SKRectI part)
    {
        var (x, y) = (place.Width / pixels.Width, place.Height / pixels.Height);
        return new(
            place.Left + part.Left * x,
            place.Top + part.Top * y,
            place.Left + part.Right * x,
            place.Top + part.Bottom * y
        );
    }
}
