/*
 * Runs one tutorial page as a routine, from dimming the screen to telling the owner that the page
 * is over. Show activates the node, adds a controller layer and starts PageRoutine, which plays
 * ElementRoutine for each element in turn. A click and the button do no more than set
 * m_HasPressed, which WaitUntilRead polls and clears. Hide only deactivates the node, and
 * OnDisable then gives the layer back.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>Plays a page: the screen dims, and the owl says one bubble after another. A click anywhere goes on.</summary>
public sealed class TutorialPageView : Node
{
    const LayerType Layer = LayerType.Tutorial;
    const float FadeInDuration = 0.25f;
    const float FadeOutDuration = 0.2f;
    const float BubbleWidth = 660;

    readonly Action m_OnEnd;
    readonly PulseAnimComponent m_Nod = new() { Ratio = 0.08f };
    bool m_HasPressed;

    public TutorialPageView(Action onEnd)
    {
        (m_OnEnd, Active, Anchor, Floating, BlocksPointer) = (onEnd, false, Anchor.Fill, true, true);
        NextButton.OnPressedCallback = OnPressed;
        var owl = new Image("characters/guide")
        {
            Width = 210,
            Margin = new(Bottom: 12),
            Pivot = new(0.5f, 1),
        };
        var nook = new Panel(Theme.Panel with { IsEllipse = true })
        {
            Size = new(230),
            ChildAnchor = Anchor.Bottom,
            Margin = new(Bottom: -14),
        };
        Guide.Add(new Column().With(nook.With(owl.With(m_Nod)), NextButton), SpeechBubble);
        Add(Spotlight, Guide, new PointerEventWrapper { OnClick = OnPressed });
    }

    public TutorialSpotlight Spotlight { get; } = new();

    /// <summary>The owl with its bubble and button.</summary>
    public Row Guide { get; } = new() { Margin = Theme.ScreenMargin };

    public SpeechBubbleView SpeechBubble { get; } =
        new(Direction.Left, tailAt: 0.4f)
        {
            Floating = false,
            Origin = null,
            MaxWidth = BubbleWidth,
            Width = BubbleWidth,
        };

    public GenericButtonView NextButton { get; } =
        new(TutorialElement.Text("Next"))
        {
            Style = Theme.ConfirmButton,
            Slim = true,
            Width = 190,
        };

    static ControllerManager Controller => ControllerManager.Instance;

    public void Show(TutorialElement[] elements)
    {
        (Active, m_HasPressed) = (true, false);
        Controller.AddLayer(Layer);
        Controller.SetLayerDefaultSelection(Layer, NextButton.Selectable);
        StartRoutine(PageRoutine(elements));
    }

    public void Hide() => Active = false;

    protected override void OnDisable()
    {
        if (!ApplicationManager.Quitting)
            Controller.TryRemoveLayer(Layer);
    }

    void OnPressed() => m_HasPressed = true;

    IEnumerator PageRoutine(TutorialElement[] elements)
    {
        // Keeps the owl out of sight while the shade fades in; Say brings it back with the first
        // bubble.
        Guide.Alpha = 0;
        // Reads the first element before the loop, so a page needs at least one. An element with
        // only a Focus has no targets yet, and the window starts out empty.
        Spotlight.Aim(elements[0].Targets?.Invoke() ?? [], glide: false);
        yield return AnimationHelpers.FadeCanvasGroup(Spotlight, FadeInDuration, 0, 1);
        foreach (var element in elements)
            yield return ElementRoutine(element);

        Guide.Alpha = 0;
        GameManager.Instance.DescriptionPanel.Hide();
        yield return AnimationHelpers.FadeCanvasGroup(Spotlight, FadeOutDuration, 1, 0);
        // Must come before the callback: TutorialManager may answer it by showing the next queued
        // page on this same view, which a later Hide would close.
        Hide();
        m_OnEnd();
    }

    IEnumerator ElementRoutine(TutorialElement element)
    {
        Say(element);
        var unit = element.FocusUnit();
        unit?.UnitAnimation.StartTarget();
        // Explicit targets win over the focused unit. "Faint" has none, so the window falls on the
        // dead unit; if no unit was found either, it closes.
        Spotlight.Aim(element.Targets?.Invoke() ?? TutorialTargets.Whole([unit]), glide: true);
        yield return WaitUntilRead();

        // The unit may have left the scene while the player was reading.
        if (unit is { IsLive: true })
            unit.UnitAnimation.StopTarget();
        SoundSFXType.MENU_DIALOG_PRESS.Play();
        SpeechBubble.Hide();
        if (element.ClosesDescription)
            GameManager.Instance.DescriptionPanel.Hide();
    }

    void Say(TutorialElement element)
    {
        (Guide.Anchor, Guide.Alpha) = (element.Place, 1);
        SpeechBubble.SetText(
            Controller.CurrentMode == InputMode.Controller ? element.ControllerLocalization : element.Localization
        );
        SpeechBubble.Show();
        m_Nod.Pulse();
        if (element.SFXType != SoundSFXType.NONE)
            element.SFXType.Play();
    }

    // A press while the text is still appearing only completes it. What decides is what shows: a line whose letters
    // all show looks whole, though the typewriter still goes over the tags at its end.
    IEnumerator WaitUntilRead()
    {
        // A press during the typing ends this wait, completes the text and is used up, so a second
        // one is needed to go on. A press that finds all letters showing stays set and passes the
        // next wait at once.
        yield return Wait.While(() => !SpeechBubble.ShowsAllLetters && !m_HasPressed);
        if (!SpeechBubble.ShowsAllLetters)
        {
            SpeechBubble.ForceAnimationEnd();
            m_HasPressed = false;
        }
        yield return Wait.Until(() => m_HasPressed);
        m_HasPressed = false;
    }
}
