namespace Quelmoor.Engine;

/// <summary>All the chance in a sound, seeded by its name so that it comes out the same every time.</summary>
sealed class WhiteNoise(string name)
{
    readonly Random m_Random = new(MD5Hash.GetStableHashCode(name) | 1);

    /// <summary>From -1 to 1.</summary>
    public float Next() => m_Random.Next() / (float)int.MaxValue;
}
