namespace Zorvel;

public static class ShuffleUtils
{
    /// <summary>Shuffles in place with exactly one draw fewer than there are elements; runs rely on that count.</summary>
    public static void Shuffle<T>(Random rng, IList<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int j = i + rng.Next(list.Count - i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
