/*
 * Checks that a combat can be filled with enemies and that no enemy die can leave the turn stuck.
 * Dice come from combats, bosses, the game asset and starter modifiers, and CheckEnemyDie handles
 * them all. It needs to know who may cast, since a spell face leads to different actions for
 * different units. The sources that belong to no particular combat are tested against the spells
 * of all units.
 */
namespace Quelmoor.Content;

sealed class CombatCheck(ContentDraft draft) : ContentCheck(draft)
{
    protected override void Run()
    {
        Each<CombatScriptable>(Check);
        Each<CombatPoolScriptable>(pool =>
            Need(pool, "a combat pool", pool.StarterOverride ? nameof(pool.DefaultStarterCombat) : nameof(pool.Pool))
        );
        // A boss's own die is tested with that boss as the only caster; without a BossDie the
        // faces are null and nothing is checked.
        Each<UnitScriptable>(boss => CheckEnemyDie(boss, nameof(boss.BossDie), boss.BossDie?.Faces, [boss]));
        Each<GameScriptable>(game =>
        {
            // An effect can generate these for either side.
            CheckEnemyDie(game, nameof(game.OffenseDie), game.OffenseDie.Faces, Draft.All<UnitScriptable>());
            CheckEnemyDie(game, nameof(game.MoveDie), game.MoveDie.Faces, Draft.All<UnitScriptable>());
        });
        foreach (
            var modifier in Draft
                .All<StarterModifierScriptable>()
                .Where(modifier => modifier.Type == StarterModifierType.Combat_AddEnemyDie)
        )
        {
            foreach (var die in modifier.Dice)
                CheckEnemyDie(modifier, nameof(modifier.Dice), die.Faces, Draft.All<UnitScriptable>());
        }
    }

    /// <summary>
    /// Two choices count as risky: one among the dead, whatever its target type, since nobody may
    /// have died, and one among allies other than oneself, since the unit may be alone.
    /// </summary>
    static bool MayFindNobody(BaseActionScriptable action) =>
        action is ActionScriptable { ActionData: UnitChoiceActionData choice }
        && choice
            is { ConditionType: UnitChoiceConditionType.Dead }
                or { ConditionType: UnitChoiceConditionType.NotSelf, TargetType: UnitChoiceTargetType.Ally };

    void Check(CombatScriptable combat)
    {
        // Fixed enemies are always present and the random ones come on top: 1 Fixed with a
        // RandomEnemyCount of 2 makes 3 and passes, while 2 and 2 make 4 and are reported.
        int size = combat.EnemyPool.Count(enemy => enemy.Fixed) + combat.RandomEnemyCount;
        int candidates = combat.EnemyPool.Count(enemy => !enemy.Fixed && !enemy.Discover);
        Require(
            size is > 0 and <= MaxSquadSize,
            combat,
            nameof(combat.EnemyPool),
            $"Fixed enemies and RandomEnemyCount make {size}, but a side has 1 to {MaxSquadSize} units"
        );
        Require(
            candidates >= combat.RandomEnemyCount,
            combat,
            nameof(combat.RandomEnemyCount),
            $"{combat.RandomEnemyCount} enemies cannot be drawn from the {candidates} that are neither Fixed nor Discover"
        );
        // Only a Fixed boss lifts the need for Dice, because one that is merely in the draw may
        // not appear.
        if (!combat.EnemyPool.Exists(enemy => enemy is { Fixed: true, Unit.BossDie: not null }))
            Need(combat, "a combat without a boss's own die", nameof(combat.Dice));

        NeedOnlyWith(combat.Modifier == CombatModifierType.Swarm, combat, "Modifier: Swarm", nameof(combat.SwarmUnits));
        Require(
            combat.OverrideRolls || combat.PlayerOverrides.Count + combat.EnemyOverrides.Count == 0,
            combat,
            null,
            "scripted rolls do nothing without 'OverrideRolls: true'"
        );

        // Swarm units can cast too, so they count as casters. OfType drops entries whose Unit is
        // missing.
        var enemies = combat.EnemyPool.Concat(combat.SwarmUnits).Select(enemy => enemy.Unit).OfType<UnitScriptable>();
        foreach (var die in combat.Dice)
            CheckEnemyDie(die, null, die.OverrideFaces ? die.Faces : die.Die?.Faces, enemies);
    }

    /// <summary>A turn ends only once every enemy die is used, and a choice among nobody cannot be.</summary>
    void CheckEnemyDie(
        object record,
        string? field,
        List<DieFaceScriptable>? faces,
        IEnumerable<UnitScriptable> casters
    )
    {
        foreach (var face in faces ?? [])
        {
            // The search starts at the face's own action, so a risky choice is found directly or
            // any number of steps away. At most one is reported for each face.
            if (Reach([face.Action], LeadsTo).FirstOrDefault(MayFindNobody) is not { } choice)
                continue;
            string route = choice == face.Action ? "" : $" (by way of '{face.Action}')";
            Report(
                record,
                field,
                $"on an enemy die, '{choice}'{route} can be left with nobody to choose, and then the turn never ends"
            );
        }

        // What an action may turn into on an enemy die. A repeat is taken to lead to any action in
        // the draft, and a spell to both spells of each caster, with absent spells dropped; the
        // rest follow their branches.
        IEnumerable<BaseActionScriptable> LeadsTo(BaseActionScriptable action) =>
            ActionCheck.Is<RepeatActionData>(action) ? Draft.All<BaseActionScriptable>()
            : ActionCheck.Is<SpellActionData>(action)
                ? casters
                    .SelectMany(unit => new[] { unit.SpellAction, unit.ShinySpellAction })
                    .OfType<BaseActionScriptable>()
            : action.Branches;
    }
}
