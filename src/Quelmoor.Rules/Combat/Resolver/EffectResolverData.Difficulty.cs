/*
 * Applies difficulty modifiers by altering units and enemy dice directly.
 * ResolveCombatStartModifiers walks the whole list: a die modifier adds an enemy die, while stat
 * and status modifiers choose their targets and go on to ApplyModifier.
 * ResolveCombatReplaceModifiers, called by the swarm refill, puts a single newcomer through the
 * same target test and the same ApplyModifier. Both ask CanResolveModifiers first, which logs an
 * error and skips the work unless a combat is active.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quelmoor.Rules;

// What trials and special runs do to a combat. None of it is an effect, so it makes no steps and no events.
public sealed partial class EffectResolverData
{
    public void ResolveCombatStartModifiers(Random rng, StarterModifierListDefinition modifiers)
    {
        if (!CanResolveModifiers("start"))
            return;

        foreach (StarterModifierDefinition modifier in modifiers.Modifiers)
        {
            if (modifier.Type == StarterModifierType.Combat_AddEnemyDie)
                ResolveCombatModifierDie(modifier, EnemyDice);
            else if (modifier.Type is StarterModifierType.Combat_Stats or StarterModifierType.Combat_Status)
                ResolveCombatStartModifier(rng, modifier);
        }

        // Comes after the loop so that dice added there get the status too.
        if (Game.FindUniqueDifficultyModifier(StarterModifierType.Combat_OverrideEnemyDieStatus) is not { } dieStatus)
            return;
        foreach (DieData die in EnemyDice.Dice)
            die.OverridePermanentStatus(dieStatus.DieStatusType);
        // The enemy dice start their turn again under the new status, without scripted rolls. What
        // is optional has to be worked out afterwards, from the dice as they then stand.
        EnemyDice.TurnStart();
        CombatData.Instance?.RefreshDice();
    }

    /// <summary>A newcomer to a swarm gets every modifier that could have reached it, even those that pick one unit.</summary>
    public void ResolveCombatReplaceModifiers(StarterModifierListDefinition modifiers, BaseUnitData unit)
    {
        if (!CanResolveModifiers("replace"))
            return;

        // The type needs no filter here, because ApplyModifier ignores whatever matches none of
        // its cases, such as an added die.
        foreach (StarterModifierDefinition modifier in modifiers.Modifiers)
        {
            if (IsValidModifierTarget(modifier.TargetType, unit))
                ApplyModifier(modifier, unit);
        }
    }

    /// <summary>A percentage too small to show still moves the stat by 1 in its direction.</summary>
    public static int ComputeModifierValue(StarterModifierValueType valueType, int value, int referenceValue)
    {
        if (valueType == StarterModifierValueType.Adder)
            return value;
        // Integer division drops the fraction: 10 % of 25 gives 2, but 10 % of 5 gives 0 and is
        // raised to 1, and -10 % of 5 becomes -1. A value of 0 stays 0.
        int change = value * referenceValue / 100;
        return change != 0 ? change : Math.Sign(value);
    }

    /// <summary>
    /// Lets callers use EnemyDice without a null check of their own once this has returned true.
    /// </summary>
    [MemberNotNullWhen(true, nameof(EnemyDice))]
    bool CanResolveModifiers(string moment)
    {
        if (IsCombatActive && EnemyDice is not null)
            return true;
        Game.LogError($"Failed to resolve combat {moment} modifiers from effect resolver: invalid state.");
        return false;
    }

    void ResolveCombatStartModifier(Random rng, StarterModifierDefinition modifier)
    {
        List<BaseUnitData> targets = [.. PlayerSquad.Units, .. EnemySquad?.Units ?? []];
        targets.RemoveAll(unit => !IsValidModifierTarget(modifier.TargetType, unit));
        // The draw is made among valid targets only. If there are none the list stays empty, and
        // the modifier does nothing.
        if (modifier.TargetRandom && rng.PickOne(targets) is { } drawn)
            targets = [drawn];

        // Sneaky is not given in a squad of one, where RefreshSneakyStatus would clear it again.
        // The test follows the draw, so a lone unit that was drawn is skipped and nobody else is
        // picked.
        bool needsCompany =
            modifier is { Type: StarterModifierType.Combat_Status, StatusType: UnitEffectStatusType.Sneaky };
        foreach (BaseUnitData unit in targets.Where(unit => !needsCompany || unit.ParentSquad.Units.Count > 1))
            ApplyModifier(modifier, unit);
    }

    /// <summary>
    /// Inactive units are never targets, and a target type not listed here reaches nobody.
    /// </summary>
    bool IsValidModifierTarget(StarterModifierTargetType targetType, BaseUnitData unit) =>
        !unit.IsInactive
        && targetType switch
        {
            StarterModifierTargetType.Ally => unit.ParentSquad == PlayerSquad,
            StarterModifierTargetType.Enemy_NonBoss => unit.ParentSquad == EnemySquad && !unit.Boss,
            StarterModifierTargetType.Enemy_Boss => unit.ParentSquad == EnemySquad && unit.Boss,
            _ => false,
        };

    static void ApplyModifier(StarterModifierDefinition modifier, BaseUnitData unit)
    {
        switch (modifier.Type, modifier.StatsType)
        {
            case (StarterModifierType.Combat_Status, _):
                unit.Status.Alter(modifier.StatusType, modifier.Value);
                break;
            case (StarterModifierType.Combat_Stats, StarterModifierStatsType.Strength):
                unit.AlterStrength(ChangeOf(unit.Strength), UnitEffectStatAlterationDurationType.Base);
                break;
            case (StarterModifierType.Combat_Stats, StarterModifierStatsType.MaxHealth):
                unit.AlterMaxHealth(ChangeOf(unit.MaxHealth));
                break;
            case (StarterModifierType.Combat_Stats, StarterModifierStatsType.Power):
                unit.AlterPower(ChangeOf(unit.Power), UnitEffectStatAlterationDurationType.Base);
                break;
        }

        // The percentage is taken from the stat as it stands at this moment, so the order of the
        // modifiers in the list can change the result.
        int ChangeOf(int stat) => ComputeModifierValue(modifier.ValueType, modifier.Value, stat);
    }

    static void ResolveCombatModifierDie(StarterModifierDefinition modifier, DiceSetData enemyDice)
    {
        // The die is drawn with the game's EventRNG and not with the generator given to the start
        // modifiers. If no definition is found, no die is added.
        if (Game.FindDie(Game.EventRNG.PickOne(modifier.Guids)) is not { } definition)
            return;
        DieData die = enemyDice.AddDie(definition, isDicelet: false);
        // The new die joins outside the usual start of a turn, so it is rolled and refreshed here
        // by itself.
        die.Reroll(null, RerollModifier.None);
        die.RefreshOptional(DieRefreshOptions.All);
    }
}
