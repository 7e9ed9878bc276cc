/*
 * Carries a unit through its life: built from its definition, bound to a squad by Init, then
 * spawned, killed, revived or replaced. Init has to come before levelling or loading, because it
 * takes the base stats afresh. Death has two halves, BeforeDeath and AfterDeath, between which the
 * unit is dead but still has its statuses. Spawning, despawning and dying all pass through
 * ResetStats, while the flags for death, replacement and blight outlast it and decide whether the
 * unit counts as active.
 */
using Duration = Quelmoor.Rules.UnitEffectStatAlterationDurationType;

namespace Quelmoor.Rules;

/// <summary>One creature of a squad, from its recruitment until it leaves the run.</summary>
public abstract partial class BaseUnitData : IUnitInterface, IEventListener
{
    protected BaseUnitData(BaseUnitDefinition definition)
    {
        GameData game = GameData.Instance;
        // Clears the element on the definition itself, so ElementGuid, which reads through to it,
        // is null as well. It must precede the lookup below.
        if (game.Definition.IgnoreElements)
            definition.ElementGuid = null;

        Definition = definition;
        if (!string.IsNullOrEmpty(definition.ElementGuid))
            ElementDefinition = game.GetElementFromGuid(definition.ElementGuid);

        // Reads the definition with IsShiny still false; Init repeats it once the real value is
        // known.
        TakeBaseStats();
        m_Defense = m_Constitution = definition.Constitution;
        EquipmentSlotCount = game.Definition.BaseEquipmentSlotCount;
        foreach (StartingTraitElement trait in definition.StartingTraits)
            Traits.Alter(trait.TraitType, trait.Value);
    }

    public BaseUnitDefinition Definition { get; }
    public ElementDefinition? ElementDefinition { get; }
    public InstanceID ID { get; private set; }

    /// <summary>An empty squad that fights nobody, until <see cref="Init"/>.</summary>
    public SquadData ParentSquad { get; private set; } = new(InstanceID.Invalid);
    public int Level { get; private set; } = 1;
    public bool IsShiny { get; private set; }
    public bool IsDead { get; private set; }

    /// <summary>Another member of the swarm has taken its place.</summary>
    public bool IsReplaced { get; private set; }

    /// <summary>Died under blight, and leaves the squad after the combat.</summary>
    public bool IsBlighted { get; private set; }

    /// <summary>Shows an enemy's power, which is normally hidden.</summary>
    public bool ForceShowPower { get; set; }
    public UnitStatusData Status { get; } = new();
    public UnitTraitsData Traits { get; } = new();

    public string Guid => Definition.Guid;
    public string? ElementGuid => Definition.ElementGuid;
    public UnitType Type => Definition.Type;
    public bool Boss => Definition.Boss;
    public bool IsRemoved => IsReplaced || IsBlighted;
    public bool IsInactive => IsDead || IsRemoved;
    public bool IsLeader => ParentSquad.IsActiveLeader(this);

    /// <summary>Dead, but still in play, where a revival can reach it.</summary>
    public bool IsFallen => IsDead && !IsRemoved;
    /// <summary>
    /// An active unit in a squad with one active unit must be that unit, so no search is needed.
    /// </summary>
    public bool IsLastAlive => !IsInactive && ParentSquad.GetActiveUnitCount() == 1;
    public BaseUnitData EventUnit => this;

    public int GetStatus(UnitEffectStatusType status) => Status.Get(status);

    public int GetTrait(UnitEffectTraitType trait) => Traits.Get(trait);

    public UnitStatusData GetStatus() => Status;

    public UnitTraitsData GetTraits() => Traits;

    public virtual void Init(SquadData parentSquad, InstanceID id, bool shiny)
    {
        ParentSquad = parentSquad;
        ID = id;
        // Set before the stats and the spell are taken, as both depend on it.
        IsShiny = shiny;
        TakeBaseStats();
        if (Definition.SpellType == UnitSpellType.Effect)
            SpellEffect = Definition.GetSpellEffect(shiny).CreateEffectData();
    }

    public void Spawn()
    {
        ResetStats(unitDeath: false);
        // Granted after the reset, which clears the statuses and would otherwise come down on the
        // new charges.
        Status.Alter(UnitEffectStatusType.Mana, Mana);
    }

    public void Despawn() => ResetStats(unitDeath: false);

    public void Replace()
    {
        // The unit stays in its squad's list, but from here on it counts as removed and inactive.
        IsReplaced = true;
        Despawn();
    }

    /// <summary>
    /// Leaves the statuses alone, so that AfterDeath can still see blight.
    /// </summary>
    public void BeforeDeath()
    {
        Health = 0;
        IsDead = true;
    }

    public void AfterDeath()
    {
        // Must be read before the reset clears the statuses. The |= keeps a mark that was set
        // earlier.
        IsBlighted |= this.HasStatus(UnitEffectStatusType.Blight);
        ResetStats(unitDeath: true);
    }

    /// <returns>The health gained.</returns>
    public int Revive(int value)
    {
        // Clears only the death flag, so a replaced or blighted unit stays inactive. At least 1
        // health is asked for, and the maximum caps it: from 0 health with a maximum of 10, a
        // value of 25 returns 10 and a value of 0 returns 1.
        IsDead = false;
        return AlterHealth(Math.Max(1, value));
    }

    public void TurnEnd()
    {
        m_SpellUsed = false;
        // A step goes out only when the reset gives something other than 0, and that result is the
        // value it reports.
        if (StrengthStat.Reset(Duration.Turn) is not 0 and var strength)
            ResolutionLogHelper.LogStrengthAltered(this, strength);
        if (PowerStat.Reset(Duration.Turn) is not 0 and var power)
            ResolutionLogHelper.LogPowerAltered(this, power);
    }

    /// <summary>Drops everything that lasts no longer than a combat.</summary>
    public void ResetStats(bool unitDeath)
    {
        StrengthStat.Reset(Duration.Combat);
        PowerStat.Reset(Duration.Combat);
        // Defense starts again from constitution, or from 0 if the game's definition ignores
        // starting defense. Health is not touched by this method.
        m_Defense = GameData.Instance.Definition.IgnoreCombatStartDefense ? 0 : Constitution;
        Status.Clear(unitDeath);
        m_SpellUsed = false;

        // The derived class resets first and the items after it, so an item finds the unit's own
        // state already reset.
        OnResetStats();
        foreach (EquipmentItemData item in EquippedItems)
            item.OnResetStats();
    }

    protected virtual void OnResetStats() { }
}
