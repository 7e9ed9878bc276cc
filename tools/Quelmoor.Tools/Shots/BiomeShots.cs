/*
 * Yields one shot for each name in s_Biomes: a default Skirmish is started, then its scenery is
 * swapped by hand for the named backdrop, and both squads take their floor colour from it.
 */
namespace Quelmoor.Tools;

/// <summary>The same fight in each map's country.</summary>
sealed class BiomeShots : IShotSet
{
    static readonly string[] s_Biomes = ["meadow", "swamp", "canyon", "volcano", "abyss", "outworld"];

    public IEnumerable<Shot> Shots =>
        s_Biomes.Select(biome => Shot.OfGame($"biome-{biome}", pilot => Visit(pilot, biome)));

    static void Visit(GamePilot pilot, string biome)
    {
        pilot.StartFight(new Skirmish());
        // The fight's own scene is switched off so that it doesn't show together with the backdrop
        // put into the camera below.
        pilot.Combat.CombatScene!.Active = false;
        var backdrop = BaseCombatSceneView.Create(new($"backdrops/{biome}"));
        pilot.Combat.CombatCamera.Insert(0, backdrop);
        pilot.Combat.PlayerSquad.SetFloorColor(backdrop.SquadFloor);
        pilot.Combat.EnemySquad.SetFloorColor(backdrop.SquadFloor);
        pilot.Host.Run(seconds: 7);
    }
}
