using System.Runtime.InteropServices;

namespace Quelmoor.Engine;

/// <summary>The place of one character or inline sprite in a label.</summary>
/// <param name="SourceIndex">Where it stands in <see cref="Label.Text"/>.</param>
/// <param name="Bounds">In the label's local space: as wide as the character, as tall as its line.</param>
public readonly record struct TextCharacter(int SourceIndex, int Line, Rect Bounds);

// How a label breaks, shrinks and places its text.
public partial class Label
{
    // More than the layout's own slack, so that a line never wraps in the very width it was measured at.
    const float Tolerance = 0.05f;
    const float ShrinkStep = 0.5f;

    readonly Paragraph m_Paragraph = new();
    readonly List<TextCharacter> m_Places = [];
    bool m_IsRead;
    bool m_Overflows;
    float m_ShownSize;
    (Rect Area, Anchor Align, bool Wraps, float? SmallestSize)? m_PlacedFor;

    /// <summary>Raised from the layout, each time the characters have taken new places.</summary>
    public event Action? LaidOut;

    /// <summary>Where the lines stand within the label, and against each other.</summary>
    public Anchor Align
    {
        get;
        set => SetLayout(ref field, value);
    } = Anchor.Center;

    /// <summary>Whether lines break at the width that the label is given, and not only at line feeds.</summary>
    public bool Wraps
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>
    /// Lets a text that does not fit shrink, down to this size. It fits the width that it is offered, and also the
    /// height where that is fixed or stretched.
    /// </summary>
    public float? SmallestSize
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The style's size, or what the text has shrunk to.</summary>
    public float ShownSize => Placed().m_ShownSize;

    public int LineCount => Placed().Places is [.., var end] ? end.Line + 1 : 0;

    /// <summary>Whether some of the text lies outside the label.</summary>
    public bool Overflows => Placed().m_Overflows;

    /// <summary>One for each character, line feed and sprite; none for other tags.</summary>
    public ReadOnlySpan<TextCharacter> Characters => Placed().Places[..CharacterCount];

    public IReadOnlyList<TextLink> Links => Placed().m_Paragraph.Links;

    /// <summary>The <see cref="Characters"/>, and one more without width at the end of the text.</summary>
    internal ReadOnlySpan<TextCharacter> CaretStops => Placed().Places;

    ReadOnlySpan<TextCharacter> Places => CollectionsMarshal.AsSpan(m_Places);

    int CharacterCount => Math.Max(0, m_Places.Count - 1);

    // Shrunken lines keep their height here, so that a list looks the same in every language.
    protected override Vector2 MeasureContent(float availableWidth)
    {
        float size = Fit(new(availableWidth, float.PositiveInfinity));
        return new(m_Paragraph.Width * size, HeightAt(Style.Size));
    }

    protected override void ArrangeChildren(Rect area)
    {
        base.ArrangeChildren(area);
        var conditions = (area, Align, Wraps, SmallestSize);
        if (m_PlacedFor == conditions)
            return;
        (m_PlacedFor, m_Painted) = (conditions, null);
        m_Version++;
        m_ShownSize = Fit(area.Size);
        m_Overflows = !FitsIn(area.Size, m_ShownSize);
        PlaceCharacters(area);
        if (LaidOut is { } listeners)
            Guard.Run(listeners, $"Failed to announce the layout of {this}");
    }

    Label Placed()
    {
        Place();
        return this;
    }

    void InvalidateText()
    {
        (m_IsRead, m_PlacedFor) = (false, null);
        m_Version++;
        InvalidateLayout();
    }

    /// <summary>Breaks the lines at the largest size that fits in a box, and returns that size.</summary>
    float Fit(Vector2 box)
    {
        if (!m_IsRead)
            m_Paragraph.Read(Text, ReadsTags, Style, Stage.Fonts);
        m_IsRead = true;

        float smallest = Math.Max(SmallestSize ?? Style.Size, ShrinkStep);
        for (float size = Style.Size; ; size = Math.Max(smallest, size - ShrinkStep))
        {
            m_Paragraph.BreakLines(Wraps ? (box.X + Tolerance) / size : float.PositiveInfinity);
            if (size <= smallest || (FitsIn(box, size) && !m_Paragraph.CutsWord))
                return size;
        }
    }

    bool FitsIn(Vector2 box, float size) =>
        m_Paragraph.Width * size <= box.X + Tolerance && HeightAt(size) <= box.Y + Tolerance;

    float HeightAt(float size) => m_Paragraph.Lines.Length * Style.LineHeight * size;

    void PlaceCharacters(Rect area)
    {
        m_Places.Clear();
        var lines = m_Paragraph.Lines;
        float lineHeight = Style.LineHeight * m_ShownSize;
        float top = area.Top + (area.Height - HeightAt(m_ShownSize)) * Align.Middle.Y;
        for (int line = 0; line < lines.Length; line++)
        {
            float x = area.Left + (area.Width - lines[line].Width * m_ShownSize) * Align.Middle.X;
            foreach (ref readonly var cell in m_Paragraph.Cells[m_Places.Count..lines[line].End])
            {
                float advance = m_Places.Count + 1 == lines[line].End ? cell.AdvanceAtLineEnd : cell.Advance;
                var bounds = new Rect(x, top + line * lineHeight, advance * m_ShownSize, lineHeight);
                m_Places.Add(new(cell.SourceIndex, line, bounds));
                x = bounds.Right;
            }
        }
    }
}
