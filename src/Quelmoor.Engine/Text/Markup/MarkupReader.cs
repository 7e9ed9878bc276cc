/*
 * Walks a text once from front to back, appending cells and links to the caller's lists. At each
 * position Read tries for a tag and lets Apply act on it; if either declines, the character there
 * becomes a cell and reading resumes just after it. Colours and fonts nest on stacks and bold on a
 * counter, each apart from the others, so their tags may overlap. The index is not reset, so a
 * reader serves one text.
 */
using System.Globalization;
using System.Text;

namespace Quelmoor.Engine;

/// <summary>Turns a text into cells and links. Whatever is not a well-formed, known tag is text.</summary>
ref struct MarkupReader(TextStyle style, Fonts fonts, List<Cell> cells, List<TextLink> links)
{
    const float SpriteAdvance = 1.3f;

    Stack<Color>? m_Colors;
    Stack<NamedFont>? m_Fonts;
    int m_BoldDepth;
    bool m_InLink;
    int m_Index;

    readonly NamedFont Font => m_Fonts is { Count: > 0 } ? m_Fonts.Peek() : new(style.Weight, style.Outline);

    readonly Ink Ink => new(m_Colors is { Count: > 0 } ? m_Colors.Peek() : null, Font.Outline.GetValueOrDefault());

    /// <summary>The cells end with a line feed of their own, so that every line has an end and a caret has a place.</summary>
    public void Read(ReadOnlySpan<char> text, bool withTags)
    {
        while (m_Index < text.Length)
        {
            var rest = text[m_Index..];
            // Apply must change nothing when it returns false, since the tag's characters are then
            // set as text.
            if (withTags && Tag.TryRead(rest, out var tag) && Apply(tag))
            {
                m_Index += tag.Length;
                continue;
            }
            // A lone surrogate decodes to the replacement character with length 1, so the loop
            // still advances.
            Rune.DecodeFromUtf16(rest, out var rune, out int length);
            AddCharacter(rune);
            m_Index += length;
        }
        // Ends a link left open, before the closing line feed could count towards it.
        CloseLink();
        AddCharacter(new('\n'));
    }

    bool Apply(scoped Tag tag) =>
        tag.Name switch
        {
            "b" => tag.IsBare && ChangeBold(+1),
            "/b" => tag.IsBare && m_BoldDepth > 0 && ChangeBold(-1),
            "color" => OpenColor(tag.Value),
            "/color" => tag.IsBare && m_Colors?.TryPop(out _) == true,
            "font" => OpenFont(tag.Value, tag["material"]),
            "/font" => tag.IsBare && m_Fonts?.TryPop(out _) == true,
            "link" => OpenLink(tag.Value),
            "/link" => tag.IsBare && CloseLink(),
            "sprite" => AddSprite(tag["name"], tinted: tag["tint"] is "1"),
            _ => false,
        };

    bool ChangeBold(int step)
    {
        m_BoldDepth += step;
        return true;
    }

    bool OpenColor(scoped ReadOnlySpan<char> value)
    {
        if (!Color.TryParse(value, out var color))
            return false;
        (m_Colors ??= []).Push(color);
        return true;
    }

    // A name that nobody has registered changes nothing.
    bool OpenFont(scoped ReadOnlySpan<char> name, scoped ReadOnlySpan<char> material)
    {
        if (name.IsEmpty)
            return false;
        // The material is looked up before the name. An unknown font still pushes the current one,
        // so that its closing tag does not pop an outer font.
        var named = fonts.Named.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!named.TryGetValue(material, out var font) && !named.TryGetValue(name, out font))
            font = Font;
        font = font with { Outline = font.Outline ?? Font.Outline };
        (m_Fonts ??= []).Push(font);
        return true;
    }

    bool OpenLink(scoped ReadOnlySpan<char> id)
    {
        if (id.IsEmpty)
            return false;
        CloseLink();
        links.Add(new(id.ToString(), cells.Count, 0));
        return m_InLink = true;
    }

    bool CloseLink()
    {
        if (!m_InLink)
            return false;
        // In ab<link="x">cde</link> the link starts at cell 2 and closes at 5, which gives length
        // 3.
        links[^1] = links[^1] with { Length = cells.Count - links[^1].First };
        m_InLink = false;
        return true;
    }

    readonly bool AddSprite(scoped ReadOnlySpan<char> name, bool tinted)
    {
        if (name.IsEmpty)
            return false;
        // White keeps a sprite's own colours; a tinted one outside any colour tag has null, and so
        // takes the label's.
        var ink = new Ink(tinted ? Ink.Color : Color.White, default);
        cells.Add(new(new(Cell.Picture), m_Index, SpriteAdvance, ink) { Sprite = name.ToString() });
        return true;
    }

    readonly void AddCharacter(Rune rune)
    {
        if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format)
        {
            cells.Add(new(rune, m_Index, 0, Ink));
            return;
        }
        var glyph = fonts.Find(rune.Value, m_BoldDepth > 0 ? FontWeight.ExtraBold : Font.Weight);
        // White space keeps its advance but no glyph, so shaping passes it over.
        cells.Add(new(rune, m_Index, glyph.Advance, Ink) { Glyph = Rune.IsWhiteSpace(rune) ? null : glyph });
    }
}
