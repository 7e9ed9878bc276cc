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
        if (Opaque is var colours && colours != new Colouring(Color.White))
            paint.ColorFilter = colours.Filter();
        return paint;
    }

    /// <summary>A filter of the caller's own for these colours, alpha included; none where they would change nothing.</summary>
    public SKColorFilter? ToFilter()
    {
        var fading = new SKColorF(1, 1, 1, Math.Clamp(Tint.A, 0, 1));
        // Skia makes no filter of one that would change nothing.
        var fade = SKColorFilter.CreateBlendMode((SKColor)fading, SKBlendMode.DstIn);
        if (Opaque == new Colouring(Color.White))
            return fade;
        var colours = ColourShaders.Filter(Opaque);
        if (fade is null)
            return colours;
        using (fade)
        using (colours)
            return SKColorFilter.CreateCompose(fade, colours);
    }

    /// <summary>The same, leaving out the alpha and whatever does nothing.</summary>
    Colouring Opaque =>
        new(Tint.WithAlpha(1), Fill.A > 0 ? Fill : default, Shift is { IsNeutral: false } ? Shift : null);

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
