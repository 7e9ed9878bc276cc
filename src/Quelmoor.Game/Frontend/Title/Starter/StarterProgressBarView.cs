/*
 * Draws a gauge of the experience earned so far, with a framed picture of the next unlock beside
 * it. Refresh chooses between two states: below the top level it sets the count, the fill and the
 * picture, and at the top level it hides the picture and shows a full bar. The setters it uses are
 * public, so a caller can also move the bar without a starter.
 */
namespace Quelmoor.Game;

/// <summary>A starter's experience towards its next level, and a picture of what that level unlocks.</summary>
public sealed class StarterProgressBarView : Row
{
    const float GaugeHeight = 52;
    const float UnlockSide = 92;

    static readonly PanelStyle s_Gauge = Theme.Well with { Radius = GaugeHeight, Outline = new(Theme.Ink, Theme.Line) };
    static readonly PanelStyle s_Fill = Theme.GoldButton with { Radius = GaugeHeight, Side = default };

    static readonly ParticleEffect s_Sparks = new()
    {
        Loops = true,
        Rate = 40,
        Lifetime = (0.3f, 0.7f),
        Area = new(6, GaugeHeight),
        Speed = (60, 200),
        Shape = ParticleShape.Sparkle,
        Size = (14, 30),
        Colors = [Theme.Focus, Theme.Cream],
        InWorldSpace = true,
    };

    readonly Panel m_Gauge = new(s_Gauge) { Grow = 1, Height = GaugeHeight };
    readonly Panel m_Fill = new(s_Fill) { Anchor = Anchor.Fill };
    readonly Particles m_Particles = new(s_Sparks) { Floating = true, Anchor = Anchor.Left };
    readonly Panel m_NextUnlock = new(Theme.Well) { Size = new(UnlockSide), Padding = Theme.SmallGap };

    /// <param name="width">With the picture.</param>
    public StarterProgressBarView(float width = 760)
    {
        (Width, Height, Spacing) = (width, UnlockSide, Theme.Gap);
        Add(
            new Image("title/star") { Size = Theme.Icon },
            m_Gauge.With(m_Fill, XPText, m_Particles),
            m_NextUnlock.With(NextUnlockImage)
        );
    }

    public Label XPText { get; } = new(Theme.SmallNumber);
    public Image NextUnlockImage { get; } = new() { Anchor = Anchor.Fill };
    public float FillAmount => m_Fill.FillAmount;

    public void Show(bool enable) => Active = enable;

    public bool IsActive() => Active;

    public void Refresh(StarterScriptable starter, (int Level, int XP) progress)
    {
        // A negative level is read as 0, so a starter whose maximum is 0 has no next level even
        // then.
        bool hasNextLevel = Math.Max(progress.Level, 0) < starter.GetMaxLevel();
        ShowNextUnlock(hasNextLevel);
        if (!hasNextLevel)
        {
            SetXPMaxLevel();
            return;
        }
        var next = starter.GetNextUnlock(progress.Level);
        // Experience is cut to the range of this level: 130 towards 100 reads 100 / 100 and fills
        // the bar.
        SetXP(Math.Clamp(progress.XP, 0, next.XP), next.XP);
        SetNextUnlock(next);
    }

    public void SetXP(int current, int needed)
    {
        XPText.Text = $"{current} / {needed}";
        // Zero or less is settled before the division, so 0 of 0 gives an empty bar and not NaN.
        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole numbers would give 0.
        m_Fill.FillAmount = current <= 0 ? 0 : Math.Clamp((float)current / needed, 0, 1);
        // Has to follow the line above, as FillAmount reads m_Fill: a gauge 600 wide at 0.25 puts
        // the sparks at 150.
        m_Particles.Position = new(m_Gauge.Width * FillAmount, 0);
    }

    public void SetXPMaxLevel() =>
        (XPText.Text, m_Fill.FillAmount) = (new LocalizedString("Starter", "MaxLevel").GetLocalizedString(), 1);

    public void SetNextUnlock(XPUnlockScriptable unlock)
    {
        var database = GameDatabase.Instance;
        NextUnlockImage.Sprite = unlock.GetUnlockSprite(database.Scriptable).ToSprite() ?? "title/parcel";
    }

    public void ShowNextUnlock(bool enable) => m_NextUnlock.Active = enable;

    /// <summary>Sparks at the end of the fill. Those already out finish their flight.</summary>
    public void ShowParticles(bool enable)
    {
        if (enable)
            m_Particles.Play();
        else
            m_Particles.Stop();
    }
}
