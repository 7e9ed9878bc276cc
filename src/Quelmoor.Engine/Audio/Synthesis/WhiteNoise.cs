namespace Quelmoor.Engine;

/// <summary>All the chance in a sound, seeded so that it comes out the same every time.</summary>
sealed class WhiteNoise(int seed)
{
    readonly Random m_Random = new(seed | 1);

    public WhiteNoise(string name)
        : this(MD5Hash.GetStableHashCode(name)) { }

    /// <summary>The chance in one note of one part: the same whenever, and however often, the note is played.</summary>
    public static WhiteNoise ForNote(int layerSeed, int part, int note) =>
        new(layerSeed ^ (part + 1) * -1640531535 ^ (note + 1) * -2048144777);

    /// <summary>From -1 to 1.</summary>
    public float Next() => m_Random.Next() / (float)int.MaxValue;
}
