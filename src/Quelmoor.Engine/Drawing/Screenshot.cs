using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A copy in main memory of what was drawn on a surface.</summary>
public sealed class Screenshot : IDisposable
{
    const int JpegQuality = 85;

    public Screenshot(SKSurface surface)
    {
        using var image = surface.Snapshot();
        Bitmap = new(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface.ReadPixels(Bitmap.Info, Bitmap.GetPixels(), Bitmap.RowBytes, 0, 0);
    }

    public SKBitmap Bitmap { get; }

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
