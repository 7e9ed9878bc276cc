/*
 * Reports actions that could run without end, action kinds that deal no damage, and dice whose
 * weights do not make six sides. Run goes over each kind of record in turn. Loops are found by
 * following Branches with Reach, which visits an action once and so ends even when the assets form
 * a circle.
 */
namespace Quelmoor.Content;

/// <summary>Actions that would call themselves for ever or do nothing, and dice that are not cubes.</summary>
sealed class ActionCheck(ContentDraft draft) : ContentCheck(draft)
{
    const int Sides = 6;

    /// <summary>
    /// Only a plain action can match; a choice or random action has no ActionData property and
    /// gives false.
    /// </summary>
    public static bool Is<T>(BaseActionScriptable action) => action is ActionScriptable { ActionData: T };

    protected override void Run()
    {
        Each<BaseActionScriptable>(Check);
        Each<ChoiceActionScriptable>(choice => CheckBranches(choice, nameof(choice.Choices)));
        Each<RandomActionScriptable>(random => CheckBranches(random, nameof(random.RandomActions)));
        Each<UnitScriptable>(unit =>
        {
            CheckSpell(unit, nameof(unit.SpellAction), unit.SpellAction);
            CheckSpell(unit, nameof(unit.ShinySpellAction), unit.ShinySpellAction);
        });
        Each<DieScriptable>(die => CheckFaces(die, die.Faces));
        Each<CombatDieScriptable>(die =>
        {
            // Without the flag the combat die's own faces are not used, so writing them is
            // reported instead of checking them.
            if (die.OverrideFaces)
                CheckFaces(die, die.Faces);
            else
                NeedOnlyWith(false, die, "OverrideFaces: true", nameof(die.Faces));
        });
    }

    void Check(BaseActionScriptable action)
    {
        if (Is<AttackBashActionData>(action))
            Report(
                action,
                AssetKind.Field,
                "AttackBash previews damage and deals none; use a DefaultEffect with 'DamageType: BashAttack'"
            );
        if (Is<AttackDoubleActionData>(action))
            Report(
                action,
                AssetKind.Field,
                "AttackDouble previews damage and deals none; use an AfterAttack whose effect is a second attack"
            );
        // Equal values are the two wrong cases: the flag is set and the text is empty (true,
        // true), or a text exists and the flag is not set (false, false).
        if (action.BossOverrideLocalization == action.BossDescription.IsEmpty)
            Report(
                action,
                null,
                $"'BossOverrideLocalization: true' and a text '{Conventions.KeyOf(action, "BOSS_DESC")}' go together"
            );
    }

    void CheckBranches(BaseActionScriptable action, string field)
    {
        Need(action, "this Kind of action", field);
        if (action.Branches.FirstOrDefault(Is<RepeatActionData>) is { } repeat)
            Report(action, field, $"'{repeat}' would repeat the action that holds it, for ever");
        // The search starts from the branches, not from the action, because Reach includes its
        // starting points. With A to B to A, A is found only through B.
        if (Reach(action.Branches, branch => branch.Branches).Contains(action))
            Report(action, field, "this action leads back to itself");
    }

    void CheckSpell(UnitScriptable unit, string field, BaseActionScriptable? spell)
    {
        // The spell itself is tested as well as what it leads to; a unit without this spell gives
        // an empty search.
        foreach (var action in Reach<BaseActionScriptable>(spell == null ? [] : [spell], action => action.Branches))
        {
            if (Is<RepeatActionData>(action) || Is<SpellActionData>(action))
                Report(unit, field, $"'{action}' cannot be part of a spell: it would cast the spell again, for ever");
        }
    }

    void CheckFaces(object die, List<DieFaceScriptable> faces)
    {
        // The sum alone is not enough: weights 7 and -1 also add up to 6, so each weight is tested
        // on its own below.
        int sides = faces.Sum(face => face.Weight);
        Require(
            sides == Sides,
            die,
            nameof(DieScriptable.Faces),
            $"the weights of a die's faces must add up to {Sides}, not {sides}"
        );
        foreach (var face in faces)
            Require(face.Weight > 0, face, null, "a face needs a Weight of at least 1");
    }
}
