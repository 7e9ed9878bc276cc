using SkiaSharp;

namespace Quelmoor.Engine;

/// <param name="Advance">As a fraction of the text's size.</param>
readonly record struct Glyph(FontFace Face, ushort ID, float Advance)
{
    public bool IsMissing => ID == 0;
}

/// <summary>One weight of one family. Faces are loaded once and kept for the life of the process.</summary>
sealed class FontFace(SKTypeface typeface)
{
    const float MeasuringSize = 256;

    readonly Dictionary<int, Glyph> m_Glyphs = [];
    readonly RunShaper m_Shaper = new(typeface);

    // Nothing snaps to pixels, so a text has one shape at every scale and moves smoothly.
    readonly SKFont m_Font = new(typeface)
    {
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
    };

    public SKTypeface Typeface { get; } = typeface;

    /// <summary>The face's one font, good until the next call.</summary>
    public SKFont AtSize(float size)
    {
        m_Font.Size = size;
        return m_Font;
    }

    /// <inheritdoc cref="RunShaper.Shape"/>
    public ShapedGlyph[] Shape(ReadOnlySpan<char> text) => m_Shaper.Shape(text);

    public Glyph GetGlyph(int codePoint)
    {
        if (m_Glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        ushort id = m_Font.GetGlyph(codePoint);
        return m_Glyphs[codePoint] = new(this, id, AtSize(MeasuringSize).MeasureText([id]) / MeasuringSize);
    }
}
