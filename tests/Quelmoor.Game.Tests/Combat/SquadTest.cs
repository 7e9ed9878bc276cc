namespace Quelmoor.Game.Tests;

/// <summary>A fight of three against three, waiting for the player.</summary>
public abstract class SquadTest : GameTest
{
    protected SquadTest() =>
        Pilot.StartFight(
            new Skirmish
            {
                Allies = ["Wicklurk", "Capsquire", "Cinderkit"],
                Foes = ["Capsquire", "Cinderkit", "Wicklurk"],
            }
        );

    protected SquadView Allies => Pilot.Combat.PlayerSquad;
    protected SquadView Enemies => Pilot.Combat.EnemySquad;
    protected SquadData AllyRules => Pilot.Combat.CombatData.PlayerSquad;
    protected SquadData EnemyRules => Pilot.Combat.CombatData.EnemySquad;

    /// <summary>What a reading is on each frame of a stretch of time.</summary>
    protected List<T> Watch<T>(float seconds, Func<T> read)
    {
        List<T> seen = [];
        while (seen.Count < seconds / HeadlessHost.FrameSeconds)
        {
            Host.Step();
            seen.Add(read());
        }
        return seen;
    }
}
