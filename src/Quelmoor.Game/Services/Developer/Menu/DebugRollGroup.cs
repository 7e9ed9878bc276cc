/*
 * Puts three debug buttons in a group, each of which peeks at a loot pool for a guid, turns that
 * into a name and writes it to the log. The pools are looked up inside the press handlers, so each
 * press reads the game data of that moment.
 */
namespace Quelmoor.Game;

/// <summary>Logs a name that one of the run's pools could give, and takes nothing from it.</summary>
sealed class DebugRollGroup : DebugGroup
{
    /// <summary>
    /// Separate from the generators of the run, so that a roll here does not advance them.
    /// </summary>
    readonly Random m_CheatRNG = new(Environment.TickCount);

    public DebugRollGroup()
        : base("Roll a name into the log", Cheats.InRun)
    {
        Dims = false;
        Line(
            new DebugButton("Starter's unit", () => Roll("a unit", GameData.Instance.UnitLoot, UnitName)),
            new DebugButton("Other unit", () => Roll("a unit", GameData.Instance.ScrollmasterUnitLoot, UnitName)),
            new DebugButton("Equipment", () => Roll("an item", EquipmentPool, ItemName))
        );
    }

    static LootPoolData<string> EquipmentPool =>
        GameData
            .Instance.GetGenericLootPool(GameManager.Instance.GameScriptable.CommonEquipmentLootTable.Guid)
            .LootPool;

    static string? UnitName(string guid) => GameDatabase.Instance.FindUnitScriptable(guid)?.Definition.Name;

    static string? ItemName(string guid) =>
        GameDatabase.Instance.TryGetItemScriptable(guid, out var item) ? item.GetLocalizedName() : null;

    void Roll(string kind, LootPoolData<string> pool, Func<string, string?> nameOf)
    {
        string? guid = pool.Peek(m_CheatRNG);
        if (!string.IsNullOrEmpty(guid) && nameOf(guid) is { } name)
        {
            Log.Info(name);
            return;
        }
        // Reached when there is no guid or no name for it, so any guid that is neither null nor
        // empty means the lookup gave nothing.
        string reason = guid switch
        {
            null => "pool is empty",
            "" => "guid is invalid",
            _ => "scriptable is missing",
        };
        Log.Warning($"Failed to roll {kind} name: {reason}");
    }
}
