namespace Quelmoor.Rules;

public enum DieEffectStatusType
{
    /// <summary>After its action the die is rolled again, and can be used again.</summary>
    Blessed = 0,

    /// <summary>After its action the rest of its side's dice are rolled again.</summary>
    Jester = 1,

    /// <summary>Rolls step to the next face.</summary>
    Mechanical = 2,

    /// <summary>Hurts its own unit when the turn ends with the die unused.</summary>
    Spiny = 3,
}

/// <summary>One counter for each status of a die, never below 0.</summary>
public sealed class DieStatusData
{
    public static IReadOnlyList<DieEffectStatusType> StatusValues { get; } = Enum.GetValues<DieEffectStatusType>();

    readonly int[] m_Statuses = new int[StatusValues.Count];

    public int Get(DieEffectStatusType status) => m_Statuses[(int)status];

    public bool Has(DieEffectStatusType status) => Get(status) > 0;

    public int Alter(DieEffectStatusType status, int value) => Counter.Alter(ref m_Statuses[(int)status], value);

    public int Clear(DieEffectStatusType status) => Alter(status, -Get(status));

    public void Clear() => Array.Clear(m_Statuses);

    /// <summary>Clears a status, and tells whether the die had it.</summary>
    public bool Consume(DieEffectStatusType status) => Clear(status) != 0;

    public void Copy(DieStatusData other) => other.m_Statuses.CopyTo(m_Statuses, 0);

    public bool TryGetFirstStatus(out DieEffectStatusType status)
    {
        int index = m_Statuses.IndexOfAnyExcept(0);
        status = (DieEffectStatusType)Math.Max(index, 0);
        return index >= 0;
    }
}
