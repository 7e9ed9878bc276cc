namespace Quelmoor.Game;

/// <summary>The open book, with its tabs sticking out at the left. Also the ink and the ornaments of its pages.</summary>
sealed class FieldBook : Node
{
    public const string Art = "compendium/";

    /// <summary>What can be written on, on each page.</summary>
    public const float PageWidth = 704;

    public static readonly Color Sepia = Color.Hex(0x7d5545);
    public static readonly TextStyle Title = new(FontWeight.ExtraBold, 48, Theme.Ink);
    public static readonly TextStyle Entry = new(FontWeight.SemiBold, 28, Theme.Ink);
    public static readonly TextStyle Note = Entry with { Size = 24, Color = Sepia };

    static readonly Vector2 s_Corner = new(222, 22);
    static readonly Rect s_Pages = new(312, 84, 1506, 904);

    // Of the book's own picture: its cover inside the rounded corners.
    static readonly Rect s_Opaque = new(30, 42, 1626, 960);

    public FieldBook(CompendiumTabView[] tabs, CompendiumPane[] panes)
    {
        (Anchor, ChildAnchor) = (Anchor.Fill, Anchor.TopLeft);
        Add(
            new Column
            {
                Position = new(0, 64),
                Width = s_Corner.X + CompendiumTabView.Tuck,
                Spacing = Theme.Gap,
                ChildAnchor = Anchor.Right,
            }.With(tabs),
            new Image(Art + "book")
            {
                Position = s_Corner,
                BlocksPointer = true,
                OpaqueArea = s_Opaque,
            },
            new Node { Position = s_Pages.TopLeft, Size = s_Pages.Size }.With(panes)
        );
    }

    public static LocalizedString Text(string key) => new("Compendium", key);

    public static string Quoted(string text)
    {
        var (opening, closing) = LocalizationHelpers.GetQuotationMarks();
        return opening + text + closing;
    }

    /// <summary>The title of a page over a ruled line, with room for a word at its right.</summary>
    public static Column Heading(string key, params ReadOnlySpan<Component> aside) =>
        new Column { ChildAnchor = Anchor.FillWidth }.With(
            new Row { Padding = Insets.Symmetric(Theme.SmallGap, 0), Spacing = Theme.SmallGap }
                .With(
                    new Label(Title, Text(key))
                    {
                        Grow = 1,
                        Align = Anchor.Left,
                        SmallestSize = Theme.SmallestText,
                    }
                )
                .With(aside),
            new Image(Art + "rule")
        );

    /// <summary>What has not been found yet is only its shape, in solid black.</summary>
    public static void Sketch(Image image, Sprite? sprite, bool seen) =>
        (image.Sprite, image.Tint) = (sprite, seen ? Color.White : Color.Black);
}
