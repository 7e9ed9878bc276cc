/*
 * Checks how tags in a label's text are read: which are hidden, which stay as plain text, how long
 * their effect lasts and how links are counted. Most cases show a label and compare `Lines` with
 * the text expected to remain. A random test joins scraps of markup and draws the result, looking
 * for exceptions alone.
 */
using CsCheck;

namespace Quelmoor.Engine.Tests;

public sealed class MarkupTests : LabelTest
{
    /// <summary>
    /// Tags may overlap without nesting and may be left open. A "&lt;" or "&gt;" that belongs to no
    /// tag stays, and a sprite counts as one character, read back as "&lt;".
    /// </summary>
    [Theory]
    [InlineData("a<b>b<color=#99000099>c</b>d</color>e", "abcde")]
    [InlineData("<color=#F2BD4A>left open", "left open")]
    [InlineData("<font=\"A\" material=\"A/A - Outlined\"><link=\"power\">3</link></font>", "3")]
    [InlineData("5 <sprite name=\"Gold\" tint=1>!", "5 <!")]
    [InlineData("1 < 2 <b>so</b> 2 > 1", "1 < 2 so 2 > 1")]
    public void Tags_are_not_shown(string text, string shown) => Assert.Equal(shown, Lines(Show(text)));

    /// <summary>
    /// A closing tag with nothing to close is shown as written, as are tags with a missing, empty
    /// or unfinished value.
    /// </summary>
    [Theory]
    [InlineData("<wobble>x</wobble> <> <")]
    [InlineData("</b></color></font></link>")]
    [InlineData("<color=#12> <color> <b c> <b")]
    [InlineData("<sprite> <sprite name=\"open> <link=> <font=\"\">")]
    public void Unknown_and_malformed_tags_are_plain_text(string text) => Assert.Equal(text, Lines(Show(text)));

    [Fact]
    public void No_jumble_of_tags_and_broken_characters_throws()
    {
        string[] scraps =
        [
            "<",
            ">",
            "/",
            "=",
            "\"",
            " ",
            "\n",
            "b",
            "<b>",
            "<link=",
            "<font=",
            "</link>",
            "\ud83d",
            "語",
        ];
        // Wrapping, a narrow width and shrinking together send the scraps through line breaking
        // and resizing as well as parsing.
        var label = Show(
            new Label(Body)
            {
                Wraps = true,
                MaxWidth = 50,
                SmallestSize = 30,
            }
        );
        Host.Window.PixelSize = new(64, 36);
        Gen.Int[0, scraps.Length - 1]
            .Select(index => scraps[index])
            .Array[0, 16]
            .Sample(
                parts =>
                {
                    label.Text = string.Concat(parts);
                    // Setting the text alone would not do: the capture makes the label lay out and
                    // draw it.
                    Host.Capture().Dispose();
                },
                iter: 500,
                threads: 1
            );
    }

    [Fact]
    public void Bold_and_named_fonts_last_until_they_are_closed()
    {
        Stage.Fonts.Named["Heavy"] = new(FontWeight.ExtraBold);
        var label = Show("m<b>m<b></b>m</b>m<font=\"Heavy\">m<font=\"Unknown\">m</font></font>m");
        float plain = WidthOf("m");
        // "#" marks an "m" wider than a plain one. The inner `</b>` closes just the inner `<b>`,
        // so the third letter is still bold; a font of unknown name keeps the one around it, so
        // the sixth is still heavy.
        Assert.Equal(
            ".##.##.",
            string.Concat(label.Characters.ToArray().Select(c => c.Bounds.Width > plain ? '#' : '.'))
        );
    }

    [Fact]
    public void Links_count_characters_and_sprites_but_not_tags()
    {
        var label = Show("<b>a</b><sprite name=\"x\">𝒜<link=\"power\">12</link> <link=rest>to the end");
        // "a", the sprite and "𝒜" are characters 0 to 2, the last counting once although it takes
        // two UTF-16 units. "12" therefore starts at 3, and after the space the unclosed link runs
        // from 6 to the end, 10 characters.
        Assert.Equal([new("power", 3, 2), new TextLink("rest", 6, 10)], label.Links);
    }
}
