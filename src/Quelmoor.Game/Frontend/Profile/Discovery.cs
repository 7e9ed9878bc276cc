namespace Quelmoor.Game;

/// <summary>How much of one list of the compendium has been discovered. An empty list is complete.</summary>
public readonly record struct Discovery(bool Complete, float Ratio)
{
    public static Discovery Of<T>(IEnumerable<T> entries, Func<T, bool> isDiscovered)
    {
        var (count, total) = (entries.Count(isDiscovered), entries.Count());
        return count == total ? new(true, 1) : new(false, (float)count / total);
    }
}
