/*
 * Builds one row from the icon, the two texts, a lifebar and a closing mark, and sets their state
 * through two overrides of the base class. OnRefresh derives everything shown from the entry,
 * while OnCollected only plays the burst and the pulse, so a refresh never sets these off.
 */
namespace Quelmoor.Game;

/// <summary>A line of the loot list. Once taken it stays, greyed and ticked off.</summary>
public sealed class LootMainElementView : LootElementView
{
    const float TakenAlpha = 0.55f;

    static readonly ParticleEffect s_Sparkles = new()
    {
        Bursts = [new(16)],
        Lifetime = (0.35f, 0.7f),
        Area = new(60),
        Speed = (160, 420),
        Drag = 3,
        Shape = ParticleShape.Sparkle,
        Size = (20, 40),
        Colors = [Theme.Focus, Theme.Cream, Theme.Gold],
    };

    readonly LifebarView m_Lifebar = new() { IgnoresPointer = true };
    readonly Image m_Tick = new Image("ui/tick") { Size = Theme.Icon }.With(new PopIn(startScale: 2));
    readonly Image m_Onward = new("loot/onward");
    readonly Particles m_Burst = new(s_Sparkles) { Floating = true };
    readonly PulseAnimComponent m_Pulse = new() { Duration = 0.4f, Speed = 25 };

    public LootMainElementView(Func<bool> collect)
        : base(iconSide: 80, collect)
    {
        (Content.Anchor, Content.Spacing, Content.Padding) = (Anchor.FillWidth, Theme.Gap, new(14, 10, 20, 10));
        NameText.Align = KindText.Align = Anchor.Left;
        Content.Add(
            new Node().With(Icon.With(m_Pulse), m_Burst),
            new Column { Grow = 1, ChildAnchor = Anchor.FillWidth }.With(NameText, KindText),
            m_Lifebar,
            m_Onward,
            m_Tick
        );
    }

    /// <summary>
    /// The tick needs a collected entry and the onward mark an uncollected choice, so the two never
    /// show together; an ordinary entry not yet taken has neither.
    /// </summary>
    protected override void OnRefresh(LootData loot)
    {
        (m_Tick.Active, m_Onward.Active) = (loot.IsCollected, loot is { IsChoice: true, IsCollected: false });
        Icon.Alpha = loot.IsCollected ? TakenAlpha : 1;
        // The lifebar is for a unit still on offer. The return below keeps Unit from being read
        // for entries that have none.
        m_Lifebar.Show(loot is { Unit: not null, IsCollected: false });
        if (!m_Lifebar.Active)
            return;
        // The maximum is passed for both values, so the unit on offer reads as being at full
        // health.
        m_Lifebar.SetHealthText(Unit.MaxHealth, Unit.MaxHealth);
        m_Lifebar.SetStrengthText(Unit.Strength);
        m_Lifebar.RefreshStatusIcons(Unit, playerSquad: true);
        m_Lifebar.RefreshDefense(Unit.Constitution, forceShow: false);
    }

    protected override void OnCollected()
    {
        m_Burst.Play();
        m_Pulse.Pulse();
    }
}
