/*
 * Shows one number in a pill, and for Health also fills a bar behind it. Refresh stores the value
 * and maximum and writes the text; after that, Update rewrites the text only when the element
 * starts or stops being looked at. OnEnable forgets the stored numbers, so the next Refresh counts
 * as a first one and does not pulse.
 */
using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game;

/// <summary>One stat of a unit: its icon and its value. Health is also a bar, and tells its maximum when looked at.</summary>
public sealed class UnitStatElementView : Control
{
    const float PillHeight = 42;
    const float BarWidth = 128;
    const int Unknown = -1;

    static readonly HoverScaleHelper s_Hover = new(Scale: 1.1f, LerpSpeed: 25);
    static readonly PanelStyle s_Pill = Theme.Well with { Radius = PillHeight / 2 };
    static readonly PanelStyle s_Bar = new() { Radius = PillHeight / 2, Fill = Theme.Health };

    readonly Panel m_Pill = new(s_Pill) { Anchor = Anchor.Fill };
    readonly Panel m_Fill = new(s_Bar)
    {
        Anchor = Anchor.Fill,
        Floating = true,
        Margin = s_Pill.Outline.Width,
    };
    readonly PulseAnimComponent m_Pulse = new();
    readonly HoverDescription m_Description;
    int m_Value = Unknown;
    int m_MaxValue = Unknown;
    bool m_ShowsMaximum;

    public UnitStatElementView(StatType stat)
        : base(PillHeight / 2)
    {
        Stat = stat;
        IsStat = stat is StatType.Health or StatType.Strength;
        m_Fill.Active = stat == StatType.Health;
        MinSize = new(m_Fill.Active ? BarWidth : 0, PillHeight);
        m_Description = new(() => Interactable && GameManager.Exists ? CreateStatRequest(stat) : null);

        var content = new Row
        {
            Anchor = Anchor.FillWidth,
            Padding = new(Left: 4, Right: 13),
            Spacing = 1,
        };
        content.Add(new Image(IconOf(stat)) { Size = new(36) }, Text.With(m_Pulse));
        Add(m_Pill.With(m_Fill, content), m_Description);
    }

    public StatType Stat { get; }
    public Label Text { get; } = new(Theme.SmallNumber) { Grow = 1 };

    /// <summary>While any of these has the focus, the maximum shows too.</summary>
    public VrellSelectableGroup? MaxStatRefreshGroup { get; set; }

    public bool Interactable { get; private set; } = true;

    bool IsLookedAt => Interactable && (IsHighlighted || HasFocusInGroup);

    /// <summary>
    /// Without a group the null-conditional call yields null, which is not true, so only the
    /// element's own highlight counts.
    /// </summary>
    bool HasFocusInGroup => Stage.Focus.Selected is { } selected && MaxStatRefreshGroup?.HasSelection(selected) == true;

    /// <param name="maxValue">0 or less for a stat that has none.</param>
    public void Refresh(int value, int maxValue = Unknown, bool shouldPulse = false)
    {
        // Going from 5 to 3 pulses; an unchanged value does not, nor does a change from 0 or from
        // Unknown, which is -1.
        if (shouldPulse && m_Value > 0 && value != m_Value)
            m_Pulse.Pulse();
        (m_Value, m_MaxValue) = (value, maxValue);
        // The cast keeps the fraction: 3 of 4 fills 0.75, where integer division would give 0.
        // Without a maximum the division is skipped and the fill stays as it was.
        if (maxValue > 0)
            m_Fill.FillAmount = (float)value / maxValue;
        RefreshText();
    }

    public void SetInteractable(bool enable)
    {
        Interactable = enable;
        // The description's request is null while the element is not interactable, so one that is
        // enabled when already highlighted has to ask for it here.
        if (enable && IsHighlighted)
            m_Description.Show(delayed: false);
    }

    protected override void OnEnable() => m_Value = m_MaxValue = Unknown;

    protected override void Update()
    {
        s_Hover.Update(m_Pill, Interactable && IsHighlighted, Time.Delta);
        // The check on the maximum matters: m_ShowsMaximum stays false for a stat without one, so
        // looking at it would otherwise rewrite the text on every update.
        if (m_MaxValue > 0 && IsLookedAt != m_ShowsMaximum)
            RefreshText();
    }

    void RefreshText()
    {
        // Remembers which form is on screen for Update to compare with: 7 of 10 reads "7/10" when
        // looked at and "7" otherwise.
        m_ShowsMaximum = m_MaxValue > 0 && IsLookedAt;
        Text.Text = m_ShowsMaximum ? $"{m_Value}/{m_MaxValue}" : $"{m_Value}";
    }

    static string IconOf(StatType stat) =>
        stat switch
        {
            StatType.Health => "icons/heart",
            StatType.Strength => "icons/sword",
            StatType.Mana => "stats/mana",
            StatType.Power => "stats/power",
            _ => "stats/slot",
        };
}
