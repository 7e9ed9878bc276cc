/*
 * Answers what to show for units, unit types, equipment alterations, unlock keys and die statuses,
 * using the values held by the database asset. A getter that takes an enum value calls the
 * Describe overload for that enum, which gathers the value's entry in one tuple, and returns a
 * single element of it. Sprite, text and colours of one value therefore come from the same switch
 * arm and stay in step. Nothing is cached or changed, so calls may come in any order.
 */
namespace Quelmoor.Content;

// A value without an entry gets no sprite, the empty text and white.
public sealed partial class DatabaseScriptable
{
    /// <summary>
    /// Tries the portrait, then the idle sprite, then the placeholder. A null unit skips straight
    /// to the placeholder, and the result is null only when that is not set either.
    /// </summary>
    public ArtKey? GetUnitPortraitSprite(UnitScriptable? unit) => unit?.PortraitSprite ?? GetUnitIdleSprite(unit);

    public ArtKey? GetUnitIdleSprite(UnitScriptable? unit) => unit?.IdleSprite ?? PlaceholderUnitSprite;

    public ArtKey? GetSummaryFrame(bool inMainMenu) => inMainMenu ? SummaryCompendiumFrame : SummaryOutroFrame;

    /// <summary>
    /// UnitType.Beast, for example, yields BeastIcon here and BeastName from GetUnitTypeName. A new
    /// unit type needs its own arm in Describe, or both getters return their defaults.
    /// </summary>
    public ArtKey? GetUnitTypeSprite(UnitType type) => Describe(type).Icon;

    public LocalizedString GetUnitTypeName(UnitType type) => Describe(type).Name;

    /// <summary>
    /// Null has two causes: the alteration has no arm in Describe, or it has one but its sprite was
    /// not written.
    /// </summary>
    public ArtKey? GetItemModifierSprite(EquipmentAlteration alteration) => Describe(alteration).Sprite;

    /// <summary>
    /// White comes from the fallback arm alone. An alteration that has an arm but no written colour
    /// returns the default value of Color instead, and the same goes for the overlay.
    /// </summary>
    public Color GetItemModifierBackgroundColor(EquipmentAlteration alteration) => Describe(alteration).Background;

    public Color GetItemModifierOverlayColor(EquipmentAlteration alteration) => Describe(alteration).Overlay;

    public LocalizedString GetItemModifierDescription(EquipmentAlteration alteration) => Describe(alteration).Text;

    /// <summary>
    /// Describe pairs name and description but no icon, so a caller that needs a picture for an
    /// unlock key must take it from elsewhere.
    /// </summary>
    public LocalizedString GetKeyUnlockName(PlayerUnlockKeyType key) => Describe(key).Name;

    public LocalizedString GetKeyUnlockDesc(PlayerUnlockKeyType key) => Describe(key).Text;

    /// <summary>
    /// DieEffectStatusType.Jester, for example, leads to the DieModifierJester icon, name and
    /// description; a status without an arm gives null here.
    /// </summary>
    public ArtKey? GetDieStatusSprite(DieEffectStatusType status) => Describe(status).Icon;

    public LocalizedString GetDieStatusName(DieEffectStatusType status) => Describe(status).Name;

    public LocalizedString GetDieStatusDesc(DieEffectStatusType status) => Describe(status).Text;

    (ArtKey? Icon, LocalizedString Name) Describe(UnitType type) =>
        type switch
        {
            UnitType.Warrior => (WarriorIcon, WarriorName),
            UnitType.Beast => (BeastIcon, BeastName),
            UnitType.Occult => (OccultIcon, OccultName),
            UnitType.Marine => (MarineIcon, MarineName),
            UnitType.Insectoid => (InsectoidIcon, InsectoidName),
            UnitType.Construct => (ConstructIcon, ConstructName),
            UnitType.Saurian => (SaurianIcon, SaurianName),
            UnitType.Nature => (NatureIcon, NatureName),
            UnitType.Typeless => (TypelessIcon, TypelessName),
            _ => default,
        };

    (ArtKey? Sprite, Color Background, Color Overlay, LocalizedString Text) Describe(EquipmentAlteration alteration) =>
        alteration switch
        {
            EquipmentAlteration.Cursed => (
                CursedModifierSprite,
                CursedModifierBackgroundcolor,
                CursedModifierOverlayColor,
                CursedModifierDescription
            ),
            EquipmentAlteration.Breakable => (
                BreakableModifierSprite,
                BreakableModifierBackgroundColor,
                BreakableModifierOverlayColor,
                BreakableModifierDescription
            ),
            EquipmentAlteration.Edible => (
                EdibleModifierSprite,
                EdibleModifierBackgroundColor,
                EdibleModifierOverlayColor,
                EdibleModifierDescription
            ),
            _ => (null, Color.White, Color.White, default),
        };

    (LocalizedString Name, LocalizedString Text) Describe(PlayerUnlockKeyType key) =>
        key switch
        {
            PlayerUnlockKeyType.Cursed => (CursedKeyUnlockName, CursedKeyUnlockDesc),
            PlayerUnlockKeyType.StoneHand => (StoneHandKeyUnlockName, StoneHandKeyUnlockDesc),
            PlayerUnlockKeyType.Breakable => (BreakableKeyUnlockName, BreakableKeyUnlockDesc),
            PlayerUnlockKeyType.Recycler => (RecyclerKeyUnlockName, RecyclerKeyUnlockDesc),
            PlayerUnlockKeyType.ShadowChest => (ShadowChestKeyUnlockName, ShadowChestKeyUnlockDesc),
            PlayerUnlockKeyType.Activation => (ActivationKeyUnlockName, ActivationKeyUnlockDesc),
            PlayerUnlockKeyType.Trial => (TrialKeyUnlockName, TrialKeyUnlockDesc),
            PlayerUnlockKeyType.SpecialRun => (SpecialRunKeyUnlockName, SpecialRunKeyUnlockDesc),
            PlayerUnlockKeyType.SeasonBeasts => (SeasonBeastsKeyUnlockName, SeasonBeastsKeyUnlockDesc),
            _ => default,
        };

    (ArtKey? Icon, LocalizedString Name, LocalizedString Text) Describe(DieEffectStatusType status) =>
        status switch
        {
            DieEffectStatusType.Blessed => (DieModifierBlessedIcon, DieModifierBlessedName, DieModifierBlessedDesc),
            DieEffectStatusType.Jester => (DieModifierJesterIcon, DieModifierJesterName, DieModifierJesterDesc),
            DieEffectStatusType.Mechanical => (
                DieModifierMechanicalIcon,
                DieModifierMechanicalName,
                DieModifierMechanicalDesc
            ),
            _ => default,
        };
}
