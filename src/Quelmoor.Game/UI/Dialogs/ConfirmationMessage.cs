using System.Collections;

namespace Quelmoor.Game;

/// <summary>A line of news at the foot of the screen. It takes no focus, and leaves by itself or when it is clicked.</summary>
public sealed class ConfirmationMessage : Panel
{
    const float HoldSeconds = 4;
    const float SlideSeconds = 0.3f;
    const float SlideDistance = 160;

    readonly Label m_Text = new(Theme.Lead with { Color = Theme.Ink }) { Wraps = true, MaxWidth = 1400 };
    Routine m_Visit;

    public ConfirmationMessage()
        : base(Theme.Panel with { Fill = Theme.Cream, Rim = new(Theme.Gold, 3) })
    {
        // A message stands over the screen for a moment, as a tooltip does.
        (Active, Anchor, Margin, DrawLayer, Lies) = (
            false,
            Anchor.Bottom,
            Theme.ScreenMargin,
            DrawOrder.Dialog,
            Lying.Over
        );
        Padding = Insets.Symmetric(Theme.LargeGap, Theme.Gap);
        Add(
            // Low enough to stand in the margin under the buttons of a menu that reaches down to it.
            new Row { Spacing = Theme.Gap }.With(new Image("ui/letter") { Size = Theme.SmallIcon }, m_Text),
            new PointerEventWrapper { OnClick = () => Active = false }
        );
    }

    public static ConfirmationMessage Instance => ApplicationManager.Instance.ConfirmationMessage;

    public string Text => m_Text.Text;

    public static void Show(LocalizedString text) => Instance.ShowConfirmationMessage(Stage.Localization.Get(text));

    public void ShowConfirmationMessage(string text)
    {
        (m_Text.Text, Active) = (text, true);
        RestartRoutine(ref m_Visit, Visit());
    }

    IEnumerator Visit()
    {
        yield return Slide(t => 1 - Easing.Back.Out(t));
        yield return Wait.UnscaledSeconds(HoldSeconds);
        yield return Slide(Easing.Back.In);
        Active = false;
    }

    IEnumerator Slide(EasingDelegate away) =>
        AnimationHelpers.Over(
            SlideSeconds,
            t => Position = new(0, SlideDistance * away(t)),
            static () => Time.UnscaledDelta
        );
}
