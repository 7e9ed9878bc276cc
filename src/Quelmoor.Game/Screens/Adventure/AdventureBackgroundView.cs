/*
 * Draws the backdrop of an adventure: paper, a flickering glow, two scrolling borders, motes and a
 * framed picture. The constructor adds all of it once, back to front, and SetEncounterArt later
 * swaps the picture and shows or hides its frame.
 */
using static Quelmoor.Game.VisitStage;

namespace Quelmoor.Game;

/// <summary>The endpaper of a storybook, with a border of ivy drifting along it and the encounter's picture in the light.</summary>
public sealed class AdventureBackgroundView : Node
{
    const string Art = "events/adventure/";
    const float MotifSpeed = 0.06f;
    const float PictureMiddle = 328;

    static readonly Vector2 s_MotifTile = new(320, 110);

    // Short enough that the dialog box, with a note and three answers, still clears the frame.
    static readonly Vector2 s_LargestPicture = new(1000, 384);

    static readonly PanelStyle s_Frame = Theme.Note with { Radius = 14, Outline = new(Theme.Ink, Theme.Line) };

    readonly Image m_EncounterArt = new();
    readonly Panel m_Frame = new(s_Frame) { Padding = 14 };

    public AdventureBackgroundView()
    {
        Anchor = Anchor.Fill;
        Add(
            new Image(Art + "paper") { Anchor = Anchor.TopLeft, MirroredOnward = true },
            Glow(1300, Theme.Gold.WithAlpha(0.4f))
                .CenteredOn(Middle, PictureMiddle + 80)
                .With(new Flicker(speed: 1.3f, randomness: 2) { HaloAlpha = 1 }),
            Motif(Anchor.TopEdge, flip: true),
            Motif(Anchor.BottomEdge, flip: false),
            Always(Motes).CenteredOn(Middle, 540),
            m_Frame.CenteredOn(Middle, PictureMiddle).With(m_EncounterArt)
        );
    }

    /// <summary>
    /// The frame's Active flag decides whether there is a picture, so a hidden frame reports null.
    /// </summary>
    public Sprite? EncounterArt => m_Frame.Active ? m_EncounterArt.Sprite : null;

    public void SetEncounterArt(Sprite? sprite)
    {
        (m_EncounterArt.Sprite, m_Frame.Active) = (sprite, sprite is not null);
        // The size is worked out from the sprite's own, so without one the old size stays, unseen
        // in the hidden frame.
        if (sprite is not null)
            m_EncounterArt.Size = new Rect(default, s_LargestPicture).Fit(sprite.Size).Size;
    }

    /// <summary>
    /// One drawing serves both edges: a vertical scale of -1 turns it upside down for the top. Both
    /// strips scroll at the same speed, so they drift in step.
    /// </summary>
    static Image Motif(Anchor edge, bool flip) =>
        new Image(Art + "motif")
        {
            Anchor = edge,
            Height = s_MotifTile.Y,
            TileSize = s_MotifTile,
            Scale = new(1, flip ? -1 : 1),
        }.With(new RawImageScroller(-MotifSpeed, 0));
}
