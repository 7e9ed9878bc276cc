/*
 * Stores the shared icons, texts and colours as init-only values, set while the asset is built and
 * read afterwards. The Describe methods of this class tie some groups of members to enum values:
 * unit types, equipment alterations, unlock keys and die statuses. The remaining members are read
 * directly by name. An icon that is not written stays null and a text keeps its type's default,
 * while the arrays start empty and can be looped over without a null check. A new enum value needs
 * both its members here and an arm in the matching Describe.
 */
namespace Quelmoor.Content;

/// <summary>The icons, names and colours of the game's own concepts, which belong to no one asset.</summary>
public sealed partial class DatabaseScriptable : Scriptable
{
    /// <summary>
    /// The last resort of GetUnitIdleSprite, and through it of GetUnitPortraitSprite. If it is not
    /// set, both can return null.
    /// </summary>
    public ArtKey? PlaceholderUnitSprite { get; init; }
    public ArtKey? PlaceholderActionSprite { get; init; }
    public ArtKey? PlaceholderItemSprite { get; init; }
    public ArtKey? PlaceholderDieSprite { get; init; }

    /// <summary>
    /// These icons and the names that follow form pairs, which Describe(UnitType) returns together.
    /// Swapping two members there or here would give a type another type's picture.
    /// </summary>
    public ArtKey? WarriorIcon { get; init; }
    public ArtKey? BeastIcon { get; init; }
    public ArtKey? OccultIcon { get; init; }
    public ArtKey? MarineIcon { get; init; }
    public ArtKey? InsectoidIcon { get; init; }
    public ArtKey? ConstructIcon { get; init; }
    public ArtKey? SaurianIcon { get; init; }
    public ArtKey? NatureIcon { get; init; }
    /// <summary>
    /// Typeless is an entry like the others and not the fallback: a unit type that Describe does
    /// not list gets null, not this icon.
    /// </summary>
    public ArtKey? TypelessIcon { get; init; }

    public LocalizedString WarriorName { get; init; }
    public LocalizedString BeastName { get; init; }
    public LocalizedString OccultName { get; init; }
    public LocalizedString MarineName { get; init; }
    public LocalizedString InsectoidName { get; init; }
    public LocalizedString ConstructName { get; init; }
    public LocalizedString SaurianName { get; init; }
    public LocalizedString NatureName { get; init; }
    public LocalizedString TypelessName { get; init; }

    public ArtKey? KOIcon { get; init; }
    public ArtKey? BossIcon { get; init; }
    public ArtKey? BreakableHeldIcon { get; init; }
    public ArtKey? GearedUpIcon { get; init; }
    public ArtKey? GoldIcon { get; init; }
    public ArtKey? UnknownChoiceIcon { get; init; }
    public ArtKey? LootChoiceIcon { get; init; }
    public ArtKey? EquipmentBatchIcon { get; init; }
    /// <summary>
    /// GetSummaryFrame returns this one outside the main menu and SummaryCompendiumFrame inside it.
    /// Neither stands in for the other when it is not set.
    /// </summary>
    public ArtKey? SummaryOutroFrame { get; init; }
    public ArtKey? SummaryCompendiumFrame { get; init; }
    public ArtKey[] NodeIcons { get; init; } = [];

    public LocalizedString EndTurnName { get; init; }
    public LocalizedString EndTurnDescription { get; init; }
    public LocalizedString LeaderButtonName { get; init; }
    public LocalizedString LeaderButtonDescription { get; init; }
    public LocalizedString KODescription { get; init; }
    public LocalizedString BossDescription { get; init; }
    public LocalizedString BreakableHeldDescription { get; init; }
    public LocalizedString GearedUpDescription { get; init; }

    /// <summary>Takes the argument "Value".</summary>
    public LocalizedString GoldLootText { get; init; }

    /// <summary>
    /// Separate from the entries of Stats, which carry names of their own, so a changed wording may
    /// have to be made in both places.
    /// </summary>
    public LocalizedString HealthName { get; init; }
    public LocalizedString HealthDescription { get; init; }
    public LocalizedString StrengthName { get; init; }
    public LocalizedString StrengthDescription { get; init; }
    public LocalizedString ManaName { get; init; }
    public LocalizedString ManaDescription { get; init; }
    public LocalizedString PowerName { get; init; }
    public LocalizedString PowerDescription { get; init; }
    public LocalizedString ItemSlotName { get; init; }
    public LocalizedString ItemSlotDescription { get; init; }

    /// <summary>
    /// Swarm, Twister, Vulnerable and Rage each have an icon, a name and a description. No Describe
    /// overload covers them, so they are reached through these members directly.
    /// </summary>
    public ArtKey? SwarmModifierIcon { get; init; }
    public LocalizedString SwarmModifierName { get; init; }
    public LocalizedString SwarmModifierDescription { get; init; }
    public ArtKey? TwisterModifierIcon { get; init; }
    public LocalizedString TwisterModifierName { get; init; }
    public LocalizedString TwisterModifierDescription { get; init; }
    public ArtKey? VulnerableModifierIcon { get; init; }
    public LocalizedString VulnerableModifierName { get; init; }
    public LocalizedString VulnerableModifierDescription { get; init; }
    public ArtKey? RageModifierIcon { get; init; }
    public LocalizedString RageModifierName { get; init; }
    public LocalizedString RageModifierDescription { get; init; }

    /// <summary>
    /// Describe(DieEffectStatusType) returns icon, name and description as one triple, so the three
    /// members of a status should be written together; one left out shows up as null or an empty
    /// text beside the others.
    /// </summary>
    public ArtKey? DieModifierBlessedIcon { get; init; }
    public LocalizedString DieModifierBlessedName { get; init; }
    public LocalizedString DieModifierBlessedDesc { get; init; }
    public ArtKey? DieModifierJesterIcon { get; init; }
    public LocalizedString DieModifierJesterName { get; init; }
    public LocalizedString DieModifierJesterDesc { get; init; }
    public ArtKey? DieModifierMechanicalIcon { get; init; }
    public LocalizedString DieModifierMechanicalName { get; init; }
    public LocalizedString DieModifierMechanicalDesc { get; init; }

    public ArtKey? DoorEndingMedal { get; init; }
    public ArtKey? NeutralEndingMedal { get; init; }
    public ArtKey? TrialEndMedal { get; init; }
    public ArtKey? SpecialRunEndMedal { get; init; }
    public ArtKey? NoEndingFrame { get; init; }
    public ArtKey? DoorEndingFrame { get; init; }
    public ArtKey? NeutralEndingFrame { get; init; }
    public LocalizedString DoorTitle { get; init; }
    public LocalizedString DoorDesc { get; init; }
    public LocalizedString NeutralTitle { get; init; }
    public LocalizedString NeutralDesc { get; init; }

    /// <summary>
    /// Each alteration has four members: sprite, background, overlay and description. They are
    /// reached through Describe(EquipmentAlteration), and an alteration with an arm there does not
    /// fall back on anything for a member left unwritten.
    /// </summary>
    public ArtKey? CursedModifierSprite { get; init; }
    /// <summary>
    /// Write both colours for an alteration. The white of the lookups is given to alterations
    /// without an arm, not to a listed one whose colour is missing.
    /// </summary>
    public Color CursedModifierBackgroundcolor { get; init; }
    public Color CursedModifierOverlayColor { get; init; }
    public LocalizedString CursedModifierDescription { get; init; }
    public ArtKey? BreakableModifierSprite { get; init; }
    public Color BreakableModifierBackgroundColor { get; init; }
    public Color BreakableModifierOverlayColor { get; init; }
    public LocalizedString BreakableModifierDescription { get; init; }
    public ArtKey? EdibleModifierSprite { get; init; }
    public Color EdibleModifierBackgroundColor { get; init; }
    public Color EdibleModifierOverlayColor { get; init; }
    public LocalizedString EdibleModifierDescription { get; init; }

    public Color EffectFeedbackHealColor { get; init; }
    public Color EffectFeedbackDamageColor { get; init; }
    /// <summary>
    /// An entry joins several trigger texts to one Visual, so all of them share its Color.
    /// </summary>
    public TriggerVisualCategory[] TriggerCategories { get; init; } = [];
    /// <summary>
    /// Keyword and Name are required in an entry, while its Icon may be null.
    /// </summary>
    public StatKeyword[] Stats { get; init; } = [];

    /// <summary>
    /// These pictures are not part of the unlock key lookups, even where the names match: the
    /// StoneHand key leads to its name and description below, but not to StoneHandEvent.
    /// </summary>
    public ArtKey? CursedChestEvent { get; init; }
    public ArtKey? BlackMarketEvent { get; init; }
    public ArtKey? StoneHandEvent { get; init; }
    public ArtKey? AncientChestEvent { get; init; }
    public ArtKey? ThriftShopEvent { get; init; }
    public ArtKey? RecyclerEvent { get; init; }
    public ArtKey? ShadowChestEvent { get; init; }
    public ArtKey? MausoleumEvent { get; init; }
    public ArtKey? TrialIcon { get; init; }
    public ArtKey? SpecialRunUnlockIcon { get; init; }

    /// <summary>
    /// Texts of unlock keys, chosen by PlayerUnlockKeyType. Cursed and Breakable are also equipment
    /// alterations, whose descriptions are the separate CursedModifierDescription and
    /// BreakableModifierDescription.
    /// </summary>
    public LocalizedString CursedKeyUnlockName { get; init; }
    public LocalizedString CursedKeyUnlockDesc { get; init; }
    public LocalizedString StoneHandKeyUnlockName { get; init; }
    public LocalizedString StoneHandKeyUnlockDesc { get; init; }
    public LocalizedString BreakableKeyUnlockName { get; init; }
    public LocalizedString BreakableKeyUnlockDesc { get; init; }
    public LocalizedString RecyclerKeyUnlockName { get; init; }
    public LocalizedString RecyclerKeyUnlockDesc { get; init; }
    public LocalizedString ShadowChestKeyUnlockName { get; init; }
    public LocalizedString ShadowChestKeyUnlockDesc { get; init; }
    public LocalizedString ActivationKeyUnlockName { get; init; }
    public LocalizedString ActivationKeyUnlockDesc { get; init; }
    public LocalizedString TrialKeyUnlockName { get; init; }
    public LocalizedString TrialKeyUnlockDesc { get; init; }
    public LocalizedString SpecialRunKeyUnlockName { get; init; }
    public LocalizedString SpecialRunKeyUnlockDesc { get; init; }
    public LocalizedString SeasonBeastsKeyUnlockName { get; init; }
    public LocalizedString SeasonBeastsKeyUnlockDesc { get; init; }

    /// <summary>
    /// A language variant that is not set stays null and does not fall back on this logo by itself.
    /// </summary>
    public ArtKey? TitleLogo { get; init; }
    public ArtKey? TitleLogoSimplifiedChinese { get; init; }
    public ArtKey? TitleLogoKorean { get; init; }
    public ArtKey? TitleLogoJapanese { get; init; }
    public ArtKey? TitleLogoTraditionalChinese { get; init; }
}
