/*
 * Holds an editable text in a label and keeps a caret index into it. Keys and typed text, while
 * the field is being edited, change the text through one replacing step, which shows the result
 * and then raises the change event; setting the text from code shows it without the event. Both
 * ways filter what comes in by the character limit and drop control characters. After each update
 * the caret bar is placed from the label's laid-out stops, and the label is moved to keep it in
 * view.
 */
using System.Text;

namespace Quelmoor.Engine;

/// <summary>A text that the player types, without a frame of its own. Give it a size; the text scrolls within it.</summary>
public sealed partial class TextField : Node
{
    const float PlaceholderAlpha = 0.45f;

    readonly Label m_Label;
    readonly TextCaret m_Caret;
    readonly bool m_Multiline;

    public TextField(TextStyle style, bool multiline = false)
    {
        m_Multiline = multiline;
        var anchor = multiline ? Anchor.TopEdge : Anchor.Left;
        m_Caret = new(style) { Visible = false };
        m_Label = new(style)
        {
            Anchor = anchor,
            Align = Anchor.TopLeft,
            Wraps = multiline,
            ReadsTags = false,
        };
        Placeholder = new(style)
        {
            Anchor = anchor,
            Align = Anchor.TopLeft,
            Wraps = multiline,
            Alpha = PlaceholderAlpha,
        };
        Clips = true;
        Add(Placeholder, m_Label.With(m_Caret));
    }

    /// <summary>Raised for the player's edits, not for setting <see cref="Text"/>.</summary>
    public event Action<string>? Changed;

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; }

    /// <summary>Setting it puts the caret at the end.</summary>
    public string Text
    {
        get => m_Label.Text;
        set
        {
            string text = Admit(value, CharacterLimit);
            Show(text, text.Length);
        }
    }

    public int CharacterLimit { get; set; } = int.MaxValue;

    /// <summary>An index into <see cref="Text"/>.</summary>
    public int CaretIndex
    {
        get;
        private set
        {
            field = value;
            m_Caret.RestartBlink();
        }
    }

    /// <summary>
    /// Steps over a surrogate pair whole: after a letter and an emoji the index is 3, and this
    /// gives 1, so Backspace never leaves half a character.
    /// </summary>
    int Previous =>
        CaretIndex
        - (
            CaretIndex == 0 ? 0
            : char.IsLowSurrogate(Text[CaretIndex - 1]) ? 2
            : 1
        );

    int Next => CaretIndex + (CaretIndex == Text.Length ? 0 : Rune.GetRuneAt(Text, CaretIndex).Utf16SequenceLength);

    Rect CaretBounds
    {
        get
        {
            foreach (var stop in m_Label.CaretStops)
            {
                if (stop.SourceIndex >= CaretIndex)
                    return stop.Bounds;
            }
            return default;
        }
    }

    protected override void LateUpdate()
    {
        if (!IsEditing)
            return;
        var caret = m_Caret.Bounds = CaretBounds with { Width = TextCaret.Thickness };
        var view = LocalRect.Inset(Padding).Size;
        // The caret at the end of the text can stick out past the label by its thickness, so the
        // range covers both.
        var furthest = Vector2.Max(m_Label.Size, caret.BottomRight) - view;
        // Scrolls only as far as the caret needs: in a view 200 wide, a caret ending at 302.5
        // moves a scroll of 0 to 102.5.
        var scroll = Vector2.Min(Vector2.Max(-m_Label.Position, caret.BottomRight - view), caret.TopLeft);
        // Zero is applied last, so a text smaller than the view, whose furthest scroll is
        // negative, stays at the start.
        scroll = Vector2.Max(Vector2.Min(scroll, furthest), Vector2.Zero);
        m_Label.Position = m_Multiline ? new(0, -scroll.Y) : new(-scroll.X, 0);
    }

    void Type(string typed)
    {
        // Counted in runes, so an emoji takes one place. A negative room, after the limit was
        // lowered, admits nothing.
        int room = CharacterLimit - Text.EnumerateRunes().Count();
        Replace(CaretIndex, CaretIndex, Admit(typed, room));
    }

    void Replace(int start, int end, string inserted)
    {
        // Backspace at the start, Delete at the end and wholly refused typing end here, without
        // raising the event.
        if (start == end && inserted.Length == 0)
            return;
        Show(Text[..start] + inserted + Text[end..], start + inserted.Length);
        Changed?.Invoke(Text);
    }

    void Show(string text, int caretIndex)
    {
        (m_Label.Text, CaretIndex) = (text, caretIndex);
        Placeholder.Visible = text.Length == 0;
        if (!IsEditing)
            m_Label.Position = Vector2.Zero;
    }

    string Admit(string text, int room) =>
        string.Concat(
            text.EnumerateRunes().Where(rune => !Rune.IsControl(rune) || (m_Multiline && rune.Value == '\n')).Take(room)
        );

    /// <summary>To the stop nearest a point of the label, on the line nearest it.</summary>
    void MoveCaretTo(Vector2 point)
    {
        // Tuples compare in order, so the nearest line wins first, then the nearest left edge,
        // then the lower index.
        var best = (Down: float.MaxValue, Across: float.MaxValue, Index: 0);
        foreach (var (index, _, bounds) in m_Label.CaretStops)
        {
            var candidate = (Math.Abs(bounds.Center.Y - point.Y), Math.Abs(bounds.Left - point.X), index);
            if (candidate.CompareTo(best) < 0)
                best = candidate;
        }
        CaretIndex = best.Index;
    }
}
