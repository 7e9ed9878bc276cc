/*
 * Composes the outworld backdrop, back to front, from still layers, drifting scraps and a plane,
 * with stardust in the air.
 */
namespace Quelmoor.Game;

/// <summary>The margin of the last page, out under the night, where torn leaves and paper planes drift by.</summary>
public sealed class OutworldCombatSceneView : BaseCombatSceneView
{
    public const string Art = "backdrops/outworld";

    /// <summary>
    /// Gives just the look and motion of the specks; Air adds the looping, the area and the
    /// lifetime.
    /// </summary>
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
        // The order sets the depth: the first scrap and the plane pass behind the pages, the other
        // two scraps in front.
        Compose(
            Layer("sky"),
            Drifting("scrap", 1280, 190, 110, speed: 3),
            Drifting("plane", 300, 90, 90, speed: 16),
            Layer("pages"),
            Drifting("scrap", 560, 110, 160, speed: 6),
            Drifting("scrap", 1560, 60, 200, speed: -9),
            Ground(),
            Air(s_Stardust),
            Foreground("quill", width: 240)
        );
    }
}
