/*
 * Drives a TextField through the host's typing, key, pad and pointer calls, and checks the text,
 * the caret and whether editing is still going on. Edit shows an empty field and clicks it, and
 * that click starts the editing, so whatever the host sends next lands in the field. Tests that
 * need a field with text in it show their own, then call BeginEditing or click where the caret
 * should go. Changes and game actions are noted in the order they come and read back with Heard.
 */
namespace Quelmoor.Engine.Tests;

public sealed class TextFieldTests : LabelTest
{
    /// <summary>
    /// The caret is written as ^ in the expected text. The letter 𝒜 is two chars but one character,
    /// so one Backspace turns "a𝒜" into "a" and one Left steps over both halves. Up keeps the
    /// column: from after the "a" of the second line it lands after the "a" of "abc". Backspace at
    /// the start and Delete at the end change nothing.
    /// </summary>
    [Theory]
    [InlineData("abc", "ab^", Key.Backspace)]
    [InlineData("a𝒜", "a^", Key.Backspace)]
    [InlineData("a𝒜c", "a^c", Key.Left, Key.Left, Key.Delete)]
    [InlineData("ab", "^ab", Key.Home, Key.Left, Key.Backspace)]
    [InlineData("ab", "ab^", Key.Right, Key.Delete)]
    [InlineData("<b>", "<^b>", Key.Home, Key.Right)]
    [InlineData("ab\ncd", "ab\n^cd", Key.Home)]
    [InlineData("abc\na", "a^bc\na", Key.Up)]
    [InlineData("abc\na", "abc^\na", Key.Up, Key.End)]
    [InlineData("ab", "ab\n^", Key.Enter, Key.Up, Key.Down)]
    public void Keys_edit_at_the_caret(string typed, string result, params Key[] keys)
    {
        var field = Edit(multiline: true);
        Host.Type(typed);
        foreach (var key in keys)
            Host.Tap(key);
        Assert.Equal(result, field.Text.Insert(field.CaretIndex, "^"));
    }

    [Fact]
    public void A_single_line_takes_what_fits_its_limit_and_ends_on_enter()
    {
        var field = Edit();
        // The limit counts characters, not chars: "abc𝒜" fills it with 4, though the string's
        // Length is 5. The line break is dropped from the first text and the "e" from the second,
        // and each Type is heard as one change. The "f" finds no room and raises no change.
        field.CharacterLimit = 4;
        field.Changed += Note;
        Assert.True(field.Placeholder.Visible);

        Host.Type("a\nb");
        Host.Type("c𝒜e");
        Host.Type("f");
        Host.Tap(Key.Enter);
        Assert.Equal("ab, abc𝒜", Heard());
        Assert.False(field.Placeholder.Visible || field.IsEditing || Host.Window.TextEntry);
    }

    [Fact]
    public void A_held_key_repeats_unless_it_began_the_editing()
    {
        var field = Show(new TextField(Body, multiline: true) { Text = "abcd" });
        // Enter is already down when editing begins, so holding it on must add no line break. If
        // it did, the two Backspaces would take the break and the "d" and leave "abc" instead of
        // "ab".
        Host.Hold(Key.Enter);
        field.BeginEditing();
        Host.Hold(Key.Enter);
        Host.Hold(Key.Backspace);
        Host.Hold(Key.Backspace);
        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void The_game_hears_no_key_until_the_editing_is_over()
    {
        var actions = Stage.Input.Actions;
        actions.Bindings.AddRange([new(1, Key.A), new(2, Key.Escape)]);
        actions.Pressed += (binding, _) => Note(binding.Button.ToString());
        Edit();

        // While the field is edited, A is text, and the Escape that ends the editing is not passed
        // on either, though both are bound. A is released in between so that the later Hold is a
        // new press.
        Host.Hold(Key.A);
        Assert.False(actions.IsHeld(1));
        Host.Release(Key.A);
        Host.Tap(Key.Escape);
        Assert.Equal("", Heard());

        Host.Hold(Key.A);
        Assert.True(actions.IsHeld(1));
        Assert.Equal("A", Heard());
    }

    [Fact]
    public void Editing_follows_the_pointer_and_never_outlasts_the_field()
    {
        var first = Edit();
        var second = Show(
            new TextField(Body)
            {
                Size = new(400, 60),
                Anchor = Anchor.TopLeft,
                Text = "abcd",
            }
        );
        // The field stands at the top left, so the width of "ab" is also the x where the "b" ends,
        // and the click puts the caret between "b" and "c".
        Host.Click(new Vector2(WidthOf("ab"), 30));
        Host.Type("-");
        Assert.Equal(("", "ab-cd"), (first.Text, second.Text));

        // Destroy has to come last, because the loop begins editing in the same field before each
        // ending.
        Action[] endings =
        [
            () => Host.Click(new Vector2(1900, 20)),
            () => Host.Tap(PadButton.DPadDown),
            second.Destroy,
        ];
        foreach (var end in endings)
        {
            second.BeginEditing();
            end();
            Assert.False(Host.Window.TextEntry);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_of_a_long_text_is_scrolled_into_view(bool multiline)
    {
        var field = Edit(multiline);
        Host.Type(string.Join(' ', Enumerable.Repeat("word", 60)));
        // The placeholder is a Label too and has to be left out to find the one that holds the
        // text. Its 299 characters are far more than 400 units of width can show in one line.
        var label = field.FindAll<Label>().Single(label => label != field.Placeholder);
        Assert.True(field.CanvasRect.Contains(label.ToCanvas(label.Characters[^1].Bounds.Center)));
    }

    TextField Edit(bool multiline = false)
    {
        var field = Show(new TextField(Body, multiline) { Size = new(400, 200) });
        Host.Click(field);
        return field;
    }
}
