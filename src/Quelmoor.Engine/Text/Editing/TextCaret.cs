/*
 * Draws a text field's caret as a bar that shows for the first half of each blink, counted from
 * the last restart.
 */
namespace Quelmoor.Engine;

/// <summary>The blinking bar of a text field.</summary>
sealed class TextCaret : Node
{
    public const float Thickness = 2.5f;

    const float BlinkSeconds = 1;

    readonly Color m_Color;
    float m_BlinkStart;

    public TextCaret(TextStyle style) => (m_Color, Floating, Anchor) = (style.Color, true, Anchor.Fill);

    /// <summary>In the space of its label.</summary>
    public Rect Bounds { get; set; }

    public void RestartBlink() => m_BlinkStart = Time.UnscaledNow;

    protected override void Draw(in DrawContext context)
    {
        // At 0.3 s the remainder is below 0.5 and the bar shows; at 1.7 s it is 0.7 and hidden.
        if ((Time.UnscaledNow - m_BlinkStart) % BlinkSeconds < BlinkSeconds / 2)
            context.Canvas.DrawRect(Bounds.ToSkia(), Paints.Fill(context.Faded(m_Color)));
    }
}
