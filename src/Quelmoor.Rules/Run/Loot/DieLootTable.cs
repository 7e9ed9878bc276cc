/*
 * Wraps a single pool of die guids: PickDie draws one with the run's loot RNG and looks up its
 * definition, while Reset and Load act on that same pool.
 */
namespace Quelmoor.Rules;

public sealed class DieLootTableDefinition
{
    public LootPoolDefinition<string> Dice { get; init; } = new();

    public DieLootTableData CreateData() => new(this);
}

/// <summary>The dice that can drop in this run.</summary>
public sealed class DieLootTableData(DieLootTableDefinition definition)
{
    public DieLootTableDefinition Definition => definition;
    public LootPoolData<string> Dice { get; } = definition.Dice.CreateData();

    /// <summary>
    /// Logs an error and returns null when the pool yields no guid, so callers must allow for no
    /// die.
    /// </summary>
    public DieDefinition? PickDie()
    {
        var game = GameData.Instance;
        if (Dice.Pick(game.LootRNG) is { } guid)
            return game.GetDieFromGuid(guid);

        game.LogError("Failed to pick die: pool is invalid or empty.");
        return null;
    }

    public void Reset() => Dice.Reset();

    public void Load(LootPoolSave<string> save) => Dice.Load(save);
}
