namespace Quelmoor.Rules;

public sealed class LevelUpDefinition
{
    public const int MaxLevel = 3;
    public const int ArraySize = MaxLevel - 1;

    /// <summary>A stat's values at levels 2 and 3: totals, not increments.</summary>
    public int[] LevelUp { get; init; } = new int[ArraySize];

    public int GetValue(int level) => level is >= 2 and <= MaxLevel ? LevelUp[level - 2] : 0;
}
