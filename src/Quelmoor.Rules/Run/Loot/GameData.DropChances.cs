/*
 * Keeps the drop chances that move during a run. Definitions hold the base and the two steps, and
 * the dictionary holds the current values. LootDefinition.AppendLoot reads a chance before each
 * roll, then calls the increment or the decrement by the outcome, and both end in
 * AlterVariablePercentage.
 */
namespace Quelmoor.Rules;

public enum LootVariablePercentage
{
    None = 0,
    BlueBerries = 1,
    NonHealActions = 2,
    Custom1 = 3,
    Custom2 = 4,
    Custom3 = 5,
}

/// <summary>A drop chance that rises with every miss and falls with every drop.</summary>
public sealed class LootVariablePercentageDefinition
{
    public LootVariablePercentage Type { get; init; }
    public int BasePercentage { get; init; }
    public int Increment { get; init; }
    public int Decrement { get; init; }
}

public sealed partial class GameData
{
    /// <summary>Holds a chance only once it has moved.</summary>
    public Dictionary<LootVariablePercentage, int> LootVariablePercentages { get; } = [];

    public LootVariablePercentageDefinition? GetLootVariablePercentageDefinition(LootVariablePercentage type) =>
        Array.Find(Definition.VariablePercentages, chance => chance.Type == type);

    /// <summary>
    /// A stored value wins, even one of 0. Otherwise the base is read, and a type without a
    /// definition logs an error and gives 0.
    /// </summary>
    public int GetLootVariablePercentage(LootVariablePercentage type) =>
        LootVariablePercentages.TryGetValue(type, out int value)
            ? value
            : RequireDropChance(type, "get")?.BasePercentage ?? 0;

    public void IncrementVariablePercentage(LootVariablePercentage type)
    {
        if (RequireDropChance(type, "increment") is { } chance)
            AlterVariablePercentage(type, chance.BasePercentage, chance.Increment);
    }

    /// <summary>
    /// Decrement is written as a positive amount; the sign is turned here.
    /// </summary>
    public void DecrementVariablePercentage(LootVariablePercentage type)
    {
        if (RequireDropChance(type, "decrement") is { } chance)
            AlterVariablePercentage(type, chance.BasePercentage, -chance.Decrement);
    }

    /// <summary>
    /// The first move starts from the base, and the sum is clamped, not the step. With base 20 and
    /// increment 45, two misses give 65 and then 100 instead of 110; a decrement of 30 then gives
    /// 70.
    /// </summary>
    public void AlterVariablePercentage(LootVariablePercentage type, int basePercentage, int alteration) =>
        LootVariablePercentages[type] = Math.Clamp(
            LootVariablePercentages.GetValueOrDefault(type, basePercentage) + alteration,
            0,
            100
        );

    LootVariablePercentageDefinition? RequireDropChance(LootVariablePercentage type, string operation)
    {
        var chance = GetLootVariablePercentageDefinition(type);
        if (chance == null)
            LogError($"Failed to {operation} variable percentage: invalid definition");
        return chance;
    }
}
