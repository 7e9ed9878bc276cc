namespace Quelmoor.Rules;

public enum GenericLootPoolType
{
    Equipment = 0,
    Instant = 1,
    Consumable = 2,
}

public sealed class GenericLootPoolDefinition
{
    public string Guid { get; init; } = "";
    public GenericLootPoolType Type { get; init; }
    public LootPoolDefinition<string> LootPool { get; init; } = new();

    public GenericLootPoolData CreateData() => new(this);
}

/// <summary>A pool of items of one kind.</summary>
public sealed class GenericLootPoolData(GenericLootPoolDefinition definition)
{
    public GenericLootPoolDefinition Definition => definition;
    public LootPoolData<string> LootPool { get; } = definition.LootPool.CreateData();

    /// <summary>Equipment does not repeat until its pool is spent, so only those pools are kept between rolls, and saved.</summary>
    public bool ShouldReset() => definition.Type != GenericLootPoolType.Equipment;

    public void Reset() => LootPool.Reset();
}
