namespace Quelmoor.Game.Tests;

/// <summary>A fight of three against three, waiting for the player.</summary>
public abstract class SquadTest : GameTest
{
    protected SquadTest()
    {
        var combat = Pilot.StartFight(prepare: run => GamePilot.Enlist(run.PlayerSquad, "Wicklurk", "Capsquire", "Cinderkit"));
        GamePilot.Enlist(combat.CombatData.EnemySquad, "Capsquire", "Cinderkit", "Wicklurk");
        Pilot.RefreshSquads();
        Host.Run(seconds: 1);
    }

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
