using SkiaSharp;

namespace Quelmoor.Engine;

/// <param name="Advance">As a fraction of the text's size.</param>
readonly record struct Glyph(FontFace Face, ushort ID, float Advance)
{
    public bool IsMissing => ID == 0;
}

/// <summary>One weight of one family. Faces are loaded once and kept for the life of the process.</summary>
/// <remarks>
/// Faces are shared by every stage of the process, whatever its thread, as its shaper says: what a face keeps is read and
/// written under its lock, so that no stage finds a glyph missing or mismeasured because another was looking one up.
/// </remarks>
sealed class FontFace(SKTypeface typeface)
{
    const float MeasuringSize = 256;

    readonly Lock m_Lock = new();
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

    /// <summary>Room for a run of glyphs in this face at a size, which the builder copies the font into.</summary>
    public SKRawRunBuffer<SKPoint> AllocateRun(SKTextBlobBuilder builder, float size, int count)
    {
        lock (m_Lock)
        {
            m_Font.Size = size;
            return builder.AllocateRawPositionedRun(m_Font, count);
        }
    }

    /// <inheritdoc cref="RunShaper.Shape"/>
    public ShapedGlyph[] Shape(ReadOnlySpan<char> text) => m_Shaper.Shape(text);

    public Glyph GetGlyph(int codePoint)
    {
        lock (m_Lock)
        {
            if (m_Glyphs.TryGetValue(codePoint, out var glyph))
                return glyph;
            ushort id = m_Font.GetGlyph(codePoint);
            m_Font.Size = MeasuringSize;
            return m_Glyphs[codePoint] = new(this, id, m_Font.MeasureText([id]) / MeasuringSize);
        }
    }
}
