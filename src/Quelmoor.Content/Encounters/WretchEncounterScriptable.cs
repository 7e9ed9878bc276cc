/*
 * Holds the price range, five loot tables and the texts of the wretch encounter, and copies them
 * into its definition. Each table has an option text of the same kind, so the two belong together:
 * StrLoot with IntroSTROption, HealingLoot with IntroHealingOption, and so on.
 */
namespace Quelmoor.Content;

/// <summary>Sells one of two pieces of equipment, of which the player knows only the kind.</summary>
public sealed class WretchEncounterScriptable : BaseEncounterScriptable
{
    /// <summary>
    /// Both prices default to 0 and are passed on as written; nothing here compares them.
    /// </summary>
    public int MinPrice { get; init; }
    public int MaxPrice { get; init; }
    /// <summary>
    /// All five tables are required, since CreateDefinition reads the Guid of each without a null
    /// test.
    /// </summary>
    public required GenericEquipmentLootTableScriptable StrLoot { get; init; }
    public required GenericEquipmentLootTableScriptable MaxHPLoot { get; init; }
    public required GenericEquipmentLootTableScriptable DamageDealingLoot { get; init; }
    public required GenericEquipmentLootTableScriptable ActivationLoot { get; init; }
    public required GenericEquipmentLootTableScriptable HealingLoot { get; init; }

    public LocalizedString IntroDescription { get; init; }
    /// <summary>
    /// The definition spells this one IntroStrOption, so a search for one spelling by exact case
    /// misses the other.
    /// </summary>
    public LocalizedString IntroSTROption { get; init; }
    public LocalizedString IntroMaxHPOption { get; init; }
    public LocalizedString IntroDamageDealingOption { get; init; }
    public LocalizedString IntroActivationOption { get; init; }
    public LocalizedString IntroHealingOption { get; init; }
    public LocalizedString IntroLeaveOption { get; init; }
    public LocalizedString OutroDescription { get; init; }
    public LocalizedString OutroLeaveOption { get; init; }

    /// <summary>
    /// Adding a kind of equipment takes a table and an option text above, and an assignment for
    /// each here. Tables are passed as Guids, so the definition holds no reference to the loot
    /// assets.
    /// </summary>
    public override BaseEncounterDefinition CreateDefinition() =>
        new WretchEncounterDefinition
        {
            Guid = Guid,
            Type = Type,
            MinPrice = MinPrice,
            MaxPrice = MaxPrice,
            StrLootGuid = StrLoot.Guid,
            MaxHPLootGuid = MaxHPLoot.Guid,
            DamageDealingLootGuid = DamageDealingLoot.Guid,
            ActivationLootGuid = ActivationLoot.Guid,
            HealingLootGuid = HealingLoot.Guid,
            IntroDescription = IntroDescription.ToLocalizedElement(),
            IntroStrOption = IntroSTROption.ToLocalizedElement(),
            IntroMaxHPOption = IntroMaxHPOption.ToLocalizedElement(),
            IntroDamageDealingOption = IntroDamageDealingOption.ToLocalizedElement(),
            IntroActivationOption = IntroActivationOption.ToLocalizedElement(),
            IntroHealingOption = IntroHealingOption.ToLocalizedElement(),
            IntroLeaveOption = IntroLeaveOption.ToLocalizedElement(),
            OutroDescription = OutroDescription.ToLocalizedElement(),
            OutroLeaveOption = OutroLeaveOption.ToLocalizedElement(),
        };
}
