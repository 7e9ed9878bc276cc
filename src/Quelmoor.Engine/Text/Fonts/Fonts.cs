using System.Text;

namespace Quelmoor.Engine;

/// <summary>What a font tag switches to. Without an outline of its own, it keeps that of the text around it.</summary>
public readonly record struct NamedFont(FontWeight Weight, TextOutline? Outline = null);

/// <summary>The letters and pictures that a stage's texts are set in: Open Sans, and the system's fonts for the rest.</summary>
public sealed class Fonts
{
    const int NarrowNoBreakSpace = 0x202f;
    const int ThinSpace = 0x2009;

    readonly List<FontFamily> m_Fallbacks =
    [
        FontFamily.Japanese,
        FontFamily.SimplifiedChinese,
        FontFamily.TraditionalChinese,
        FontFamily.Korean,
    ];

    internal Fonts() { }

    internal event Action? Changed;

    /// <summary>Tried in order for a character that Open Sans lacks, before any other font of the system.</summary>
    public IReadOnlyList<FontFamily> Fallbacks => m_Fallbacks;

    /// <summary>By the name or the material in a font tag; the material wins. Fill it before any text is shown.</summary>
    public Dictionary<string, NamedFont> Named { get; } = [];

    /// <summary>Gives the art key for the name in a sprite tag.</summary>
    public Func<string, string> SpriteKey { get; set; } = name => name;

    /// <summary>Swaps a family with the first of the fallbacks. Texts on the stage follow at once.</summary>
    public void Prefer(FontFamily family)
    {
        int index = m_Fallbacks.IndexOf(family);
        if (index == 0)
            return;
        (m_Fallbacks[0], m_Fallbacks[index]) = (family, m_Fallbacks[0]);
        Changed?.Invoke();
    }

    /// <summary>Whether this machine has a glyph for every character of a plain text.</summary>
    public bool CanShow(string text) =>
        text.EnumerateRunes().All(rune => Rune.IsWhiteSpace(rune) || !Find(rune.Value, FontWeight.SemiBold).IsMissing);

    /// <summary>A character that no font has is shown as an empty box.</summary>
    internal Glyph Find(int codePoint, FontWeight weight)
    {
        var own = FontLoader.GetBundled(weight).GetGlyph(codePoint == NarrowNoBreakSpace ? ThinSpace : codePoint);
        if (!own.IsMissing)
            return own;
        foreach (var family in m_Fallbacks)
        {
            if (family.GetFace(weight)?.GetGlyph(codePoint) is { IsMissing: false } glyph)
                return glyph;
        }
        return FontLoader.FindInstalled(codePoint, weight)?.GetGlyph(codePoint) ?? own;
    }
}
