using System.Text;

namespace Quelmoor.Engine;

/// <summary>The characters between a link tag and its end.</summary>
/// <param name="First">An index into <see cref="Label.Characters"/>.</param>
public readonly record struct TextLink(string ID, int First, int Length);

/// <summary>What a character is painted with. Without a colour, it has the label's.</summary>
readonly record struct Ink(Color? Color, TextOutline Outline);

/// <summary>One character or inline sprite of a text whose tags have been read.</summary>
/// <param name="SourceIndex">Where it stands in the text, tags and all.</param>
/// <param name="Advance">As a fraction of the text's size.</param>
readonly record struct Cell(Rune Rune, int SourceIndex, float Advance, Ink Ink)
{
    /// <summary>Stands for a sprite.</summary>
    public const char Picture = '\ufffc';

    /// <summary>None for white space and sprites.</summary>
    public Glyph? Glyph { get; init; }

    /// <summary>The name in the sprite tag.</summary>
    public string? Sprite { get; init; }

    public bool EndsLine => Rune.Value == '\n';
}
