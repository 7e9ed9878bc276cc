/*
 * Offers cheats for one index of the squad rather than for one fixed unit. The unit is looked up
 * anew for each condition, title and press, so the page follows changes in the squad. Each press
 * builds an input from the unit's ID and passes it to Cheats.Offer.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Game;

/// <summary>The cheats for whoever stands at one place of the player's squad.</summary>
public sealed class DebugMenuUnitView : DebugGroup
{
    const string Nobody = "None";

    static readonly int[] s_SmallSteps = [-1, 1];
    static readonly int[] s_AllSteps = [-10, -1, 1, 10];

    readonly int m_Index;

    /// <summary>
    /// The base condition uses the parameter, since m_Index is not yet set when the base
    /// constructor runs.
    /// </summary>
    public DebugMenuUnitView(int index)
        : base(Nobody, () => UnitAt(index) is not null)
    {
        (m_Index, Dims) = (index, false);
        Steps("Health", s_AllSteps, Alter(CheatAlterHealth), () => Unit is { IsDead: false });
        Steps("Max health", s_AllSteps, Alter(CheatAlterMaxHealth));
        Steps("Strength", s_SmallSteps, Alter(CheatAlterStrength));
        Steps("Power", s_SmallSteps, Alter(CheatAlterPower), () => Unit is { HasPower: true });
        Steps("Mana", s_SmallSteps, Alter(CheatAlterMana), () => Unit is { HasMana: true });
        Line(
            new DebugButton("Item slot", () => Offer(CheatItemSlot)),
            new DebugButton("Revive", () => Offer(CheatRevive), () => Unit is { IsDead: true }),
            new DebugButton("Death", () => Offer(CheatDeath), CanBeSpared)
        );
    }

    BaseUnitData? Unit => UnitAt(m_Index);

    protected override void Update()
    {
        base.Update();
        TitleText.Text = Unit?.Definition.Name ?? Nobody;
    }

    /// <summary>
    /// Null without a run, or when the squad has no unit at this index.
    /// </summary>
    static BaseUnitData? UnitAt(int index) => Cheats.Run?.PlayerSquad.Units.ElementAtOrDefault(index);

    /// <summary>
    /// Death needs more than one active unit: with two it is offered, with one it is not.
    /// </summary>
    bool CanBeSpared() => Unit is { IsDead: false } unit && unit.ParentSquad.GetActiveUnitCount() > 1;

    /// <summary>
    /// Binds a cheat now and leaves the amount and the unit to the press.
    /// </summary>
    Action<int> Alter(Func<InstanceID, int, InputData> cheat) => amount => Offer(id => cheat(id, amount));

    void Offer(Func<InstanceID, InputData> cheat)
    {
        if (Unit is { } unit)
            Cheats.Offer(cheat(unit.ID));
    }
}
