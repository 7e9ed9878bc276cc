namespace Quelmoor.Game;

/// <summary>An item's picture. A cursed, breakable or edible one is washed in that colour, and wears its badge.</summary>
public sealed class ItemIconView : Node
{
    const float OverlayAlpha = 0.8f;

    readonly Image m_Overlay = new()
    {
        Anchor = Anchor.Fill,
        Floating = true,
        Alpha = OverlayAlpha,
        Active = false,
    };
    readonly Image m_Badge;

    public ItemIconView(float side = 64)
    {
        Size = new(side);
        m_Badge = new()
        {
            Size = new(side / 2),
            Floating = true,
            Anchor = Anchor.BottomRight,
            Margin = -side / 10,
        };
        Add(Image, m_Overlay, m_Badge);
    }

    /// <summary>The plain picture, to flash or to tint.</summary>
    public Image Image { get; } = new() { Anchor = Anchor.Fill, Floating = true };

    /// <summary>Shows nothing for no item.</summary>
    public void Refresh(ItemDescriptionContext item) =>
        Refresh(item.Scriptable is { } asset ? GameDatabase.Instance.GetItemSprite(asset.Guid) : null, item.Alteration);

    public void Refresh(Sprite? sprite, EquipmentAlteration alteration = EquipmentAlteration.None)
    {
        var database = GameDatabase.Instance.Scriptable;
        Image.Sprite = m_Overlay.Sprite = sprite;
        m_Overlay.Active = m_Badge.Active = sprite is not null && alteration != EquipmentAlteration.None;
        m_Overlay.Tint = database.GetItemModifierOverlayColor(alteration);
        m_Badge.Sprite = database.GetItemModifierSprite(alteration).ToSprite();
    }
}
