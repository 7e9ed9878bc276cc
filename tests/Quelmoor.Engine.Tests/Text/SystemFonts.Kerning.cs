using HarfBuzzSharp;
using Quelmoor.Engine;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quelmoor.Testing;

/// <summary>Two letters that a font sets closer together than side by side.</summary>
/// <param name="Kern">How much closer, as a fraction of the text's size.</param>
public readonly record struct KernedPair(string Text, float Kern)
{
    public string First => Text[..1];
    public string Second => Text[1..];

    public override string ToString() => $"{Text} ({Kern:0.###} em)";
}

public static partial class SystemFonts
{
    // The smallest kern that a test of kerning can tell from rounding: 0.625 px at 40 px.
    const float SmallestKern = 1 / 64f;

    // Glyphs are placed in whole units of this many to the em, as the stage's shaping places them.
    const int UnitsPerEm = 1 << 16;

    // The plain hiragana, which may stand at either end of a line: not the small ones, which may not begin one.
    static readonly char[] s_Hiragana =
    [
        .. Enumerable
            .Range('あ', 'ん' - 'あ' + 1)
            .Select(letter => (char)letter)
            .Where(letter => !"ぃぅぇぉっゃゅょゎ".Contains(letter)),
    ];

    static readonly Dictionary<SKTypeface, KernedPair?> s_Pairs = [];

    /// <summary>
    /// Two hiragana that the face which the stage sets them in kerns, as the face's own data says, such that the pair
    /// over and over is shorter than its letters side by side: the pair the other way round is not set apart.
    /// </summary>
    public static KernedPair RequireKernedPair(Fonts fonts, FontWeight weight)
    {
        RequireLanguage("ja");
        var glyph = fonts.Find(s_Hiragana[0], weight);
        Assert.False(glyph.IsMissing, "The system has a font for hiragana, and the stage found none");
        var typeface = glyph.Face.Typeface;
        KernedPair? found;
        lock (s_Pairs)
        {
            if (!s_Pairs.TryGetValue(typeface, out found))
            {
                var letters = s_Hiragana.Where(letter => fonts.Find(letter, weight).Face == glyph.Face);
                s_Pairs[typeface] = found = FindKernedPair(typeface, [.. letters]);
            }
        }
        return found
            ?? Lack<KernedPair>(
                $"a system font that kerns two hiragana: {typeface.FamilyName}, which they are set in, kerns none"
            );
    }

    static KernedPair? FindKernedPair(SKTypeface typeface, char[] letters)
    {
        using var shaper = new PairShaper(typeface);
        foreach (char first in letters)
        foreach (char second in letters)
        {
            float kern = shaper.Kern($"{first}{second}");
            if (kern >= SmallestKern && shaper.Kern($"{second}{first}") >= 0)
                return new($"{first}{second}", kern);
        }
        return null;
    }

    /// <summary>Shapes pairs of letters with a face's own data, to read what they gain or lose side by side.</summary>
    sealed class PairShaper : IDisposable
    {
        readonly HarfBuzzSharp.Font m_Font;
        readonly HarfBuzzSharp.Buffer m_Buffer = new();

        public PairShaper(SKTypeface typeface)
        {
            // The blob owns the stream from here on.
            using var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
            using var face = new Face(blob, index);
            m_Font = new(face);
            m_Font.SetFunctionsOpenType();
            m_Font.SetScale(UnitsPerEm, UnitsPerEm);
        }

        /// <summary>Positive where the letters are set closer than their advances, as a fraction of the em.</summary>
        public float Kern(string pair)
        {
            m_Buffer.ClearContents();
            m_Buffer.AddUtf16(pair);
            m_Buffer.GuessSegmentProperties();
            m_Font.Shape(m_Buffer);
            var infos = m_Buffer.GetGlyphInfoSpan();
            var positions = m_Buffer.GetGlyphPositionSpan();
            int kern = 0;
            for (int i = 0; i < infos.Length; i++)
                kern += m_Font.GetHorizontalGlyphAdvance(infos[i].Codepoint) - positions[i].XAdvance;
            return kern / (float)UnitsPerEm;
        }

        public void Dispose()
        {
            m_Buffer.Dispose();
            m_Font.Dispose();
        }
    }
}
