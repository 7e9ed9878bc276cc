/*
 * Shows the icon and name of an action in a banner that slides in and fades out. Show starts the
 * entrance, and Hide starts the exit or, if the entrance is still playing, leaves a request that
 * Update retries each frame. CurrentAction is set by Show and cleared only when the exit begins or
 * the node is enabled again.
 */
namespace Quelmoor.Game;

/// <summary>The banner at the top of the field that names the action being replayed.</summary>
public sealed class CurrentActionView : Node
{
    const float FadeSeconds = 0.2f;

    readonly Image m_Icon = new() { Size = Theme.Icon };
    readonly Label m_Text = new(Theme.ButtonText) { Wraps = false };
    readonly LerpGroup m_FadeInLerp;
    readonly LerpGroup m_FadeOutLerp;
    bool m_HideRequested;

    public CurrentActionView()
    {
        (Anchor, Margin, IgnoresPointer) = (Anchor.Top, new Insets(Top: Theme.ScreenMargin), true);
        var banner = new Panel(Theme.Panel) { Padding = Insets.Symmetric(36, 16), MinSize = new(280, 92) };
        Add(banner.With(new Row { Spacing = Theme.Gap }.With(m_Icon, m_Text)));

        // The banner is opaque after 0.1 seconds but slides for 0.2, and the whole group must
        // finish before a requested Hide goes ahead.
        m_FadeInLerp = new(
            new CanvasGroupLerp { Duration = FadeSeconds / 2 },
            new AnchoredPositionLerp
            {
                StartPosition = new(0, -48),
                Duration = FadeSeconds,
                EasingMethod = EasingMethod.Back,
                EasingType = EasingType.Out,
            }
        );
        m_FadeOutLerp = new(
            new CanvasGroupLerp
            {
                StartAlpha = 1,
                EndAlpha = 0,
                Duration = FadeSeconds,
            }
        );
        Add([.. m_FadeInLerp.Lerps, .. m_FadeOutLerp.Lerps]);
    }

    /// <summary>Null while the banner is hidden, or fading out.</summary>
    public BaseActionScriptable? CurrentAction { get; private set; }

    public void Show(BaseActionScriptable action)
    {
        // An action that is not to be shown leaves the present banner, and any pending request to
        // hide it, as they were.
        if (!action.ShowInResolution)
            return;
        (m_Icon.Sprite, m_Icon.Active) = (action.Sprite.ToSprite(), action.Sprite is not null);
        m_Text.Text = action.GetLocalizedName();
        // Stopped first, or a fade still running from the last action would work against the new
        // entrance. Show also drops a waiting request, so a Hide meant for the last action cannot
        // take this one away.
        m_FadeOutLerp.Stop();
        m_FadeInLerp.Play();
        (CurrentAction, m_HideRequested) = (action, false);
    }

    /// <summary>Lets the banner finish arriving first.</summary>
    public void Hide()
    {
        if (CurrentAction is null)
            return;
        // Set again on each try, so the request clears itself on the first call after the entrance
        // ends, and the fade starts once.
        m_HideRequested = m_FadeInLerp.IsPlaying;
        if (m_HideRequested)
            return;
        m_FadeOutLerp.Play();
        CurrentAction = null;
    }

    protected override void OnEnable()
    {
        CurrentAction = null;
        m_FadeInLerp.Init(0);
    }

    protected override void Update()
    {
        if (m_HideRequested)
            Hide();
    }
}
