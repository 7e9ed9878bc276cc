/*
 * Links the visible units of a squad to each other and to the control below them.
 * RefreshNavigation collects the visible units, clears their old links and then applies a fixed
 * pattern for their number, written in steps from the leader so that it holds whoever leads. Link
 * turns front and back into right or left according to the side. CollectVisibleUnits also serves
 * RefreshRotation, so the focus and the layout go by the same list.
 */
namespace Quelmoor.Game;

// How the focus walks round the ring. The front is the side that faces the foe.
public sealed partial class SquadView
{
    const int MostVisibleUnits = 3;

    readonly List<UnitView> m_VisibleUnits = [];

    public VrellSelectableGroup SelectableGroup { get; } = new();

    /// <param name="navigationDown">The control below the squad.</param>
    public void RefreshNavigation(VrellSelectable? navigationDown)
    {
        int leaderPlace = CollectVisibleUnits();
        int count = m_VisibleUnits.Count;
        SelectableGroup.Refill(m_VisibleUnits);
        foreach (var unit in m_VisibleUnits)
        {
            // Cleared for all units, since the patterns below need not reach each one: with five
            // or more, only the leader is linked.
            unit.Selectable.ClearNavigation();
            unit.Lifebar.RefreshNavigation();
            unit.Lifebar.RefreshNavigationUp(unit.Selectable);
        }
        // Only logged. Four units still have a pattern of their own below.
        if (count > MostVisibleUnits)
            ZorvelError.Log("Failed to refresh squad navigation: too many visible units!");

        // The list runs clockwise round both rings, so the two sides count in opposite directions.
        // With [A, B, C] and A leading, one step is C for the player, (0 + 3 - 1) % 3 = 2, and B
        // for the enemy. In both cases that is the unit at the back.
        switch (count)
        {
            case 0:
                break;
            case 2:
                Link(0, back: 1);
                Link(1, front: 0, back: 0);
                break;
            case 3:
                Link(0, up: 1, back: 1);
                Link(1, front: 0, back: 2, down: 2);
                Link(2, front: 0, up: 1, back: 0);
                break;
            case 4:
                Link(0, up: 1, back: 1);
                Link(1, front: 0, back: 2, down: 3);
                Link(2, front: 1, up: 1);
                Link(3, front: 0, up: 1);
                break;
            default:
                Link(0);
                break;
        }

        // Units are counted from the leader, over the far side of the ring.
        UnitView At(int steps) => m_VisibleUnits[(leaderPlace + count + (IsPlayer ? -steps : steps)) % count];

        VrellSelectable? To(int? steps) => steps is null ? null : At(steps.Value).Selectable;

        // A direction left out becomes null, except down, which falls back to the control below
        // the squad.
        void Link(int steps, int? front = null, int? back = null, int? up = null, int? down = null)
        {
            var unit = At(steps);
            var links = unit.Selectable;
            (links.NavigationRight, links.NavigationLeft) = IsPlayer ? (To(front), To(back)) : (To(back), To(front));
            (links.NavigationUp, links.NavigationDown) = (To(up), To(down) ?? navigationDown);
            unit.Lifebar.RefreshNavigationDown(links.NavigationDown);
        }
    }

    /// <returns>The leader's place among them.</returns>
    int CollectVisibleUnits()
    {
        int leaderPlace = 0;
        m_VisibleUnits.Clear();
        for (int i = 0; i < m_Units.Count; i++)
        {
            // Noted before the visibility test, so a hidden leader gives the place of the next
            // visible unit. If none follows, that equals the count, and the remainder in At brings
            // it round to 0.
            if (i == LeaderUnitIndex)
                leaderPlace = m_VisibleUnits.Count;
            if (m_Units[i].VisibleView)
                m_VisibleUnits.Add(m_Units[i]);
        }
        return leaderPlace;
    }
}
