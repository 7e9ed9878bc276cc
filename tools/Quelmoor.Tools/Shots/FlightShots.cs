namespace Quelmoor.Tools;

/// <summary>Whole fights of the maps, played out, with a look at each moment of their replays: at the numbers and banners in flight.</summary>
sealed class FlightShots : IShotSet
{
    static readonly string[] s_Pools = ["CombatPool_Meadow", "CombatPool_Canyon", "CombatPool_Volcano"];

    public IEnumerable<Shot> Shots =>
        s_Pools.Select(pool =>
            Shot.OfGame(
                $"flight-{pool["CombatPool_".Length..].ToLowerInvariant()}",
                pilot =>
                {
                    pilot.StartFight(pool);
                    pilot.FightOut(watch: () => Shot.Glance("in flight"));
                }
            )
        );
}
