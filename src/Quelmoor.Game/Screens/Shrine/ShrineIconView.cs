namespace Quelmoor.Game;

/// <summary>One shrine in the row: a stone until it is found, then its unit's face. It greys once it has nothing to give.</summary>
public sealed class ShrineIconView : Panel
{
    const float Side = 60;

    static readonly Color s_ClearedColor = Color.Hex(0x77708a);
    static readonly PanelStyle s_Setting = Theme.Well with { Radius = 14, Fill = Theme.Rim };

    readonly Image m_Image = new() { Size = new(Side - 10) };

    public ShrineIconView()
        : base(s_Setting)
    {
        Size = new(Side);
        Add(m_Image);
    }

    public void SetCustom(UnitScriptable unit, bool shiny, bool enabled) =>
        Set(GameDatabase.Instance.GetUnitPortraitSprite(unit), shiny ? unit.HSVShift : null, enabled);

    public void SetDefault(bool enabled) =>
        Set(enabled ? "events/shrine/icon" : "events/shrine/icon-cleared", null, enabled);

    public void SetSelected(bool selected) =>
        Style = selected ? s_Setting with { Outline = new(Theme.Gold, 4) } : s_Setting;

    void Set(Sprite? sprite, HSVShiftParameters? shift, bool enabled)
    {
        (m_Image.Sprite, m_Image.HSVShift) = (sprite, shift ?? HSVShiftParameters.Default);
        m_Image.Tint = Tint = enabled ? Color.White : s_ClearedColor;
    }
}
