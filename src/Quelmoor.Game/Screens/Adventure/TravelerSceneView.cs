/*
 * Builds the traveler's scene in one constructor, over a roadside picture handed in by the caller.
 * Puddle, character, rain and cloud share one horizontal position, so moving Spot moves them
 * together.
 */
using static Quelmoor.Game.VisitStage;

namespace Quelmoor.Game;

/// <summary>The pedlar at the side of the map's road, under the one cloud that follows him everywhere.</summary>
sealed class TravelerSceneView : Node
{
    const string Art = "events/pedlar/";
    const float Spot = 1696;
    const float Ground = 940;

    /// <summary>
    /// The lifetime sets where drops end: at speed 860 they fall 516 to 619 in 0.6 to 0.72 seconds.
    /// Starting near 340, they vanish between about 856 and 959, around Ground at 940.
    /// </summary>
    static readonly ParticleEffect s_Rain = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 36,
        Lifetime = (0.6f, 0.72f),
        Emitter = EmitterShape.Box,
        Area = new(300, 10),
        Direction = Motifs.Down,
        Speed = 860,
        FacesMotion = true,
        Shape = ParticleShape.Streak,
        Size = (36, 54),
        Colors = [Motifs.Frost],
        AlphaOverLife = Motifs.Late,
    };

    public TravelerSceneView(Sprite? roadside)
    {
        (Anchor, Size) = (Anchor.TopLeft, Frame);
        // Without a roadside picture its image is inactive, and the rest of the scene still shows.
        Add(
            new Image(roadside)
            {
                Anchor = Anchor.Fill,
                MirroredOnward = true,
                Active = roadside is not null,
            },
            new Image(Art + "puddle").CenteredOn(Spot, Ground),
            Character("wretch", 490).StandingOn(Spot, Ground),
            Always(s_Rain).CenteredOn(Spot, 340),
            new Image(Art + "cloud").HangingFrom(Spot, 190, swingSeconds: 5)
        );
    }
}
