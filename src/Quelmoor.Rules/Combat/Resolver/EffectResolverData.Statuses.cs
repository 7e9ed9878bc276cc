using static Quelmoor.Rules.UnitEffectStatusType;

namespace Quelmoor.Rules;

// How statuses change, and what they do as turns and combats begin and end.
public sealed partial class EffectResolverData
{
    static ReadOnlySpan<UnitEffectStatusType> FadingStatuses => [Confusion, Thorn, Bleed, Vulnerable, Weak, Target];

    /// <summary>Changes a count where no effect shows it, and so reports a step of its own.</summary>
    public void AlterStatus(BaseUnitData unit, UnitEffectStatusType status, int delta)
    {
        int change = unit.Status.Alter(status, delta);
        if (change != 0)
            ResolutionLogHelper.LogStatusAltered(GlobalResolutionDepth, unit, status, change);
    }

    public void DecayStatus(BaseUnitData unit, UnitEffectStatusType status)
    {
        int faster = UnitEffectDefinition.IsDebuff(status)
            ? unit.GetTrait(UnitEffectTraitType.Status_DebuffDecay_Additive)
            : 0;
        AlterStatus(unit, status, -1 - Math.Max(0, faster));
    }

    public void OnTurnStartEvent() => ForEachUnit(StartUnitTurn);

    public void OnCombatEndEvent() => PlayerSquad.ForEachPlace(TryResurrect);

    public void ResolveTurnEnd()
    {
        IsFirstTurn = false;
        ForEachUnit(EndUnitTurn);

        // Nobody is left who could wake anybody.
        if (AllActiveHave(PlayerSquad, Sleep) && (EnemySquad is null || AllActiveHave(EnemySquad, Sleep)))
            ForEachUnit(WakeUp);
    }

    void StartUnitTurn(BaseUnitData unit)
    {
        if (unit.IsFallen && unit.HasTrait(UnitEffectTraitType.Undying))
            Resolve(unit, unit, Game.UndyingReviveEffect, default);
        TryResurrect(unit);

        if (!unit.IsInactive && !IsFirstTurn)
            Tick(unit, Poison, Game.GetPoisonEffect());
    }

    void TryResurrect(BaseUnitData unit)
    {
        if (!unit.IsFallen || !unit.HasStatus(Resurrection))
            return;
        Resolve(unit, unit, Game.ResurrectionEffect, default);
        DecayStatus(unit, Resurrection);
    }

    void EndUnitTurn(BaseUnitData unit)
    {
        if (unit.IsInactive)
            return;

        ConsumeStatus(unit, Incapacitated);
        Tick(unit, Regen, Game.GetRegenEffect());
        foreach (UnitEffectStatusType status in FadingStatuses)
            DecayStatus(unit, status);

        if (!unit.HasStatus(Rage))
            return;
        DecayStatus(unit, Rage);
        AttackOpposingLeader(unit);
    }

    void WakeUp(BaseUnitData unit)
    {
        if (!unit.IsInactive)
            ConsumeStatus(unit, Sleep);
    }

    /// <summary>A status acts on its holder with the force of its count, and then decays.</summary>
    void Tick(BaseUnitData unit, UnitEffectStatusType status, EffectData effect)
    {
        if (!unit.HasStatus(status))
            return;
        Inflict(effect, unit.GetStatus(status), unit);
        DecayStatus(unit, status);
    }

    /// <summary>Removes all of a status, and tells whether the unit had it.</summary>
    bool ConsumeStatus(BaseUnitData unit, UnitEffectStatusType status)
    {
        int count = unit.GetStatus(status);
        AlterStatus(unit, status, -count);
        return count > 0;
    }

    /// <summary>Resolves one of the run's shared effects from nobody, if there is any amount to give it.</summary>
    void Inflict(EffectData effect, int amount, BaseUnitData? target)
    {
        if (amount <= 0 || target is null)
            return;
        effect.OverrideBaseValue(amount);
        Resolve(null, target, effect, default);
    }

    void AttackOpposingLeader(BaseUnitData unit) => ResolveAttack(unit, GetOpponentSquad(unit.ParentSquad), default);
}
