/*
 * Puts a text field on a paper panel and sends both a click and a submit on the control to the
 * field's BeginEditing; the text is kept only in the field, so there is no second copy to hold in
 * step.
 */
namespace Quelmoor.Game;

/// <summary>A sheet of paper to type on. Give it a height.</summary>
public sealed class TextBox : Control
{
    public TextBox(LocalizedString placeholder, bool multiline = false)
        : base(Theme.Note.Radius)
    {
        Field = new(Theme.Lead with { Color = Theme.Ink }, multiline)
        {
            Anchor = Anchor.Fill,
            Margin = Insets.Symmetric(Theme.ScreenMargin, Theme.Gap),
        };
        Field.Placeholder.Localized = placeholder;
        PointerWrapper.OnClick = Selectable.OnSubmitAction = Field.BeginEditing;
        Add(new Panel(Theme.Note) { Anchor = Anchor.Fill }.With(Field));
    }

    public TextField Field { get; }

    public string Text
    {
        get => Field.Text;
        set => Field.Text = value;
    }
}
