/*
 * Puts a worth on actions, dice, consumables and instant items by reducing each to the effects and
 * blows it holds. OfAction is the hub: composite actions call it again through their branches,
 * while OfDie and OfConsumable look actions up by guid and pass them to it. Worth is scaled to the
 * strength and stats of the unit given, so two results compare fairly only for the same unit.
 * Blows needs no unit, as it counts attacks and not health.
 */
namespace Quelmoor.Tools;

static partial class Worth
{
    /// <summary>What one use of an action is worth in the hands of a unit.</summary>
    public static double OfAction(ActionData action, IUnitInterface user)
    {
        // An action kind with no arm comes to 0. A choice takes its best branch, or 0 if it has
        // none, while a random action takes the mean by weight: worths 8 and 2 at weights 1 and 3
        // give 14 / 4 = 3.5.
        double worth = action switch
        {
            AttackActionData or AttackStrongActionData or AttackCriticalActionData => Blows(action) * user.Strength,
            AttackClashActionData => 0.5 * user.Strength,
            AfterAttackActionData after => user.Strength + OfEffect(after.AfterAttackEffect, user, after.ApplyToSelf),
            DefaultEffectActionData plain => OfEffect(plain.ActionEffect, user, plain.ApplyToSelf),
            DoubleEffectActionData pair => OfEffect(pair.FirstEffect, user, pair.ApplyToSelf)
                + OfEffect(pair.SecondEffect, user, onAlly: true),
            UnitChoiceEffectActionData aimed => 1.2 * OfEffect(aimed.ActionEffect, user, SideOf(aimed)),
            ChoiceActionData choice => 1.15 * choice.ChoiceGuids.Select(OfBranch).DefaultIfEmpty().Max(),
            RandomActionData random => random.RandomActionList.Sum(entry => entry.Weight * OfBranch(entry.Guid))
                / Math.Max(1, random.RandomActionList.Sum(entry => entry.Weight)),
            SpellActionData => user.HasMana ? user.Strength : 0.2 * user.Strength,
            RepeatActionData or ForceUseDieActionData => user.Strength,
            RerollActionData or DieChoiceActionData => 0.6 * user.Strength,
            _ => 0,
        };
        return action.HasDieConstraint() ? 0.75 * worth : worth;

        // A branch goes through the whole of OfAction, so a die constraint of its own is
        // discounted before the outer one is.
        double OfBranch(string guid) => OfAction(GameData.Instance.GetActionFromGuid(guid), user);
    }

    /// <summary>How many plain attacks an action comes to, roughly; any other mischief counts as a part of one.</summary>
    public static double Blows(ActionData action) =>
        action switch
        {
            AttackStrongActionData => 2,
            AttackCriticalActionData => 1 + GameData.Instance.Definition.CriticalAdditionalDamagePercent / 100.0,
            AttackActionData or AttackClashActionData or AfterAttackActionData => 1,
            DefaultEffectActionData { ActionEffect: var effect } when IsDamage(effect) => 1,
            UnitChoiceEffectActionData { ActionEffect: var effect } when IsDamage(effect) => 1,
            IdleActionData => 0,
            _ => 0.2,
        };

    /// <summary>
    /// A harmful face counts as 0, since it need not be played, but its weight still thins the
    /// mean. Faces worth 6 and -3 at weight 1 each give 6 / 2 * 4 = 12 over a fight.
    /// </summary>
    public static double OfDie(DieDefinition die, IUnitInterface user) =>
        die.Faces.Sum(face => face.Weight * Math.Max(0, OfAction(GameData.Instance.GetActionFromGuid(face.Guid), user)))
        / Math.Max(1, die.Faces.Sum(face => face.Weight))
        * TurnsPerFight;

    /// <summary>What one use is worth.</summary>
    public static double OfConsumable(ConsumableItemDefinition item, IUnitInterface user) =>
        item switch
        {
            SimpleConsumableItemDefinition simple => OfEffect(simple.Effect, user, simple.TargetSelf),
            ActionConsumableItemDefinition bottled => OfAction(
                GameData.Instance.GetActionFromGuid(bottled.ActionGuid),
                user
            ),
            DieItemDefinition die => (die.IsDicelet ? 0.6 : 3) * OfDie(die.DieDefinition, user),
            _ => Unknown,
        };

    /// <summary>
    /// The target serves as both source and receiver, so a harmful effect lowers the sum.
    /// </summary>
    public static double OfInstant(InstantItemDefinition item, IUnitInterface target) =>
        item.Effects.Sum(effect => OfEffect(effect, target, onAlly: true));

    static bool IsDamage(EffectDefinition effect) =>
        effect is { Type: EffectType.Unit, UnitEffect.Type: UnitEffectType.Damage };

    /// <summary>
    /// Gives the side the effect lands on, not the side chosen from. When the chosen unit is the
    /// source of the effect the answer flips: choosing an enemy as the source counts as aimed at an
    /// ally.
    /// </summary>
    static bool? SideOf(UnitChoiceEffectActionData action) =>
        action.TargetType == UnitChoiceTargetType.All
            ? null
            : (action.TargetType == UnitChoiceTargetType.Ally) != action.ChoiceIsEffectSource;
}
