/*
 * Checks how abilities react to the events of a fight: in which order they hear them, when they
 * fire, which units they pick and where a chain of them ends. A test sets up a small fight with
 * helpers, uses dice or strikes a unit directly, and compares the steps of the resolution, often
 * as the text in Story. Single letters name the units, both to look them up and to write expected
 * squads as strings. The condition and retarget tests call GenericEffectData directly once the
 * fight is in the wanted state.
 */
using static Quelmoor.Rules.EventData.EventType;
using static Quelmoor.Rules.Tests.Troupe;
using Condition = Quelmoor.Rules.GenericUnitCondition;
using Retarget = Quelmoor.Rules.GenericUnitRetarget;

namespace Quelmoor.Rules.Tests;

public class AbilityTests
{
    /// <summary>
    /// The mark is the amount of Energy, so the story tells which ability has fired.
    /// </summary>
    static EffectDefinition Tally(int mark = 1) => Effect.Status(UnitEffectStatusType.Energy, mark);

    [Fact]
    public void Each_listener_hears_the_whole_buffer_before_the_next_hears_any()
    {
        // The later event is listed first and given the higher mark, so 1 before 2 shows that the
        // order comes from the events and not from the list of abilities.
        GenericEffectDefinition[] Both(int first) =>
            [On(AfterExitLead, Tally(first + 1)), On(AfterSquadEffect, Tally(first))];
        Fight fight = new FightSetup
        {
            Allies = [Unit("A", abilities: Both(1)), Unit("B")],
            Enemies = [Unit("X", abilities: Both(5))],
        }.Start();
        fight['A'].With("Bleed").Wear(Gear(Both(3)));

        fight.Use(Face.Gain(Effect.Of(SquadEffectType.Rotate)));

        // A's own abilities answer both events, then its gear with 3 and 4, then X with 5 and 6.
        // Were the events taken one at a time, the marks would run 1, 3, 5, 2, 4, 6.
        Assert.Equal(
            "A Rotate; <Sourceless> Damage 1; A Energy 1; A Energy 2; A Energy 3; A Energy 4; X Energy 5; X Energy 6",
            fight.Story
        );
    }

    [Fact]
    public void The_dying_hear_only_of_their_own_death()
    {
        // The amounts tell the two apart: X gives 1 for its own coming death and no 2 afterwards,
        // while Y gives 2 for the death of another and no 1.
        GenericEffectDefinition[] abilities =
        [
            On(BeforeDeathSelf, Effect.Damage(1), Retarget.EventSource),
            On(AfterDeath, Effect.Damage(2), Retarget.EventSource),
        ];
        Fight fight = new FightSetup
        {
            Enemies = [Unit("X", abilities: abilities), Unit("Y", abilities: abilities)],
        }.Start();
        fight.Use(Face.Inflict(Effect.Death));
        Assert.Equal("Ally Death 20; X Damage 1; Y Damage 2; Inactive Leader Rotate X", fight.Story);
    }

    [Theory]
    [InlineData(false, 17)]
    [InlineData(true, 2)]
    public void A_cascade_ends_at_its_limit(bool oncePerResolution, int effects)
    {
        // The echo is itself a unit effect, so it sets off the ability that made it. Without the
        // flag the chain runs through depths 0 to 16; with it, the strike at depth 0 gets one echo
        // at depth 1.
        var echo = new EffectDefinition
        {
            Type = EffectType.Unit,
            UnitEffect = Tally().UnitEffect,
            OncePerResolution = oncePerResolution,
        };
        var fight = Fight.Between(Unit(abilities: [On(AfterUnitEffect, echo)]), Unit());
        fight.Strike(fight.Ally, Tally());
        // The second strike shows that the limit starts afresh, since Steps has to hold one full
        // chain again.
        fight.Strike(fight.Ally, Tally());
        Assert.Equal(
            Enumerable.Range(0, effects),
            fight.Steps.Where(step => step.StepType == ResolutionStepType.Effect).Select(step => step.Depth)
        );
    }

    [Fact]
    public void A_charged_ability_counts_only_the_events_that_qualify()
    {
        var everyThirdDie = new GenericEffectDefinition
        {
            Event = AfterDieUsed,
            EventSourceCondition = Condition.IsAlly,
            TriggerCharge = 3,
            Effect = Tally(),
        };
        var fight = Fight.Between(Unit(abilities: [everyThirdDie]), Unit());
        for (int die = 1; die <= 7; die++)
        {
            fight.EnemyUses(Face.Idle);
            fight.Use(Face.Idle);
            // Integer division gives the full charges: 0 after two dice, 1 after three, 2 after
            // six or seven. The enemy's dice in between must not count.
            Assert.Equal(die / 3, fight.Ally.GetStatus(UnitEffectStatusType.Energy));
        }

        // Seven dice leave one charge over. If Spawn kept it, the second of the next two dice
        // would make three and fire.
        fight.Ally.Spawn();
        fight.Use(Face.Idle);
        fight.Use(Face.Idle);
        Assert.Equal("", fight.Ally.Statuses());
    }

    [Theory]
    [InlineData(GenericDieCondition.IsLastSquad, "0011")]
    [InlineData(GenericDieCondition.IsLast, "0001")]
    public void The_last_die_is_the_last_that_will_not_come_back(GenericDieCondition condition, string fired)
    {
        var fight = Fight.Between(
            Unit(
                abilities:
                [
                    new()
                    {
                        Event = AfterDieUsed,
                        EventDieCondition = condition,
                        Effect = Tally(),
                    },
                ]
            ),
            Unit()
        );
        (DieData plain, DieData blessed, DieData theirs) = (
            fight.Roll(Face.Attack),
            fight.Roll(Face.Attack),
            fight.Roll(Face.Attack, forEnemy: true)
        );
        // A blessed die comes back once, so it is pressed twice below. Its first use is not the
        // last; its second is the last of its squad while the enemy's die is still to come, which
        // is why the two conditions differ at the third press.
        blessed.Bless();

        Assert.Equal(
            fired,
            string.Concat(
                new[] { plain, blessed, blessed, theirs }.Select(die =>
                {
                    fight.Press(die);
                    return fight.Story.Contains("Energy") ? 1 : 0;
                })
            )
        );
    }

    // As A sees them. B is hurt, C is dead, and K is a boss beast with mana and the last of its side.
    [Theory]
    [InlineData(Condition.None, "ABCDK")]
    [InlineData(Condition.IsSelf, "A")]
    [InlineData(Condition.IsNotSelf, "BCDK")]
    [InlineData(Condition.IsAlly, "ABCD")]
    [InlineData(Condition.IsAllyButSelf, "BCD")]
    [InlineData(Condition.IsEnemy, "K")]
    [InlineData(Condition.IsLeader, "AK")]
    [InlineData(Condition.IsNonLeader, "BCD")]
    [InlineData(Condition.IsAdjacent, "BD")]
    [InlineData(Condition.IsType, "K")]
    [InlineData(Condition.IsAlive, "ABDK")]
    [InlineData(Condition.IsDead, "C")]
    [InlineData(Condition.IsNotFullHealth, "BC")]
    [InlineData(Condition.IsBoss, "K")]
    [InlineData(Condition.HasNoMana, "ABCD")]
    [InlineData(Condition.IsLastAlive, "K")]
    public void A_unit_condition_picks_out_its_units(Condition condition, string units)
    {
        Fight fight = new FightSetup
        {
            Allies = Squad("ABCD"),
            Enemies = [Unit("K", mana: 1, boss: true, type: UnitType.Beast)],
        }.Start();
        fight['B'].AlterHealth(-1);
        fight.Strike(fight['C'], Effect.Death);
        bool Meets(BaseUnitData? unit) =>
            GenericEffectData.ComputeGenericUnitCondition(condition, UnitType.Beast, fight['A'], unit);

        // Of these conditions only None accepts a missing unit. D is adjacent to A because the
        // squad is a ring, and the dead C still counts as an ally below full health.
        Assert.Equal(
            (units, condition == Condition.None),
            (fight.Allies.Concat(fight.Enemies).Where(Meets).Names(), Meets(null))
        );
    }

    [Fact]
    public void An_effect_meets_just_the_conditions_that_describe_it()
    {
        (EffectDefinition Effect, string Target, string Conditions)[] cases =
        [
            (Effect.Attack, "", "IsAppliedDamage IsAttack IsDamage HasHurtFullHealth IsAttackAndHasHurtFullHealth"),
            (Effect.Attack, "Guard", "IsAttack IsGuardedAttack IsDamage"),
            (
                Effect.Attack,
                "Target 16",
                "IsAppliedDamage IsAttack HasHurtMidHealth HasHurtLowHealth IsDamage HasKilled HasHurtFullHealth IsAttackAndHasHurtFullHealth IsAttackAndHasKilled IsAttackAndHasKilledWithExactDamage"
            ),
            (
                Effect.Attack,
                "Target 17",
                "IsAppliedDamage IsAttack HasHurtMidHealth HasHurtLowHealth IsDamage HasKilled HasHurtFullHealth IsAttackAndHasHurtFullHealth IsAttackAndHasKilled"
            ),
            (Effect.Death, "", "IsDeath HasKilled"),
            (Effect.Status(UnitEffectStatusType.Guard), "", "IsGuardStatus IsBuff IsStatusBuff"),
            (
                Effect.Status(UnitEffectStatusType.Poison, 2),
                "Poison",
                "IsDebuff IsStatus IsStatusDebuff IsStatusThreshold"
            ),
            (Effect.Status(UnitEffectStatusType.Poison, 2), "Poison 3", "IsDebuff IsStatus IsStatusDebuff"),
            (Effect.Alter(UnitEffectAlterationType.Strength, 1), "", "IsBuff IsStrengthBuff"),
            (Effect.Alter(UnitEffectAlterationType.Strength, 0), "", "IsDebuff IsStrengthDebuff"),
            (Effect.Of(SquadEffectType.RotateCC), "", "IsRotate IsRotateCounterClockwise"),
            (Effect.Of(SquadEffectType.Gold, 1), "", "IsGoldEffect IsPlayerEffect IsGoldGainEffect"),
            (Effect.Of(UnitEffectType.Blame), "", "IsMissedEffect"),
        ];
        // The rest keep the order of the enum's values, which the expected strings must follow.
        var telling = Enum.GetValues<GenericInstanceCondition>()
            .Except([GenericInstanceCondition.None, GenericInstanceCondition.IsValidEffect]);
        Assert.All(
            cases,
            expected =>
            {
                var fight = Fight.Between("AB", "X");
                // The status goes on before the strike and its amount matters: Target 16 makes the
                // attack kill with exact damage, while 17 kills with more than was needed.
                fight.Strike(fight.Ally.With(expected.Target), expected.Effect, fight.Enemy);
                EffectInstance instance = fight.Steps.First(step => step.StepType == ResolutionStepType.Effect).Effects[
                    0
                ];
                // Poison and 3 are the status and the threshold asked about. Adding 2 meets the
                // threshold when it lifts the unit to 3, but not when the unit already had 3.
                Assert.Equal(
                    expected.Conditions,
                    string.Join(
                        ' ',
                        telling.Where(condition =>
                            GenericEffectData.ComputeGenericInstanceCondition(
                                condition,
                                UnitEffectStatusType.Poison,
                                3,
                                instance
                            )
                        )
                    )
                );
            }
        );
    }

    // As B sees them. A pick among several, or any random one, takes one draw.
    [Theory]
    [InlineData(Retarget.AllyLeader, "A", 0)]
    [InlineData(Retarget.AllyRandomButSelf, "A", 1)]
    [InlineData(Retarget.AllyMostHealth, "A", 0)]
    [InlineData(Retarget.AllyLeastHealth, "B", 0)]
    [InlineData(Retarget.AllyMostStr, "B", 0)]
    [InlineData(Retarget.AllyLeastStr, "A", 0)]
    [InlineData(Retarget.AllyMostDmg, "A", 0)]
    [InlineData(Retarget.AllyLeastDmg, "B", 0)]
    [InlineData(Retarget.AllyBoss, "", 0)]
    [InlineData(Retarget.EnemyRandom, "XYK", 1)]
    [InlineData(Retarget.EnemyMostHealth, "XY", 1)]
    [InlineData(Retarget.EnemyLeastHealth, "K", 0)]
    [InlineData(Retarget.EnemyMostStr, "Y", 0)]
    [InlineData(Retarget.EnemyLeastStr, "X", 0)]
    [InlineData(Retarget.EnemyMostDmg, "K", 0)]
    [InlineData(Retarget.EnemyLeastDmg, "XY", 1)]
    [InlineData(Retarget.EnemyBoss, "K", 0)]
    public void An_ability_finds_its_target_among_the_living(Retarget retarget, string candidates, int draws)
    {
        Fight fight = new FightSetup
        {
            Allies = [Unit("A"), Unit("B", health: 9, strength: 6), Unit("C", strength: 9)],
            Enemies = [Unit("X", strength: 1), Unit("Y", strength: 9), Unit("K", boss: true)],
        }.Start();
        // C would be the strongest ally with its 9, so its death shows that the dead are passed
        // over. The wounds below make K the weakest enemy and leave X and Y tied in health.
        fight.Strike(fight['C'], Effect.Death);
        fight['A'].AlterHealth(-5);
        fight['K'].AlterHealth(-5);
        // The draw is foretold on a separate generator before the fight's own one moves. For XYK,
        // a Next(3) of 1 means Y.
        string expected =
            candidates.Length > 1
                ? $"{candidates[Random.Load(fight.Game.ResolverRNG.LastInt).Next(candidates.Length)]}"
                : candidates;

        Assert.Equal(
            draws,
            Fight.Draws(
                fight.Game.ResolverRNG,
                () =>
                    Assert.Equal(
                        expected,
                        GenericEffectData
                            .ComputeGenericEffectRetarget(new(fight['B'], TurnStart), retarget)
                            ?.Definition.Name
                            ?? ""
                    )
            )
        );
    }

    [Fact]
    public void Every_event_that_the_rules_raise_reaches_the_abilities_keyed_on_it()
    {
        EventData.EventType[] events = Enum.GetValues<EventData.EventType>();
        // Each event pays its own power of two, once per combat, so the gold is a set of flags:
        // events 0 and 3 together give 1 + 8 = 9. Other gold in the purse would spoil the reading.
        GenericEffectDefinition Witness(EventData.EventType type) =>
            On(
                type,
                new()
                {
                    SquadEffect = Effect.Of(SquadEffectType.Gold, 1 << (int)type).SquadEffect,
                    OncePerCombat = true,
                }
            );
        Fight fight = new FightSetup
        {
            Allies = [Unit("A", mana: 1, spell: Effect.Death, abilities: [.. events.Select(Witness)]), Unit("B")],
            Enemies = Squad("XY"),
        }.Start();

        // These two events are broadcast by hand; the others have to arise from the play that
        // follows.
        fight.Game.EventBroadcaster.BroadcastAfterUnitRecruited(fight['B']);
        fight.Game.EventBroadcaster.BroadcastBeforeUnitDismissed(fight['B']);
        fight.Game.UnequipItem(fight.Ally, fight.Ally.Wear(Gear()));
        fight.Play(InputData.ResolveSpellInput(fight.Ally.ID));
        fight.Use(Face.Gain(Effect.Of(SquadEffectType.Rotate)));
        fight.EndTurn();
        // A carries all the witnesses, so Undying has to bring it through its own death for later
        // events to be paid.
        fight.Strike(fight.Ally.With("Undying"), Effect.Death);
        fight.EndTurn();
        fight.Use(Face.Inflict(Effect.Death));
        fight.Combat.ResolvePostCombat();

        // A bit that is still 0 marks an event that was not heard, and Cast has to be the one such
        // event.
        Assert.Equal([Cast], events.Where(type => (fight.Game.PlayerGold & (1 << (int)type)) == 0));
    }

    [Fact]
    public void Out_of_combat_the_events_of_a_fight_are_dropped_and_nobody_dies()
    {
        var fight = Fight.Start();
        fight.Use(Face.Inflict(Effect.Death));
        // Of 99 damage 19 is dealt, which leaves the unit alive, and the single title shows that
        // no death followed.
        fight.Strike(fight.Ally, Effect.Damage(99));
        Assert.Equal(["<Sourceless> Damage 19"], fight.Titles);
    }
}
