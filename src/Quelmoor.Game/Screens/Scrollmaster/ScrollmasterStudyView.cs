/*
 * Draws the backdrop of the scrollmaster's scene as one fixed frame of layered images, with the
 * lamp's glow in a group of its own. The glow fades in when LightUp is called, which the manager
 * does at the start of its intro.
 */
using static Quelmoor.Game.VisitStage;

namespace Quelmoor.Game;

/// <summary>A library in a hollow tree by moonlight, and the moth who keeps it.</summary>
sealed class ScrollmasterStudyView : Node
{
    /// <summary>
    /// Shared with the manager, which places the speech bubble by it, so moving the character moves
    /// the bubble too.
    /// </summary>
    public const float MasterAt = 1640;

    const string Art = "events/study/";
    const float LampAt = 1390;

    /// <summary>
    /// Sits in the node that holds only the glow, so the fade leaves the room and the character
    /// alone.
    /// </summary>
    readonly CanvasGroupLerp m_LightLerp = new() { Duration = 1.5f };

    public ScrollmasterStudyView()
    {
        (Anchor, Size) = (Anchor.TopLeft, Frame);
        Add(
            new Image(Art + "room") { MirroredOnward = true, MirroredRightOnly = true },
            new Node { Anchor = Anchor.Fill }.With(
                Glow(900, Theme.Gold.WithAlpha(0.5f))
                    .CenteredOn(LampAt, 300)
                    .With(new Flicker(speed: 2, randomness: 3)),
                m_LightLerp
            ),
            new Image(Art + "lamp").HangingFrom(LampAt, -10, swingSeconds: 5),
            new Image(Art + "books").StandingOn(MasterAt, 1050),
            Character("scrollmaster", 520).StandingOn(MasterAt, 850),
            Always(Motes).CenteredOn(Middle, 540)
        );
    }

    public void LightUp() => m_LightLerp.Play();
}
