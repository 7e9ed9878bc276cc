/*
 * Draws one link as three bands laid along the same curve: a wide verge, a narrower road on it,
 * and a thin line of dashes or dots. Refresh works everything out from the two node views, so both
 * must have been refreshed first: it reads their positions and whether they are interactable.
 */
namespace Quelmoor.Game;

/// <summary>The way between two nodes: a road where it can be walked, and only a dotted line where it leads into the fog.</summary>
public sealed class MapLinkView : Node
{
    const float MostJitter = 0.05f;
    const float VergeWidth = 36;
    const float RoadWidth = 28;
    const float DashWidth = 7;

    static readonly BandStyle s_Dashes = new() { Spacing = 22, DashLength = 14 };
    static readonly BandStyle s_Dots = new() { Spacing = 17, Outline = new(Theme.Ink, 3) };
    static readonly Color s_DashOnRoad = Color.Hex(0xb0702f);

    /// <summary>
    /// In grid units and picked once per link, so the bend keeps its shape through later refreshes.
    /// </summary>
    readonly Vector2 m_Offset = MapGraphView.Jitter(MostJitter);
    readonly Band m_Verge = new(BandStyle.Solid) { Color = Color.Hex(0x7a4a3c) };
    readonly Band m_Road = new(BandStyle.Solid) { Color = Theme.Cream };
    readonly Band m_Dashes = new(s_Dashes);

    public MapLinkView() => Add(m_Verge, m_Road, m_Dashes, FadeLerp);

    public CanvasGroupLerp FadeLerp { get; } = new() { Duration = 0.25f };

    public void Refresh(MapGraphView graph, MapNodeView start, MapNodeView end)
    {
        // The link sits on its start node, so the points laid below are relative to it and the
        // first is zero.
        Position = start.Position;
        var span = end.Position - Position;
        // The bend is added on the grid and then projected; taking off Position brings the result
        // into the link's own space.
        var middle = graph.Project((start.GetPosition() + end.GetPosition()) / 2 + m_Offset) - Position;
        Lay(m_Verge, VergeWidth);
        Lay(m_Road, RoadWidth);
        Lay(m_Dashes, DashWidth);

        bool isOpen = start.Interactable && end.Interactable;
        m_Verge.Visible = m_Road.Visible = isOpen;
        (m_Dashes.Style, m_Dashes.Color) = isOpen ? (s_Dashes, s_DashOnRoad) : (s_Dots, Theme.Cream);

        void Lay(Band band, float width) =>
            band.SetPoints(
                SplinePoint.Smooth(default, width, span / 4),
                SplinePoint.Smooth(middle, width, span / 4),
                SplinePoint.Smooth(span, width, span / 4)
            );
    }
}
