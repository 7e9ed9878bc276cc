/*
 * Stacks the layers that the different kinds of picture need and lets Refresh switch them, so one
 * view serves each UnlockSpriteType. The constructor fixes the order of the layers and the timing
 * of the entrance. Refresh sets every value that depends on the picture anew, so a view can be
 * used again for another one.
 */
namespace Quelmoor.Game;

/// <summary>One picture of an unlock, mounted on a plaque. It springs up each time it is shown.</summary>
public sealed class UnlockElementView : Node
{
    const float Side = 380;
    const float PictureInset = 58;
    const float LocketInset = 72;
    const float DealSeconds = 0.09f;

    readonly TrialFireAnimatorView m_Fire = new(side: 96) { Margin = 40 };
    readonly Image m_Locket = new("unlocks/locket") { Anchor = Anchor.Fill };
    readonly Image m_Badge = new("unlocks/spyglass") { Floating = true, Anchor = new(new(0.6f), new(1.04f)) };

    /// <param name="index">Later ones arrive later.</param>
    public UnlockElementView(int index)
    {
        Size = new(Side);
        // Index 0 waits 0.09 seconds and index 2 waits 0.27, so a row is dealt one by one. Even
        // ones tilt by -14 and odd ones by 14.
        Add(
            new Node { Anchor = Anchor.Fill }.With(
                new Image("unlocks/plaque") { Anchor = Anchor.Fill },
                MainImage.With(MapEventImage),
                m_Locket,
                m_Fire,
                TrialLevelText,
                m_Badge,
                new SlideIn(from: new(0, 70), delay: DealSeconds * (index + 1), tilt: index % 2 == 0 ? -14 : 14)
            )
        );
    }

    public Image MainImage { get; } = new() { Floating = true, Anchor = Anchor.Fill };
    public Image MapEventImage { get; } = new() { Floating = true, Anchor = Anchor.Fill };
    public Label TrialLevelText { get; } = new(Theme.Banner) { Floating = true, Anchor = Anchor.At(0.5f, 0.92f) };

    public void Refresh(UnlockSprite picture)
    {
        bool isEvent = picture.Type == UnlockSpriteType.MapEvent;
        m_Fire.Active = picture.Type is UnlockSpriteType.TrialMode or UnlockSpriteType.TrialUnlock;
        m_Badge.Active = picture.Type == UnlockSpriteType.MapDiscover;
        (m_Locket.Active, MainImage.Margin) = (picture.IsCropped, picture.IsCropped ? LocketInset : PictureInset);
        // Reads m_Fire.Active, so it has to come after that is set. Trial pictures carry no sprite
        // of their own and take the icon from the database.
        MainImage.Sprite =
            isEvent ? "unlocks/map-event"
            : m_Fire.Active ? GameDatabase.Instance.Scriptable.TrialIcon.ToSprite()
            : picture.Sprite;
        // Cleared for the other types, so that a reused view does not keep the last event's
        // picture.
        MapEventImage.Sprite = isEvent ? picture.Sprite : null;
        TrialLevelText.Text = picture.Text;
    }
}
