namespace Quelmoor.Rules;

public sealed partial class SquadData
{
    /// <summary>The unit in front, even when it is dead; null for an empty squad.</summary>
    public BaseUnitData? GetLeaderUnit() => GetUnitAt(LeaderUnitIndex);

    public bool IsLeader(BaseUnitData unit) => GetLeaderUnit() == unit;

    public bool IsActiveLeader(BaseUnitData unit) => !unit.IsInactive && IsLeader(unit);

    public BaseUnitData? GetUnitAt(int index) => HasIndex(index) ? Units[index] : null;

    public BaseUnitData? GetUnit(InstanceID id) => GetUnitAt(GetUnitIndex(id));

    public int GetUnitIndex(InstanceID id) => id.IsValid() ? Units.FindIndex(unit => unit.ID == id) : -1;

    public InstanceID GetUnitID(int index) => GetUnitAt(index)?.ID ?? InstanceID.Invalid;

    public bool IsEmpty() => Units.Count == 0;

    public bool IsInactive() => GetActiveUnitCount() == 0;

    public int GetActiveUnitCount()
    {
        int count = 0;
        foreach (BaseUnitData unit in Units)
            count += unit.IsInactive ? 0 : 1;
        return count;
    }

    public List<BaseUnitData> GetActiveUnits() => Units.FindAll(unit => !unit.IsInactive);

    public BaseUnitData? GetBossUnit() => Units.Find(unit => unit.Boss && !unit.IsInactive);

    /// <summary>The strongest active unit; the first of them on a tie.</summary>
    public BaseUnitData? GetMostStrUnit() => GetActiveUnits().MaxBy(unit => unit.Strength);

    public bool HasPower() => Units.Exists(unit => unit.HasPower);

    /// <summary>Whether two units stand side by side in the ring, where the last is next to the first.</summary>
    public bool AdjacentUnits(BaseUnitData? source, BaseUnitData? target)
    {
        if (source is null || target is null || source == target)
            return false;

        (int from, int to) = (Units.IndexOf(source), Units.IndexOf(target));
        int distance = Math.Abs(from - to);
        return from >= 0 && to >= 0 && (distance == 1 || distance == Units.Count - 1);
    }

    public SquadData? GetOpponentSquad() => GameData.Instance.EffectResolver.GetOpponentSquad(this);

    public int ComputeDeadUnitCount() => Units.Count(unit => unit.IsDead);

    /// <summary>The dead count as 0 %. An empty squad gives -1.</summary>
    public float ComputeMeanHealthPercentage() =>
        IsEmpty() ? -1 : Units.Sum(unit => unit.IsDead ? 0 : unit.Health * 100f / unit.MaxHealth) / Units.Count;

    public int ComputeEquippedItemCount() => Units.Sum(unit => unit.EquippedCount);
}
