/*
 * Composes the canyon backdrop, back to front. The tumbleweed comes after the ground and before
 * the cactus, so it rolls over the one and passes behind the other; its node's position is the
 * centre of its starting area.
 */
namespace Quelmoor.Game;

/// <summary>Red mesas and a stone arch in the afternoon heat.</summary>
public sealed class CanyonCombatSceneView : BaseCombatSceneView
{
    public const string Art = "backdrops/canyon";

    public CanyonCombatSceneView()
        : base(Art)
    {
        (SquadFloor, DieFaceBackground) = (Color.Hex(0xfff4d8), Color.Hex(0x3c2030));
        Compose(
            Layer("sky"),
            Drifting("cloud", 380, 90, 380, speed: 9),
            Drifting("cloud", 1320, 60, 300, speed: 6),
            Layer("mesas"),
            Ground(),
            new CanyonCombatSceneTumbleweedView(Layer("tumbleweed")) { Position = new(620, 440) },
            Foreground("cactus", width: 220)
        );
    }
}
