using System.Collections;

namespace Quelmoor.Game;

/// <summary>A few words that pop up over a card, rise and fade. It is inactive whenever it is free for use.</summary>
public sealed class PlayerManagementEffectFeedbackView : Node
{
    const float Seconds = 1.3f;
    const float Rise = 90;
    const float PopShare = 0.18f;

    public PlayerManagementEffectFeedbackView()
    {
        // It rises beside the card that it speaks of, out over the screen.
        (Active, Floating, DrawLayer, Origin) = (false, true, DrawOrder.Notice, new(0, 0.5f));
        Add(Text);
    }

    /// <summary>Read beside the tooltip of what was just put on, which leaves it in sight.</summary>
    public Label Text { get; } =
        new(Theme.Number)
        {
            Anchor = Anchor.Left,
            MaxWidth = PlayerManagementUnitView.FeedbackWidth,
            SmallestSize = Theme.SmallestText,
            StaysInSight = true,
        };

    public void Play(Vector2 canvasPosition, string text, Color color)
    {
        (Active, Text.Text, Text.Color) = (true, text, color);
        CanvasPosition = canvasPosition;
        StartRoutine(Float());
    }

    protected override void OnDisable() => Active = false;

    IEnumerator Float()
    {
        yield return AnimationHelpers.Over(
            Seconds,
            t =>
            {
                Text.Position = new(0, -Rise * t);
                Text.Scale = new(Easing.Back.Out(Math.Min(t / PopShare, 1)));
                Alpha = 1 - Easing.Quartic.In(t);
            }
        );
        Active = false;
    }
}
