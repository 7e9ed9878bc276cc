/*
 * Describes a loot table as rows that refer to assets, and converts it to definitions that refer
 * by GUID. A row has a separate field for each kind of asset it may draw from, and Source picks
 * the one that fits its Type and SourceType. CreateDefinition reduces that choice to a single
 * LootGuid and copies the other settings across.
 */
namespace Quelmoor.Content;

/// <summary>What a chest, a combat, a shop or a shrine offers.</summary>
public sealed class GenericLootTableScriptable : IdentifiedScriptable
{
    /// <summary>
    /// The rows keep their order in the definition.
    /// </summary>
    public List<LootScriptable> Loot { get; init; } = [];

    public GenericLootTableDefinition CreateDefinition() =>
        new() { Guid = Guid, Loot = Loot.ConvertAll(row => row.CreateDefinition()) };
}

/// <summary>One row of a loot table. Its type and source say which of the references it reads.</summary>
public sealed class LootScriptable
{
    public int Count { get; init; } = 1;
    public LootVariablePercentage VariablePercentage { get; init; }
    public int Percentage { get; init; } = 100;
    public LootConditionType Condition { get; init; }
    public bool IsChoice { get; init; }
    public bool HasUnknownChoice { get; init; }
    public int ChoiceCount { get; init; } = 2;

    /// <summary>
    /// The shorthand lets a bare word be a row: 'Die' in the list gives a row of that type with
    /// Count 1, Percentage 100 and ChoiceCount 2, the defaults above.
    /// </summary>
    [Shorthand]
    public LootType Type { get; init; }
    public LootSourceType SourceType { get; init; }
    /// <summary>
    /// This and the other asset references are alternatives, typed apart so that the reader can
    /// refuse an asset of the wrong class. Source uses at most one, and a value in any other does
    /// not reach the definition.
    /// </summary>
    public GenericEquipmentLootTableScriptable? EquipmentLoot { get; init; }
    public GenericInstantLootTableScriptable? InstantLoot { get; init; }
    public GenericConsumableLootTableScriptable? ConsumableLoot { get; init; }
    public bool Cursed { get; init; }
    public bool Breakable { get; init; }
    public bool Edible { get; init; }
    public int GoldMin { get; init; }
    public int GoldMax { get; init; }
    public BaseItemScriptable? SpecificConsumable { get; init; }
    public ItemScriptable? SpecificEquipment { get; init; }
    public DieScriptable? SpecificDie { get; init; }
    public ItemScriptable? SpecificInstant { get; init; }
    /// <summary>
    /// Starts as an object, so a row that leaves it out still passes on a rarity and not null.
    /// </summary>
    public RarityLootDefinition Rarity { get; init; } = new();

    /// <summary>The field that the row draws from, and what it holds. Both are none for a row that needs no asset.</summary>
    internal (string? Field, IdentifiedScriptable? Asset) Source =>
        (Type, SourceType) switch
        {
            (LootType.Equipment, LootSourceType.Pool) => (nameof(EquipmentLoot), EquipmentLoot),
            (LootType.Equipment, LootSourceType.Specific) => (nameof(SpecificEquipment), SpecificEquipment),
            (LootType.Consumable, LootSourceType.Pool) => (nameof(ConsumableLoot), ConsumableLoot),
            (LootType.Consumable, LootSourceType.Specific) => (nameof(SpecificConsumable), SpecificConsumable),
            (LootType.Instant, LootSourceType.Pool) => (nameof(InstantLoot), InstantLoot),
            (LootType.Instant, LootSourceType.Specific) => (nameof(SpecificInstant), SpecificInstant),
            (LootType.Die, LootSourceType.Specific) => (nameof(SpecificDie), SpecificDie),
            _ => default,
        };

    /// <summary>
    /// Type and SourceType go along with LootGuid because the GUID alone does not say what it
    /// points at. Equipment from a Pool takes the GUID of EquipmentLoot, and Equipment that is
    /// Specific takes that of SpecificEquipment. A pair that Source does not list, such as Die with
    /// Pool, gives null, as does a chosen field that is not set. A new pair therefore needs its
    /// case in Source before its asset can get through.
    /// </summary>
    public LootDefinition CreateDefinition() =>
        new()
        {
            Count = Count,
            VariablePercentage = VariablePercentage,
            Percentage = Percentage,
            Condition = Condition,
            IsChoice = IsChoice,
            HasUnknownChoice = HasUnknownChoice,
            ChoiceCount = ChoiceCount,
            Type = Type,
            SourceType = SourceType,
            LootGuid = Source.Asset?.Guid,
            Cursed = Cursed,
            Breakable = Breakable,
            Edible = Edible,
            GoldMin = GoldMin,
            GoldMax = GoldMax,
            Rarity = Rarity,
        };
}
