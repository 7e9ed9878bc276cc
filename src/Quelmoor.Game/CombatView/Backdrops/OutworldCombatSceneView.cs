/*
 * Builds one combat backdrop in its constructor: the art folder goes to the base class, the floor
 * and die-face colours are set, and Compose receives the layers. Nothing here is refreshed later.
 */
namespace Quelmoor.Game;

/// <summary>A board among the stars, where the moon is a die and islands float by.</summary>
public sealed class OutworldCombatSceneView : BaseCombatSceneView
{
    public const string Art = "backdrops/outworld";

    static readonly ParticleEffect s_Stardust = new()
    {
        Rate = 5,
        Shape = ParticleShape.Sparkle,
        Size = (10, 24),
        Direction = -90,
        Speed = (6, 20),
        Colors = [Theme.Cream, Color.Hex(0x9ff4e0)],
    };

    public OutworldCombatSceneView()
        : base(Art)
    {
        (SquadFloor, DieFaceBackground) = (Color.Hex(0xf4dcf8), Color.Hex(0x261c48));
        // The isles share one picture, and their speeds rise from 3 to 9 in listed order, the
        // slowest before the spires and the faster two after.
        Compose(
            Layer("sky"),
            Drifting("isle", 1280, 190, 90, speed: 3),
            Layer("spires"),
            Drifting("isle", 560, 110, 150, speed: 6),
            Drifting("isle", 1520, 70, 200, speed: 9),
            Ground(),
            Air(s_Stardust),
            Foreground("crystals", width: 240)
        );
    }
}
