namespace Quelmoor.Engine;

static class Asked
{
    /// <summary>What the list holds, taken out of it; null if nothing.</summary>
    public static List<T>? TakeAll<T>(this List<T> asked)
    {
        if (asked.Count == 0)
            return null;
        var taken = asked.ToList();
        asked.Clear();
        return taken;
    }
}
