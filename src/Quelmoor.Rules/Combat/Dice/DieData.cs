namespace Quelmoor.Rules;

[Flags]
public enum DieRefreshOptions
{
    /// <summary>Faces without a die constraint.</summary>
    Default = 1,
    DieConstraint = 2,
    All = Default | DieConstraint,
}

/// <summary>A die in play: rolled every turn, then used once unless a rule gives it back.</summary>
public sealed partial class DieData(DieDefinition definition)
{
    public DieDefinition Definition { get; } = definition;
    public InstanceID ID { get; private set; }

    /// <summary>The unit that a boss die acts for. Other dice have none, and act for their squad's leader.</summary>
    public InstanceID UnitID { get; private set; }

    /// <summary>An empty squad that fights nobody, until <see cref="Init"/>.</summary>
    public SquadData ParentSquad { get; private set; } = new(InstanceID.Invalid);

    /// <summary>Made during a combat, and gone after it.</summary>
    public bool Dicelet { get; private set; }
    public bool Used { get; private set; }

    /// <summary>The turn may end with the die unused.</summary>
    public bool Optional { get; private set; }

    /// <summary>The die keeps its face when the unused dice are rolled again.</summary>
    public bool Locked { get; private set; }
    public bool HasPermanentStatus { get; private set; } = definition.HasPermanentStatus;
    public DieEffectStatusType PermanentStatus { get; private set; } = definition.PermanentStatus;
    public DieStatusData Status { get; } = new();
    public List<DieFaceData> Faces { get; } = [];

    public bool HasUnit => UnitID.IsValid();

    /// <summary>Nothing waits for this die any more.</summary>
    public bool IsSettled => Used || Optional;

    public void Init(InstanceID id, SquadData parentSquad, bool isDicelet)
    {
        ID = id;
        ParentSquad = parentSquad;
        Dicelet = isDicelet;
        foreach (DieFaceDefinition face in Definition.HasOverrideFaces ? Definition.OverrideFaces : Definition.Faces)
        {
            for (int i = 0; i < face.Weight; i++)
                Faces.Add(face.CreateData());
        }
    }

    public void Load(DieSave save)
    {
        (ID, CurrentFaceIndex) = (new(save.ID), save.CurrentFaceIndex);
        (HasPermanentStatus, PermanentStatus) = (save.HasPermanentStatus, save.PermanentStatus);
        foreach (var (face, saved) in Faces.Zip(save.Faces))
            (face.Action, face.Permanent) = (GameData.Instance.GetActionFromGuid(saved.Guid), saved.Permanent);
    }

    public void SetUnitID(InstanceID id) => UnitID = id;

    public BaseUnitData? GetSourceUnit() => HasUnit ? ParentSquad.GetUnit(UnitID) : ParentSquad.GetLeaderUnit();

    public bool IsBoss() => ParentSquad.GetUnit(UnitID) is { Boss: true };

    public ActionData? GetCurrentFace() => HasFace(CurrentFaceIndex) ? Faces[CurrentFaceIndex].Action : null;

    public void SetFace(int index, ActionData action)
    {
        if (HasFace(index) && !Faces[index].Permanent)
        {
            Faces[index].Action = action;
            return;
        }

        string reason = HasFace(index) ? "this face is permanent." : "invalid index.";
        GameData.Instance.LogError($"Failed to change face of die with ID {ID} with index {index}: {reason}");
    }

    public void OverridePermanentStatus(DieEffectStatusType status)
    {
        HasPermanentStatus = true;
        PermanentStatus = status;
    }

    public void TurnStart(string? rollOverride = null)
    {
        if (HasPermanentStatus && !Status.Has(PermanentStatus))
            Status.Alter(PermanentStatus, 1);
        Reroll(rollOverride, RerollModifier.None);
    }

    public void TurnEnd()
    {
        Status.Clear(DieEffectStatusType.Mechanical);
        if (Status.Consume(DieEffectStatusType.Spiny) && !Used && GetSourceUnit() is { IsInactive: false } unit)
            GameData.Instance.EffectResolver.Resolve(null, unit, GameData.Instance.DieSpinyEffect, default);
    }

    public void RefreshOptional(DieRefreshOptions options)
    {
        if (GetSourceUnit() is not { IsInactive: false } source || GetCurrentFace() is not { } action)
        {
            Optional = true;
            return;
        }

        var pass = action.HasDieConstraint() ? DieRefreshOptions.DieConstraint : DieRefreshOptions.Default;
        if (options.HasFlag(pass))
            Optional = action.IsOptional(this, source, CombatData.Instance?.GetOtherSquad(ParentSquad) ?? ParentSquad);
    }

    public ActionData? Use()
    {
        Locked = false;
        Used = true;
        return GetCurrentFace();
    }

    public void Unuse() => Used = false;

    public void Lock() => Locked = true;

    /// <summary>Spends the die without its action, and without the second use that a blessing would give.</summary>
    public void ForceUse()
    {
        Status.Clear(DieEffectStatusType.Blessed);
        Used = true;
    }

    public void Bless()
    {
        if (!Used)
            Status.Alter(DieEffectStatusType.Blessed, 1);
    }

    bool HasFace(int index) => index >= 0 && index < Faces.Count;
}
