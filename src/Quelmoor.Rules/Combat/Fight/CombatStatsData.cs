namespace Quelmoor.Rules;

/// <summary>The figures of one combat that effect values can scale with.</summary>
public sealed class CombatStatsData
{
    readonly Dictionary<UnitType, int> m_TypeToCount = [];

    public int DeadUnitsCount { get; set; }

    public void OnUnitSpawned(BaseUnitData unit)
    {
        if (!unit.IsInactive)
            m_TypeToCount[unit.Type] = GetUnitTypeCount(unit.Type) + 1;
    }

    /// <summary>How many units of a family have taken part, on both sides.</summary>
    public int GetUnitTypeCount(UnitType type) => m_TypeToCount.GetValueOrDefault(type);
}
