namespace Quelmoor.Rules;

/// <summary>
/// The draws that combat and the run share. Each says how often it draws, since replays and saves rely on the count.
/// </summary>
static class RandomPicks
{
    /// <summary>One of the candidates. Draws once even when there is only one, and not at all when there is none.</summary>
    public static T? PickOne<T>(this Random stream, IReadOnlyList<T> candidates)
        where T : class => candidates.Count == 0 ? null : candidates[stream.Next(candidates.Count)];

    /// <summary>Takes a candidate out of the list, so that no later draw repeats it. Draws once; needs one.</summary>
    public static T TakeOne<T>(this Random stream, List<T> candidates)
    {
        int index = stream.Next(candidates.Count);
        T taken = candidates[index];
        candidates.RemoveAt(index);
        return taken;
    }

    /// <summary>The index of an entry drawn by weight. Draws once, unless no entry has any weight: then -1.</summary>
    public static int PickWeighted<T>(this Random stream, IReadOnlyList<T> entries, Func<T, int> weightOf)
    {
        int roll = stream.Next(entries.Sum(weightOf));
        for (int i = 0; i < entries.Count; i++)
        {
            roll -= weightOf(entries[i]);
            if (roll < 0)
                return i;
        }
        return -1;
    }

    /// <summary>Always draws, even for a chance that is certain or impossible.</summary>
    public static bool RollPercent(this Random stream, int chance) => stream.Next(100) < chance;

    /// <summary>Draws only for a chance below 100, so that a certain chance leaves the stream alone.</summary>
    public static bool RollUnlessCertain(this Random stream, int chance) => chance >= 100 || stream.RollPercent(chance);
}
