using SkiaSharp;

namespace Quelmoor.Engine.Tests;

/// <summary>
/// A large translucent picture is drawn in bands of rows, each only as wide as what it paints, with a middle of one
/// colour filled plainly: it must look as the picture drawn whole does, wherever and however it is drawn.
/// </summary>
public sealed class BandedRasterTests
{
    const int Width = 600;
    const int Height = 320;

    // A translucent disc with a ring of dots, as a squad's ground is; the same with a clear hole; and a disc whose middle
    // is a gradient, which has no flat middle to fill but clear corners to leave out.
    static readonly Dictionary<string, Action<SKCanvas>> s_Drawings = new()
    {
        ["disc"] = canvas =>
        {
            using var fill = new SKPaint { Color = new SKColor(250, 210, 120, 107), IsAntialias = true };
            canvas.DrawOval(Width / 2f, Height / 2f, Width / 2f - 1, Height / 2f - 1, fill);
            using var dots = new SKPaint
            {
                Color = SKColors.White,
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 5,
                StrokeCap = SKStrokeCap.Round,
                PathEffect = SKPathEffect.CreateDash([3, 19], 0),
            };
            canvas.DrawOval(Width / 2f, Height / 2f, Width / 2f - 30, Height / 2f - 24, dots);
        },
        ["ring"] = canvas =>
        {
            using var ring = new SKPaint
            {
                Color = new SKColor(200, 120, 40, 180),
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 40,
            };
            canvas.DrawOval(Width / 2f, Height / 2f, Width / 2f - 21, Height / 2f - 21, ring);
        },
        ["shaded"] = canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(Width, 0),
                [new SKColor(0x80ff4020), new SKColor(0xc02040ff)],
                SKShaderTileMode.Clamp
            );
            using var fill = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawOval(Width / 2f, Height / 2f, Width / 2f - 1, Height / 2f - 1, fill);
        },
    };

    [Theory]
    [InlineData("disc", true)]
    [InlineData("ring", true)]
    [InlineData("shaded", false)]
    public void A_picture_drawn_in_bands_looks_as_it_does_whole(string name, bool flat)
    {
        using var tracing = new Tracing(
            new Sprite(name, new(Width, Height), s_Drawings[name]),
            new(Width, Height),
            trimmed: true,
            inBands: false
        );
        Assert.NotEmpty(tracing.Bands);
        Assert.Equal(flat, tracing.Bands.Any(band => band.HasFlat));
        using var target = new SKCanvas(new SKBitmap(1, 1));
        using var raster = new Raster(tracing, target);

        // Drawn pixel for pixel, shrunk and grown off the pixels' grid, tinted, and faded.
        var places = new (float Scale, float X, float Y, Color Tint)[]
        {
            (1, 20, 30, Color.White),
            (0.61f, 20.3f, 30.7f, Color.White),
            (1.43f, 7.25f, 3.5f, Color.Hex(0x80c0ff)),
            (0.87f, 11.5f, 9.1f, Color.White.WithAlpha(0.5f)),
        };
        foreach (var (scale, x, y, tint) in places)
        {
            var whole = new Rect(x, y, Width * scale, Height * scale);
            using var banded = Drawn(canvas => raster.Draw(canvas, whole, Paints.Smooth, Paint(tint)));
            using var plain = Drawn(canvas =>
                canvas.DrawImage(
                    raster.Image,
                    raster.Source,
                    raster.AreaWithin(whole).ToSkia(),
                    Paints.Smooth,
                    Paint(tint)
                )
            );
            Assert.True(
                MostApart(banded, plain) <= 1,
                $"{name} at {scale} from ({x}, {y}) differs by {MostApart(banded, plain)}"
            );
        }
    }

    static SKPaint Paint(Color tint)
    {
        var paint = new Colouring(tint).ToPaint(1);
        paint.IsAntialias = false;
        return paint;
    }

    static SKBitmap Drawn(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(900, 500, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(40, 120, 60));
        draw(canvas);
        return bitmap;
    }

    static int MostApart(SKBitmap one, SKBitmap other)
    {
        var first = one.GetPixelSpan();
        var second = other.GetPixelSpan();
        int most = 0;
        for (int i = 0; i < first.Length; i++)
            most = Math.Max(most, Math.Abs(first[i] - second[i]));
        return most;
    }
}
