using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A copy in main memory of what was drawn on a surface.</summary>
public sealed class Screenshot : IDisposable
{
    const int JpegQuality = 85;

    public Screenshot(SKSurface surface)
    {
        // Not from a snapshot: one of the whole surface is shared with whoever else took one, such as a still picture,
        // and disposing of it here would dispose of theirs.
        var size = surface.Canvas.DeviceClipBounds.Size;
        Bitmap = new(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface.ReadPixels(Bitmap.Info, Bitmap.GetPixels(), Bitmap.RowBytes, 0, 0);
    }

    Screenshot(SKBitmap bitmap) => Bitmap = bitmap;

    public SKBitmap Bitmap { get; }

    /// <summary>A copy of the same shape, larger or smaller.</summary>
    public Screenshot ScaledTo(int longerSide)
    {
        int longer = Math.Max(Bitmap.Width, Bitmap.Height);
        var size = new SKSizeI(Scale(Bitmap.Width), Scale(Bitmap.Height));
        return new(Bitmap.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));

        int Scale(int side) => Math.Max(1, side * longerSide / longer);
    }

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] ToJpeg() => Encode(SKEncodedImageFormat.Jpeg, JpegQuality);

    public void SavePng(string path) => SafeFile.WriteAllBytes(path, ToPng());

    public void Dispose() => Bitmap.Dispose();

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Bitmap.Encode(format, quality);
        return data.ToArray();
    }
}
