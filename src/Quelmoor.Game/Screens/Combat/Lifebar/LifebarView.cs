using System.Collections;

namespace Quelmoor.Game;

/// <summary>A unit's strength, health and defense in one bar, with the icons of all that ails or aids it below.</summary>
public sealed partial class LifebarView : Column
{
    /// <summary>Half the period in which the bar of a badly hurt unit blinks, and the unit with it.</summary>
    public const float HurtDuration = 0.55f;

    const float WaitBeforeFill = 0.2f;
    const float TrailDuration = 0.75f;
    const float PreviewPulseDuration = 0.75f;
    const float SameRatio = 0.001f;

    static readonly Vector2 s_Size = new(240, 52);
    static readonly Color s_DamageColor = Theme.Cream;
    static readonly Color s_HealColor = Color.Hex(0xc4f58c);
    static readonly (Color Start, Color End) s_DamagePreview = (Theme.Focus, Theme.Strength);
    static readonly (Color Start, Color End) s_HealPreview = (s_HealColor, Theme.Cream);

    static readonly PanelStyle s_Track = new()
    {
        Radius = 14,
        Fill = Color.Hex(0x55334a),
        Outline = new(Theme.Ink, Theme.Line),
    };

    static readonly PanelStyle s_Layer = new() { Radius = 8, Fill = Color.White };

    readonly Panel m_Gauge = new(s_Track)
    {
        Anchor = Anchor.Fill,
        Margin = new(50, 7, 0, 7),
        Padding = s_Track.Outline.Width,
        ChildAnchor = Anchor.Fill,
    };

    readonly PulseAnimComponent m_HealthPulse = new();
    float m_CurrentValue = 1;
    bool m_WasBlinking;
    Routine m_BlinkRoutine;

    public LifebarView()
    {
        Foreground.Tint = DefaultColor;
        Add(
            new Node { Size = s_Size }.With(
                m_Gauge.With(Background, Foreground, HealthText.With(m_HealthPulse)),
                StrengthBadge,
                DefenseBadge
            ),
            m_Icons.With(m_ElementIcon, m_KOIcon, m_BossIcon, m_BreakableIcon, m_GearedUpIcon, IconsShortcut)
        );
        IconsShortcut.SelectableGroup = IconsSelectableGroup;
    }

    public static Color AllyColor => Theme.Health;
    public static Color EnemyColor { get; } = Color.Hex(0xe2505a);

    /// <summary>The colour of the health that is left.</summary>
    public Color DefaultColor
    {
        get;
        set => field = Foreground.Tint = value;
    } = AllyColor;

    /// <summary>The health shown. It lies on the track, as the trail beneath it does, and the number stands on the track.</summary>
    public Panel Foreground { get; } = new(s_Layer) { Lies = Lying.On };

    /// <summary>Shows beyond the health, as the trail of a change or the band of a preview.</summary>
    public Panel Background { get; } = new(s_Layer) { Lies = Lying.On };

    public Label HealthText { get; } =
        new(Theme.SmallNumber)
        {
            Floating = true,
            Anchor = Anchor.Center,
            Position = new(3, -1),
            IsStat = true,
        };

    public GearBadge StrengthBadge { get; } = new("combat/gear-strength", size: 64) { Anchor = Anchor.Left };

    public GearBadge DefenseBadge { get; } =
        new("combat/gear-defense", size: 54)
        {
            Anchor = Anchor.Right,
            Origin = new(0.55f, 0.5f),
            Active = false,
        };

    /// <summary>From 0 to 1 and back by the game's clock, so that all who are hurt pulse in step.</summary>
    public static float HurtWave => (1 - MathF.Cos(MathF.PI / HurtDuration * Time.Now)) / 2;

    public void Show(bool enable) => Active = enable;

    /// <summary>Shows all of a unit at once, for a card outside combat.</summary>
    public void ShowUnit(IUnitInterface unit)
    {
        Show(true);
        RefreshHealth((float)unit.Health / unit.MaxHealth);
        SetHealthText(unit.Health, unit.MaxHealth);
        SetStrengthText(unit.Strength);
        RefreshStatusIcons(unit, playerSquad: true);
        RefreshDefense(unit.Constitution, forceShow: false);
    }

    public void SetHealthText(int health, int maxHealth) => HealthText.Text = $"{health}/{maxHealth}";

    public void PulseHealth() => m_HealthPulse.Pulse();

    public void RefreshHealth(float value)
    {
        if (Math.Abs(m_CurrentValue - value) > SameRatio)
            StopAllRoutines();
        m_CurrentValue = value;
        ShowChange(value, value);
    }

    /// <summary>The difference shows at once as a band, which closes after a moment.</summary>
    public void AlterValue(float start, float end)
    {
        if (Math.Abs(m_CurrentValue - end) < SameRatio)
            return;
        m_CurrentValue = end;
        RunAlone(AlterRoutine(start, end));
    }

    public void SetPreview(float start, float end) => RunAlone(PreviewRoutine(start, end));

    public void CancelPreview()
    {
        StopAllRoutines();
        ShowChange(m_CurrentValue, m_CurrentValue);
        HealthText.Color = Theme.Cream;
        if (m_WasBlinking)
            StartBlink();
    }

    public void StartBlink()
    {
        if (!Active)
            return;
        m_WasBlinking = true;
        if (IsLive)
            RestartRoutine(ref m_BlinkRoutine, BlinkRoutine());
    }

    public void StopBlink()
    {
        m_BlinkRoutine.Stop();
        (Foreground.Tint, m_WasBlinking) = (DefaultColor, false);
    }

    // Hiding the bar ends its routines wherever they are.
    protected override void OnEnable() => CancelPreview();

    void RunAlone(IEnumerator steps)
    {
        StopAllRoutines();
        Foreground.Tint = DefaultColor;
        if (IsLive)
            StartRoutine(steps);
    }

    void ShowChange(float start, float end) =>
        (Foreground.FillAmount, Background.FillAmount) = (
            Math.Min(start, end),
            start == end ? 0 : Math.Max(start, end)
        );

    IEnumerator AlterRoutine(float start, float end)
    {
        Background.Tint = end < start ? s_DamageColor : s_HealColor;
        ShowChange(start, end);
        yield return Wait.Seconds(WaitBeforeFill);
        yield return AnimationHelpers.Over(
            TrailDuration,
            t => ShowChange(float.Lerp(start, end, Easing.Circular.Out(t)), end)
        );
    }

    IEnumerator PreviewRoutine(float start, float end)
    {
        var (from, to) = end < start ? s_DamagePreview : s_HealPreview;
        ShowChange(start, end);
        HealthText.Color = from;
        for (float legs = 0; ; legs += Time.Delta / PreviewPulseDuration)
        {
            Background.Tint = Color.Lerp(from, to, AnimationHelpers.ThereAndBack(legs / 2));
            yield return null;
        }
    }

    IEnumerator BlinkRoutine()
    {
        while (true)
        {
            Foreground.Tint = Color.Lerp(s_DamageColor, DefaultColor, HurtWave);
            yield return null;
        }
    }
}
