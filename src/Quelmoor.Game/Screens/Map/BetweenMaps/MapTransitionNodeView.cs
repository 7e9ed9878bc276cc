/*
 * Draws one stop of the journey: a stretch of road, a round socket with a question mark, and over
 * it the map's icon, name and traveller. Refresh fills the stop with a map and SetEmpty takes it
 * back to the unvisited look. Both set the icon, the cursor and the tints, so a stop can go from
 * either look to the other.
 */
namespace Quelmoor.Game;

/// <summary>One world of the journey, with the stretch of road that leads to it.</summary>
public sealed class MapTransitionNodeView : Row
{
    const float Diameter = 176;

    static readonly Color s_NormalColor = Color.Hex(0xe2505a);
    static readonly Color s_DisabledColor = Color.Hex(0xd9bf9a);
    static readonly PanelStyle s_Socket = new() { IsEllipse = true, Fill = Color.White };
    static readonly TextStyle s_Name = Theme.Heading with { Size = 26, Color = Theme.Ink };

    readonly Image m_Path = new("map/trail");
    readonly Panel m_Outer = new(s_Socket) { Size = new(Diameter) };
    readonly Image m_Icon = new() { Size = new(Diameter - 12) };
    readonly Label m_Name = new(s_Name)
    {
        Floating = true,
        Anchor = Anchor.Bottom,
        Origin = new(0.5f, -0.2f),
        Width = 270,
        Align = Anchor.Top,
    };
    readonly SkeletalPropView m_Cursor = new("map/wayfarer", size: 124)
    {
        Floating = true,
        Anchor = Anchor.Top,
        Origin = new(0.5f, 0.88f),
    };
    readonly Particles m_Sparks = new(MapEffects.Arrival);
    readonly LerpGroup m_Arrival;

    public MapTransitionNodeView(bool hasPath)
    {
        m_Path.Active = hasPath;
        // The icon grows for 0.4 seconds and the cursor starts after 0.25, so the traveller
        // appears while the icon is still growing. The group starts both with one Play.
        var (iconPop, cursorPop) = (MapEffects.PopIn(), MapEffects.PopIn());
        (iconPop.Duration, cursorPop.Delay) = (0.4f, 0.25f);
        m_Arrival = new(iconPop, cursorPop);
        var unknown = new Label(Theme.Banner with { Outline = default }, "?") { Floating = true };
        // The question mark is never switched off; the icon added after it covers it, and SetEmpty
        // uncovers it by hiding the icon.
        Add(m_Path, m_Outer.With(unknown, m_Sparks, m_Icon.With(iconPop), m_Name, m_Cursor.With(cursorPop)));
    }

    /// <summary>
    /// SetEmpty leaves the old sprite in m_Icon, so the Active test keeps it from being reported
    /// for an empty stop.
    /// </summary>
    public Sprite? Icon => m_Icon.Active ? m_Icon.Sprite : null;
    public bool IsCurrent => m_Cursor.Active;

    public void Refresh(MapScriptable? map, bool current, bool animate)
    {
        (m_Icon.Active, m_Icon.Sprite, m_Cursor.Active) = (true, map?.MapIcon.ToSprite(), current);
        m_Name.ShowText(map?.BannerText.GetLocalizedString());
        m_Outer.Tint = m_Path.Tint = s_NormalColor;
        // Only the stop where the traveller now stands plays the arrival; the others change
        // without motion.
        if (!current || !animate)
            return;
        m_Arrival.Play();
        m_Sparks.Play();
    }

    public void SetEmpty()
    {
        m_Icon.Active = m_Name.Active = m_Cursor.Active = false;
        m_Outer.Tint = m_Path.Tint = s_DisabledColor;
    }
}
