/*
 * Draws the backdrop of a shop from the art, character and floating particles of the given
 * Shopkeeper, so one layout serves both kinds of shop. The lamp's flicker also drives the light on
 * the wall.
 */
using static Quelmoor.Game.VisitStage;

namespace Quelmoor.Game;

/// <summary>The room by lamplight, with the shopkeeper behind the counter.</summary>
sealed class MerchantBackgroundView : Node
{
    public const float CounterMiddle = 1700;

    const float LampAt = 1500;

    public MerchantBackgroundView(Shopkeeper keeper)
    {
        (Anchor, Size) = (Anchor.TopLeft, Frame);
        // Kept in a variable because it is used twice: as a child of the room and as the Wall of
        // the lamp's Flicker.
        var lightOnWall = Glow(900, Theme.Strength.WithAlpha(0.45f)).CenteredOn(CounterMiddle, 600);
        Add(
            new Image(keeper.Art("room")) { MirroredOnward = true, MirroredRightOnly = true },
            lightOnWall,
            Glow(420, Theme.Focus.WithAlpha(0.6f))
                .CenteredOn(LampAt, 170)
                .With(new Flicker(speed: 2.4f, randomness: 3) { Wall = lightOnWall }),
            new Image(keeper.Art("lamp")).HangingFrom(LampAt, -10, swingSeconds: 4.4f),
            Character(keeper.Name, 446).StandingOn(CounterMiddle, 846),
            new Image(keeper.Art("counter")) { Anchor = Anchor.BottomRight },
            Always(keeper.Air).CenteredOn(Middle, 600)
        );
    }
}
