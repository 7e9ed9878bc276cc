/*
 * Shows the signs that belong to the whole squad. The defense value is stored here and drawn on a
 * badge by RefreshDefense, while previews write to the text alone and leave the value as it was.
 * The highlight, turn arrows and ground are passed on to Floor.
 */
namespace Quelmoor.Game;

// What is shown of the squad as a whole: its floor, a previewed turn, and the defense that all its units share.
public sealed partial class SquadView
{
    readonly Node m_DefenseBadge = new()
    {
        Active = false,
        Floating = true,
        Position = new(0, 170),
        IsStat = true,
    };

    readonly Label m_DefenseText = new(Theme.Number with { Size = 34 }) { Floating = true, Position = new(0, -4) };
    readonly PulseAnimComponent m_DefensePulse = new();

    public SquadFloor Floor { get; } = new();

    /// <summary>
    /// Setting it draws nothing; RefreshDefense must follow, as it does in Refresh and
    /// AlterDefense.
    /// </summary>
    public int Defense { get; set; }

    public void RefreshDefense()
    {
        m_DefenseBadge.Active = Defense > 0;
        m_DefenseText.Text = $"{Defense}";
    }

    public void AlterDefense(int value)
    {
        Defense += value;
        RefreshDefense();
        if (value != 0)
            m_DefensePulse.Pulse();
    }

    /// <summary>
    /// With a defense of 5, a value of -3 shows 2 while Defense stays 5, so CancelPreview can
    /// restore the text from it.
    /// </summary>
    public void SetDamagePreview(int value) => m_DefenseText.Text = $"{Defense + value}";

    public void CancelPreview() => RefreshDefense();

    /// <summary>
    /// Any effect type other than Rotate shows the arrows counter-clockwise.
    /// </summary>
    public void DisplayRotateIcon(SquadEffectType effectType) =>
        Floor.ShowTurn(clockwise: effectType == SquadEffectType.Rotate);

    public void HideRotateIcon() => Floor.HideTurn();

    public void ShowHighlight(bool enable) => Floor.ShowHighlight(enable);

    /// <summary>
    /// A white tint leaves the sprite's own colors unchanged, whereas SetFloorColor goes back to
    /// the plain ground and tints that.
    /// </summary>
    public void SetFloorSprite(Sprite sprite) => Floor.Paint(sprite, Color.White);

    public void SetFloorColor(Color color) => Floor.Paint(SquadFloor.PlainGround, color);
}
