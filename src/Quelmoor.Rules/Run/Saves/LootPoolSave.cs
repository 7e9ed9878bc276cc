/*
 * Stores which entries have been picked from loot pools, singly, by rarity or by GUID, along with
 * the variable loot percentages.
 */
namespace Quelmoor.Rules;

public sealed class LootPoolSave<T>()
    where T : class
{
    public List<T> Picked = [];

    /// <summary>
    /// Copies the picks into a list of its own, so later picks from the pool do not change the
    /// save.
    /// </summary>
    public LootPoolSave(LootPoolData<T> pool)
        : this() => Picked.AddRange(pool.Picked);
}

public sealed class LootPoolRaritySave<T>()
    where T : class
{
    public LootPoolSave<T> Common = new();
    public LootPoolSave<T> Uncommon = new();
    public LootPoolSave<T> Rare = new();

    public LootPoolRaritySave(LootPoolData<T> common, LootPoolData<T> uncommon, LootPoolData<T> rare)
        : this() => (Common, Uncommon, Rare) = (new(common), new(uncommon), new(rare));
}

public sealed class GenericLootPoolSave
{
    public string Guid = "";
    public LootPoolSave<string> LootPoolSave = new();
}

public sealed class VariablePercentageSave
{
    public LootVariablePercentage Type;
    public int Value;
}
