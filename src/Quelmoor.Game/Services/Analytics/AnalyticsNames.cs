/*
 * Turns game values into the strings that events carry: Of names a thing, TypeOf names its kind.
 * Both rest on database lookups through FindItem and AssetName, and nothing is cached.
 */
namespace Quelmoor.Game;

/// <summary>What the events call things; null where there is nothing to name.</summary>
static class AnalyticsNames
{
    static GameDatabase Database => GameDatabase.Instance;

    /// <summary>
    /// The order decides: a fight that is both boss and elite is sent as "Boss".
    /// </summary>
    public static string? Of(CombatData? combat) =>
        combat is null ? null
        : combat.HasBoss() ? "Boss"
        : combat.IsElite() ? "Elite"
        : "Normal";

    /// <summary>
    /// One name is sent even when several flags are set, so Cursed with Edible gives "Cursed".
    /// </summary>
    public static string? Of(EquipmentAlteration alteration) =>
        alteration.HasFlag(EquipmentAlteration.Cursed) ? "Cursed"
        : alteration.HasFlag(EquipmentAlteration.Breakable) ? "Breakable"
        : alteration.HasFlag(EquipmentAlteration.Edible) ? "Edible"
        : null;

    public static string? Of(ShopItemData offer) => AssetName(offer.Item, offer.Action, offer.Die);

    /// <summary>
    /// Units go by their localized name, everything else but gold by its asset name.
    /// </summary>
    public static string? Of(LootData loot) =>
        loot switch
        {
            { Definition.Type: LootType.Gold } => "Gold",
            { Unit: { } unit } => Stage.Current.Localization.Get(Database.GetUnitScriptable(unit).LocalizedName),
            _ => AssetName(loot.Item, loot.Action, loot.Die),
        };

    public static string? TypeOf(BaseItemScriptable? item) =>
        item is DieItemScriptable die ? (die.IsDicelet ? "Dicelet" : "Die") : item?.GetItemType().ToString();

    /// <summary>
    /// An item offer is looked up by guid to tell dice from other items, and gives null if the guid
    /// is unknown.
    /// </summary>
    public static string? TypeOf(ShopItemData offer) =>
        offer.Type == ShopItemType.Item ? TypeOf(FindItem(offer.Guid)) : offer.Type.ToString();

    public static string TypeOf(LootData loot) =>
        loot.Definition.Type == LootType.Unit ? "Chimera" : loot.Definition.Type.ToString();

    public static BaseItemScriptable? FindItem(string? guid) =>
        guid is not null && Database.TryGetItemScriptable(guid, out var item) ? item : null;

    /// <summary>
    /// A face wins over a die, and a die over an item.
    /// </summary>
    static string? AssetName(BaseItemDefinition? item, ActionData? face, DieDefinition? die) =>
        face is not null ? Database.GetActionScriptable(face).AssetName
        : die is not null ? Database.GetDieScriptable(die).AssetName
        : FindItem(item?.Guid)?.AssetName;
}
