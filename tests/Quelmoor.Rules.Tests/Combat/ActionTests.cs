/*
 * Checks how the actions behind die faces, spells and the squad's power behave in a running fight:
 * when they miss, open a choice, repeat or spend something. A test builds a Fight, brings faces
 * into play through Roll, Press or Use, or sends an InputData through Play, and reads the outcome
 * from Titles, Story or the state of units and dice. Roll puts a die on the table, Press uses it,
 * and Use does both. Expected numbers rest on the helpers' default unit with 20 health and 4
 * strength, so a plain attack leaves 16.
 */
using static Quelmoor.Rules.Tests.Troupe;

namespace Quelmoor.Rules.Tests;

public class ActionTests
{
    /// <summary>
    /// The Idle die stays unused on the watched side, so a single used die is enough to satisfy a
    /// "Used" constraint and to break an "Unused" one. With EnemyDiceUsed the face starts optional
    /// and attacks for 4 once the enemy die is pressed; with EnemyDiceUnused the same press turns
    /// it into a miss.
    /// </summary>
    [Theory]
    [InlineData(DieConstraintType.EnemyDiceUsed, false, true)]
    [InlineData(DieConstraintType.EnemyDiceUnused, true, true)]
    [InlineData(DieConstraintType.AllyDiceUsed, false, false)]
    [InlineData(DieConstraintType.AllyDiceUnused, true, false)]
    public void A_constrained_face_is_optional_and_misses(
        DieConstraintType constraint,
        bool worksAtFirst,
        bool watchesEnemy
    )
    {
        var fight = Fight.Start();
        DieData die = fight.Roll(Face.Named("Ambush", new AttackActionData { DieConstraint = constraint }));
        DieData other = fight.Roll(Face.Attack, forEnemy: watchesEnemy);
        fight.Roll(Face.Idle, forEnemy: watchesEnemy);
        Assert.Equal(!worksAtFirst, die.Optional);

        fight.Press(other);
        // The same die object gives the opposite answer now, so Optional has to follow the other
        // dice and cannot be fixed at the roll.
        Assert.Equal(worksAtFirst, die.Optional);

        // A miss still uses up the die and sends AfterDieUsed, which is why both outcomes share
        // their first and third title.
        fight.Press(die);
        Assert.Equal(
            ["Action Ambush", worksAtFirst ? "Miss Effect Ally" : "Ally Attack 4", "Event AfterDieUsed"],
            fight.Titles[..3]
        );
    }

    /// <summary>
    /// A repeat copies the action and not its numbers: Strong is used by X with strength 2, yet A
    /// repeats it with its own strength of 4, doubled to 8.
    /// </summary>
    [Fact]
    public void A_repeat_does_what_either_side_did_last_but_never_a_spell()
    {
        var fight = Fight.Between(Unit("A", spell: Effect.Damage(1)), Unit("X", strength: 2));
        // Nothing repeatable has been used yet, so the face is optional and misses.
        Assert.True(fight.Use(Face.Repeat).Optional);
        Assert.Equal("Miss Effect A", fight.Story);

        fight.EnemyUses(Face.Strong);
        // Neither the spell nor Idle may take the place of Strong as the last repeatable action,
        // or the final repeat would not attack.
        fight.Use(Face.Spell);
        fight.Use(Face.Idle);
        fight.Use(Face.Repeat);
        Assert.Equal(["Action Repeat", "Action Strong", "A Attack 8"], fight.Titles[..3]);
    }

    /// <summary>
    /// The whole choice face becomes the last repeatable action, and its options include Repeat
    /// again. Reading Optional on the waiting die therefore leads from repeat to choice to repeat
    /// and must still come to an end; the Attack option is what keeps the die worth using.
    /// </summary>
    [Fact]
    public void A_repeat_that_leads_back_to_itself_has_nothing_to_add()
    {
        var fight = Fight.Start();
        DieData repeat = fight.Roll(Face.Repeat);
        fight.Use(Face.Choice(ChoiceActionCondition.None, Face.Repeat, Face.Attack));
        fight.Play(InputData.ResolveActionChoiceInput(Face.Attack.Guid));
        Assert.False(repeat.Optional);
    }

    /// <summary>
    /// The four refused inputs go to one and the same open choice, so a refusal must leave it open
    /// for the good answer at the end.
    /// </summary>
    [Fact]
    public void An_open_choice_refuses_everything_but_a_good_answer()
    {
        var fight = Fight.Start();
        DieData die = fight.Use(Face.Choice(ChoiceActionCondition.None, Face.Idle, Face.Strong));

        Assert.Equal(
            "Failed to resolve die with ID 1: Action resolver state is Choice",
            fight.Refusal(InputData.ResolveDieInput(die.ID))
        );
        Assert.Equal(
            "Failed to resolve end turn: Action resolver state is Choice",
            fight.Refusal(InputData.EndTurnInput())
        );
        // The ID belongs to a real die, but a die is the wrong kind of answer while the resolver
        // waits for an action.
        Assert.Equal(
            "Failed to resolve die choice: invalid choice type Action",
            fight.Refusal(InputData.ResolveDieChoiceInput(die.ID))
        );
        Assert.Equal(
            "Failed to resolve action choice with guid x: it is not a valid choice",
            fight.Refusal(InputData.ResolveActionChoiceInput("x"))
        );

        fight.Play(InputData.ResolveActionChoiceInput(Face.Strong.Guid));
        Assert.Equal(["Action Strong", "Ally Attack 8", "Event AfterDieUsed"], fight.Titles[..3]);
        // What is remembered is the choice face itself and not the Strong picked from it, so a
        // later repeat starts from the choice.
        Assert.Same(die.GetCurrentFace(), fight.Combat.ActionResolver.LastRepeatableAction);
    }

    /// <summary>
    /// Two allies are within the limit, so the choice is settled inside Use and the die's event is
    /// sent. With three the resolver waits for an answer and holds AfterDieUsed back, hence the
    /// count of 0.
    /// </summary>
    [Theory]
    [InlineData("AB", ActionResolverState.Inactive, 1)]
    [InlineData("ABC", ActionResolverState.Choice, 0)]
    public void A_choice_answers_itself_for_a_small_squad(string allies, ActionResolverState state, int dieEvents)
    {
        var fight = Fight.Between(allies, "X");
        fight.Use(Face.Choice(ChoiceActionCondition.SquadMaxTwoUnits, Face.Attack, Face.Idle));
        Assert.Equal(
            (state, dieEvents),
            (fight.Combat.ActionResolver.State, fight.Titles.Count(title => title == "Event AfterDieUsed"))
        );
    }

    /// <summary>
    /// The three ways of starting Lock run one after another in a single fight, so a cancel that
    /// gave back too little or too much would also spoil the next case.
    /// </summary>
    [Fact]
    public void Cancelling_a_choice_gives_back_exactly_what_was_spent()
    {
        Fight fight = new FightSetup
        {
            Allies = [Unit(mana: 1, spellAction: Face.Lock)],
            Power = new() { ActionGuid = Face.Lock.Guid, ChargeCount = 1 },
        }.Start();
        DieData die = fight.Roll(Face.Spell);
        // The values stand in the order of Purse: die used, spell castable, statuses, charge of
        // the power.
        var untouched = (false, true, "Mana", 1);
        (bool, bool, string, int) Purse() =>
            (die.Used, fight.Ally.CanUseSpell(), fight.Ally.Statuses(), fight.Combat.PlayerActivable.Charge);

        (InputData Input, (bool, bool, string, int) Spent)[] cases =
        [
            (InputData.ResolveDieInput(die.ID), (true, false, "Mana", 1)),
            (InputData.ResolveSpellInput(fight.Ally.ID), (false, false, "", 1)),
            (InputData.ResolveActivableInput(), (false, true, "Mana", 0)),
        ];
        // The die case expects (true, false, "Mana", 1): a cast through a face costs no mana but
        // takes up the turn's cast, and the cancel must return that as well. The spell input pays
        // with mana and leaves the die alone, and the power pays with its charge.
        foreach (var (input, spent) in cases)
        {
            fight.Play(input);
            Assert.Equal(spent, Purse());
            fight.Play(InputData.CancelChoiceInput());
            Assert.Equal(untouched, Purse());
            Assert.Empty(fight.Steps);
        }
    }

    /// <summary>
    /// The flag swaps the roles. When it is false, A strikes the chosen B, which drops to 16; when
    /// it is true, B strikes the enemy leader X, which drops to 16 instead.
    /// </summary>
    [Theory]
    [InlineData(false, "A Attack 4")]
    [InlineData(true, "B Attack 4")]
    public void A_chosen_unit_receives_the_effect_or_deals_it(bool chosenActs, string story)
    {
        var fight = Fight.Between("ABC", "X");
        // C has to be dead before the choice opens to show that a fallen ally is refused. A is
        // refused for another reason, since it is the acting unit and the condition is NotSelf.
        fight.Strike(fight['C'], Effect.Death);
        fight.Use(
            Face.Named(
                "Order",
                new UnitChoiceEffectActionData
                {
                    TargetType = UnitChoiceTargetType.Ally,
                    ConditionType = UnitChoiceConditionType.NotSelf,
                    ChoiceIsEffectSource = chosenActs,
                    ActionEffect = Effect.Attack,
                }
            )
        );
        // The face states its target from the user's point of view and the resolver from the
        // player's, so Ally turns into Player for a die of the player.
        Assert.Equal(ActionResolutionUnitChoiceTargetType.Player, fight.Combat.ActionResolver.UnitTargetType);
        Assert.All(
            "AC",
            name =>
                Assert.EndsWith(
                    "failed unit condition",
                    fight.Refusal(InputData.ResolveUnitChoiceInput(fight[name].ID))
                )
        );

        fight.Play(InputData.ResolveUnitChoiceInput(fight['B'].ID));

        Assert.Equal(
            (story, 16, "Event AfterDieUsed"),
            (fight.Story, fight[chosenActs ? 'X' : 'B'].Health, fight.Titles[^1])
        );
    }

    /// <summary>
    /// X goes from 20 to 17 through the face and to 14 through the paid spell; the missed cast in
    /// between takes nothing.
    /// </summary>
    [Fact]
    public void A_spell_is_cast_once_a_turn_and_a_face_casts_it_for_free()
    {
        var fight = Fight.Between(Unit("A", mana: 2, spell: Effect.Damage(3)), Unit("X"));
        fight.Use(Face.Spell);
        Assert.Equal(
            [
                "Action Spell",
                "A Damage 3",
                "Event AfterDieUsed",
                "Event AfterSpell",
                "Event AfterUnitEffect",
                "Event AfterUnitEffectInstance",
            ],
            fight.Titles
        );
        // The second cast in one turn misses although mana is left, and "Mana 2" shows that
        // neither face has taken any.
        fight.Use(Face.Spell);
        Assert.Equal(("Miss Effect A", "Mana 2"), (fight.Story, fight.Ally.Statuses()));

        // The trait lifts the limit of one cast a turn, so the spell input goes through and pays
        // one mana. An amount of one is printed without its number.
        fight.Ally.With("Spell_NoTurnRestriction");
        fight.Play(InputData.ResolveSpellInput(fight.Ally.ID));
        Assert.True(fight.Steps[0].Effects[0].IsSpell());
        Assert.Equal((14, "Mana"), (fight.Enemy.Health, fight.Ally.Statuses()));
    }

    /// <summary>
    /// The titles name the source of an effect, so the two halves of Trade come from opposite
    /// sides, and no event may stand between them.
    /// </summary>
    [Fact]
    public void Actions_of_two_effects_hold_their_events_and_their_deaths_until_both_are_done()
    {
        var fight = Fight.Between(Unit("A"), Unit("X", health: 5));
        fight.Use(
            Face.Named(
                "Trade",
                new DoubleEffectActionData { FirstEffect = Effect.Damage(1), SecondEffect = Effect.Damage(2) }
            )
        );
        Assert.Equal(["A Damage 1", "X Damage 2"], fight.Titles[1..3]);

        // A's 1 damage in Trade took X from 5 to 4, so this attack of 4 empties its health. X
        // lives because the heal lands before deaths are settled.
        fight.Use(Face.Named("Mercy", new AfterAttackActionData { AfterAttackEffect = Effect.Heal(1) }));
        Assert.Equal(("A Attack 4; A Heal 1", false), (fight.Story, fight.Enemy.IsDead));
    }

    /// <summary>
    /// The first matching override wins, so a Marine deals 2 and not 3, while a Beast matches none
    /// and falls back to 1. A leads its squad, so IsNotLeader does not hold, but it is also alone,
    /// so IsLastAliveInSquad forces the miss.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Beast, ForceMissCondition.None, "A Damage 1")]
    [InlineData(UnitType.Marine, ForceMissCondition.IsNotLeader, "A Damage 2")]
    [InlineData(UnitType.Marine, ForceMissCondition.IsLastAliveInSquad, "Miss Effect A")]
    public void An_effect_face_depends_on_who_uses_it(UnitType type, ForceMissCondition condition, string story)
    {
        var fight = Fight.Between(Unit("A", type: type), Unit());
        DieData die = fight.Use(
            Face.Named(
                "Splash",
                new DefaultEffectActionData
                {
                    ForceMissCondition = condition,
                    ActionEffect = Effect.Damage(1),
                    UnitTypeOverrides =
                    [
                        new() { Type = UnitType.Marine, Effect = Effect.Damage(2) },
                        new() { Type = UnitType.Marine, Effect = Effect.Damage(3) },
                    ],
                }
            )
        );
        Assert.Equal((story, story.StartsWith("Miss")), (fight.Story, die.Optional));
    }

    /// <summary>
    /// Both dice are rolled for the enemy, so "own" refers to the enemies string. With "AB" against
    /// "X", Gain would turn X alone and is optional, while Inflict turns two allies and is not.
    /// </summary>
    [Theory]
    [InlineData("AB", "X", true, false)]
    [InlineData("A", "XY", false, true)]
    public void A_rotation_face_is_optional_when_the_squad_that_it_turns_is_one_unit(
        string allies,
        string enemies,
        bool ownOptional,
        bool opposingOptional
    )
    {
        var fight = Fight.Between(allies, enemies);
        EffectDefinition rotate = Effect.Of(SquadEffectType.Rotate);
        Assert.Equal(
            (ownOptional, opposingOptional),
            (
                fight.Roll(Face.Gain(rotate), forEnemy: true).Optional,
                fight.Roll(Face.Inflict(rotate), forEnemy: true).Optional
            )
        );
    }

    /// <summary>
    /// An entry of weight 0 cannot come up. When the weights add up to 0, no number is drawn and
    /// the die goes straight to its event; with 0 and 3 Strong is certain, yet one number is still
    /// drawn.
    /// </summary>
    [Theory]
    [InlineData(0, "Event AfterDieUsed", 0)]
    [InlineData(3, "Action Strong", 1)]
    public void A_random_face_draws_by_weight(int weight, string next, int draws)
    {
        var fight = Fight.Start();
        var gamble = new RandomActionData
        {
            RandomActionList =
            [
                new() { Guid = Face.Attack.Guid, Weight = 0 },
                new() { Guid = Face.Strong.Guid, Weight = weight },
            ],
        };
        Assert.Equal(draws, Fight.Draws(fight.Game.ResolverRNG, () => fight.Use(gamble)));
        Assert.Equal(next, fight.Titles[1]);
    }

    /// <summary>
    /// The power starts at 2 and one use leaves 1. A Turn power is then filled up to 2, but a bonus
    /// of 4 makes it 5 and the turn must not cut that back; a Combat power stays at 1.
    /// </summary>
    [Theory]
    [InlineData(ChargeActivableBehaviour.Turn, 0, 2)]
    [InlineData(ChargeActivableBehaviour.Turn, 4, 5)]
    [InlineData(ChargeActivableBehaviour.Combat, 0, 1)]
    public void The_squad_s_power_is_refilled_by_the_turn_but_never_drained(
        ChargeActivableBehaviour behaviour,
        int bonus,
        int charge
    )
    {
        Fight fight = new FightSetup
        {
            Power = new()
            {
                ActionGuid = Face.Attack.Guid,
                ChargeCount = 2,
                ChargeType = behaviour,
            },
        }.Start();
        fight.Play(InputData.ResolveActivableInput());
        // The bonus has to arrive before the turn ends, because the surplus must already be there
        // when the refill takes place.
        fight.Strike(fight.Ally, Effect.Of(SquadEffectType.ActivableCharge, bonus));
        fight.EndTurn();
        Assert.Equal((charge, 16), (fight.Combat.PlayerActivable.Charge, fight.Enemy.Health));
    }

    /// <summary>
    /// The second input names only the face, so the side chosen by the first must outlast the input
    /// that set it.
    /// </summary>
    [Fact]
    public void An_action_asked_for_by_name_comes_from_the_side_last_switched_to()
    {
        var fight = Fight.Start();
        fight.Play(InputData.ResolveActionInput(Face.Switch.Guid));
        fight.Play(InputData.ResolveActionInput(Face.Attack.Guid));
        Assert.Equal("Enemy Attack 4", fight.Story);
    }
}
