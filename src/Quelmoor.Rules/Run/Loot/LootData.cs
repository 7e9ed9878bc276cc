/*
 * Rolls the content of one loot entry as it is constructed and holds it until it is collected. A
 * plain entry goes through Draw, which fills the properties that match its type from fixed
 * definitions, pools or the run's loot RNG. A choice draws nothing itself: it builds its options
 * from its own definition, with itself as their parent. Draws share the run's RNG and pools, so
 * the order in which entries are made affects what they hold.
 */
namespace Quelmoor.Rules;

/// <summary>One thing on offer, or a choice between several. Its content is drawn when it is made.</summary>
public sealed partial class LootData
{
    public LootData(LootDefinition definition, int choiceIndex, LootData? parentChoice)
    {
        Definition = definition;
        ParentChoice = parentChoice;
        // ParentChoice must be set before this test, since IsChoice reads it. An option shares its
        // parent's definition, and without the parent it would count as a choice and build options
        // without end.
        if (!IsChoice)
        {
            Draw(choiceIndex);
            return;
        }

        // A ChoiceCount of 3 draws three options in turn, with indexes 0, 1 and 2. Zero gives an
        // empty list, and a negative count makes Range throw.
        Choice = [.. Enumerable.Range(0, definition.ChoiceCount).Select(i => new LootData(definition, i, this))];
        if (definition.HasUnknownChoice && Choice.Count > 0)
            Choice[^1].IsUnknown = true;
    }

    public LootDefinition Definition { get; }
    public int Currency { get; private set; }
    public RarityType Rarity { get; private set; }
    public BaseItemDefinition? Item { get; private set; }
    public EquipmentAlteration ItemAlteration { get; private set; }
    public BaseUnitDefinition? Unit { get; private set; }
    public int UnitLevel { get; private set; } = 1;
    public bool UnitShiny { get; private set; }
    public DieDefinition? Die { get; private set; }
    public ActionData? Action { get; private set; }
    public List<LootData>? Choice { get; }

    /// <summary>Where in the squad a unit joins; -1 for the end.</summary>
    public int PreferredIndex { get; private set; } = -1;
    public bool IsCollected { get; private set; }
    public bool IsUnknown { get; private set; }
    public LootData? ParentChoice { get; }

    public bool IsChoice => Definition.IsChoice && !IsChoiceChild;
    public bool IsChoiceChild => ParentChoice != null;

    /// <summary>The draw met an empty pool, or an item of the wrong kind.</summary>
    public bool IsEmpty =>
        !IsChoice && Definition.Type != LootType.Gold && (Item, Unit, Die, Action) is (null, null, null, null);

    static GameData Game => GameData.Instance;

    public static LootData CreateUnitLoot(string unitGuid, bool shiny)
    {
        var loot = new LootDefinition
        {
            Type = LootType.Unit,
            UnitDefinition = Game.GetUnitFromGuid(unitGuid),
        }.CreateData();
        // Set after creation, because Draw leaves UnitShiny alone.
        loot.UnitShiny = shiny;
        return loot;
    }

    /// <summary>
    /// The roll falls into consecutive bands. Weights of 70, 25 and 5 make a total of 100: 0 to 69
    /// is common, 70 to 94 uncommon and 95 to 99 rare. When all weights are zero the result is
    /// Common, whatever the roll.
    /// </summary>
    public static RarityType ComputeRarity(RarityLootDefinition weights)
    {
        int total = weights.CommonWeight + weights.UncommonWeight + weights.RareWeight;
        int roll = Game.LootRNG.Next(0, total);
        return total == 0 || roll < weights.CommonWeight ? RarityType.Common
            : roll < weights.CommonWeight + weights.UncommonWeight ? RarityType.Uncommon
            : RarityType.Rare;
    }

    public void SetPreferredIndex(int index) => PreferredIndex = index;

    public void OverrideUnitShiny(bool shiny) => UnitShiny = shiny;

    void Draw(int choiceIndex)
    {
        var row = Definition;
        switch (row.Type)
        {
            case LootType.Gold:
                Currency = Game.LootRNG.Next(row.GoldMin, row.GoldMax);
                break;
            case LootType.Equipment:
                // A fixed definition spares the draw. A drawn item of another kind turns to null
                // in the cast, which leaves the entry empty and so impossible to collect.
                Item = row.EquipmentDefinition ?? DrawItem() as EquipmentItemDefinition;
                ItemAlteration = row.GetItemAlteration();
                break;
            case LootType.Consumable:
                Item = DrawItem() as ConsumableItemDefinition;
                break;
            case LootType.Unit:
                Unit = DrawUnit(choiceIndex);
                UnitLevel = Game.GetUnitLevel();
                break;
            case LootType.Die:
                Die = DrawDie();
                break;
            case LootType.DieFace:
                // The rarity comes first because it selects the pool that the face is drawn from.
                Rarity = ComputeRarity(row.Rarity);
                Action = Game.DieFaceLoot.PickDieFace(Rarity);
                break;
            case LootType.Instant:
                Item = DrawInstant() as InstantItemDefinition;
                break;
            default:
                throw Unsupported.Kind(row.Type);
        }
    }

    /// <summary>
    /// A missing guid gives null before any lookup. Otherwise SourceType decides whether the guid
    /// names the item itself or a pool, and a pool goes through any override in GetGenericLootPool.
    /// </summary>
    BaseItemDefinition? DrawItem() =>
        Definition switch
        {
            { LootGuid: null or "" } => null,
            { SourceType: LootSourceType.Specific } => Game.GetItemFromGuid(Definition.LootGuid),
            _ => Game.PickItem(Definition.LootGuid),
        };

    // More power is no use to a squad in which nobody has any.
    BaseItemDefinition? DrawInstant()
    {
        var item = DrawItem();
        bool isUseless = item != null && item.Guid == Game.Definition.PowerInstantGuid && !Game.PlayerSquad.HasPower();
        // Draws again at most once, and keeps the second result whatever it is.
        return isUseless ? DrawItem() : item;
    }

    BaseUnitDefinition? DrawUnit(int choiceIndex)
    {
        // Options take their units by position, so the list needs at least ChoiceCount entries or
        // the index throws. Plain entries carry index -1 and must not get here, hence the test for
        // a parent.
        if (IsChoiceChild && Definition.UnitChoiceDefinition is { } units)
            return units[choiceIndex];
        return Definition.UnitDefinition
            ?? (Game.UnitLoot.Pick(Game.LootRNG) is { } guid ? Game.GetUnitFromGuid(guid) : null);
    }

    DieDefinition? DrawDie() =>
        Definition.SourceType == LootSourceType.Specific
            ? Game.GetDieFromGuid(Definition.LootGuid ?? "")
            : Game.DieLoot.PickDie();
}
