namespace Quelmoor.Game;

/// <summary>One side of the field: its units at equal steps round a ring, with the leader nearest the foe.</summary>
public sealed partial class SquadView : Node
{
    const float SpawnStagger = 0.1f;

    // Of three units, one then stands at the back between the other two, with room for its life bar.
    const float LeaderAngle = -MathF.PI / 6;

    static readonly Vector2 s_Center = new(480, 112);

    readonly List<UnitView> m_Units = [];
    readonly Dictionary<InstanceID, UnitView> m_IDToUnits = [];

    /// <param name="isPlayer">The player's stands on the left.</param>
    public SquadView(bool isPlayer)
    {
        IsPlayer = isPlayer;
        FacingDirection = isPlayer ? Vector2.UnitX : -Vector2.UnitX;
        Offset = isPlayer ? LeaderAngle : MathF.PI - LeaderAngle;
        (Floating, Size, Position) = (true, Vector2.Zero, s_Center with { X = -FacingDirection.X * s_Center.X });
        Add(Floor, m_DefenseBadge.With(new Image("combat/squad-shield"), m_DefenseText, m_DefensePulse));
    }

    public bool IsPlayer { get; }
    public Vector2 FacingDirection { get; }

    /// <summary>The leader's angle on the ring, in radians counter-clockwise from the right.</summary>
    public float Offset { get; }

    /// <summary>The half width and half height of the ring.</summary>
    public Vector2 RingSize { get; } = new(316, 168);

    public InstanceID ID { get; private set; }

    /// <summary>In the squad's order as of the last refresh, the hidden ones too.</summary>
    public IReadOnlyList<UnitView> Units => m_Units;

    /// <summary>-1 until the first refresh.</summary>
    public int LeaderUnitIndex { get; private set; } = -1;

    /// <param name="forcePosition">The units are put in their places, instead of walking there.</param>
    public void Refresh(SquadData squad, bool forcePosition)
    {
        (ID, Defense, LeaderUnitIndex) = (squad.ID, squad.Defense, squad.LeaderUnitIndex);
        RefreshDefense();
        foreach (var (id, view) in m_IDToUnits)
        {
            if (squad.Units.Exists(unit => unit.ID == id))
                continue;
            m_IDToUnits.Remove(id);
            view.Destroy();
        }

        m_Units.Clear();
        foreach (var unit in squad.Units)
            m_Units.Add(GetUnitView(unit.ID) ?? CreateUnitView(unit.ID, unit, angle: 0));
        for (int i = 0; i < m_Units.Count; i++)
            m_Units[i].Refresh(squad.Units[i]);
        RefreshRotation(forcePosition, preferredSign: 1);
    }

    /// <param name="preferredSign">A half turn goes clockwise unless this is negative.</param>
    public void RefreshRotation(bool forcePosition, float preferredSign)
    {
        int leaderPlace = CollectVisibleUnits();
        for (int place = 0; place < m_VisibleUnits.Count; place++)
        {
            float angle = Offset - MathF.Tau / m_VisibleUnits.Count * (place - leaderPlace);
            if (forcePosition)
                m_VisibleUnits[place].UnitAnimation.ForceAngle(angle);
            else
                m_VisibleUnits[place].UnitAnimation.SetTargetAngle(angle, preferredSign);
        }
    }

    public void RotateToLeader(InstanceID leaderID, float preferredSign)
    {
        for (int i = 0; i < m_Units.Count; i++)
        {
            m_Units[i].SetLeaderIcon(m_Units[i].ID == leaderID);
            if (m_Units[i].ID == leaderID)
                LeaderUnitIndex = i;
        }
        RefreshRotation(forcePosition: false, preferredSign);
    }

    /// <summary>A newcomer appears where another unit stood. It joins <see cref="Units"/> at the next refresh.</summary>
    public void ReplaceUnit(UnitView source, InstanceID targetID, IUnitInterface unit)
    {
        source.Show(false);
        source.SetInteractable(false);
        var view = GetUnitView(targetID) ?? CreateUnitView(targetID, unit, source.UnitAnimation.GetTargetAngle());
        view.Refresh(unit);
        view.UnitAnimation.StartSpawn(delay: 0);
    }

    public void ShowUnits(bool enable) => m_Units.ForEach(unit => unit.Show(enable));

    public void PlaySpawnAnimation()
    {
        for (int i = 0; i < m_Units.Count; i++)
            m_Units[i].UnitAnimation.StartSpawn(SpawnStagger * i);
    }

    /// <summary>The middle of the ring, in the camera's world.</summary>
    public Vector2 GetPosition() => Position;

    public UnitView? GetLeaderUnitView() => m_Units.ElementAtOrDefault(LeaderUnitIndex);

    public UnitView? GetUnitView(InstanceID id) => m_IDToUnits.GetValueOrDefault(id);

    public UnitView? FindBossUnitView() => FindVisible(unit => unit.Boss);

    public UnitView? FindSpellUnitView() => FindVisible(unit => unit.CurrentUnitScriptable.HasSpell());

    public UnitView? FindDeadUnitView() => FindVisible(unit => unit.IsDead);

    public UnitView? FindStatusUnitView() => FindVisible(unit => unit.Status.HasAny());

    UnitView? FindVisible(Predicate<UnitView> matches) => m_Units.Find(unit => unit.VisibleView && matches(unit));

    UnitView CreateUnitView(InstanceID id, IUnitInterface unit, float angle)
    {
        var view = m_IDToUnits[id] = new(id, unit, this);
        Add(view);
        view.Init(unit, angle);
        return view;
    }
}
