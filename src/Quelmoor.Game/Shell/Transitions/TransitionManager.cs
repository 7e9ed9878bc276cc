/*
 * Covers and uncovers the screen by moving two curtains with one number, the distance of each from
 * its closed place: 0 is shut, OutPosition fully open. The slides and the minimap's progress share
 * the routine m_Slide, so starting one cuts short the one before. The Force methods set the
 * distance at once and leave that routine alone.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>The curtains between two events: they slide together to cover the screen, and apart to show it.</summary>
public sealed class TransitionManager : Node
{
    const float FadeInDuration = 0.55f;
    const float FadeOutDuration = 0.45f;
    const float MinimapFadeSeconds = 0.1f;
    const float StepSeconds = 0.5f;
    const float AfterStepSeconds = 1.25f;
    const float NoStepSeconds = 1.5f;

    // Wider than half the canvas, so that the two hems overlap in the middle.
    const float PanelWidth = 1040;
    /// <summary>
    /// Twenty units beyond the panel's own width, so an open curtain lies wholly past its edge.
    /// </summary>
    const float OutPosition = PanelWidth + 20;

    static readonly EasingMethodWrapper s_FadeInEasing = new(EasingMethod.Cubic, EasingType.InOut);
    static readonly EasingMethodWrapper s_FadeOutEasing = new(EasingMethod.Cubic, EasingType.Out);

    readonly Image m_LeftPanel = Curtain(Anchor.LeftEdge, flip: false);
    readonly Image m_RightPanel = Curtain(Anchor.RightEdge, flip: true);
    Routine m_Slide;

    public TransitionManager()
    {
        (Anchor, DrawLayer) = (Anchor.Fill, DrawOrder.Transition);
        Add(m_LeftPanel, m_RightPanel, Minimap);
    }

    public static TransitionManager Instance => GameManager.Instance.TransitionManager;

    public MinimapView Minimap { get; } = new();

    /// <summary>The curtains overlap, and nothing behind them shows.</summary>
    public bool IsClosed => m_LeftPanel.Visible && -m_LeftPanel.Position.X <= PanelWidth - Viewport.ReferenceWidth / 2;

    /// <summary>A slide is running, or the minimap is up.</summary>
    public bool IsActive => m_Slide.IsRunning;

    /// <summary>
    /// Opens the curtains, from 0 to OutPosition: the scene fades in, not the cover.
    /// </summary>
    public void StartFadeIn()
    {
        SoundSFXType.MENU_TRANSITION_IN.Play();
        Begin(Slide(0, OutPosition, FadeInDuration, s_FadeInEasing));
    }

    public void StartFadeOut()
    {
        SoundSFXType.MENU_TRANSITION_OUT.Play();
        Begin(Slide(OutPosition, 0, FadeOutDuration, s_FadeOutEasing));
    }

    public void StartProgress() => Begin(ShowProgress());

    public void ForceOutPosition() => SetOpening(OutPosition);

    public void ForceInPosition() => SetOpening(0);

    // The minimap must not be left behind when its showing is cut short.
    void Begin(IEnumerator steps)
    {
        Minimap.Show(false);
        RestartRoutine(ref m_Slide, steps);
    }

    IEnumerator ShowProgress()
    {
        Minimap.Show(true);
        Minimap.Refresh();
        Minimap.CurrentElement?.SetCleared();
        yield return AnimationHelpers.Over(MinimapFadeSeconds, Minimap.SetAlpha);
        yield return Wait.Seconds(MinimapFadeSeconds);
        // Without both a current and a next element there is no step to animate, so the map only
        // stays up a while. By the waits given, a showing lasts about 2.05 seconds with a step and
        // 1.8 without.
        if (Minimap is { CurrentElement: { } current, NextElement: { } next })
        {
            yield return AnimationHelpers.Over(StepSeconds, current.SetProgress);
            next.SetCursor();
            yield return Wait.Seconds(AfterStepSeconds);
        }
        else
        {
            yield return Wait.Seconds(NoStepSeconds);
        }
        yield return AnimationHelpers.Over(MinimapFadeSeconds, t => Minimap.SetAlpha(1 - t));
        Minimap.Show(false);
    }

    /// <summary>
    /// Halfway through a fade in, the cubic in-out easing gives 0.5, so each curtain stands 530
    /// units out.
    /// </summary>
    IEnumerator Slide(float from, float to, float duration, EasingMethodWrapper easing) =>
        AnimationHelpers.Over(duration, t => SetOpening(float.Lerp(from, to, easing.Evaluate(t))));

    void SetOpening(float distance)
    {
        (m_LeftPanel.Position, m_RightPanel.Position) = (new(-distance, 0), new(distance, 0));
        // At a distance of 1060 the test fails and both curtains are hidden; at 1059 both still
        // show.
        m_LeftPanel.Visible = m_RightPanel.Visible = distance < OutPosition;
    }

    static Image Curtain(Anchor edge, bool flip) =>
        new("ui/curtain")
        {
            Anchor = edge,
            Width = PanelWidth,
            FlipX = flip,
            KeepAspect = false,
            BlocksPointer = true,
        };
}
