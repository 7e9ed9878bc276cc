/*
 * Turns effects, statuses, traits and stats into signed numbers that the rest of the class adds
 * up. An effect enters at OfEffect; a unit effect then passes through Amount for its size, Benefit
 * for its good or harm to the receiver, and Aimed for what that means to the source's side, before
 * its reach is weighed. Squad effects take a shorter path through OfSquadEffect. No state is kept,
 * and apart from a look at GameData.Instance for an activable, results follow from the arguments.
 */
using static Quelmoor.Rules.UnitEffectStatusType;

namespace Quelmoor.Tools;

/// <summary>
/// A player's rules of thumb: what things are worth, in points of health a fight, judged from their descriptions alone.
/// Balance is measured against these, so a change here moves every figure.
/// </summary>
static partial class Worth
{
    /// <summary>
    /// Ten gold weigh as much as 4 points of health, both in the purse and as an effect.
    /// </summary>
    public const double Gold = 0.4;
    public const double Defense = 0.7;
    /// <summary>
    /// Counted for each slot a unit has, and as a flat sum for an effect that grants one, whatever
    /// its amount.
    /// </summary>
    public const double ItemSlot = 3;
    public const double ExtraDie = 25;

    /// <summary>
    /// The horizon for whatever repeats: dice, traits, triggers and casts scale with it or are
    /// capped by it. Raising it favours them over plain stats and one-time effects.
    /// </summary>
    public const double TurnsPerFight = 4;

    /// <summary>What something is taken for when only its kind is known.</summary>
    public const double Unknown = 4;

    /// <summary>
    /// Linear, so it also prices a single point of a stat, as OfAlteration does. Health 20,
    /// strength 5 and constitution 2 without power give 12 + 20 + 3 = 35.
    /// </summary>
    public static double OfStats(int maxHealth, int strength, int power, int constitution) =>
        0.6 * maxHealth + 4 * strength + 2.5 * power + 1.5 * constitution;

    /// <summary>What a status is worth to its holder.</summary>
    public static double OfStatus(UnitEffectStatusType status, double count, double strength, double opposingStrength)
    {
        // However high the count, no more than three turns of a status are credited.
        double turns = Math.Min(count, 3);
        // Sum of a count that falls by one each turn, over those turns: a count of 5 gives 3 * (5
        // - 1) = 12, which is 5 + 4 + 3, and a count of 2 gives 3.
        double overTime = turns * (count - (turns - 1) / 2);
        // Good statuses are positive and bad ones negative, as the holder feels them; callers turn
        // the sign for an enemy. A status without an arm counts 1 either way, by whether it is a
        // buff.
        return status switch
        {
            UnitEffectStatusType.Focus => strength,
            Guard => opposingStrength,
            Regen => 0.8 * overTime,
            Thorn => 0.6 * overTime,
            Rage => 0.9 * turns * strength,
            Rush or Leech => 0.6 * strength,
            Relentless or Sneaky => 0.6 * opposingStrength,
            Resurrection => opposingStrength,
            Taunt or Energy => 0.3 * turns,
            Mana => 0.5 * count,
            Poison => -overTime,
            Bleed or Confusion or Target => -0.6 * overTime,
            Sleep or Blind => -strength,
            Incapacitated => -0.7 * strength,
            Frozen => -opposingStrength,
            Vulnerable => -0.45 * turns * opposingStrength,
            Weak => -0.25 * turns * strength,
            Petrified => -0.7 * count,
            _ => UnitEffectDefinition.IsBuff(status) ? 1 : -1,
        };
    }

    /// <param name="source">Whose numbers the effect reads.</param>
    /// <param name="onAlly">Whether it is aimed at the source's own side; none where that is not plain, and it is taken to be well aimed.</param>
    static double OfEffect(EffectDefinition effect, IUnitInterface source, bool? onAlly, int itemPower = 0)
    {
        double worth =
            effect.Type == EffectType.Unit
                ? OfUnitEffect(effect.UnitEffect, source, onAlly, itemPower)
                : OfSquadEffect(effect.SquadEffect, source, onAlly, itemPower);
        // A chance above 100 percent adds nothing; one of 50 halves the worth.
        return worth * Math.Min(effect.Probability, 100) / 100;
    }

    /// <summary>
    /// Weighs one unit's benefit by how many the effect is likely to reach. Damage of 5 to the
    /// whole enemy squad has benefit -5, is turned to 5 by Aimed, and comes to 2.2 * 5 = 11.
    /// </summary>
    static double OfUnitEffect(UnitEffectDefinition effect, IUnitInterface source, bool? onAlly, int itemPower)
    {
        double benefit = Benefit(effect, Amount(effect, source, itemPower), source);
        double aimed = Aimed(benefit, onAlly);
        // The arms that use the raw benefit leave the side out, because both squads are hit. For
        // the group at -0.4, harm is a gain and help a loss: a benefit of -5 comes to 2.
        return effect.TargetType switch
        {
            UnitTargetType.Squad => 2.2 * aimed,
            UnitTargetType.SquadButSelf => (onAlly == true ? 1.5 : 2.2) * aimed,
            UnitTargetType.SquadButLeader or UnitTargetType.Adjacent => 1.4 * aimed,
            UnitTargetType.Single or UnitTargetType.RandomAliveInSquad or UnitTargetType.RandomAliveInSquadButSelf =>
                aimed,
            UnitTargetType.AllButSelf or UnitTargetType.Bosses or UnitTargetType.RandomAliveButSelf => -0.4 * benefit,

            // It reaches both sides, but the player has the timing.
            _ => 0.25 * Math.Abs(benefit),
        };
    }

    /// <summary>
    /// Signed from the receiver's view, with the source's own stats standing in for the receiver's,
    /// who is not known here. Attack damage reads strength or constitution and ignores the amount.
    /// The Mana arm must stay above the general status arm, or it would never be reached. A
    /// negative status amount flips the sign, so -2 Poison gives 3. Effect types without an arm are
    /// taken as harm.
    /// </summary>
    static double Benefit(UnitEffectDefinition effect, double amount, IUnitInterface source) =>
        effect.Type switch
        {
            UnitEffectType.Damage => effect.DamageType switch
            {
                UnitEffectDamageType.None => -amount,
                UnitEffectDamageType.BashAttack => -(1 + source.Constitution),
                _ => -source.Strength,
            },
            UnitEffectType.Heal => 0.8 * Math.Min(amount, source.MaxHealth),
            UnitEffectType.Alteration => amount * OfAlteration(effect, source),
            UnitEffectType.Revive => 0.3 * (source.MaxHealth + Math.Min(amount, source.MaxHealth)),
            UnitEffectType.Death => -source.MaxHealth,
            UnitEffectType.Status when effect.StatusType == Mana => amount * (source.HasMana ? source.Strength : 0.5),
            UnitEffectType.Status => Math.Sign(amount)
                * OfStatus(effect.StatusType, Math.Abs(amount), source.Strength, source.Strength),
            UnitEffectType.Defense => Defense * amount,
            UnitEffectType.Trait => OfTrait(effect.TraitType, amount, source),
            UnitEffectType.Restore => 0.4 * source.Strength,
            UnitEffectType.Blame => -0.3 * source.Strength,
            UnitEffectType.ItemSlot => ItemSlot,
            _ => -0.7 * source.Strength,
        };

    /// <summary>
    /// Worth of one point, which Benefit multiplies by the amount. Duration discounts strength and
    /// power but not maximum health or constitution: a point of strength for one combat is 0.6 * 4
    /// = 2.4. Power is worth nothing to a unit that has none.
    /// </summary>
    static double OfAlteration(UnitEffectDefinition effect, IUnitInterface unit)
    {
        double duration = effect.StatAlterationType switch
        {
            UnitEffectStatAlterationDurationType.Turn => 0.25,
            UnitEffectStatAlterationDurationType.Combat => 0.6,
            _ => 1,
        };
        return effect.AlterationType switch
        {
            UnitEffectAlterationType.Strength => duration * OfStats(0, 1, 0, 0),
            UnitEffectAlterationType.Power => duration * OfStats(0, 0, unit.HasPower ? 1 : 0, 0),
            UnitEffectAlterationType.MaxHealth => OfStats(1, 0, 0, 0),
            _ => OfStats(0, 0, 0, 1),
        };
    }

    static double OfSquadEffect(SquadEffectDefinition effect, IUnitInterface source, bool? onAlly, int itemPower)
    {
        double amount = Amount(effect, source, itemPower);
        // Order matters: the rotation test comes first, and the blessed arm is reached by die
        // effects that do not generate a die. Gold and charges are counted the same whichever side
        // is given.
        return effect switch
        {
            _ when SquadEffectDefinition.IsRotation(effect.Type) => (onAlly == true ? 0.8 : 0.5) * source.Strength,
            { Type: SquadEffectType.Gold } => Gold * amount,
            { Type: SquadEffectType.Defense } => Aimed(0.8 * amount, onAlly),
            { Type: SquadEffectType.ActivableCharge } => GameData.Instance.HasActivable ? 2 * amount : 0,
            { Type: SquadEffectType.Die, DieEffectType: DieEffectType.Generate } => Aimed(
                1.5 * source.Strength,
                onAlly
            ),
            { Type: SquadEffectType.Die, DieStatusType: DieEffectStatusType.Blessed } => Aimed(
                0.7 * source.Strength,
                onAlly
            ),
            _ => 0.5,
        };
    }

    /// <summary>
    /// The value is a percentage for some traits and a mere switch for others, where just its sign
    /// counts, so a value of 0 gives 0 and a negative one reverses the worth.
    /// </summary>
    static double OfTrait(UnitEffectTraitType trait, double value, IUnitInterface holder)
    {
        // A percentage of a fight's worth of attacks, one a turn: 25 percent at strength 6 is 0.25
        // * 6 * 4 = 6.
        double ofAllBlows = value / 100 * holder.Strength * TurnsPerFight;
        // The named percentages must precede the test on the name's ending, which would otherwise
        // claim them at 0.3. That test relies on the enum's spelling, so a new trait gets its rule
        // from its name.
        return trait switch
        {
            UnitEffectTraitType.Attack_CriticalChancePercent
            or UnitEffectTraitType.AttackLeader_DamageDealt_MultiplierPercent
            or UnitEffectTraitType.DieNotConsumed_ChancePercent => ofAllBlows,
            UnitEffectTraitType.Attack_MissChancePercent => -ofAllBlows,
            UnitEffectTraitType.ClashAttack_DamageReceived_MultiplierPercent
            or UnitEffectTraitType.AttackNonLeader_DamageReceived_MultiplierPercent => -0.25 * ofAllBlows,
            UnitEffectTraitType.Attack_OncePerTurn => -Math.Sign(value) * holder.Strength,
            UnitEffectTraitType.Undying => Math.Sign(value) * holder.MaxHealth,
            _ when trait.ToString().EndsWith("Percent") => 0.3 * ofAllBlows,
            _ => Math.Sign(value) * 0.7 * holder.Strength,
        };
    }

    /// <summary>
    /// Harm to an enemy becomes a gain and help to one a loss. With no side known the better
    /// reading is taken, so the result is not negative.
    /// </summary>
    static double Aimed(double benefit, bool? onAlly) =>
        onAlly switch
        {
            true => benefit,
            false => -benefit,
            null => Math.Abs(benefit),
        };

    /// <summary>
    /// Estimates an amount without a fight to read it from. Half of a strength of 6, times 2, plus
    /// 1 comes to 3 * 2 + 1 = 7.
    /// </summary>
    static double Amount(EffectAmountDefinition amount, IUnitInterface unit, int itemPower)
    {
        return Read(amount.BaseValue) * Read(amount.ValueMultiplier) + Read(amount.ValueAdder);

        double Read(ContextValueDefinition value) =>
            value.Type == ContextValueType.RawValue ? value.RawValue : Typical(value) * value.PercentageValue / 100;

        // The kind of value is matched before the unit stat, so the stat is ignored for equipment,
        // combat and game values. Those last two get fixed guesses, and current health is taken as
        // 0.7 of the maximum.
        double Typical(ContextValueDefinition value) =>
            (value.Type, value.UnitStats) switch
            {
                (ContextValueType.EquipmentStats, _) => itemPower,
                (ContextValueType.CombatStats, _) => 1.5,
                (ContextValueType.GameStats, _) => 15,
                (_, ContextValueUnitStats.MaxHealth) => unit.MaxHealth,
                (_, ContextValueUnitStats.Health) => 0.7 * unit.MaxHealth,
                (_, ContextValueUnitStats.Strength) => unit.Strength,
                (_, ContextValueUnitStats.Constitution) => unit.Constitution,
                (_, ContextValueUnitStats.Power) => unit.Power,
                _ => 2,
            };
    }
}
