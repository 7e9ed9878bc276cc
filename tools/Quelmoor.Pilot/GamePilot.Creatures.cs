namespace Quelmoor.Pilot;

// Setting the stage with particular creatures in particular states.
public sealed partial class GamePilot
{
    /// <param name="name">Such as "Cinderkit".</param>
    public static UnitScriptable Creature(string name) => Content.Units.Single(unit => unit.ShortName == name);

    /// <summary>Makes a squad of just these creatures, led by the first. A name that ends in a star is a shiny one.</summary>
    public static void Enlist(SquadData squad, params string[] names)
    {
        while (squad.Units.Count > 0)
            squad.RemoveUnit(0);
        foreach (string name in names)
            squad.AddUnit(Creature(name.TrimEnd('*')).Definition, level: 1, shiny: name.EndsWith('*')).Spawn();
        squad.RotateToLeader(0);
    }

    /// <summary>Brings both squad views in step with rules that were changed by hand.</summary>
    public void RefreshSquads()
    {
        Combat.PlayerSquad.Refresh(Combat.CombatData.PlayerSquad, forcePosition: true);
        Combat.EnemySquad.Refresh(Combat.CombatData.EnemySquad, forcePosition: true);
    }
}
