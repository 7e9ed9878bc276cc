/*
 * Keeps the cogwheel and the number as siblings, so that LifebarView can rotate Gear while Text
 * stays upright; Show sets number and colour together.
 */
namespace Quelmoor.Game;

/// <summary>A number on a cogwheel, which can turn beneath it.</summary>
public sealed class GearBadge : Node
{
    /// <summary>
    /// The font size as a share of the badge's: a badge of 64 has digits of 32.
    /// </summary>
    const float TextShare = 0.5f;

    readonly PulseAnimComponent m_Pulse = new();

    public GearBadge(string sprite, float size)
    {
        (Floating, Size, IsStat) = (true, new(size), true);
        Gear = new(sprite) { Anchor = Anchor.Fill };
        Text = new(Theme.Number with { Size = size * TextShare }) { Floating = true, Position = new(0, -1) };
        Add(Gear, Text, m_Pulse);
    }

    public Image Gear { get; }
    public Label Text { get; }

    public void Show(int value, Color color) => (Text.Text, Text.Color) = ($"{value}", color);

    public void Pulse() => m_Pulse.Pulse();
}
