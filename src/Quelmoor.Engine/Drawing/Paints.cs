using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>One shared paint, so that drawing allocates nothing. It is good until the next one is asked for.</summary>
public static class Paints
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    public static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    static readonly SKPaint s_Paint = new();

    public static SKPaint Fill(SKColorF color)
    {
        s_Paint.Reset();
        s_Paint.IsAntialias = true;
        s_Paint.ColorF = color;
        return s_Paint;
    }

    public static SKPaint Stroke(SKColorF color, float width)
    {
        var paint = Fill(color);
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        return paint;
    }
}
