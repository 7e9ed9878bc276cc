/*
 * Draws a shade with one rectangular opening around the current targets. Aim only stores the
 * targets and, without a glide, jumps to them; LateUpdate then measures them anew each frame and
 * moves the window part of the way, so that it follows targets in motion.
 */
namespace Quelmoor.Game;

/// <summary>Shades the whole screen but for a ringed window, which glides to its targets and keeps up as they move.</summary>
public sealed class TutorialSpotlight : Node
{
    const float Clearance = 14;
    const float GlideSpeed = 14;
    const float BreathSpeed = 4;

    readonly Node m_Window = new()
    {
        Anchor = Anchor.TopLeft,
        Floating = true,
        Size = Vector2.Zero,
    };
    readonly Panel m_Ring = new(Theme.FocusRing with { Outline = new(Theme.Gold, 6) });
    readonly RectTransformCopy m_RingCopy;
    Node[] m_Targets = [];

    public TutorialSpotlight()
    {
        (Anchor, Floating) = (Anchor.Fill, true);
        m_RingCopy = new(m_Window);
        Add(
            m_Window,
            new CustomImage(Theme.Shade, m_Window) { InvertMask = true, BlocksPointer = false },
            m_Ring.With(m_RingCopy)
        );
    }

    /// <summary>On the canvas; of no size when there is nothing to show.</summary>
    public Rect Window { get; private set; }

    public void Aim(IEnumerable<Node?> targets, bool glide)
    {
        m_Targets = [.. targets.OfType<Node>()];
        // A share of 0 leaves the window where it is for LateUpdate to move, and 1 puts it on the
        // goal at once.
        MoveWindow(glide ? 0 : 1);
    }

    protected override void LateUpdate()
    {
        MoveWindow(AnimationHelpers.Approach(GlideSpeed, Time.UnscaledDelta));
        m_Ring.Alpha = 0.8f + 0.2f * MathF.Sin(Time.UnscaledNow * BreathSpeed);
    }

    void MoveWindow(float share)
    {
        // With no live target the window shrinks into its own centre instead of sliding to a
        // corner.
        var goal = BoundsOfTargets() ?? new(Window.Center, Vector2.Zero);
        Window = new(Vector2.Lerp(Window.TopLeft, goal.TopLeft, share), Vector2.Lerp(Window.Size, goal.Size, share));
        (m_Window.Size, m_Window.CanvasPosition) = (Window.Size, Window.TopLeft);
        // Live targets gain 14 on each side, 28 in width, so only a closing window gets this
        // narrow.
        m_Ring.Visible = Window.Width > Clearance;
        m_RingCopy.Copy();
    }

    Rect? BoundsOfTargets()
    {
        Rect? bounds = null;
        foreach (var target in m_Targets)
        {
            if (!target.IsLive)
                continue;
            var rect = target.CanvasRect.Inset(-Clearance);
            var (a, b) = (bounds ?? rect, rect);
            bounds = Rect.Between(Vector2.Min(a.TopLeft, b.TopLeft), Vector2.Max(a.BottomRight, b.BottomRight));
        }
        return bounds;
    }
}
