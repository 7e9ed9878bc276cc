/*
 * Shows a sprite with an optional count and offers its description on hover. It starts hidden: the
 * owner turns it on with Show and fills it with Refresh, which pulses the icon when the count
 * changes.
 */
namespace Quelmoor.Game;

/// <summary>One icon below a life bar, with a count where that matters. It explains itself when pointed at.</summary>
public sealed class StatusIconView : Control
{
    public const float Side = 46;

    readonly Image m_Image = new() { Anchor = Anchor.Fill };
    readonly PulseAnimComponent m_Pulse = new() { Ratio = 0.5f };

    readonly Label m_Text = new(Theme.SmallNumber with { Size = Theme.SmallestText, Outline = new(0.17f, Theme.Ink) })
    {
        Floating = true,
        Anchor = Anchor.BottomRight,
        Position = new(-1, 4),
    };

    public StatusIconView()
        : base(radius: 4)
    {
        (Size, Active) = (new(Side), false);
        Cursor.Margin = -5;
        Add(new Node { Anchor = Anchor.Fill }.With(m_Image, m_Text, m_Pulse));
        // The lambda reads Description when the request is made, so the hover text follows later
        // refreshes.
        Add(new HoverDescription(() => DescriptionPanelRequest.CreateAlterationRequest(Description)));
    }

    public string Description { get; private set; } = "";
    public int Value { get; private set; }
    public Sprite? Sprite => m_Image.Sprite;

    public void Show(bool enable) => Active = enable;

    public void Refresh(Sprite? sprite, string description, bool showValue = false, int value = 0)
    {
        // Has to come before Value is overwritten. Going from 0 to 2 pulses, while refreshing with
        // 2 again does not; marks that leave the value at its default of 0 stay still.
        if (value != Value)
            m_Pulse.Pulse();
        (Value, Description) = (value, description);
        (m_Image.Sprite, m_Text.Active, m_Text.Text) = (sprite, showValue, $"{value}");
    }
}
