/*
 * Builds the trainer's scene in one constructor: sky, a scrolling cloud, ground, the trainer and
 * falling leaves, added back to front. Nothing changes it afterwards.
 */
using static Quelmoor.Game.VisitStage;

namespace Quelmoor.Game;

/// <summary>The old sergeant in her drill yard, on an autumn morning.</summary>
sealed class TrainerSceneView : Node
{
    const string Art = "events/yard/";

    /// <summary>
    /// Starts from Motes and replaces what makes them specks: sprite, size, fall and spin. The
    /// alpha keys run over a leaf's life, fading in over the first 10% and out over the last 15%.
    /// </summary>
    static readonly ParticleEffect s_Leaves = Motes with
    {
        Rate = 1.4f,
        Sprite = "effects/leaf",
        Size = (26, 40),
        Direction = (120, 160),
        Speed = (50, 90),
        Gravity = new(0, 8),
        Rotation = (0, 360),
        Spin = (-90, 90),
        Colors = [Theme.Strength, Theme.Gold],
        AlphaOverLife = new((0, 0), (0.1f, 1), (0.85f, 1), (1, 0)),
        Additive = false,
    };

    public TrainerSceneView()
    {
        (Anchor, Size) = (Anchor.TopLeft, Frame);
        Add(
            new Image(Art + "sky") { MirroredOnward = true },
            new Image("backdrops/meadow/cloud") { Anchor = Anchor.TopLeft, Position = new(900, 70) }.With(
                new ParallaxHorizontalScroll(speed: 10)
            ),
            new Image(Art + "ground") { Anchor = Anchor.Bottom, MirroredOnward = true },
            Character("trainer", 540).StandingOn(1690, 950),
            Always(s_Leaves).CenteredOn(Middle + 200, 380)
        );
    }
}
