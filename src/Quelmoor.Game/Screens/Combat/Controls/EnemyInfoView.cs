/*
 * Shows the fight's modifier as a round icon with a hover description, plus a count of units when
 * the modifier is the swarm. Refresh copies the modifier out of the combat data and derives
 * visibility, icon, count and tint from it. The description and StartAnimation then use what
 * Refresh last stored, so it has to run before them, and again when the modifier or the swarm
 * changes.
 */
namespace Quelmoor.Game;

/// <summary>The badge of the twist that a fight has, if it has one.</summary>
public sealed class EnemyInfoView : Control
{
    const float Diameter = 88;

    static readonly PanelStyle s_Medal = Theme.Panel with
    {
        IsEllipse = true,
        Fill = CombatTray.EnemyWell,
        Rim = new(Theme.Enemy, 3),
    };

    readonly Image m_Icon = new() { Size = new(60) };
    readonly EffectSourceAnimation m_Reaction = new() { Floating = true };
    readonly CounterBadge m_Reserve = new(Theme.Enemy);

    public EnemyInfoView()
        : base(Diameter / 2)
    {
        Size = new(Diameter);
        Shortcut = new()
        {
            SelectableGroup = new(),
            Anchor = Anchor.Left,
            Origin = new(0.85f, 0.5f),
        };
        Shortcut.SelectableGroup.Add(Selectable);
        Add(
            new Panel(s_Medal) { Anchor = Anchor.Fill }.With(m_Icon),
            m_Reaction,
            m_Reserve,
            Shortcut,
            new HoverDescription(Describe)
        );
    }

    public VrellSelectableShortcut Shortcut { get; }

    public CombatModifierType Modifier { get; private set; }

    public bool HasModifier => Modifier != CombatModifierType.None;

    static DatabaseScriptable Database => GameDatabase.Instance.Scriptable;

    public void Refresh(CombatData combat)
    {
        Modifier = combat.Definition.Modifier;
        Visible = HasModifier;
        m_Icon.Sprite = IconOf(Modifier).ToSprite();
        (m_Reserve.Active, m_Reserve.Count) = (Modifier == CombatModifierType.Swarm, combat.SwarmUnits.Count);
        // A swarm with nobody left greys its icon. The count alone would not be enough: a Twister
        // fight with no swarm units also has a count of 0 but has to stay white, hence the test of
        // Active, which was set just above.
        m_Icon.Tint = m_Reserve is { Active: true, Count: 0 } ? Color.Grey : Color.White;
    }

    /// <summary>Shows that the twist is what caused an effect.</summary>
    public void StartAnimation() => m_Reaction.StartAnimation(m_Icon.Sprite);

    /// <summary>
    /// Handed over as a delegate in the constructor, so it reads the modifier at the time of the
    /// call, not at construction.
    /// </summary>
    DescriptionPanelRequest? Describe() =>
        HasModifier
            ? DescriptionPanelRequest.CreateGenericRequest(
                Database.GetModifierName(Modifier),
                null,
                Database.GetModifierDescription(Modifier)
            )
            : null;

    static ArtKey? IconOf(CombatModifierType modifier) =>
        modifier switch
        {
            CombatModifierType.Swarm => Database.SwarmModifierIcon,
            CombatModifierType.Twister => Database.TwisterModifierIcon,
            CombatModifierType.Vulnerable => Database.VulnerableModifierIcon,
            CombatModifierType.Rage => Database.RageModifierIcon,
            _ => null,
        };
}
