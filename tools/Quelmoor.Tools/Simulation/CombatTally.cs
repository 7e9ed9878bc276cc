namespace Quelmoor.Tools;

/// <summary>What each combat cost over a batch of runs, for finding those that are out of line with their world.</summary>
sealed class CombatTally(GameScriptable content)
{
    readonly List<(string Guid, bool Lost, int Turns, int Damage)> m_Fights = [];

    public void Add(SimulatedRun run) =>
        m_Fights.AddRange(
            run.Fights.Select(fight =>
                (fight.Definition.Guid, fight == run.LostFight, fight.TurnIndex + 1, fight.PlayerDamageReceived)
            )
        );

    /// <summary>A heading, and a line for each combat that was fought, in the content's order.</summary>
    public IEnumerable<string> Lines() =>
        content
            .Combats.Select(combat => (combat.ShortName, Fights: m_Fights.FindAll(fight => fight.Guid == combat.Guid)))
            .Where(row => row.Fights.Count > 0)
            .Select(row =>
                Line(
                    row.ShortName,
                    row.Fights.Count,
                    row.Fights.Count(fight => fight.Lost),
                    row.Fights.Average(fight => fight.Turns),
                    row.Fights.Average(fight => fight.Damage)
                )
            )
            .Prepend(Line("combat", "fought", "lost", "turns", "damage"));

    static string Line(params object[] cells) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0,-20}{1,8}{2,8}{3,8:F1}{4,8:F1}", cells);
}
