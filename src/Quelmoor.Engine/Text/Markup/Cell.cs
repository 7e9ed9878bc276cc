using System.Text;

namespace Quelmoor.Engine;

/// <summary>The characters between a link tag and its end.</summary>
/// <param name="First">An index into <see cref="Label.Characters"/>.</param>
public readonly record struct TextLink(string ID, int First, int Length);

/// <summary>What a character is painted with. Without a colour, it has the label's.</summary>
readonly record struct Ink(Color? Color, TextOutline Outline);

/// <summary>A glyph as it is set in its cell.</summary>
/// <param name="Offset">From the cell's left end on the baseline, as a fraction of the text's size; y grows downwards.</param>
readonly record struct CellGlyph(ushort ID, Vector2 Offset);

/// <summary>One character or inline sprite of a text whose tags have been read.</summary>
/// <param name="SourceIndex">Where it stands in the text, tags and all.</param>
/// <param name="Advance">As a fraction of the text's size. Once the text is shaped, that of its glyphs.</param>
readonly record struct Cell(Rune Rune, int SourceIndex, float Advance, Ink Ink)
{
    /// <summary>Stands for a sprite.</summary>
    public const char Picture = '\ufffc';

    /// <summary>The character in the face that has it; none for white space and sprites.</summary>
    public Glyph? Glyph { get; init; }

    /// <summary>
    /// What shaping set for it, among the glyphs of its paragraph. Where characters are drawn as one, the first has the
    /// glyph and the others none.
    /// </summary>
    public (int First, int Count) Glyphs { get; init; }

    /// <summary>
    /// What its advance gained or lost beside the character after it, as a kerned pair. A line that ends with it does
    /// not have that character beside it, and so is set without.
    /// </summary>
    public float Kern { get; init; }

    /// <summary>Its advance as the last of a line.</summary>
    public float AdvanceAtLineEnd => Advance - Kern;

    /// <summary>The name in the sprite tag.</summary>
    public string? Sprite { get; init; }

    public bool EndsLine => Rune.Value == '\n';
}
