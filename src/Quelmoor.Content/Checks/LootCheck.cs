/*
 * Reports mistakes in items and in the pools, tables and rows that give them out. Run takes the
 * draft's records type by type and hands each to a lambda or a check method. CheckPool asks for
 * the pool's field and then calls CheckTypes, which compares each item's type with the one
 * expected there; the compendium list and single loot rows go to CheckTypes directly. A problem is
 * reported against a record, with its field where one applies, and the checks go on.
 */
namespace Quelmoor.Content;

/// <summary>Items, and the pools and tables that hand them out.</summary>
sealed class LootCheck(ContentDraft draft) : ContentCheck(draft)
{
    protected override void Run()
    {
        Each<BaseItemScriptable>(CheckDescription);
        Each<GenericConsumableLootTableScriptable>(pool =>
            CheckPool(pool, nameof(pool.Consumables), pool.Consumables, ItemType.Consumable)
        );
        Each<GenericEquipmentLootTableScriptable>(pool =>
            CheckPool(pool, nameof(pool.Equipment), pool.Equipment, ItemType.Equipment)
        );
        Each<GenericInstantLootTableScriptable>(pool =>
            CheckPool(pool, nameof(pool.Instant), pool.Instant, ItemType.Instant)
        );
        Each<CompendiumEquipmentListScriptable>(list => CheckTypes(list, null, list.Equipment, ItemType.Equipment));
        Each<DieLootTableScriptable>(table => Need(table, "a pool", nameof(table.Dice)));
        Each<DieFaceLootTableScriptable>(Check);
        Each<FaceLockedScriptable>(face =>
            NeedOnlyWith(
                face.LockedBehavior == FaceLockedBehavior.Replace,
                face,
                "LockedBehavior: Replace",
                nameof(face.Replacement)
            )
        );
        Each<GenericLootTableScriptable>(table => Need(table, "a loot table", nameof(table.Loot)));
        Each<LootScriptable>(Check);
    }

    void CheckDescription(BaseItemScriptable item)
    {
        // An item shown through effect blocks must have at least one block and neither a trigger
        // nor a description text of its own. Other items need just a description.
        if (item.UseLocalizedEffectBlock)
        {
            bool isClear =
                item is
                {
                    LocalizedTrigger.IsEmpty: true,
                    LocalizedDescription.IsEmpty: true,
                    ItemBlockLocalization.EffectBlocks: not []
                };
            Require(
                isClear,
                item,
                null,
                $"{item} isn't clear. Equipment has a _PASSIVE text or an ability with a TriggerLocalization, and no _DESC or _TRIGGER text"
            );
        }
        else if (item.GetLocalizedDescription().IsEmpty)
        {
            // The text of a die item is keyed by its die, so the message must name the die's key;
            // without a die the item itself is used.
            var described = (item as DieItemScriptable)?.Die ?? (Scriptable)item;
            Report(item, null, $"no text '{Conventions.KeyOf(described, "DESC")}' describes this item");
        }
    }

    void CheckPool(Scriptable pool, string field, IEnumerable<BaseItemScriptable> items, ItemType type)
    {
        Need(pool, "a pool", field);
        CheckTypes(pool, field, items, type);
    }

    /// <summary>
    /// An empty list passes here, so a caller that needs entries must call Need as well.
    /// </summary>
    void CheckTypes(object record, string? field, IEnumerable<BaseItemScriptable> items, ItemType type)
    {
        foreach (var item in items.Where(item => item.GetItemType() != type))
            Report(record, field, $"'{item}' is of type {item.GetItemType()}, not {type}");
    }

    void Check(DieFaceLootTableScriptable table)
    {
        Unique(table.LockedFaces, nameof(FaceLockedScriptable.Face), locked => locked.Face);
        // Faces locked with FilterOut drop out of the draw, while those locked with Replace still
        // count. If Common holds A and B, both locked, the table passes when B is Replace and
        // fails when both are FilterOut. An empty rarity fails too.
        var withheld = table
            .LockedFaces.Where(face => face.LockedBehavior == FaceLockedBehavior.FilterOut)
            .Select(face => face.Face);
        foreach (
            var (field, faces) in new[]
            {
                (nameof(table.Common), table.Common),
                (nameof(table.Uncommon), table.Uncommon),
                (nameof(table.Rare), table.Rare),
            }
        )
            Require(faces.Except(withheld).Any(), table, field, $"'{field}' needs a face that is never locked");
    }

    void Check(LootScriptable row)
    {
        var (field, source) = row.Source;
        Need(row, $"a row of Type {row.Type} from SourceType {row.SourceType}", field);
        // The expected item type is found by name, so a LootType whose source can be an item needs
        // an ItemType spelt the same; otherwise Parse throws.
        if (source is BaseItemScriptable item)
            CheckTypes(row, field, [item], Enum.Parse<ItemType>(row.Type.ToString()));
        // GoldMin 0 with GoldMax 1 passes; 0 with 0 fails the first test, and 5 with 3 the second.
        if (row.Type == LootType.Gold)
            Require(
                row.GoldMax > 0 && row.GoldMax >= row.GoldMin,
                row,
                null,
                "a row of gold needs a GoldMax of at least 1 and at least GoldMin"
            );
    }
}
