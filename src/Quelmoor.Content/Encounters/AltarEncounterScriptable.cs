/*
 * Holds the loot and the texts of the altar encounter and copies them into its definition, the
 * loot as a Guid and the texts as localized elements.
 */
namespace Quelmoor.Content;

/// <summary>Takes a unit and gives a piece of equipment.</summary>
public sealed class AltarEncounterScriptable : BaseEncounterScriptable
{
    /// <summary>
    /// May be left out, unlike the loot of the recycler; the definition then has a null LootGuid.
    /// </summary>
    public GenericEquipmentLootTableScriptable? Loot { get; init; }

    public LocalizedString IntroDescription { get; init; }
    public LocalizedString IntroSacrificeOption { get; init; }
    public LocalizedString IntroSquadSizeDescription { get; init; }
    public LocalizedString IntroSquadSizeLeaveOption { get; init; }
    public LocalizedString OutroDescription { get; init; }
    public LocalizedString OutroLeaveOption { get; init; }

    /// <summary>
    /// A new text needs a property above and an assignment here. SFXType and SpriteRef of the base
    /// class are not passed on.
    /// </summary>
    public override BaseEncounterDefinition CreateDefinition() =>
        new AltarEncounterDefinition
        {
            Guid = Guid,
            Type = Type,
            LootGuid = Loot?.Guid,
            IntroDescription = IntroDescription.ToLocalizedElement(),
            IntroSacrificeOption = IntroSacrificeOption.ToLocalizedElement(),
            IntroSquadSizeDescription = IntroSquadSizeDescription.ToLocalizedElement(),
            IntroSquadSizeLeaveOption = IntroSquadSizeLeaveOption.ToLocalizedElement(),
            OutroDescription = OutroDescription.ToLocalizedElement(),
            OutroLeaveOption = OutroLeaveOption.ToLocalizedElement(),
        };
}
