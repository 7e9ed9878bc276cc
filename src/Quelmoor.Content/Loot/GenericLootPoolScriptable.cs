/*
 * Turns lists of items into pool definitions that hold only GUIDs. Each subclass supplies its own
 * list and type, and the shared overload of CreateDefinition builds the result. Consumables and
 * equipment pass through FilterPlaceholders on the way, which changes them only in a capture
 * build.
 */
namespace Quelmoor.Content;

/// <summary>A bag of items of one type.</summary>
public abstract class GenericLootPoolScriptable : IdentifiedScriptable
{
    /// <param name="capture">A build for taking pictures, which keeps undrawn consumables and equipment out.</param>
    public abstract GenericLootPoolDefinition CreateDefinition(bool capture = false);

    /// <summary>
    /// The pool carries the asset's own GUID, which is what a loot row stores to point at it.
    /// </summary>
    protected GenericLootPoolDefinition CreateDefinition(
        GenericLootPoolType type,
        IEnumerable<BaseItemScriptable> items,
        bool sequential = false
    ) =>
        new()
        {
            Guid = Guid,
            Type = type,
            LootPool = new([.. items.Select(item => item.Guid)], sequential),
        };

    protected IReadOnlyList<BaseItemScriptable> FilterPlaceholders(
        IReadOnlyList<BaseItemScriptable> items,
        bool capture
    )
    {
        // An empty list leaves here too, so there is a last item to fall back on below.
        if (!capture || items.Count == 0)
            return items;

        // An item without a sprite counts as a placeholder.
        var drawn = items.Where(item => item.Sprite != null).ToList();
        if (drawn.Count > 0)
            return drawn;

        // With nothing drawn, the last item stays and a warning is logged: undrawn A, B and C give
        // just C. A pool that had items is thus never emptied.
        GameData.Logger?.Invoke(LogType.Warning, $"Failed to remove all placeholders in {AssetName}");
        return [items[^1]];
    }
}

public sealed class GenericConsumableLootTableScriptable : GenericLootPoolScriptable
{
    public List<BaseItemScriptable> Consumables { get; init; } = [];

    public override GenericLootPoolDefinition CreateDefinition(bool capture = false) =>
        CreateDefinition(GenericLootPoolType.Consumable, FilterPlaceholders(Consumables, capture));
}

public sealed class GenericEquipmentLootTableScriptable : GenericLootPoolScriptable
{
    public List<ItemScriptable> Equipment { get; init; } = [];

    public override GenericLootPoolDefinition CreateDefinition(bool capture = false) =>
        CreateDefinition(GenericLootPoolType.Equipment, FilterPlaceholders(Equipment, capture));
}

public sealed class GenericInstantLootTableScriptable : GenericLootPoolScriptable
{
    /// <summary>
    /// Passed on to the pool; the other kinds of pool leave it false.
    /// </summary>
    public bool ForceSequential { get; init; }
    public List<ItemScriptable> Instant { get; init; } = [];

    /// <summary>
    /// Instant items are not filtered, so the capture flag changes nothing here.
    /// </summary>
    public override GenericLootPoolDefinition CreateDefinition(bool capture = false) =>
        CreateDefinition(GenericLootPoolType.Instant, Instant, ForceSequential);
}
