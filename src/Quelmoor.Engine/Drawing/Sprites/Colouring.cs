using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>What is done to a picture's colours as it is drawn: shifted, then tinted, then covered by a flat fill.</summary>
readonly record struct Colouring(Color Tint, Color Fill = default, HSVShiftParameters? Shift = null)
{
    const int MostFilters = 256;

    static readonly Dictionary<Colouring, SKColorFilter> s_Filters = [];

    /// <summary>The shared paint, set up to draw an image in these colours.</summary>
    public SKPaint ToPaint(float alpha)
    {
        var paint = Paints.Fill(new(1, 1, 1, Math.Clamp(Tint.A * alpha, 0, 1)));
        var colours = new Colouring(
            Tint.WithAlpha(1),
            Fill.A > 0 ? Fill : default,
            Shift is { IsNeutral: false } ? Shift : null
        );
        if (colours != new Colouring(Color.White))
            paint.ColorFilter = colours.Filter();
        return paint;
    }

    SKColorFilter Filter()
    {
        if (s_Filters.TryGetValue(this, out var filter))
            return filter;
        if (s_Filters.Count >= MostFilters)
        {
            foreach (var stale in s_Filters.Values)
                stale.Dispose();
            s_Filters.Clear();
        }
        return s_Filters[this] = ColourShaders.Filter(this);
    }
}
