using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game;

/// <summary>Which unit of a fight a bubble is about.</summary>
public enum TutorialFocus
{
    None,
    PlayerUnitDescription,
    EnemyUnitDescription,
    EnemyBossUnitDescription,
    PlayerSpellUnitDescription,
    PlayerDeadUnit,
}

/// <summary>One bubble of a tutorial.</summary>
/// <param name="Key">Of its text.</param>
/// <param name="Place">Where the guide stands, clear of what it talks about.</param>
/// <param name="Targets">What the spotlight falls on. Without any, it falls on the focused unit.</param>
public sealed record TutorialElement(string Key, Anchor Place, Func<IEnumerable<Node?>>? Targets = null)
{
    const string Table = "Tutorials";

    public TutorialFocus Focus { get; init; }
    public SoundSFXType SFXType { get; init; } = SoundSFXType.NONE;

    /// <summary>It is worded differently for a player without a pointer.</summary>
    public bool HasControllerText { get; init; }

    public LocalizedString Localization => Text(Key);
    public LocalizedString ControllerLocalization => HasControllerText ? Text($"{Key}_Controller") : Localization;

    /// <summary>The enemy leader's description is left open for the bubbles that follow.</summary>
    public bool ClosesDescription =>
        Focus
            is TutorialFocus.PlayerUnitDescription
                or TutorialFocus.EnemyBossUnitDescription
                or TutorialFocus.PlayerSpellUnitDescription;

    internal static LocalizedString Text(string key) => new(Table, key);

    /// <summary>Finds the unit, if there is a fight and it is in it, and opens its description.</summary>
    public UnitView? FocusUnit()
    {
        if (!CombatManager.Exists)
            return null;
        var (allies, foes) = (CombatManager.Instance.PlayerSquad, CombatManager.Instance.EnemySquad);
        return Focus switch
        {
            TutorialFocus.PlayerUnitDescription => Describe(allies.GetLeaderUnitView(), AnchorType.Left),
            TutorialFocus.EnemyUnitDescription => Describe(foes.GetLeaderUnitView(), AnchorType.Right),
            TutorialFocus.EnemyBossUnitDescription => Describe(foes.FindBossUnitView(), AnchorType.Right),
            TutorialFocus.PlayerSpellUnitDescription when allies.FindSpellUnitView() is { } caster => Describe(
                caster,
                caster.IsLeader ? AnchorType.Left : AnchorType.Automatic
            ),
            TutorialFocus.PlayerDeadUnit => allies.FindDeadUnitView(),
            _ => null,
        };
    }

    static UnitView? Describe(UnitView? unit, AnchorType side)
    {
        unit?.ShowDescription(true, delayed: false, side);
        return unit;
    }
}
