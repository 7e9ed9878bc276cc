namespace Quelmoor.Game;

/// <summary>Grass and far mountains under drifting clouds.</summary>
public sealed class MeadowCombatSceneView : BaseCombatSceneView
{
    public const string Art = "backdrops/meadow";

    public MeadowCombatSceneView()
        : base(Art) =>
        Compose(
            Layer("sky"),
            Sliding(
                Stratum(Cloud(150, 100, 1.2f), Cloud(650, 80, 0.7f), Cloud(1230, 135, 1), Cloud(1630, 85, 0.8f)),
                whenWide: new(0, 90)
            ),
            Sliding(Layer("hills", y: 150), whenWide: new(0, 30)),
            Ground(),
            Foreground("fronds", width: 280, inwardWhenTall: 120)
        );

    // The larger a cloud, the nearer it is, and the faster it passes.
    Image Cloud(float x, float y, float scale) => Drifting("cloud", x, y, 304 * scale, speed: 14 * scale);
}
