namespace Zorvel;

/// <summary>
/// A seeded xorshift stream. Its right shifts are arithmetic, unlike the textbook's; seeds, saves and recordings all
/// depend on the exact values, so nothing here may change.
/// </summary>
public sealed class Random(int seed)
{
    /// <summary>The whole state, and the form in which a stream is saved.</summary>
    public int LastInt { get; set; } = Xorshirt_Seed(seed);

    /// <summary>A stream that goes on from a saved <see cref="LastInt"/>.</summary>
    public static Random Load(int lastInt) => new(0) { LastInt = lastInt };

    public static int Xorshirt_Seed(int seed)
    {
        seed ^= seed << 13;
        seed ^= seed >> 7;
        return seed ^ (seed << 17);
    }

    public static int Xorshift(int value)
    {
        value ^= value << 13;
        value ^= value >> 17;
        return value ^ (value << 5);
    }

    public int Next() => LastInt = Xorshift(LastInt);

    public int Next(int max) => Next(0, max);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    /// <remarks>An empty range gives its bound and does not advance the stream.</remarks>
    public int Next(int min, int max)
    {
        int range = max - min;
        return range == 0 ? max : min + (int)(Math.Abs((long)Next()) % range);
    }
}
