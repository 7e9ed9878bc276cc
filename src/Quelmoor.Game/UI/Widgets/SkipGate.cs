using System.Collections;

namespace Quelmoor.Game;

/// <summary>
/// The way to skip what is only watched, the opening or a cutscene: a press or a click anywhere brings up the skip
/// button, and the button skips. It takes two presses, so that it never happens by accident.
/// </summary>
public sealed class SkipGate : Node
{
    const float ButtonFadeSeconds = 0.5f;

    readonly LayerType m_Layer;
    readonly float? m_ShownSeconds;
    readonly Node m_Catcher = new() { Active = false, Anchor = Anchor.Fill };
    readonly VrellSelectable? m_CatcherSelectable;
    Routine m_ButtonFade;

    /// <param name="onSkip">Called as the button is pressed, which hides it.</param>
    /// <param name="shownSeconds">
    /// How long the button stays after each press before it fades, offered again by the next. Without it, the first
    /// press shows it for good, and the keyboard's first Enter already counts as that press.
    /// </param>
    public SkipGate(LayerType layer, Action onSkip, float? shownSeconds = null)
    {
        (m_Layer, m_ShownSeconds) = (layer, shownSeconds);
        Anchor = Anchor.Fill;
        SkipButton.OnPressedCallback = () =>
        {
            if (!IsAllowed || !SkipButton.Active)
                return;
            SkipButton.Active = false;
            onSkip();
        };
        if (shownSeconds is null)
            m_Catcher.Add(m_CatcherSelectable = new VrellSelectable { OnSubmitAction = ShowButton });
        Add(m_Catcher.With(new PointerEventWrapper { OnClick = ShowButton }), SkipButton);
    }

    public bool IsAllowed { get; private set; }

    /// <summary>Hidden at first, and pops up in the corner.</summary>
    public GenericTextButtonView SkipButton { get; } =
        new GenericTextButtonView(new("Title", "Skip"))
        {
            Active = false,
            Anchor = Anchor.BottomRight,
            Margin = 2 * Theme.LargeGap,
        }.With(new PopIn());

    static ControllerManager Controller => ControllerManager.Instance;

    public void Allow()
    {
        (IsAllowed, m_Catcher.Active) = (true, true);
        Controller.AddLayer(m_Layer);
        if (m_CatcherSelectable is not null)
            Controller.SetLayerDefaultSelection(m_Layer, m_CatcherSelectable);
        Controller.OnAnyButtonDown += ShowButton;
    }

    /// <summary>A button that is fading goes on fading, but no longer answers; one shown for good goes at once.</summary>
    public void Forbid()
    {
        (IsAllowed, m_Catcher.Active) = (false, false);
        if (!m_ButtonFade.IsRunning)
            SkipButton.Active = false;
        Controller.TryRemoveLayer(m_Layer);
        Controller.OnAnyButtonDown -= ShowButton;
    }

    void ShowButton()
    {
        if (!IsAllowed || !m_Catcher.Active)
            return;
        m_Catcher.Active = m_ShownSeconds is not null;
        SkipButton.Active = true;

        // Pressed again while it fades, it comes back whole.
        if (m_ShownSeconds is not null)
            SkipButton.Alpha = 1;
        Controller.SetLayerDefaultSelection(m_Layer, SkipButton.Selectable, forceSelect: true);

        // The keyboard has no focus until an arrow is pressed, yet a second Enter should skip.
        Controller.SetShortcut(m_Layer, ControllerManager.SubmitAction, SkipButton.Shortcut);
        if (m_ShownSeconds is { } seconds)
            RestartRoutine(ref m_ButtonFade, FadeButton(seconds));
    }

    IEnumerator FadeButton(float seconds)
    {
        yield return Wait.Seconds(seconds);
        yield return AnimationHelpers.FadeCanvasGroup(SkipButton, ButtonFadeSeconds, 1, 0);
        SkipButton.Active = false;
    }
}
