/*
 * Composes the abyss backdrop from its art folder, back to front, with one shoal behind the ruins
 * and a larger, faster one before them.
 */
namespace Quelmoor.Game;

/// <summary>A drowned temple on the sea floor, with shoals passing and bubbles rising.</summary>
public sealed class AbyssCombatSceneView : BaseCombatSceneView
{
    public const string Art = "backdrops/abyss";

    /// <summary>
    /// Leaves out looping, area, lifetime and fading, because Air sets those for all specks and
    /// would override them here.
    /// </summary>
    static readonly ParticleEffect s_Bubbles = new()
    {
        Rate = 5,
        Shape = ParticleShape.Ring,
        Size = (8, 24),
        Direction = (-96, -84),
        Speed = (30, 70),
        Colors = [Color.Hex(0xbff4ec).WithAlpha(0.6f)],
    };

    public AbyssCombatSceneView()
        : base(Art)
    {
        (SquadFloor, DieFaceBackground) = (Color.Hex(0xbfe8f0), Color.Hex(0x1c2244));
        // A negative speed also mirrors the art, so the two shoals face opposite ways.
        Compose(
            Layer("sky"),
            Drifting("shoal", 1300, 110, 190, speed: -18),
            Layer("ruins"),
            Drifting("shoal", 420, 150, 260, speed: 30),
            Ground(),
            Air(s_Bubbles),
            Foreground("coral", width: 250)
        );
    }
}
