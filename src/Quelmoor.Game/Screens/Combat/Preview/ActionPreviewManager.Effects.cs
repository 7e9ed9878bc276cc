/*
 * Turns an effect definition into marks on the displayed units. The first PreviewEffect settles
 * which unit the effect starts from and whom it aims at, and the second sends it down the squad
 * path or the unit path. The squad path marks the unit that would lead next. The unit path gets
 * its targets from EffectResolverData and shows an attack or an amount on each one that qualifies.
 */
namespace Quelmoor.Game;

// What an effect would do: numbers on life bars, or a ring about to turn. Where chance picks the target, nothing is shown.
public sealed partial class ActionPreviewManager
{
    void PreviewEffect(
        UnitView owner,
        EffectDefinition effect,
        bool targetSelf,
        EffectSourceType from = EffectSourceType.Self
    )
    {
        // The effect may start from a unit other than its owner, so the aim is worked out from the
        // resolved source. Without data or a view for that source, nothing is shown.
        if (ViewOf(UnitOf(owner)?.GetEffectSource(from)) is { } source)
            PreviewEffect(source, targetSelf ? source : OpposingLeader(source), effect);
    }

    void PreviewEffect(UnitView source, UnitView? aim, EffectDefinition definition)
    {
        if (aim is null)
            return;
        if (definition.Type == EffectType.Squad)
            PreviewSquadEffect(aim, definition.SquadEffect.Type);
        else if (EffectResolverData.CanPreviewUnitEffectTargets(definition.UnitEffect.TargetType))
            PreviewUnitEffect(source, aim, definition);
    }

    static void PreviewSquadEffect(UnitView aim, SquadEffectType type)
    {
        if (type == SquadEffectType.RotateSwap)
        {
            aim.UnitAnimation.StartNextLeaderPreview();
        }
        else if (type is SquadEffectType.Rotate or SquadEffectType.RotateCC)
        {
            aim.ParentSquad.DisplayRotateIcon(type);
            // The step is a direction through the squad's unit list: -1 for Rotate, 1 for
            // RotateCC.
            NextLeader(aim.ParentSquad, step: type == SquadEffectType.Rotate ? -1 : 1)
                ?.UnitAnimation.StartNextLeaderPreview();
        }
    }

    static UnitView? NextLeader(SquadView squad, int step)
    {
        int count = squad.Units.Count;
        // Adding count keeps the index from going negative, as steps never exceed count. With 4
        // units, leader 0 and step -1 it tries 3, 2, 1 and lastly 0, the leader itself. An empty
        // squad gives an empty range, so the result is null and the modulo never runs.
        return Enumerable
            .Range(1, count)
            .Select(steps => squad.Units[(squad.LeaderUnitIndex + count + steps * step) % count])
            .FirstOrDefault(unit => !unit.IsInactive);
    }

    void PreviewUnitEffect(UnitView source, UnitView aim, EffectDefinition definition)
    {
        var effect = definition.UnitEffect;
        // Damage of type None is not an attack and takes the PreviewAmount way below.
        bool isAttack = effect is { Type: UnitEffectType.Damage, DamageType: not UnitEffectDamageType.None };
        foreach (var unit in TargetsOf(source, aim, effect.TargetType, isAttack))
        {
            if (unit.IsRemoved)
                Log.Warning("Invalid target in preview");
            // Revive is shown on the dead only and other effects on the living only: a dead unit
            // under Heal compares true with false and is skipped.
            if (
                unit.IsDead != (effect.Type == UnitEffectType.Revive)
                || ViewOf(unit) is not { VisibleView: true } target
            )
                continue;

            if (isAttack)
                PreviewAttack(
                    source,
                    target,
                    effect.DamageType == UnitEffectDamageType.BashAttack ? Attack.Bash : Attack.Plain
                );
            else
                PreviewAmount(
                    source,
                    target,
                    effect.Type,
                    definition.CreateEffectData().ComputeValue(UnitOf(source), unit, null)
                );
        }
    }

    void PreviewAmount(UnitView source, UnitView target, UnitEffectType type, int value)
    {
        switch (type)
        {
            case UnitEffectType.Damage:
                target.SetDamagePreview(-value);
                break;
            case UnitEffectType.Heal or UnitEffectType.Revive:
                target.SetDamagePreview(EffectResolverData.ComputeHealValue(source, target, value));
                break;
            case UnitEffectType.Defense:
                // Floored at zero: a defense of 3 changed by -5 is shown as 0, not -2.
                target.Lifebar.PreviewDefense(target.Defense, Math.Max(0, target.Defense + value));
                break;
            default:
                // Returns instead of breaking, so that a type without a preview draws no line
                // either.
                return;
        }
        DrawTargetLine(source, target, LineHeight);
    }
}
