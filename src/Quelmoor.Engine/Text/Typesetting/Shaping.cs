using System.Buffers;

namespace Quelmoor.Engine;

/// <summary>
/// Gives a paragraph's characters the glyphs and advances that their fonts would have them take side by side. A run is
/// shaped whole while its characters share a face: white space, sprites and a change of face part runs, colours do not.
/// </summary>
static class Shaping
{
    public static void Shape(Span<Cell> cells, List<CellGlyph> glyphs)
    {
        glyphs.Clear();
        for (int start = 0, end; start < cells.Length; start = end)
        {
            end = start + 1;
            if (cells[start].Glyph is not { Face: var face })
                continue;
            while (end < cells.Length && cells[end].Glyph?.Face == face)
                end++;
            ShapeRun(face, cells[start..end], glyphs);
        }
    }

    static void ShapeRun(FontFace face, Span<Cell> cells, List<CellGlyph> glyphs)
    {
        char[] text = ArrayPool<char>.Shared.Rent(2 * cells.Length);
        int length = 0;
        foreach (ref readonly var cell in cells)
            length += cell.Rune.EncodeToUtf16(text.AsSpan(length));
        var shaped = face.Shape(text.AsSpan(0, length));
        ArrayPool<char>.Shared.Return(text);

        // The glyphs come in the order of the characters that they draw, which begin where their cluster says.
        int next = 0;
        for (int i = 0, start = 0; i < cells.Length; start += cells[i++].Rune.Utf16SequenceLength)
        {
            int end = start + cells[i].Rune.Utf16SequenceLength;
            int first = glyphs.Count;
            var (pen, kern) = (0f, 0f);
            for (; next < shaped.Length && shaped[next].Cluster < end; next++)
            {
                var glyph = shaped[next];
                glyphs.Add(new(glyph.ID, glyph.Offset with { X = pen + glyph.Offset.X }));
                (pen, kern) = (pen + glyph.Advance, glyph.Kern);
            }
            int count = glyphs.Count - first;
            cells[i] = cells[i] with { Advance = pen, Glyphs = (first, count), Kern = count == 1 ? kern : 0 };
        }
        ShareJoinedAdvances(cells);
    }

    // Characters drawn as one glyph divide its width, so that each has room for a caret, a link or a strike.
    static void ShareJoinedAdvances(Span<Cell> cells)
    {
        for (int start = 0, end; start < cells.Length; start = end)
        {
            for (end = start + 1; end < cells.Length && cells[end].Glyphs.Count == 0; end++) { }
            if (end - start == 1)
                continue;
            // The kern of the joined glyph is against what follows them all, and so belongs to the last of them.
            var (share, kern) = (cells[start].Advance / (end - start), cells[start].Kern);
            for (int i = start; i < end; i++)
                cells[i] = cells[i] with { Advance = share, Kern = i == end - 1 ? kern : 0 };
        }
    }
}
