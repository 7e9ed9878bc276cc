/*
 * Builds a panel of fixed size at the top left, decorated with floating images and a floating
 * outline. The outline starts hidden, and PlayerManagementView switches it through IsFocused
 * whenever the selection changes.
 */
namespace Quelmoor.Game;

/// <summary>The bound cover that the squad panel is laid out on. It glows while the focus is inside.</summary>
public sealed class SquadJournal : Panel
{
    const float Top = 130;
    const float CornerSize = 62;

    static readonly Vector2 s_Size = new(676, 926);

    /// <summary>
    /// The margin of -5 pushes the frame out by as much as its outline is wide, and the radius
    /// grows by the same 5 to keep the corners parallel to the panel's.
    /// </summary>
    readonly Panel m_FocusFrame = new(
        new PanelStyle { Radius = Theme.Radius + 5, Outline = new(Theme.Focus.WithAlpha(0.7f), 5) }
    )
    {
        Active = false,
        Anchor = Anchor.Fill,
        Floating = true,
        Margin = -5,
    };

    public SquadJournal()
        : base(Theme.Panel)
    {
        (Anchor, Size, BlocksPointer) = (Anchor.TopLeft, s_Size, true);
        (Margin, Padding) = (new(Left: Theme.ScreenMargin, Top: Top), new(22, 18, 20, 14));
        Add(m_FocusFrame, Corner(Anchor.TopRight), Corner(Anchor.BottomRight));
        Add(
            new Image("squad/rings")
            {
                Floating = true,
                Anchor = Anchor.Left,
                Origin = new(0.5f),
                Position = new(2, 0),
            }
        );
    }

    public bool IsFocused
    {
        get => m_FocusFrame.Active;
        set => m_FocusFrame.Active = value;
    }

    /// <summary>
    /// One drawing serves both corners: the lower one is flipped vertically.
    /// </summary>
    static Image Corner(Anchor anchor) =>
        new("squad/corner")
        {
            Floating = true,
            Anchor = anchor,
            Size = new(CornerSize),
            Margin = -6,
            FlipY = anchor == Anchor.BottomRight,
        };
}
