/*
 * Keeps the view's own copy of a unit's values, so that the screen can change them step by step as
 * effects are shown. CopyFrom overwrites the whole copy from a unit, and the Alter and Clear
 * methods then adjust it in between. Most of these also update the life bar, badges, status
 * display or body animation, whereas CopyFrom itself only stores data. Values such as IsHurt and
 * IsInactive are worked out from the copy on each read.
 */
namespace Quelmoor.Game;

// The unit as the screen has it so far, which previews and descriptions read like any other unit.
public sealed partial class UnitView
{
    /// <summary>
    /// Inclusive: 25 of 100 health counts as hurt, 26 does not.
    /// </summary>
    const float HurtRatio = 0.25f;

    List<ItemDescriptionContext> m_CurrentEquippedItems = [];
    /// <summary>
    /// Taken over by CopyFrom and not touched by the Alter methods.
    /// </summary>
    bool m_CanUseSpell;
    bool m_HasEquipment;
    bool m_HasBreakableEquipment;

    public InstanceID ID { get; }
    public string Guid { get; private set; } = "";
    public string? ElementGuid { get; private set; }
    public int Level { get; private set; }
    public bool IsShiny { get; private set; }
    public bool Boss { get; private set; }
    public bool IsDead { get; private set; }
    public bool IsReplaced { get; private set; }
    public bool IsBlighted { get; private set; }
    public int Health { get; private set; }
    public int MaxHealth { get; private set; }
    public int Strength { get; private set; }
    public int Power { get; private set; }
    public int Constitution { get; private set; }
    public int Mana { get; private set; }
    public int Defense { get; private set; }
    public int EquipmentSlotCount { get; private set; }
    public bool HasMana { get; private set; }
    public bool HasPower { get; private set; }
    public bool ForceShowPower { get; private set; }
    public UnitStatusData Status { get; } = new();
    public UnitTraitsData Traits { get; } = new();

    public bool IsLeader => ParentSquad.GetLeaderUnitView() == this;
    public int SquadDefense => ParentSquad.Defense;

    /// <summary>It has a place on the ring, though it may have fainted there.</summary>
    public bool VisibleView => !IsReplaced && !IsBlighted;

    public bool IsInactive => IsDead || !VisibleView;
    public bool IsHurt => !IsDead && HealthRatio <= HurtRatio;

    public int GetStatus(UnitEffectStatusType status) => Status.Get(status);

    public int GetTrait(UnitEffectTraitType trait) => Traits.Get(trait);

    public UnitStatusData GetStatus() => Status;

    public UnitTraitsData GetTraits() => Traits;

    public bool HasEquipment() => m_HasEquipment;

    public bool HasBreakableEquipment() => m_HasBreakableEquipment;

    /// <summary>
    /// The view keeps only descriptions of what is worn, in m_CurrentEquippedItems, so callers have
    /// to cope with null here.
    /// </summary>
    public IReadOnlyList<EquipmentItemData>? GetEquippedItems() => null;

    /// <summary>
    /// The copied flag can only forbid. Death and mana are read live, so a spell can become
    /// unusable between two refreshes, but not usable if the flag was false.
    /// </summary>
    public bool CanUseSpell() =>
        !IsDead
        && CurrentUnitScriptable.HasSpell()
        && ParentSquad.IsPlayer
        && m_CanUseSpell
        && this.HasStatus(UnitEffectStatusType.Mana);

    /// <summary>A fainted unit that is healed gets up, but counts as fainted until the next refresh.</summary>
    public void AlterHealth(int delta)
    {
        int before = Health;
        // Overkill and overhealing are cut off: 30 health with a delta of -50 gives 0.
        Health = Math.Clamp(Health + delta, 0, MaxHealth);
        if (Health != before)
            Lifebar.PulseHealth();
        // The old ratio can exceed 1 when AlterMaxHealth has just lowered the maximum: 100 health
        // against a new maximum of 80 is 1.25, and the bar starts from 1.
        Lifebar.AlterValue(Math.Min(RatioOf(before), 1), HealthRatio);
        // Comes before the check below, so that a healed unit is released from its death pose
        // while one at zero starts its death afresh.
        UnitAnimation.StopDeath();
        if (Health <= 0)
        {
            IsDead = true;
            Status.Clear(unitDeath: true);
            UnitAnimation.StartDeath();
        }
        // Has to follow the setting of IsDead: a dead unit is not hurt, so its pulse stops and
        // does not fight the death blink over the tint.
        UnitAnimation.RefreshHurt(IsHurt);
        RefreshStatus();
    }

    public void AlterMaxHealth(int delta)
    {
        // The maximum changes first, because AlterHealth clamps against it. At 80 of 100, a delta
        // of 20 gives 100 of 120, and -30 gives 50 of 70.
        MaxHealth = Math.Max(0, MaxHealth + delta);
        AlterHealth(delta);
    }

    public void AlterDefense(int delta)
    {
        Defense = Math.Max(0, Defense + delta);
        // With constitution always shown, the bar is not refreshed from here.
        if (!Game.AlwaysShowConstitution)
            Lifebar.RefreshDefense(Defense, forceShow: false);
    }

    public void AlterStrength(int delta)
    {
        int before = Strength;
        Strength = Math.Max(0, Strength + delta);
        // A loss at zero changes nothing and so gives no pulse.
        if (Strength != before)
            Lifebar.StrengthBadge.Pulse();
        RefreshStatus();
    }

    public void AlterPower(int delta) => Power = Math.Max(0, Power + delta);

    /// <returns>The change that was made.</returns>
    public int AlterStatus(UnitEffectStatusType status, int delta)
    {
        // The status may change by less than asked, so callers should use the result and not
        // delta.
        int change = Status.Alter(status, delta);
        RefreshStatus();
        return change;
    }

    public void ClearStatus()
    {
        Status.Clear(unitDeath: false);
        RefreshStatus();
    }

    public void ClearDebuff()
    {
        Status.ClearDebuff();
        RefreshStatus();
    }

    public void ClearBuff()
    {
        Status.ClearBuff();
        RefreshStatus();
    }

    void CopyFrom(IUnitInterface unit)
    {
        (Guid, ElementGuid, Level, IsShiny, Boss) = (unit.Guid, unit.ElementGuid, unit.Level, unit.IsShiny, unit.Boss);
        CurrentUnitScriptable = GameDatabase.Instance.GetUnitScriptable(unit);
        // Reads the ElementGuid that was assigned just above, so it cannot move ahead of that.
        CurrentElementScriptable = GameDatabase.Instance.GetElementScriptable(ElementGuid);
        (IsDead, IsReplaced, IsBlighted) = (unit.IsDead, unit.IsReplaced, unit.IsBlighted);
        (Health, MaxHealth, Strength, Power) = (unit.Health, unit.MaxHealth, unit.Strength, unit.Power);
        (Constitution, Mana, Defense) = (unit.Constitution, unit.Mana, unit.Defense);
        (HasMana, HasPower, ForceShowPower) = (unit.HasMana, unit.HasPower, unit.ForceShowPower);
        (EquipmentSlotCount, m_CanUseSpell) = (unit.EquipmentSlotCount, unit.CanUseSpell());
        (m_HasEquipment, m_HasBreakableEquipment) = (unit.HasEquipment(), unit.HasBreakableEquipment());
        m_CurrentEquippedItems = ItemDescriptionContext.WornBy(unit);

        // Cleared first, so that no old status outlives the copy; a unit without status data
        // leaves it empty. The unit must not be this view, whose data would be gone before it is
        // copied.
        Status.Clear(unitDeath: false);
        if (unit.GetStatus() is { } status)
            Status.Copy(status);
        Traits.Clear();
        if (unit.GetTraits() is { } traits)
            Traits.Copy(traits);
    }
}
