/*
 * Paints a loot entry as a coloured ellipse carrying either a picture or a die face. Refresh
 * decides which of the two shows, then takes sprite, alteration and fill from the entry through
 * the static helpers below. The helpers test their cases from top to bottom, so their order
 * settles entries that fit several.
 */
namespace Quelmoor.Game;

/// <summary>The picture of an entry of the loot, on a medallion in the colour of its kind.</summary>
public sealed class LootIconView : Panel
{
    const float PictureShare = 0.76f;
    const float FaceShare = 0.62f;

    static readonly PanelStyle s_Medallion = new() { IsEllipse = true, Outline = new(Theme.Ink, 4) };

    readonly DieFaceTile m_Face;

    public LootIconView(float side)
        : base(s_Medallion)
    {
        Size = new(side);
        Picture = new(side * PictureShare);
        m_Face = new(side * FaceShare) { Rotation = -6 };
        Add(new Sunburst(side, Color.White), Contents.With(Picture, m_Face));
    }

    /// <summary>All that lies on the medallion.</summary>
    public Node Contents { get; } = new();

    public ItemIconView Picture { get; }

    static GameDatabase Database => GameDatabase.Instance;

    public void Refresh(LootData loot)
    {
        // Only a known entry with an Action gets a face. An unknown one yields null even if it has
        // an Action, so the picture shows and the face stays secret.
        var face = loot is { IsUnknown: false, Action: { } action } ? Database.GetActionScriptable(action) : null;
        (m_Face.Active, Picture.Active) = (face is not null, face is null);
        m_Face.Refresh(face);
        Picture.Refresh(SpriteOf(loot), AlterationOf(loot));
        // The copy made by "with" leaves the shared s_Medallion untouched, so one icon's colour
        // does not reach the others.
        Style = s_Medallion with { Fill = loot.IsUnknown ? Theme.Rim : ColorOf(loot.Definition.Type) };
    }

    /// <summary>
    /// IsChoice is tested before IsUnknown, so an entry that is both shows the choice icon.
    /// Whatever has no unit, die or item falls through to gold.
    /// </summary>
    static Sprite? SpriteOf(LootData loot) =>
        loot switch
        {
            { IsChoice: true } => Database.Scriptable.LootChoiceIcon.ToSprite(),
            { IsUnknown: true } => Database.Scriptable.UnknownChoiceIcon.ToSprite(),
            { Unit: { } unit } => Database.GetUnitPortraitSprite(unit),
            { Die: { } die } => Database.GetDieSprite(die),
            { Item: { } item } => Database.GetItemSprite(item),
            _ => Database.Scriptable.GoldIcon.ToSprite(),
        };

    /// <summary>
    /// An equipment choice reads its alteration from the definition, even when it is also unknown.
    /// Other unknown entries give None.
    /// </summary>
    static EquipmentAlteration AlterationOf(LootData loot) =>
        loot switch
        {
            { IsChoice: true, Definition.Type: LootType.Equipment } => loot.Definition.GetItemAlteration(),
            { IsUnknown: true } => EquipmentAlteration.None,
            _ => loot.ItemAlteration,
        };

    static Color ColorOf(LootType kind) =>
        kind switch
        {
            LootType.Gold => Theme.Strength,
            LootType.Equipment => Theme.Ally,
            LootType.Consumable => Color.Hex(0x5fc4b4),
            LootType.Unit => Theme.Health,
            LootType.Instant => Color.Hex(0xf09ab0),
            _ => Theme.Magic,
        };
}
