namespace Quelmoor.Game;

/// <summary>
/// The purse. Gains slide out of the end of the bar that holds it as a label, where they cover neither the squad panel
/// below the bar nor the consumables beside the purse, and add up for as long as that is in sight.
/// </summary>
public sealed class TopHUDGoldView : Control
{
    const float FeedbackSeconds = 1.4f;

    // Room for three digits, so that the slots beside it stay where they are.
    const float AmountWidth = 76;

    // From the bar's end, past the controller's glyph that may stand there.
    const float FeedbackClearance = 40;
    const float FeedbackSlide = 48;

    readonly PulseAnimComponent m_Pulse = new();
    readonly LerpGroup m_FeedbackLerp;
    int m_RecentGoldChange;
    bool m_IsFilled;

    public TopHUDGoldView()
        : base(radius: 12)
    {
        var fade = new CanvasGroupLerp
        {
            StartAlpha = 1,
            EndAlpha = 0,
            Duration = FeedbackSeconds,
            EasingMethod = EasingMethod.Cubic,
            EasingType = EasingType.In,
        };
        var slide = new AnchoredPositionLerp
        {
            StartPosition = new(FeedbackClearance, 0),
            EndPosition = new(FeedbackClearance + FeedbackSlide, 0),
            Duration = FeedbackSeconds,
            EasingMethod = EasingMethod.Cubic,
            EasingType = EasingType.Out,
        };
        m_FeedbackLerp = new(fade, slide);
        Add(
            new Row { Spacing = 4 }.With(
                new Image("icons/gold") { Size = new(Theme.SmallestTarget) }.With(m_Pulse),
                Text
            ),
            FeedbackText.With(fade, slide),
            new GenericHoverDescription(default, default, TopHUDView.Text("GoldDescription"))
        );
    }

    public Label Text { get; } = new(Theme.Number, "0") { MinSize = new(AmountWidth, 0), Align = Anchor.Left };

    /// <summary>The gain, which the top bar stands at its end.</summary>
    public Label FeedbackText { get; } =
        new(Theme.Number with { Color = Theme.Focus })
        {
            Floating = true,
            IgnoresPointer = true,
            Anchor = Anchor.Right,
            Origin = new(0, 0.5f),
        };

    /// <summary>The amount shown, which during a replay lags behind the run's.</summary>
    public int PlayerGold { get; private set; }

    public int FeedbackGold { get; private set; }

    public void Refresh(GameData game)
    {
        // What the run starts or continues with is no gain.
        if (!m_IsFilled)
            (PlayerGold, m_IsFilled) = (game.PlayerGold, true);
        AlterGold(game.PlayerGold - PlayerGold);
        PlayerProgressManager.Instance.NotifyGoldAmount(PlayerGold);
    }

    /// <summary>Changes only what is shown.</summary>
    public void AlterGold(int value)
    {
        ShowFeedback(value);
        PlayerGold = Math.Max(PlayerGold + value, 0);
        Text.Text = $"{PlayerGold}";
    }

    public void ShowFeedback(int value)
    {
        if (value > 0)
            SoundSFXType.MENU_LOOT_GOLD.Play();
        (m_RecentGoldChange, int shown) = m_FeedbackLerp.IsPlaying
            ? (m_RecentGoldChange + value, FeedbackGold)
            : (value, 0);
        if (m_RecentGoldChange <= shown)
            return;
        FeedbackGold = m_RecentGoldChange;
        FeedbackText.Text = $"+{FeedbackGold}";
        m_FeedbackLerp.Play();
        m_Pulse.Pulse();
    }

    protected override void OnEnable()
    {
        FeedbackGold = 0;
        m_FeedbackLerp.Init(1);
    }
}
