/*
 * Stores a unit's statuses in an array indexed by the enum's numeric value. Changes go through
 * Counter.Alter, which stops at zero, and the selective clears share ClearWhere, which differs
 * only in the test it is given.
 */
namespace Quelmoor.Rules;

/// <summary>One counter for each status of a unit, never below 0.</summary>
public sealed class UnitStatusData
{
    public static IReadOnlyList<UnitEffectStatusType> StatusValues { get; } = Enum.GetValues<UnitEffectStatusType>();
    public static int MaxValue { get; } = (int)StatusValues.Max();

    /// <summary>
    /// Sized by the highest enum value, not by the number of names: a highest value of 25 gives 26
    /// slots. A negative enum value would have no slot.
    /// </summary>
    readonly int[] m_Statuses = new int[MaxValue + 1];

    public int Get(UnitEffectStatusType status) => m_Statuses[(int)status];

    /// <summary>
    /// Returns the change really made: taking 5 from a count of 2 leaves 0 and returns -2.
    /// </summary>
    public int Alter(UnitEffectStatusType status, int value) => Counter.Alter(ref m_Statuses[(int)status], value);

    /// <param name="unitDeath">Keeps the two statuses that outlive their holder.</param>
    public void Clear(bool unitDeath)
    {
        if (unitDeath)
            ClearWhere(status => status is not (UnitEffectStatusType.Mana or UnitEffectStatusType.Resurrection));
        else
            Array.Clear(m_Statuses);
    }

    public void Copy(UnitStatusData other) => other.m_Statuses.CopyTo(m_Statuses, 0);

    public bool HasAny() => m_Statuses.ContainsAnyExcept(0);

    public bool HasDebuff()
    {
        for (int i = 0; i < m_Statuses.Length; i++)
        {
            if (m_Statuses[i] != 0 && UnitEffectDefinition.IsDebuff((UnitEffectStatusType)i))
                return true;
        }
        return false;
    }

    /// <returns>Whether there was any to clear.</returns>
    public bool ClearDebuff() => ClearWhere(UnitEffectDefinition.IsDebuff);

    /// <returns>Whether there was any to clear.</returns>
    public bool ClearBuff() => ClearWhere(UnitEffectDefinition.IsBuff);

    bool ClearWhere(Predicate<UnitEffectStatusType> matches)
    {
        bool cleared = false;
        for (int i = 0; i < m_Statuses.Length; i++)
        {
            // Counts already at 0 are skipped, so the result is true only if a matching status was
            // present.
            if (m_Statuses[i] == 0 || !matches((UnitEffectStatusType)i))
                continue;
            m_Statuses[i] = 0;
            cleared = true;
        }
        return cleared;
    }
}
