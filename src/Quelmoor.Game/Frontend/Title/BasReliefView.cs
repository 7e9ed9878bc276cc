/*
 * Shows one tinted picture on two hangings and replays their unrolling when the picture differs
 * from the one on view. Show and Hide switch the whole node on and off, and Sprite reads as null
 * while it is off, so showing the same picture again after Hide unrolls it afresh.
 */
namespace Quelmoor.Game;

/// <summary>A hanging at either side of the title scene. Each unrolls when its picture changes.</summary>
public sealed class BasReliefView : Node
{
    const float UnrollSeconds = 0.5f;

    readonly (Image Image, ScaleLerp Unroll)[] m_Hangings;

    public BasReliefView()
    {
        (Active, Anchor, IgnoresPointer) = (false, Anchor.Fill, true);
        m_Hangings = [Hang(Anchor.TopLeft, delay: 0), Hang(Anchor.TopRight, delay: 0.08f)];
    }

    /// <summary>
    /// Both hangings carry the same sprite, so the first answers for the pair.
    /// </summary>
    public Sprite? Sprite => Active ? m_Hangings[0].Image.Sprite : null;

    public void Show(Sprite? sprite, Color color)
    {
        // Compared before Active and the images change. Once Active is set, a hidden view would
        // report its old sprite, and showing that one again would not unroll.
        bool isNew = sprite != Sprite;
        Active = true;
        foreach (var (image, unroll) in m_Hangings)
        {
            (image.Sprite, image.Tint) = (sprite, color);
            if (isNew)
                unroll.Play();
        }
    }

    public void Hide() => Active = false;

    (Image, ScaleLerp) Hang(Anchor corner, float delay)
    {
        // Starts at full width and no height. The Back easing overshoots the full size a little
        // before it settles.
        var unroll = new ScaleLerp
        {
            StartScale = Vector2.UnitX,
            Delay = delay,
            Duration = UnrollSeconds,
            EasingMethod = EasingMethod.Back,
            EasingType = EasingType.Out,
        };
        var image = new Image
        {
            Anchor = corner,
            Margin = new(Theme.Gap, -Theme.SmallGap, Theme.Gap),
            Pivot = new(0.5f, 0),
        };
        // The delay also sets the sway: 0 gives 4.5 seconds and 0.08 gives 5.3, so the two
        // hangings drift out of step.
        Add(image.With(unroll, new Sway(degrees: 1.2f, seconds: 4.5f + 10 * delay)));
        return (image, unroll);
    }
}
