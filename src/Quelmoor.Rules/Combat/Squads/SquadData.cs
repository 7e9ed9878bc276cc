namespace Quelmoor.Rules;

/// <summary>A ring of units with one leader in front. Inactive units keep their places in it.</summary>
public sealed partial class SquadData(InstanceID id)
{
    int m_Defense;

    public InstanceID ID { get; private set; } = id;
    public List<BaseUnitData> Units { get; } = [];
    public int LeaderUnitIndex { get; private set; }

    /// <summary>The leader that the player chose, who takes the lead again after a combat.</summary>
    public int PreferredLeaderUnitIndex { get; private set; }

    /// <summary>Shields every unit, and is spent before the unit's own defense.</summary>
    public int Defense => m_Defense;

    public void Load(SquadSave save)
    {
        (ID, LeaderUnitIndex, PreferredLeaderUnitIndex) = (
            new(save.ID),
            save.LeaderUnitIndex,
            save.PreferredLeaderUnitIndex
        );
        foreach (UnitSave saved in save.Units)
        {
            BaseUnitData unit = GameData.Instance.GetUnitFromGuid(saved.Guid).CreateUnitData();
            unit.Init(this, new(saved.ID), saved.Shiny);
            unit.LoadUnit(saved);
            Units.Add(unit);
        }
    }

    /// <param name="preferredIndex">Its place, or -1 for the last. The lead stays with its index, not with its unit.</param>
    public BaseUnitData AddUnit(BaseUnitDefinition definition, int level, bool shiny, int preferredIndex = -1)
    {
        BaseUnitData unit = definition.CreateUnitData();
        unit.Init(this, GameData.Instance.GenerateUnitID(), shiny);
        unit.LevelUpTo(level);
        Units.Insert(preferredIndex >= 0 ? preferredIndex : Units.Count, unit);
        return unit;
    }

    /// <summary>Puts a new unit in the place of <paramref name="unit"/>, which moves to the end of the list.</summary>
    public BaseUnitData? ReplaceUnit(BaseUnitData unit, BaseUnitDefinition definition, int level)
    {
        int index = Units.IndexOf(unit);
        if (index < 0)
            return null;

        unit.Replace();
        BaseUnitData replacement = AddUnit(definition, level, shiny: false);
        (Units[index], Units[^1]) = (replacement, unit);
        return replacement;
    }

    public void RemoveUnit(int index)
    {
        Units.RemoveAt(index);
        LeaderUnitIndex = Follow(LeaderUnitIndex);
        PreferredLeaderUnitIndex = Follow(PreferredLeaderUnitIndex);

        int Follow(int place)
        {
            int shifted = index < place ? place - 1 : place;
            return shifted < Units.Count ? shifted : 0;
        }
    }

    /// <summary>The lead follows its unit, which then also becomes the preferred leader.</summary>
    public void SwapUnits(int sourceIndex, int targetIndex)
    {
        if (!HasIndex(sourceIndex) || !HasIndex(targetIndex))
        {
            GameData.Instance.LogError(
                $"Failed to swap units: invalid {(HasIndex(sourceIndex) ? "second" : "first")} index"
            );
            return;
        }

        (Units[sourceIndex], Units[targetIndex]) = (Units[targetIndex], Units[sourceIndex]);
        if (LeaderUnitIndex == sourceIndex)
            LeaderUnitIndex = PreferredLeaderUnitIndex = targetIndex;
        else if (LeaderUnitIndex == targetIndex)
            LeaderUnitIndex = PreferredLeaderUnitIndex = sourceIndex;
    }

    /// <summary>Clockwise: the lead passes to the previous active unit of the list.</summary>
    public void Rotate() => RotateBy(Units.Count - 1);

    /// <summary>Counter-clockwise: the lead passes to the next active unit of the list.</summary>
    public void RotateCC() => RotateBy(1);

    public void RotateToLeader(int index)
    {
        for (int i = 0; i < Units.Count && LeaderUnitIndex != index; i++)
            Rotate();
    }

    public void SetPreferredLeader() => PreferredLeaderUnitIndex = LeaderUnitIndex;

    public void Spawn() => m_Defense = 0;

    public void TurnEnd()
    {
        foreach (BaseUnitData unit in Units)
            unit.TurnEnd();
    }

    public int AlterDefense(int value) => Counter.Alter(ref m_Defense, value);

    public void UpgradeSlots()
    {
        foreach (BaseUnitData unit in Units.Where(unit => !unit.IsRemoved))
            unit.AlterEquipmentSlotCount(1);
    }

    /// <summary>Visits whoever stands in each place, for work during which a swarm may replace units.</summary>
    internal void ForEachPlace(Action<BaseUnitData> visit)
    {
        for (int i = 0, count = Units.Count; i < count; i++)
            visit(Units[i]);
    }

    void RotateBy(int step)
    {
        for (int i = 0; i < Units.Count; i++)
        {
            LeaderUnitIndex = (LeaderUnitIndex + step) % Units.Count;
            if (!Units[LeaderUnitIndex].IsInactive)
                return;
        }
    }

    bool HasIndex(int index) => index >= 0 && index < Units.Count;
}
