/*
 * Checks what effects do once resolved: their reported wording, the units they reach, and how
 * traits, luck, death and once-per limits shape them. Most tests build a small fight of units
 * named by letters and call Strike, which sends one effect straight to the resolver without a die;
 * others press a die or end the turn where the source or the timing matters. Results are read from
 * the units and from the lines and steps kept since the last Strike or input. Plain units start
 * with 20 health and 4 strength, which the expected numbers rely on. Random outcomes are predicted
 * by loading a second generator from the stream's LastInt.
 */
using static Quelmoor.Rules.Tests.Troupe;
using static Quelmoor.Rules.UnitEffectAlterationType;

namespace Quelmoor.Rules.Tests;

public class EffectTests
{
    /// <summary>
    /// The reported number is what took effect, not what was asked. B has 18 of 20 health, so a
    /// heal of 9 reports 2 and instant death reports 18; strength stops at 1, so -9 from 4 reports
    /// -3. An effect with nothing to change reports a miss, such as Rush on a unit that has it or a
    /// revival of the living.
    /// </summary>
    [Fact]
    public void Each_kind_of_effect_does_its_work_and_says_so()
    {
        (EffectDefinition Effect, string Title, string Message)[] cases =
        [
            (Effect.Damage(6), "Damage 6", "damaged B for 6."),
            (Effect.Heal(9), "Heal 2", "healed B for 2."),
            (Effect.Alter(Strength, -9), "Strength -3", "altered B's Strength for -3."),
            (Effect.Alter(MaxHealth, 3), "MaxHealth 3", "altered B's MaxHealth for 3."),
            (Effect.Alter(Constitution, 2), "Constitution 2", "altered B's Constitution for 2."),
            (Effect.Alter(Power, 2), "Power 2", "altered B's Power for 2."),
            (Effect.Death, "Death 18", "targeted B with instant death."),
            (Effect.Status(UnitEffectStatusType.Poison, 2), "Poison 2", "set Poison 2 to B's."),
            (Effect.Status(UnitEffectStatusType.Rush), "Miss", "missed its effect."),
            (Effect.Of(UnitEffectType.Revive, 3), "Miss", "missed its effect."),
            (Effect.Of(UnitEffectType.Restore), "Miss", "missed its effect."),
            (Effect.Of(UnitEffectType.Blame), "Blame 0", "targeted B with blame."),
            (Effect.Of(UnitEffectType.Defense, 4), "Block 4", "targeted B with 4 block."),
            (Effect.Of(UnitEffectType.ItemSlot, 9), "Item Slot 1", "targeted B with item slot."),
            (
                Effect.OnUnit(
                    new()
                    {
                        Type = UnitEffectType.Trait,
                        TraitType = UnitEffectTraitType.Undying,
                        BaseValue = new(1),
                    }
                ),
                "Undying 1",
                "set Undying 1 to B's."
            ),
            (Effect.Of(SquadEffectType.Rotate), "Rotate", "rotated its squad (clockwise)."),
            (Effect.Of(SquadEffectType.RotateCC), "RotateCC", "rotated its squad (counter-clockwise)."),
            (Effect.Of(SquadEffectType.RotateSwap), "Rotate Swap", "rotated its squad to leader B."),
            (Effect.Of(SquadEffectType.Gold, -5), "Miss", "missed its effect."),
            (Effect.Of(SquadEffectType.ActivableCharge, -5), "Charge -1", "altered charge by -1."),
            (Effect.Of(SquadEffectType.Defense, 3), "Squad Defense 3", "altered squad defense by 3."),
            (Effect.Of(SquadEffectType.Die), "Generate Die", "generated a die \"Offense\"."),
            (
                Effect.Of(SquadEffectType.ShinyChance, 250),
                "Iridescent chance 100%",
                "altered iridescent chance by 100%."
            ),
            (Effect.Of(SquadEffectType.ForceShiny), "Force Iridescent", "forced next unit to be iridescent."),
        ];
        Assert.All(
            cases,
            expected =>
            {
                // A fresh fight for each case keeps one effect from changing the numbers of the
                // next.
                var fight = Fight.Between("ABC", "X");
                // Rush sets up the status that misses, and the 2 lost health gives the heal
                // something to restore.
                fight['B'].With("Rush").AlterHealth(-2);
                fight.Strike(fight['B'], expected.Effect, fight['A']);
                // Only the first line is compared, at depth 0; whatever the effect sets off
                // afterwards is not checked here.
                Assert.Equal((0, $"A {expected.Title}", $"A {expected.Message}"), fight.Lines[0]);
            }
        );
    }

    // A acts, and aims at X or at itself. C is dead, and W was blighted.
    [Theory]
    [InlineData(UnitTargetType.Single, 'C', "C")]
    [InlineData(UnitTargetType.Squad, 'X', "XYK")]
    [InlineData(UnitTargetType.SquadButSelf, 'A', "BCD")]
    [InlineData(UnitTargetType.SquadButLeader, 'X', "YK")]
    [InlineData(UnitTargetType.Adjacent, 'A', "BD")]
    [InlineData(UnitTargetType.Adjacent, 'X', "")]
    [InlineData(UnitTargetType.All, 'X', "ABCDXYK")]
    [InlineData(UnitTargetType.AllButSelf, 'X', "BCDXYK")]
    [InlineData(UnitTargetType.Leaders, 'X', "AX")]
    [InlineData(UnitTargetType.NonLeaders, 'X', "BCDYK")]
    [InlineData(UnitTargetType.Bosses, 'A', "K")]
    [InlineData(UnitTargetType.RandomAliveInSquad, 'A', "ABD")]
    [InlineData(UnitTargetType.RandomAliveInSquadButSelf, 'A', "BD")]
    [InlineData(UnitTargetType.RandomAlive, 'A', "ABDXYK")]
    [InlineData(UnitTargetType.RandomAliveButSelf, 'A', "BDXYK")]
    public void An_effect_reaches_the_units_of_its_target_type(UnitTargetType type, char aim, string candidates)
    {
        Fight fight = new FightSetup
        {
            Allies = Squad("ABCD"),
            Enemies = [.. Squad("XYW"), Unit("K", boss: true)],
        }.Start();
        // C stays in the squad when dead, so it still appears in the lists that do not pick at
        // random, and can be aimed at alone. The RandomAlive types leave it out.
        fight.Strike(fight['C'], Effect.Death);
        // Dying with Blight goes further than plain death: W appears in none of the expected
        // lists, not even those for a whole squad.
        fight.Strike(fight['W'].With("Blight"), Effect.Death);
        // Loaded after both deaths, so that anything they drew is already behind the copy.
        Random ahead = Random.Load(fight.Game.ResolverRNG.LastInt);

        // Repeating the call shows that a random type takes one draw each time, since the copy
        // must stay in step with the real stream for all five picks.
        for (int i = 0; i < 5; i++)
        {
            // Types that can be previewed return the whole list; the others return one unit of it,
            // picked by a single draw. With candidates "BD", a draw of 0 expects B and a draw of 1
            // expects D.
            string expected = EffectResolverData.CanPreviewUnitEffectTargets(type)
                ? candidates
                : $"{candidates[ahead.Next(candidates.Length)]}";
            Assert.Equal(
                expected,
                EffectResolverData
                    .ComputeUnitEffectTargets(
                        fight['A'],
                        fight[aim],
                        type,
                        fight.Combat.PlayerSquad,
                        fight.Combat.EnemySquad,
                        false
                    )
                    .Names()
            );
        }
    }

    /// <summary>
    /// The usual order for All puts the player's squad first, which would give A, B, X, Y. With
    /// Taunt on B, A drops out and B moves behind the enemies, giving X, Y, B.
    /// </summary>
    [Fact]
    public void A_taunting_unit_stands_in_for_its_whole_squad_at_the_end_of_the_targets()
    {
        var fight = Fight.Between("AB", "XY");
        fight['B'].With("Taunt");
        fight.Use(Face.Inflict(Effect.OnUnit(new() { TargetType = UnitTargetType.All })));
        // The action may report steps of other types, so the first one of type Effect is picked
        // out.
        ResolutionStep attack = fight.Steps.First(step => step.StepType == ResolutionStepType.Effect);
        Assert.Equal("XYB", attack.EffectTargetIDs.Select(fight.Combat.GetUnitFromID).Names());
    }

    [Fact]
    public void Only_lasting_effects_touch_the_dead_and_none_leaves_a_trace_without_a_target()
    {
        var fight = Fight.Between("AB", "X");
        fight.Strike(fight['B'], Effect.Death);
        // An effect that finds no target reports no step at all, unlike a miss, which does. Strike
        // clears the steps first, so the count belongs to this effect alone.
        bool Touches(char unit, EffectDefinition effect)
        {
            fight.Strike(fight[unit], effect);
            return fight.Steps.Count > 0;
        }

        // None of these may report a step, so all three run. X is alive, but gold given to the
        // enemy squad leaves no trace either.
        Assert.False(
            Touches('B', Effect.Heal(5))
                || Touches('B', Effect.Alter(Strength, 1))
                || Touches('X', Effect.Of(SquadEffectType.Gold, 5))
        );
        // Both effects land on the dead B and add up in the next check: strength goes from 4 to 5
        // and maximum health from 20 to 22, while health stays at 0.
        Assert.True(
            Touches('B', Effect.Alter(Strength, 1, UnitEffectStatAlterationDurationType.Base))
                && Touches('B', Effect.Alter(MaxHealth, 2))
        );
        Assert.Equal((0, 22, 5), (fight['B'].Health, fight['B'].MaxHealth, fight['B'].Strength));

        // Blight at the moment of death is what rules out a revival; B died without it and can
        // come back.
        fight.Strike(fight['X'].With("Blight"), Effect.Death);
        Assert.False(Touches('X', Effect.Of(UnitEffectType.Revive)));
        Assert.True(Touches('B', Effect.Of(UnitEffectType.Revive)));
    }

    /// <summary>
    /// A is unhurt and is dropped by ExcludeUneffective, so it leaves no line. B lacks 15 health
    /// and gets the plain 2, while C's trait raises the same heal to the full 15. The resolver is
    /// called directly because Strike passes a default context, and the trait and the exclusion
    /// depend on this one.
    /// </summary>
    [Fact]
    public void A_rest_skips_the_healthy_and_fully_restores_those_with_the_knack()
    {
        var fight = Fight.Between("ABC", "X");
        fight['B'].AlterHealth(-15);
        fight['C'].With("PostCombat_FullRestore").AlterHealth(-15);
        var rest = new ResolutionCallContext
        {
            ActionResolutionContext = ActionResolutionContextType.PostCombatRestore,
            TargetModifierType = TargetModifierType.ExcludeUneffective,
        };

        fight.Game.EffectResolver.Resolve(
            null,
            fight.Combat.PlayerSquad,
            Effect.Of(UnitEffectType.Heal, 2, UnitTargetType.Squad).CreateEffectData(),
            rest
        );

        Assert.Equal("<Sourceless> Heal 2; <Sourceless> Heal 15", fight.Story);
    }

    /// <summary>
    /// Each row starts from 4 strength. A trait on gains leaves a loss alone, so -1 still gives 3,
    /// and immunity to losses holds the unit at 4. The two later assertions use 4 as the mark of
    /// the immune row, so no other row may end on that number.
    /// </summary>
    [Theory]
    [InlineData("", 10, 14)]
    [InlineData("StrengthAlteration_CombatGainReceived_MultiplierPercent 20", 10, 15)]
    [InlineData("StrengthAlteration_CombatGainReceived_MultiplierPercent 100", -1, 3)]
    [InlineData("StrengthAlteration_CombatLossReceived_Immunity", -2, 4)]
    public void A_change_of_strength_for_the_turn_is_shaped_by_traits_and_then_taken_back(
        string traits,
        int change,
        int strength
    )
    {
        var fight = Fight.Between("A", "X");
        fight.Strike(
            fight.Ally.With(traits),
            Effect.Alter(Strength, change, UnitEffectStatAlterationDurationType.Turn)
        );
        Assert.Equal((strength, strength == 4), (fight.Ally.Strength, fight.Steps[0].Effects[0].HasImmunity()));

        fight.EndTurn();
        // The end of the turn reports the reverse of what was applied: 14 strength is taken back
        // by 4 - 14 = -10. The immune unit gained or lost nothing, so nothing is reported.
        Assert.Equal((4, strength == 4 ? "" : $"Str Alteration A {4 - strength}"), (fight.Ally.Strength, fight.Story));
    }

    /// <summary>
    /// The percentage is applied in whole numbers, rounding down: 150 percent of 5 strength is 7,
    /// and 33 percent of 10 gold is 3. A raw value ignores it, so 9 stays 9 at 50 percent.
    /// </summary>
    [Theory]
    [InlineData(ContextValueType.RawValue, ContextValueUnitStats.Health, 50, 9)]
    [InlineData(ContextValueType.SourceStats, ContextValueUnitStats.Strength, 150, 7)]
    [InlineData(ContextValueType.SourceStats, ContextValueUnitStats.MaxHealth, 120, 12)]
    [InlineData(ContextValueType.TargetStats, ContextValueUnitStats.Constitution, 100, 6)]
    [InlineData(ContextValueType.AllyLeaderStats, ContextValueUnitStats.Strength, 100, 2)]
    [InlineData(ContextValueType.AllyMostStrStats, ContextValueUnitStats.Health, 100, 10)]
    [InlineData(ContextValueType.EnemyLeaderStats, ContextValueUnitStats.Strength, 100, 4)]
    [InlineData(ContextValueType.EnemyMostStrStats, ContextValueUnitStats.Strength, 100, 8)]
    [InlineData(ContextValueType.CombatStats, ContextValueUnitStats.Health, 100, 3)]
    [InlineData(ContextValueType.GameStats, ContextValueUnitStats.Health, 33, 3)]
    [InlineData(ContextValueType.EquipmentStats, ContextValueUnitStats.Health, 300, -1)]
    public void A_value_is_read_from_the_fight_and_scaled_in_whole_numbers(
        ContextValueType type,
        ContextValueUnitStats stat,
        int percent,
        int value
    )
    {
        Fight fight = new FightSetup
        {
            Allies = [Unit(strength: 2), Unit("B", health: 10, strength: 5)],
            Enemies = [Unit(), Unit("Y", strength: 8, defense: 6, type: UnitType.Marine)],
        }.Start();
        fight.Game.AlterGold(10);
        var source = new ContextValueDefinition(9)
        {
            Type = type,
            UnitStats = stat,
            CombatStats = ContextValueCombatStats.UnitTypeCount,
            PercentageValue = percent,
        };
        // B is the source and Y the target. With no equipment to read, the default of -1 comes
        // back as it is, not multiplied by the 300 percent.
        Assert.Equal(
            value,
            source.CreateContextValueData().ComputeValue(fight['B'], fight['Y'], equipment: null, defaultValue: -1)
        );
    }

    /// <summary>
    /// With two units, a random rotation has one possible outcome, so no seed is needed. Entangle
    /// on the leader blocks the rotation and is used up by it, while rotating the enemy squad
    /// leaves the ally's Entangle at 2. A lone unit has nobody to change places with.
    /// </summary>
    [Theory]
    [InlineData("AB", "", false, "BX", "")]
    [InlineData("AB", "Entangle 2", false, "AX", "")]
    [InlineData("AB", "Entangle 2", true, "AY", "Entangle 2")]
    [InlineData("A", "", false, "AX", "")]
    public void A_rotation_needs_company_and_free_feet(
        string allies,
        string marks,
        bool atEnemy,
        string leaders,
        string after
    )
    {
        var fight = Fight.Between(allies, "XY");
        fight.Strike(
            atEnemy ? fight.Enemy : fight.Ally,
            Effect.Of(SquadEffectType.RotateRandom),
            fight.Ally.With(marks)
        );

        Assert.Equal((leaders, after), (fight.Leaders, fight.Ally.Statuses()));
        // Leaders still at "AX" mean that nobody moved; the squad effect is reported even then,
        // but the events for leaving and taking the lead are not.
        string[] events =
            leaders == "AX"
                ? ["Event AfterSquadEffect"]
                : ["Event AfterSquadEffect", "Event AfterExitLead", "Event AfterEnterLead"];
        Assert.Equal(events, fight.Titles.Where(title => title.StartsWith("Event")));
    }

    /// <summary>
    /// Luck is added to the probability: 30 + 20 lands on rolls below 50. A sum of 100 succeeds
    /// without drawing, which keeps the stream untouched. An effect with a probability of 0 gets no
    /// help, so even 99 luck leaves it failing, though it still draws.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 100)]
    [InlineData(80, 20, 0, 100)]
    [InlineData(30, 20, 1, 50)]
    [InlineData(0, 99, 1, 0)]
    public void Luck_helps_any_effect_that_has_a_chance(int probability, int luck, int draws, int below)
    {
        var fight = Fight.Start();
        fight.Ally.With($"Luck_AdditivePercent {luck}");
        var effect = new EffectDefinition
        {
            Type = EffectType.Unit,
            UnitEffect = Effect.Heal(1).UnitEffect,
            Probability = probability,
        };
        Random stream = fight.Game.ResolverRNG;

        for (int i = 0; i < 50; i++)
        {
            // Read before the strike, so that it predicts the number the effect will draw next.
            int roll = Random.Load(stream.LastInt).Next(100);
            Assert.Equal(draws, Fight.Draws(stream, () => fight.Strike(fight.Ally, effect, fight.Ally)));
            // A step counts as success even though the ally is at full health and the heal has
            // nothing to restore.
            Assert.Equal(roll < below, fight.Steps.Count > 0);
        }
    }

    /// <summary>
    /// Two uses in each of two turns make four tries at 1 damage. Without a limit all four land and
    /// leave 16 health; once per turn lets two through, and once per combat one.
    /// </summary>
    [Theory]
    [InlineData(false, false, 16)]
    [InlineData(true, false, 18)]
    [InlineData(false, true, 19)]
    public void A_once_per_limit_spans_every_die_that_shows_the_action(bool perTurn, bool perCombat, int health)
    {
        var fight = Fight.Start();
        // Built once outside the loop so that all four dice show the same action; calling Inflict
        // for each use would give each die an action with its own GUID.
        ActionData jab = Face.Inflict(
            new()
            {
                Type = EffectType.Unit,
                UnitEffect = Effect.Damage(1).UnitEffect,
                OncePerTurn = perTurn,
                OncePerCombat = perCombat,
            }
        );
        for (int turn = 0; turn < 2; turn++)
        {
            fight.Use(jab);
            fight.Use(jab);
            fight.EndTurn();
        }
        Assert.Equal(health, fight.Enemy.Health);
    }
}
