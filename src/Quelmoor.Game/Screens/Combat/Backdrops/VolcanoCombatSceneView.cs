/*
 * Composes the volcano backdrop, back to front, with four bands of smoke, two behind the peak and
 * two before it. Smoke builds each band from clouds that share height, width, speed and tint.
 */
namespace Quelmoor.Game;

/// <summary>A shelf of basalt beside a river of lava, under the mountain's smoke.</summary>
public sealed class VolcanoCombatSceneView : BaseCombatSceneView
{
    public const string Art = "backdrops/volcano";

    static readonly ParticleEffect s_Embers = new()
    {
        Rate = 9,
        Shape = ParticleShape.Square,
        Size = (4, 9),
        Direction = (-100, -60),
        Speed = (30, 70),
        Spin = (-120, 120),
        Colors = [Theme.Strength, Theme.Focus],
    };

    public VolcanoCombatSceneView()
        : base(Art)
    {
        (SquadFloor, DieFaceBackground) = (Color.Hex(0xf0b8a0), Color.Hex(0x381a2c));
        // Each nearer band of smoke is higher, wider and faster than the one before, which gives
        // the plume its depth.
        Compose(
            Layer("sky"),
            Smoke(y: 150, width: 300, speed: 5, Color.Hex(0x9a4a54), 240, 1400),
            Smoke(y: 80, width: 380, speed: 8, Color.Hex(0x763a50), 560, 1120),
            Layer("peak"),
            Smoke(y: 10, width: 460, speed: 12, Color.Hex(0x563050), 60, 800, 1500),
            Smoke(y: -70, width: 560, speed: 17, Color.Hex(0x402846), 380, 1180),
            Sliding(Layer("lava", y: 376), whenWide: new(0, 8)),
            Ground(),
            Air(s_Embers),
            Foreground("crags", width: 240)
        );
    }

    Node Smoke(float y, float width, float speed, Color tint, params ReadOnlySpan<float> places)
    {
        // Begins empty, and gets one cloud for each horizontal place given.
        var layer = Stratum();
        foreach (float x in places)
        {
            var cloud = Drifting("smoke", x, y, width, speed);
            cloud.Tint = tint;
            layer.Add(cloud);
        }
        // The band slides as one node while its clouds drift within it. On the widest screen it
        // moves down by 100, so clouds placed at -70 stand at 30.
        return Sliding(layer, whenWide: new(0, 100));
    }
}
