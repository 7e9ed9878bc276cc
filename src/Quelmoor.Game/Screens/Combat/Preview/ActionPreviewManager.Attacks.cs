/*
 * Previews attacks without carrying them out. AttackOf sorts an action into a kind of attack, and
 * PreviewAttackAction strikes the opposing leader with it, with a second blow back for a clash.
 * Strike finds who really takes the blow, PreviewAttack computes the damage and shows it on life
 * bars, squad and target line, and ComputeAttackDamage turns statuses, elements and the kind of
 * attack into the modifiers for the damage rules.
 */
using static Quelmoor.Rules.EffectResolverData;
using Modifier = Quelmoor.Rules.AttackModifierType;
using Status = Quelmoor.Rules.UnitEffectStatusType;

namespace Quelmoor.Game;

// What a blow would take from health and defense.
public sealed partial class ActionPreviewManager
{
    const float LineHeight = 1.5f;
    const float ClashLineHeight = 0.75f;

    /// <summary>
    /// Statuses that count when the striking unit holds them; the next table is for the unit
    /// struck. A status added to one table has no effect from the other side.
    /// </summary>
    static readonly (Status Status, Modifier Modifier)[] s_SourceModifiers =
    [
        (Status.Sleep, Modifier.Sleep),
        (Status.Blind, Modifier.Blind),
        (Status.Incapacitated, Modifier.Incapacitated),
        (Status.Weak, Modifier.Weak),
        (Status.Focus, Modifier.Focus),
    ];

    static readonly (Status Status, Modifier Modifier)[] s_TargetModifiers =
    [
        (Status.Guard, Modifier.Guard),
        (Status.Sneaky, Modifier.Sneaky),
        (Status.Vulnerable, Modifier.Vulnerable),
        (Status.Target, Modifier.Target),
        (Status.Relentless, Modifier.Relentless),
        (Status.Frozen, Modifier.Frozen),
    ];

    enum Attack
    {
        Plain,
        Strong,
        Critical,
        Double,
        Bash,
        Clash,

        /// <summary>The answer to a clash, from a unit that the first blow has woken.</summary>
        Counter,
    }

    /// <summary>
    /// Null means that the action is no attack of this kind.
    /// </summary>
    static Attack? AttackOf(ActionData action) =>
        action switch
        {
            AttackActionData or AfterAttackActionData => Attack.Plain,
            AttackStrongActionData => Attack.Strong,
            AttackCriticalActionData => Attack.Critical,
            AttackDoubleActionData => Attack.Double,
            AttackBashActionData => Attack.Bash,
            AttackClashActionData => Attack.Clash,
            _ => null,
        };

    void PreviewAttackAction(UnitView actor, Attack attack)
    {
        if (OpposingLeader(actor) is not { } defender)
            return;
        // The wound is that of the leader aimed at. If another unit draws the blow it is 0, so a
        // leader with health left still answers the clash.
        int wound = Strike(actor, defender, attack);
        if (attack == Attack.Clash && wound < defender.Health)
            Strike(defender, actor, Attack.Counter);
    }

    /// <returns>The health that the unit aimed at would lose: none, if another draws the blow.</returns>
    int Strike(UnitView source, UnitView aim, Attack attack)
    {
        // Goes on only with exactly one target that has an active view. Otherwise nothing is drawn
        // and the blow counts as harmless.
        if (
            TargetsOf(source, aim, UnitTargetType.Single, isAttack: true) is not [var unit]
            || ViewOf(unit) is not { IsInactive: false } target
        )
            return 0;
        var damage = PreviewAttack(source, target, attack);
        // The preview stands on whoever takes the blow, but the result speaks only for the unit
        // aimed at.
        return target == aim ? damage.Value : 0;
    }

    ComputeDamageResult PreviewAttack(UnitView source, UnitView target, Attack attack)
    {
        var damage = ComputeAttackDamage(source, target, attack);
        // The strength badge shows the total of the blow, modifiers included, and takes its colour
        // from the comparison with the unit's strength.
        source.Lifebar.PreviewStrength(source.Strength, damage.TotalValue);
        source.Lifebar.StartStrengthGearRotation();
        // The damage comes as positive amounts, while previews take changes, hence the minus
        // signs: 5 damage is shown as -5.
        target.SetDamagePreview(-damage.Value);
        target.SetDefensePreview(-damage.BlockedValue);
        target.ParentSquad.SetDamagePreview(-damage.SquadBlockedValue);
        if (damage.BlockedValue > 0)
            target.Lifebar.StartDefenseGearRotation();

        // The two blows of a clash get heights of opposite sign, 0.75 and -0.75, which keeps their
        // lines apart.
        float height = attack switch
        {
            Attack.Clash => ClashLineHeight,
            Attack.Counter => -ClashLineHeight,
            _ => LineHeight,
        };
        DrawTargetLine(source, target, height);
        return damage;
    }

    static ComputeDamageResult ComputeAttackDamage(UnitView source, UnitView target, Attack attack)
    {
        // Modifiers are flags, so those of both units join into one value.
        var modifiers = ModifiersOf(source, s_SourceModifiers) | ModifiersOf(target, s_TargetModifiers);
        if (HasElementalAttack(source, target))
            modifiers |= Modifier.Elemental;
        // The unit that answers still has its Sleep status while this is only a preview, but the
        // first blow would have woken it, so the flag is taken out again.
        modifiers = attack switch
        {
            Attack.Strong => modifiers | Modifier.Strong,
            Attack.Critical => modifiers | Modifier.Critical,
            Attack.Counter => modifiers & ~Modifier.Sleep,
            _ => modifiers,
        };

        // A bash strikes with defense in place of strength. Both blows of a clash are marked as
        // such for the damage rules.
        var damage = ComputeDamage(
            source,
            target,
            UnitEffectDamageType.Attack,
            attack == Attack.Bash ? source.Defense : source.Strength,
            modifiers,
            attack is Attack.Clash or Attack.Counter ? ActionContextType.Clash : ActionContextType.None
        );
        // One blow is computed and its amounts doubled, so 5 damage with 2 blocked becomes 10 with
        // 4 blocked. The modifier is passed on unchanged.
        return attack == Attack.Double
            ? new(2 * damage.Value, 2 * damage.BlockedValue, 2 * damage.SquadBlockedValue, damage.AttackModifier)
            : damage;
    }

    static Modifier ModifiersOf(UnitView unit, (Status Status, Modifier Modifier)[] table) =>
        table.Where(row => unit.HasStatus(row.Status)).Aggregate(Modifier.None, (all, row) => all | row.Modifier);

    /// <summary>
    /// The source's element has to list the target's as one it is effective against. If either unit
    /// has no element, the result is false.
    /// </summary>
    static bool HasElementalAttack(UnitView source, UnitView target) =>
        target.CurrentElementScriptable is { } element
        && source.CurrentElementScriptable?.Effective.Contains(element) == true;
}
