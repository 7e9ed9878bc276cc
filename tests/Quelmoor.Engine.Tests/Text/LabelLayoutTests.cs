/*
 * Checks where lines break, how text shrinks into its room, how it is aligned and when a new
 * layout is announced. Widths are not written as numbers but measured from sample strings with
 * `WidthOf`, so the cases do not depend on a font's exact measures. `Lines` turns a laid-out label
 * back into text with a bar between lines, and one test tries random widths instead of fixed
 * cases.
 */
using CsCheck;

namespace Quelmoor.Engine.Tests;

public sealed class LabelLayoutTests : LabelTest
{
    /// <summary>
    /// The second string sets the width, the third gives the lines. A no-break space, a spaced "!"
    /// and a minus before digits hold on to their neighbours, while a hyphen inside a word allows a
    /// break after it. A word too wide for a line is split, and at no width each line still takes
    /// one character. In Japanese, closing marks and small kana do not start a line, an opening
    /// bracket does not end one, and katakana words and numbers with their counters stay whole
    /// where they fit.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one\n\ntwo", "one two", "one||two")]
    [InlineData("one two\u00a0six", "one two s", "one|two\u00a0six")]
    [InlineData("one two !", "one two", "one|two !")]
    [InlineData("die-smith", "die-smit", "die-|smith")]
    [InlineData("for -12", "for -1", "for|-12")]
    [InlineData("mmmmmmm", "mmm", "mmm|mmm|m")]
    [InlineData("ab", "", "a|b")]
    [InlineData("to <sprite name=x>go", "to <sprite name=x>g", "to|<go")]
    [InlineData("to 3 <sprite name=x>", "to 3 m", "to|3 <")]
    [InlineData("あいうえおかき", "あいう", "あいう|えおか|き")]
    [InlineData("あいう。え", "あいう", "あい|う。え")]
    [InlineData("あい「う」", "あいう", "あい|「う」")]
    [InlineData("あいちょう", "あいう", "あい|ちょう")]
    [InlineData("あいゴールド", "あいゴール", "あい|ゴールド")]
    [InlineData("ダイス・ゴールド", "ダイス・ゴー", "ダイス・|ゴールド")]
    [InlineData("ゴールド", "ゴー", "ゴー|ルド")]
    [InlineData("あいう1回", "あいう1", "あいう|1回")]
    [InlineData("あいう二つ", "あいう二", "あいう|二つ")]
    [InlineData("あいう十五回", "あいう十五", "あいう|十五回")]
    public void Lines_break_where_a_reader_expects(string text, string asWideAs, string lines)
    {
        SystemFonts.RequireLetters(text);
        var label = Show(new Label(Body, text) { Wraps = true, Width = WidthOf(asWideAs) });
        Assert.Equal(lines, Lines(label));
        Assert.Equal(label.LineCount * Body.Size * Body.LineHeight, label.Height, 0.01);
    }

    [Fact]
    public void A_text_fits_in_the_size_that_it_asked_for()
    {
        var label = new Label(Body, "Your <b>leader</b> strikes the enemy leader for 4, then rests.") { Wraps = true };
        var panel = Show(new Column { Padding = 13.7f }.With(label));
        // Samples run on one thread because they all change the same panel and label.
        Gen.Select(Gen.Float[80, 1400], Gen.Bool)
            .Sample(
                (width, shrinks) =>
                {
                    (panel.MaxWidth, label.SmallestSize) = (width, shrinks ? 22 : null);
                    Assert.False(label.Overflows);
                    Assert.InRange(panel.Width, 0, width + 0.1f);
                    // The height is counted at full size even when shrinking is allowed: with its
                    // height left free, the wrapped text takes more lines, not smaller letters.
                    Assert.Equal(label.LineCount * Body.Size * Body.LineHeight, label.Height, 0.01);
                },
                iter: 500,
                threads: 1
            );
    }

    /// <summary>
    /// Twice the room does not enlarge the text. Three quarters gives 40 × 0.75 = 30. A quarter
    /// would need 10, so the size stops at the smallest allowed, 22, and the label overflows.
    /// </summary>
    [Theory]
    [InlineData(2f, 40, false)]
    [InlineData(0.75f, 30, false)]
    [InlineData(0.25f, 22, true)]
    public void A_line_shrinks_no_more_than_it_must_or_may(float room, float size, bool overflows)
    {
        var label = Show(new Label(Body, "Fin du tour") { SmallestSize = 22, Width = WidthOf("Fin du tour") * room });
        Assert.Equal((size, overflows, 1), (label.ShownSize, label.Overflows, label.LineCount));
    }

    [Fact]
    public void A_wrapped_text_shrinks_into_its_box_and_rather_than_cut_a_word()
    {
        var label = Show(new Label(Body, "one two one two one two") { Wraps = true, SmallestSize = 10 });
        // The box is as wide as "one two" at size 40 but only two lines of size 30 high. Three
        // lines fit from size 20 down and two from size 30 down, which gives the range below.
        label.Size = new(WidthOf("one two"), 2 * 30 * Body.LineHeight);
        Assert.False(label.Overflows);
        Assert.InRange(label.ShownSize, 20, 30);

        (label.Text, label.Height) = ("incomparable", 500);
        // The height is ample now, so it is the width that forces the long word to shrink instead
        // of being split.
        Assert.Equal("incomparable", Lines(label));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1, 1)]
    public void Each_line_is_aligned_within_the_padding(float x, float y)
    {
        var label = Show(
            new Label(Body, "a \nlonger")
            {
                Size = new(420, 324),
                Padding = 10,
                Align = Anchor.At(x, y),
            }
        );
        var first = label.Characters[0].Bounds;
        // Padding of 10 on both sides leaves 400 of the 420. The space after "a" is not counted in
        // the line's width.
        Assert.Equal(10 + (400 - WidthOf("a")) * x, first.Left, 0.01);
        // Of the 324, padding leaves 304 and two lines take 104, so 200 remain to be shared out.
        Assert.Equal(10 + 200 * y, first.Top, 0.01);
    }

    [Fact]
    public void The_layout_is_announced_only_when_characters_move()
    {
        var label = Show("one");
        label.LaidOut += () => Note(Lines(label));
        Host.Step();
        Assert.Equal("one", Heard());

        (label.Text, label.Color, label.MaxVisibleCharacters) = ("one", Color.Grey, 1);
        label.Add(new Node { Floating = true });
        Host.Step();
        Assert.Equal("", Heard());

        label.Text = "two";
        Host.Step();
        // Preferring another fallback font lays the label out again although its text is
        // unchanged, hence the second "two". The preferred family moves to the front and four
        // different families remain.
        Stage.Fonts.Prefer(FontFamily.Korean);
        Host.Step();
        Assert.Equal("two, two", Heard());
        Assert.Equal(FontFamily.Korean, Stage.Fonts.Fallbacks[0]);
        Assert.Equal(4, Stage.Fonts.Fallbacks.Distinct().Count());
    }
}
