using System.Collections;

namespace Quelmoor.Game;

/// <summary>A spoken line that types itself out. Its origin is the tip of its tail: put that at the speaker.</summary>
public sealed class SpeechBubbleView : Node
{
    const float FadeSeconds = 0.5f;
    const float WidestLine = 560;
    const float TailLength = 28;

    static readonly PanelStyle s_Bubble = Theme.Note with { Radius = 26, Outline = new(Theme.Ink, Theme.Line) };

    readonly Panel m_Bubble = new(s_Bubble)
    {
        Active = false,
        MinSize = new(160, 100),
        Padding = Insets.Symmetric(34, 22),
    };
    readonly SpeechBubbleCursorView m_Cursor = new() { Active = false };
    readonly PulseAnimComponent m_PulseAnim = new() { Ratio = 0.12f, Speed = 24 };

    /// <param name="tail">The way that the tail points; none for a bubble without one.</param>
    /// <param name="tailAt">Where the tail is along its side, from 0 to 1.</param>
    public SpeechBubbleView(Direction tail = Direction.Down, float tailAt = 0.5f)
    {
        (Floating, IgnoresPointer, MaxWidth) = (true, true, WidestLine);
        TextAppearAnim = new(Text);
        (Vector2 tip, Padding, float rotation) = tail switch
        {
            Direction.Down => (new Vector2(tailAt, 1), new Insets(Bottom: TailLength), 0),
            Direction.Left => (new(0, tailAt), new(Left: TailLength), 90),
            Direction.Up => (new(tailAt, 0), new(Top: TailLength), 180),
            Direction.Right => (new(1, tailAt), new(Right: TailLength), 270),
            _ => (new(0.5f), default, 0),
        };
        Origin = m_Bubble.Pivot = tip;
        var tailImage = new Image("ui/bubble-tail")
        {
            Floating = true,
            Anchor = Anchor.At(tip.X, tip.Y),
            Origin = new(0.5f),
            Rotation = rotation,
            Active = tail != Direction.None,
        };
        Add(m_Bubble.With(tailImage, Text, m_Cursor, m_PulseAnim), TextAppearAnim);
    }

    public Label Text { get; } = new(Theme.Lead with { Size = 28, Color = Theme.Ink }) { Wraps = true };
    public TextAppearAnimation TextAppearAnim { get; }

    public bool IsPlaying => TextAppearAnim.IsPlaying;
    public bool ShowsCursor => m_Cursor.IsLive;

    /// <inheritdoc cref="TextAppearAnimation.ShowsAllLetters"/>
    public bool ShowsAllLetters => TextAppearAnim.ShowsAllLetters;

    public bool IsActive() => m_Bubble.Active;

    public void SetText(LocalizedString text) => Text.Localized = text;

    /// <param name="delay">Negative for none.</param>
    /// <param name="duration">From the start of typing to the fade. Negative to stay, with a cursor, until hidden.</param>
    public void Show(float delay = -1, float duration = -1)
    {
        (m_Bubble.Active, m_Cursor.Active) = (true, false);
        StopAllRoutines();
        StartRoutine(ShowRoutine(delay, duration));
    }

    public void Hide()
    {
        ForceAnimationEnd();
        m_Bubble.Active = m_Cursor.Active = false;
    }

    public void ForceAnimationEnd() => TextAppearAnim.ForceAnimationEnd();

    protected override void OnDisable() => Hide();

    IEnumerator ShowRoutine(float delay, float duration)
    {
        m_Bubble.Alpha = 0;
        yield return Wait.Seconds(delay);

        m_Bubble.Alpha = 1;
        m_PulseAnim.Pulse();
        TextAppearAnim.Play();
        if (duration < 0)
        {
            // Once the line looks whole a press goes on, so the cursor says so then.
            yield return Wait.Until(() => ShowsAllLetters);
            m_Cursor.Active = true;
            yield break;
        }
        yield return Wait.Seconds(duration);
        yield return AnimationHelpers.FadeCanvasGroup(m_Bubble, FadeSeconds, 1, 0);
        Hide();
    }
}

/// <summary>Bounces in the corner of a bubble that waits for the player.</summary>
public sealed class SpeechBubbleCursorView : Image
{
    const float Speed = 5;
    const float Amplitude = 10;

    public SpeechBubbleCursorView()
        : base("ui/continue") => (Floating, Anchor, Margin) = (true, Anchor.BottomRight, new(Right: 18, Bottom: -20));

    protected override void Update() => Position = new(0, -Amplitude * MathF.Abs(MathF.Sin(Time.Now * Speed)));
}
