/*
 * Composes the swamp backdrop, back to front, with two banks of mist that drift opposite ways in
 * front of the ground and behind the cattails.
 */
namespace Quelmoor.Game;

/// <summary>Mossy trees in still water, under a moon, with mist and fireflies.</summary>
public sealed class SwampCombatSceneView : BaseCombatSceneView
{
    public const string Art = "backdrops/swamp";

    /// <summary>
    /// The direction spans the full circle, so fireflies wander off every way instead of rising
    /// together.
    /// </summary>
    static readonly ParticleEffect s_Fireflies = new()
    {
        Rate = 5,
        Shape = ParticleShape.Glow,
        Size = (18, 32),
        Direction = (0, 360),
        Speed = (8, 26),
        Colors = [Color.Hex(0xf4ffa0)],
    };

    public SwampCombatSceneView()
        : base(Art)
    {
        (SquadFloor, DieFaceBackground) = (Color.Hex(0xd4e4a8), Color.Hex(0x1f3038));
        Compose(
            Layer("sky"),
            Layer("trees"),
            Ground(),
            Drifting("mist", 180, 350, 660, speed: 11),
            Drifting("mist", 1150, 385, 560, speed: -8),
            Air(s_Fireflies),
            Foreground("cattails", width: 230)
        );
    }
}
