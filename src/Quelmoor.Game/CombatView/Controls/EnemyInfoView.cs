/*
 * Shows a medal for the combat's modifier and hides itself when there is none. Refresh copies the
 * modifier from the combat definition, and Describe maps it to an icon and texts from the game
 * database. A swarm also shows how many of its units are left. The view adds its own Selectable to
 * its shortcut's group.
 */
namespace Quelmoor.Game;

/// <summary>The badge of the twist that a fight has, if it has one.</summary>
public sealed class EnemyInfoView : Control
{
    const float Diameter = 96;

    static readonly PanelStyle s_Medal = Theme.Panel with
    {
        IsEllipse = true,
        Fill = CombatTray.EnemyWell,
        Rim = new(Theme.Enemy, 3),
    };

    readonly Image m_Icon = new() { Size = new(66) };
    readonly CounterBadge m_Reserve = new(Theme.Enemy);

    public EnemyInfoView()
        : base(Diameter / 2)
    {
        Size = new(Diameter);
        Shortcut = new() { SelectableGroup = new() };
        Shortcut.SelectableGroup.Add(Selectable);
        Add(new Panel(s_Medal) { Anchor = Anchor.Fill }.With(m_Icon), m_Reserve, Shortcut);
    }

    public VrellSelectableShortcut Shortcut { get; }

    public CombatModifierType Modifier { get; private set; }

    public bool HasModifier => Modifier != CombatModifierType.None;

    public void Refresh(CombatData combat)
    {
        Modifier = combat.Definition.Modifier;
        Visible = HasModifier;
        m_Icon.Sprite = Describe().Icon.ToSprite();
        (m_Reserve.Active, m_Reserve.Count) = (Modifier == CombatModifierType.Swarm, combat.SwarmUnits.Count);
        // Grey marks a swarm that has run out: a count of 0 gives grey, 3 gives white. Under other
        // modifiers the badge is inactive, so the icon stays white. This reads the badge, so it
        // must follow the line that sets it.
        m_Icon.Tint = m_Reserve is { Active: true, Count: 0 } ? Color.Grey : Color.White;
    }

    (ArtKey? Icon, LocalizedString Name, LocalizedString Description) Describe()
    {
        var data = GameDatabase.Instance.Scriptable;
        // A modifier without an arm here would still be visible, since HasModifier only rules out
        // None, but it would have no icon or text.
        return Modifier switch
        {
            CombatModifierType.Swarm => (data.SwarmModifierIcon, data.SwarmModifierName, data.SwarmModifierDescription),
            CombatModifierType.Twister => (
                data.TwisterModifierIcon,
                data.TwisterModifierName,
                data.TwisterModifierDescription
            ),
            CombatModifierType.Vulnerable => (
                data.VulnerableModifierIcon,
                data.VulnerableModifierName,
                data.VulnerableModifierDescription
            ),
            CombatModifierType.Rage => (data.RageModifierIcon, data.RageModifierName, data.RageModifierDescription),
            _ => default,
        };
    }
}
