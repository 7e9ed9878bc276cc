namespace Quelmoor.Game;

/// <summary>Cuts the camera's view off where the tray begins, so that what the tray hides is never painted.</summary>
sealed class CombatField : Node
{
    // The tray's upper edge is ink, and may lie between two pixels.
    const float Overlap = 6;

    readonly CombatTray m_Tray;
    readonly Camera m_Camera;

    public CombatField(CombatTray tray, Camera camera)
    {
        (m_Tray, m_Camera) = (tray, camera);
        (Anchor, Clips) = (Anchor.Fill, true);
        Add(camera);
    }

    protected override void LateUpdate()
    {
        float hidden = Math.Max(0, CombatTray.TrayHeight - m_Tray.Position.Y - Overlap);
        (Margin, m_Camera.Margin) = (new(Bottom: hidden), new(Bottom: -hidden));
    }
}
