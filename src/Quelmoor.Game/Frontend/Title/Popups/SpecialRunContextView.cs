namespace Quelmoor.Game;

/// <summary>A unit or an item that a special run's rules speak of, with its tooltip.</summary>
public sealed class SpecialRunContextView : Control
{
    internal static readonly PanelStyle Mount = Theme.Well with { Fill = Theme.Rim };
    internal static readonly Vector2 PictureSize = new(72);

    readonly Image m_Image = new() { Size = PictureSize };
    DescriptionPanelRequest? m_Description;

    public SpecialRunContextView()
        : base(Mount.Radius) => Add(new Panel(Mount) { Padding = 6 }.With(m_Image), new HoverDescription(Describe));

    // Once the title has begun to fade into a run, no tooltip opens.
    DescriptionPanelRequest? Describe() =>
        MainMenuView.Exists && !MainMenuView.Instance.CanShowDescriptionPanel() ? null : m_Description;

    public void Refresh(UnitScriptable unit, bool shiny)
    {
        m_Image.Sprite = GameDatabase.Instance.GetUnitPortraitSprite(unit);
        m_Image.HSVShift = shiny ? unit.PortraitHSVShift : HSVShiftParameters.Default;
        m_Description = DescriptionPanelRequest.CreateUnitRequest(
            new(unit, shiny, unit.Definition.GetBasePower(shiny))
        );
    }

    public void Refresh(BaseItemScriptable item)
    {
        (m_Image.Sprite, m_Image.HSVShift) = (
            GameDatabase.Instance.GetItemSprite(item.Guid),
            HSVShiftParameters.Default
        );
        m_Description = DescriptionPanelRequest.CreateItemRequest(ItemDescriptionContext.Of(item));
    }
}
