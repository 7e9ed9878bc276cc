using System.Runtime.InteropServices;

namespace Quelmoor.Engine;

/// <summary>A text read into cells, and its latest division into lines. Widths are multiples of the text's size.</summary>
sealed class Paragraph
{
    readonly List<Cell> m_Cells = [];
    readonly List<CellGlyph> m_Glyphs = [];
    readonly List<Line> m_Lines = [];

    /// <param name="End">The first cell of the next line.</param>
    /// <param name="Width">Without the spaces at its end, nor the kern of its last character against the next line.</param>
    public readonly record struct Line(int End, float Width);

    public ReadOnlySpan<Cell> Cells => CollectionsMarshal.AsSpan(m_Cells);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(m_Lines);

    /// <summary>Those of all the cells, in order.</summary>
    public ReadOnlySpan<CellGlyph> Glyphs => CollectionsMarshal.AsSpan(m_Glyphs);
    public List<TextLink> Links { get; } = [];

    /// <summary>That of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was wider than a whole line, and had to be cut.</summary>
    public bool CutsWord { get; private set; }

    public void Read(string text, bool withTags, TextStyle style, Fonts fonts)
    {
        m_Cells.Clear();
        Links.Clear();
        new MarkupReader(style, fonts, m_Cells, Links).Read(text, withTags);
        Shaping.Shape(CollectionsMarshal.AsSpan(m_Cells), m_Glyphs);
    }

    public void BreakLines(float limit)
    {
        m_Lines.Clear();
        (Width, CutsWord) = (0, false);
        for (int start = 0; start < m_Cells.Count; start = m_Lines[^1].End)
        {
            m_Lines.Add(TakeLine(start, limit));
            Width = Math.Max(Width, m_Lines[^1].Width);
        }
    }

    Line TakeLine(int start, float limit)
    {
        var cells = Cells;
        float x = 0;
        int end = start;
        for (; !cells[end].EndsLine; end++)
        {
            x += cells[end].Advance;
            if (
                x - cells[end].Kern > limit
                && end > start
                && cells[end].Advance > 0
                && !LineBreaks.IsSpace(cells[end].Rune)
            )
                return Wrap(start, overflow: end);
        }
        return new(end + 1, WidthOf(cells[start..end]));
    }

    Line Wrap(int start, int overflow)
    {
        int end = overflow;
        while (end > start && !LineBreaks.AllowedBefore(Cells, end))
            end--;
        if (end == start)
            (end, CutsWord) = (overflow, true);
        return new(end, WidthOf(Cells[start..end]));
    }

    static float WidthOf(ReadOnlySpan<Cell> cells)
    {
        while (cells is [.. var rest, var last] && LineBreaks.IsSpace(last.Rune))
            cells = rest;
        float width = 0;
        foreach (ref readonly var cell in cells)
            width += cell.Advance;
        return cells is [.., var end] ? width - end.Kern : 0;
    }
}
