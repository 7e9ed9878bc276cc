/*
 * Checks that kerning, ligatures and fallback fonts shape the text as a whole while single
 * characters keep usable bounds. The kerning tests ask `SystemFonts` for a pair that the installed
 * fonts really kern and compare its measured width with that of its letters apart. The later tests
 * also capture the stage and look for ink at the bounds the layout reports, so layout and drawing
 * are held against each other.
 */
using SkiaSharp;

namespace Quelmoor.Engine.Tests;

/// <summary>
/// Texts set as their fonts would have their letters side by side. Open Sans has no kerning; a font for Japanese may
/// kern its kana.
/// </summary>
public sealed class ShapingTests : LabelTest
{
    static readonly TextStyle s_Large = Body with { Size = 80 };

    /// <summary>
    /// The number is the index of the pair's first letter in the shown text: "Deal 4 " puts seven
    /// characters before it, and "2" with a sprite puts two. A change of colour between the letters
    /// must not undo the kerning.
    /// </summary>
    [Theory]
    [InlineData("{0}{1}", 0)]
    [InlineData("{0}<color=#ff0000>{1}</color>", 0)]
    [InlineData("Deal 4 {0}{1}", 7)]
    [InlineData("2<sprite name=x>{0}{1}", 2)]
    public void A_kerned_pair_is_set_closer_than_its_letters_side_by_side(string text, int first)
    {
        var pair = SystemFonts.RequireKernedPair(Stage.Fonts, Body.Weight);
        float apart = WidthOf(pair.First) + WidthOf(pair.Second);
        // The kern is a fraction of the font size, positive when the letters move closer, so it is
        // scaled by the size and subtracted.
        Assert.Equal(apart - pair.Kern * Body.Size, WidthOf(pair.Text), 0.01);

        var characters = Show(new Label(Body, string.Format(text, pair.First, pair.Second))).Characters;
        Assert.Equal(WidthOf(pair.Text), characters[first + 1].Bounds.Right - characters[first].Bounds.Left, 0.01);
    }

    [Fact]
    public void A_line_breaks_where_the_shaped_widths_say()
    {
        var pair = SystemFonts.RequireKernedPair(Stage.Fonts, Body.Weight);
        float fourApart = 2 * (WidthOf(pair.First) + WidthOf(pair.Second));
        var label = Show(new Label(Body, string.Concat(Enumerable.Repeat(pair.Text, 3))) { Wraps = true });
        // One less than two pairs would take without kerning. Four letters fit on the line only
        // because the kerned widths are used.
        label.Width = fourApart - 1;
        Assert.Equal($"{pair.Text}{pair.Text}|{pair.Text}", Lines(label));
    }

    [Fact]
    public void A_line_that_ends_inside_a_kerned_pair_is_set_without_the_kern_against_the_next_line()
    {
        var pair = SystemFonts.RequireKernedPair(Stage.Fonts, Body.Weight);
        string alone = pair.Text + pair.First;
        float kern = pair.Kern * Body.Size;
        // There is room for three letters but not for the fourth, so the break falls inside the
        // second pair.
        var label = Show(new Label(Body, pair.Text + pair.Text) { Wraps = true, Width = WidthOf(alone) + 1 });
        Assert.Equal($"{alone}|{pair.Second}", Lines(label));
        var characters = label.Characters;
        Assert.Equal(WidthOf(alone), characters[2].Bounds.Right - characters[0].Bounds.Left, 0.01);
        // The text is centred. A kern still taken off the third letter would shift the middle of
        // the line.
        Assert.Equal(label.Width / 2, (characters[0].Bounds.Left + characters[2].Bounds.Right) / 2, 0.01);

        // The first line would fit if the kern were taken off it.
        label.Width = WidthOf(alone) - kern / 2;
        // Three letters are now too wide by half a kern, so the line goes back to two.
        Assert.Equal($"{pair.Text}|{pair.Text}", Lines(label));
    }

    [Fact]
    public void Letters_of_other_fonts_and_sprites_take_their_places_in_a_line_and_are_drawn_there()
    {
        SystemFonts.RequireLetters("ダメ");
        var label = Show(new Label(s_Large, "Té <sprite name=x>fi ダメ!") { Position = new(10, 10) });
        var characters = label.Characters.ToArray();
        for (int i = 1; i < characters.Length; i++)
            Assert.Equal(characters[i - 1].Bounds.Right, characters[i].Bounds.Left, 0.01);
        // The characters are T, é, space, sprite, f, i, space, ダ, メ and "!". The sprite at 3 is
        // 1.3 times the size wide, and f and i at 4 and 5 halve the width of their ligature.
        Assert.Equal(1.3f * s_Large.Size, characters[3].Bounds.Width, 0.01);
        Assert.Equal(characters[4].Bounds.Width, characters[5].Bounds.Width, 0.01);

        using var shot = Host.Capture();
        // Leaves out the spaces, the sprite and the i, whose ink belongs to the ligature that
        // starts at the f.
        foreach (int letter in new[] { 0, 1, 4, 7, 8, 9 })
            Assert.True(Inked(shot.Bitmap, label, characters[letter].Bounds) > 0, $"Nothing is drawn for {letter}");
    }

    [Fact]
    public void Letters_joined_across_a_change_of_colour_are_drawn_once_in_the_first_colour_and_share_its_width()
    {
        var label = Show(new Label(s_Large, "f<color=#ff0000>f</color>") { Position = new(10, 10) });
        var characters = label.Characters;
        Assert.Equal(characters[0].Bounds.Width, characters[1].Bounds.Width, 0.01);
        // The coloured text must be as wide as a plain "ff", so the tag does not break up the
        // ligature.
        Assert.Equal(new Label(s_Large, "ff").Measure(float.PositiveInfinity).X, label.Width, 0.01);

        using var shot = Host.Capture();
        Assert.True(Inked(shot.Bitmap, label, characters[1].Bounds) > 0);
        // White also has a high red value, so low green is what tells the tag's red apart.
        Assert.DoesNotContain(shot.Bitmap.Pixels, pixel => pixel.Red > 128 && pixel.Green < 64);
    }

    [Fact]
    public void The_typewriter_reveals_shaped_glyphs_in_order_where_they_stand_in_the_whole_text()
    {
        SystemFonts.RequireLetters("えるダメ");
        var label = Show(new Label(s_Large, "えるfiダメ") { Position = new(10, 10) });
        // Taken before a limit is set, as the measure for the partial texts below.
        var whole = Ink();
        var shown = new List<int>();
        for (int visible = 0; visible <= 6; visible++)
        {
            label.MaxVisibleCharacters = visible;
            var ink = Ink();
            // If the shown part were shaped or centred by itself, its letters would move and leave
            // ink outside the whole text's.
            Assert.True(ink.IsSubsetOf(whole), $"With {visible} shown, ink stands where the whole text has none");
            shown.Add(ink.Count);
        }
        // The ligature of f and i comes with the f.
        Assert.Equal([false, true, true, true, false, true, true], shown.Select((n, i) => i > 0 && n > shown[i - 1]));
        Assert.Equal(whole.Count, shown[^1]);

        HashSet<int> Ink()
        {
            Host.Step();
            using var shot = Host.Capture();
            var pixels = shot.Bitmap.Pixels;
            // The text is white on black, so a red value above 0 marks ink, faint edges included.
            return [.. Enumerable.Range(0, pixels.Length).Where(i => pixels[i].Red > 0)];
        }
    }

    /// <summary>
    /// Counts the bright pixels within bounds given in the label's own coordinates, which are first
    /// turned into canvas positions. Fractions are cut off and the right and bottom edges excluded,
    /// so neighbouring characters do not share pixels.
    /// </summary>
    static int Inked(SKBitmap bitmap, Label label, Rect bounds)
    {
        var (from, to) = (label.ToCanvas(bounds.TopLeft), label.ToCanvas(bounds.BottomRight));
        int inked = 0;
        for (int y = (int)from.Y; y < (int)to.Y; y++)
        for (int x = (int)from.X; x < (int)to.X; x++)
            inked += bitmap.GetPixel(x, y).Red > 128 ? 1 : 0;
        return inked;
    }
}
