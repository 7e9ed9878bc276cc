/*
 * Holds the gold range, the replacement loot and the texts of the recycler encounter, and copies
 * them into its definition with the loot reduced to its Guid.
 */
namespace Quelmoor.Content;

/// <summary>Takes a piece of equipment and gives gold or another piece.</summary>
public sealed class RecyclerEncounterScriptable : BaseEncounterScriptable
{
    /// <summary>
    /// Both bounds are 0 when left out, and they are copied as written, without a check here that
    /// the minimum is not above the maximum.
    /// </summary>
    public int RecycleMinGold { get; init; }
    public int RecycleMaxGold { get; init; }
    /// <summary>
    /// Required because CreateDefinition reads its Guid without a null test.
    /// </summary>
    public required GenericEquipmentLootTableScriptable RecycleEquipmentLoot { get; init; }

    public LocalizedString IntroDescription { get; init; }
    public LocalizedString IntroRecycleRerollOption { get; init; }
    public LocalizedString IntroRecycleMoneyOption { get; init; }
    public LocalizedString IntroLeaveOption { get; init; }
    public LocalizedString OutroDescription { get; init; }
    public LocalizedString OutroLeaveOption { get; init; }

    /// <summary>
    /// Builds a new definition on each call; the base class's SFXType and SpriteRef stay behind on
    /// the asset.
    /// </summary>
    public override BaseEncounterDefinition CreateDefinition() =>
        new RecyclerEncounterDefinition
        {
            Guid = Guid,
            Type = Type,
            RecycleMinGold = RecycleMinGold,
            RecycleMaxGold = RecycleMaxGold,
            RecycleLootGuid = RecycleEquipmentLoot.Guid,
            IntroDescription = IntroDescription.ToLocalizedElement(),
            IntroRecycleRerollOption = IntroRecycleRerollOption.ToLocalizedElement(),
            IntroRecycleMoneyOption = IntroRecycleMoneyOption.ToLocalizedElement(),
            IntroLeaveOption = IntroLeaveOption.ToLocalizedElement(),
            OutroDescription = OutroDescription.ToLocalizedElement(),
            OutroLeaveOption = OutroLeaveOption.ToLocalizedElement(),
        };
}
