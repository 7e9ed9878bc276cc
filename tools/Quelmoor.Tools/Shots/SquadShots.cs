/*
 * Pictures two squads facing each other in a fight, under different conditions. Each script calls
 * Muster for the same three allies and its own foes, then changes unit data or drives the views
 * directly. Scripts that change data end with Settle, which refreshes the squads and gives them
 * two seconds; Shiny, Lunge and Markers choose their own last wait.
 */
using static Quelmoor.Rules.UnitEffectStatusType;

namespace Quelmoor.Tools;

sealed class SquadShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
        [
            Shot.OfGame("squads-shiny", Shiny),
            Shot.OfGame("squads-statuses", Statuses),
            Shot.OfGame("squads-boss", Boss),
            Shot.OfGame("squads-markers", Markers),
            Shot.OfGame("squads-lunge", Lunge),
        ];

    /// <summary>
    /// The list holds the allies first and then the foes, so with three of each, 0 to 2 are allies
    /// and 3 to 5 are foes.
    /// </summary>
    static List<BaseUnitData> Muster(GamePilot pilot, params string[] enemies)
    {
        var skirmish = new Skirmish { Allies = ["Cinderkit*", "Capsquire", "Wicklurk"], Foes = enemies };
        var combat = pilot.StartFight(skirmish).CombatData;
        return [.. combat.PlayerSquad.Units, .. combat.EnemySquad.Units];
    }

    /// <summary>
    /// Call this after changing unit data by hand, so that the refresh comes before the wait and
    /// the picture.
    /// </summary>
    static void Settle(GamePilot pilot)
    {
        pilot.RefreshSquads();
        pilot.Host.Run(seconds: 2);
    }

    static void Shiny(GamePilot pilot)
    {
        Muster(pilot, "Capsquire", "Wicklurk", "Cairnling");
        pilot.Hand = Device.Pad;
        pilot.PointAt(pilot.Combat.PlayerSquad.Units[2]);
        pilot.Host.Run(seconds: 1.5f);
    }

    static void Statuses(GamePilot pilot)
    {
        var units = Muster(pilot, "Capsquire", "Wicklurk", "Cairnling");
        // One count per unit in Muster's order, from crowded to bare. The last foe gets none
        // because it is killed below.
        int[] counts = [12, 2, 26, 4, 7, 0];
        // The amount runs from 1 to 12 by the status's number: 0 gives 1, 11 gives 12, and 12
        // gives 1 again.
        foreach (var (unit, count) in units.Zip(counts))
        {
            foreach (var status in UnitStatusData.StatusValues.Take(count))
                unit.Status.Alter(status, 1 + (int)status % 12);
        }
        // Taking away the whole health brings it to zero; the two death steps are then called by
        // hand, in the order before and after.
        units[5].AlterHealth(-units[5].Health);
        units[5].BeforeDeath();
        units[5].AfterDeath();
        Settle(pilot);
    }

    static void Boss(GamePilot pilot)
    {
        var units = Muster(pilot, "Thatchback", "Cairnling", "Wicklurk");
        // Leaves 1 health whatever the unit had: from 30, the change is -29.
        units[0].AlterHealth(1 - units[0].Health);
        units[1].AlterDefense(3);
        units[3].Status.Alter(Poison, 4);
        // This defence goes to the foes' squad as a whole, unlike the 3 given to a single ally
        // above.
        units[3].ParentSquad.AlterDefense(5);
        Settle(pilot);
    }

    static void Lunge(GamePilot pilot)
    {
        Muster(pilot, "Capsquire", "Wicklurk", "Cairnling");
        var allies = pilot.Combat.PlayerSquad;
        allies.Units[0].UnitAnimation.StartAttack(allies.FacingDirection);
        // The wait is this short to catch the attack in motion; Settle's two seconds would run
        // past it.
        pilot.Host.Run(seconds: 0.08f);
    }

    static void Markers(GamePilot pilot)
    {
        Muster(pilot, "Capsquire", "Wicklurk", "Cairnling");
        // Settling first keeps its two seconds from running over the markers, which get half a
        // second of their own.
        Settle(pilot);
        var (allies, enemies) = (pilot.Combat.PlayerSquad, pilot.Combat.EnemySquad);
        allies.DisplayRotateIcon(SquadEffectType.Rotate);
        allies.Units[0].SetSourceIcon(true);
        allies.Units[2].UnitAnimation.StartNextLeaderPreview();
        enemies.ShowHighlight(true);
        enemies.Units[0].SetDamagePreview(-4);
        enemies.Units[1].UnitAnimation.StartTarget();
        enemies.Units[2].UnitAnimation.SetTargetPreview(true);
        pilot.Host.Run(seconds: 0.5f);
    }
}
