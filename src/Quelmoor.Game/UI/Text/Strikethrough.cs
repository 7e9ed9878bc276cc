namespace Quelmoor.Game;

/// <summary>As a label's child, rules through each of its lines.</summary>
sealed class Strikethrough : Node
{
    const float Thickness = 3;

    readonly Label m_Text;

    public Strikethrough(Label text) => (m_Text, Floating, Anchor) = (text, true, Anchor.Fill);

    // It rules through its label's characters, and so changes only as the label above it does.
    protected override bool AddLook(ref LookHash look) => true;

    protected override void Draw(in DrawContext context)
    {
        var characters = m_Text.Characters;
        for (int first = 0, last = 0; last < characters.Length; last++)
        {
            if (last + 1 < characters.Length && characters[last + 1].Line == characters[last].Line)
                continue;
            var line = Rect.Between(characters[first].Bounds.TopLeft, characters[last].Bounds.BottomRight);
            context.Canvas.DrawRect(
                line.Left,
                line.Center.Y,
                line.Width,
                Thickness,
                Paints.Fill(context.Faded(Theme.Enemy))
            );
            first = last + 1;
        }
    }
}
