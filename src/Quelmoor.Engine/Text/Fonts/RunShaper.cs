using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quelmoor.Engine;

/// <summary>One glyph of a shaped run of text.</summary>
/// <param name="Cluster">Where the characters that it draws begin, as an index into the run's text.</param>
/// <param name="Advance">How far it moves the pen, as a fraction of the text's size.</param>
/// <param name="Offset">From where the pen stands, as a fraction of the text's size; y grows downwards.</param>
/// <param name="Kern">What the advance gained or lost against the glyph's own, beside the glyph after it.</param>
readonly record struct ShapedGlyph(ushort ID, int Cluster, float Advance, Vector2 Offset, float Kern);

/// <summary>
/// Sets runs of one face's text as the face would have them side by side, kerned and joined, and keeps what it made,
/// so that a text read again costs a look-up.
/// </summary>
/// <remarks>Faces are shared by every stage of the process, whatever its thread, so one run is shaped at a time.</remarks>
sealed class RunShaper(SKTypeface typeface)
{
    // Glyphs are placed in whole units of this many to the em, too fine for any rounding to show.
    const int UnitsPerEm = 1 << 16;

    // A text that changes all the time, such as a timer, must not fill the memory: past this many, a face starts afresh.
    const int KeptRuns = 4096;

    readonly Dictionary<string, ShapedGlyph[]> m_Kept = [];
    readonly Lock m_Lock = new();
    HarfBuzzSharp.Font? m_Font;
    HarfBuzzSharp.Buffer? m_Buffer;

    /// <summary>The glyphs in the order that they are drawn, from left to right.</summary>
    public ShapedGlyph[] Shape(ReadOnlySpan<char> text)
    {
        lock (m_Lock)
        {
            var kept = m_Kept.GetAlternateLookup<ReadOnlySpan<char>>();
            if (kept.TryGetValue(text, out var glyphs))
                return glyphs;
            if (m_Kept.Count >= KeptRuns)
                m_Kept.Clear();
            return kept[text] = ShapeAfresh(text);
        }
    }

    ShapedGlyph[] ShapeAfresh(ReadOnlySpan<char> text)
    {
        var font = m_Font ??= Open();
        var buffer = m_Buffer ??= new();
        buffer.ClearContents();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        // Lines are laid out from left to right, and their characters are placed in the order that they are read.
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        font.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        for (int i = 0; i < glyphs.Length; i++)
        {
            var (info, position) = (infos[i], positions[i]);
            var offset = new Vector2(position.XOffset, -position.YOffset) / UnitsPerEm;
            // A mark set on its letter loses its advance for that, which is no kerning.
            int kern = position.XAdvance == 0 ? 0 : position.XAdvance - font.GetHorizontalGlyphAdvance(info.Codepoint);
            glyphs[i] = new(
                (ushort)info.Codepoint,
                (int)info.Cluster,
                position.XAdvance / (float)UnitsPerEm,
                offset,
                kern / (float)UnitsPerEm
            );
        }
        return glyphs;
    }

    HarfBuzzSharp.Font Open()
    {
        // The blob owns the stream from here on.
        using var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        var font = new HarfBuzzSharp.Font(face);
        font.SetFunctionsOpenType();
        font.SetScale(UnitsPerEm, UnitsPerEm);
        return font;
    }
}
