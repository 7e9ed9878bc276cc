/*
 * Checks how dice behave inside a running fight: how a roll picks its face, what a reroll passes
 * over, and how statuses change what a press or an unused die does. The tests start a Fight, add
 * dice with fixed faces through Roll, play inputs, then read the dice, the units and the reported
 * steps. Scripted rolls and counted or seeded draws keep the results exact. Playing an input first
 * clears the steps and lines of the one before, so they have to be read before the next input.
 */
using static Quelmoor.Rules.DieEffectStatusType;
using static Quelmoor.Rules.Tests.Troupe;

namespace Quelmoor.Rules.Tests;

public class DiceTests
{
    /// <summary>
    /// Index 1 weighs nothing, so a ForceNewAction roll from index 0 can only land on 2, at the
    /// cost of one draw. Sequential steps from 0 to 1 in spite of that weight and draws nothing, as
    /// does a mechanical die. A mechanical die under ForceNewAction steps on to 2, still without a
    /// draw.
    /// </summary>
    [Theory]
    [InlineData(RerollModifier.ForceNewAction, false, 2, 1)]
    [InlineData(RerollModifier.Sequential, false, 1, 0)]
    [InlineData(RerollModifier.None, true, 1, 0)]
    [InlineData(RerollModifier.ForceNewAction, true, 2, 0)]
    public void A_roll_steps_or_draws_once(RerollModifier modifier, bool mechanical, int face, int draws)
    {
        var definition = new DieDefinition
        {
            Faces =
            [
                new() { Guid = Face.Attack.Guid, Weight = 2 },
                new() { Guid = Face.Clash.Guid, Weight = 0 },
                new() { Guid = Face.Idle.Guid },
            ],
        };
        // The scripted opening roll puts the die on index 0 and counts as its first roll, hence
        // the expected RollCount of 2 after one reroll.
        Fight fight = new FightSetup
        {
            PlayerDice = [definition],
            PlayerRolls = [new() { Faces = [Face.Attack.Guid] }],
        }.Start();
        DieData die = fight.Combat.PlayerDice.Dice[0];
        die.Status.Alter(Mechanical, mechanical ? 1 : 0);

        Assert.Equal(draws, Fight.Draws(fight.Game.DieRNG, () => die.Reroll(null, modifier)));
        Assert.Equal((face, 2), (die.CurrentFaceIndex, die.RollCount));
    }

    [Fact]
    public void Scripted_turns_come_first_and_then_the_player_s_dice_draw_before_the_enemy_s()
    {
        DieDefinition die = Die(Face.Idle, Face.Attack, Face.Strong, Face.Clash, Face.Lock, Face.Spell);
        Fight fight = new FightSetup
        {
            PlayerDice = [die, die],
            EnemyDice = [Die([.. Enumerable.Repeat(Face.Idle, 6)])],
            PlayerRolls = [new() { Faces = [Face.Lock.Guid, Face.Spell.Guid] }, new() { Faces = [Face.Clash.Guid] }],
        }.Start();
        IEnumerable<int> Faces() =>
            fight.Combat.PlayerDice.Dice.Concat(fight.Combat.EnemyDice.Dice).Select(rolled => rolled.CurrentFaceIndex);
        // The enemy die is left out because it has rolled from a stream that is not seeded yet.
        Assert.Equal([4, 5], Faces().Take(2));

        fight.Game.DieRNG = new(42);
        fight.EndTurn();
        // The second script entry names only Clash, at index 3, so the other player die and then
        // the enemy die take the first two seeded draws. The third turn has no entry, and all
        // three dice draw.
        Assert.Equal([3, 2, 2], Faces());
        fight.EndTurn();
        Assert.Equal([1, 1, 3], Faces());
    }

    [Theory]
    [InlineData(RerollType.Player, 1, 0)]
    [InlineData(RerollType.Enemy, 0, 1)]
    [InlineData(RerollType.All, 1, 1)]
    public void A_reroll_passes_over_used_and_locked_dice(RerollType type, int playerRolls, int enemyRolls)
    {
        var fight = Fight.Start();
        (DieData locked, DieData ours, DieData theirs) = (
            fight.Roll(Face.Attack),
            fight.Roll(Face.Attack),
            fight.Roll(Face.Attack, forEnemy: true)
        );
        DieData used = fight.Use(Face.Lock);
        fight.Play(InputData.ResolveDieChoiceInput(locked.ID));

        fight.Use(new RerollActionData { Type = type });

        // Roll sets a face without rolling, so the counts start at 0 and show rerolls alone.
        Assert.Equal(
            (0, 0, playerRolls, enemyRolls),
            (used.RollCount, locked.RollCount, ours.RollCount, theirs.RollCount)
        );
    }

    [Fact]
    public void A_blessed_die_comes_back_once_and_a_jester_rerolls_the_rest()
    {
        var fight = Fight.Start();
        (DieData die, DieData other) = (fight.Roll(Face.Attack), fight.Roll(Face.Attack));
        fight.Use(new BlessActionData());
        fight.Play(InputData.ResolveDieChoiceInput(die.ID));
        die.Status.Alter(Jester, 1);

        fight.Press(die);
        Assert.Equal((false, 1, 1), (die.Used, die.RollCount, other.RollCount));
        // The first press spent the blessing, so this one leaves the die used, and neither count
        // moves again.
        fight.Press(die);
        Assert.Equal((true, 1, 1), (die.Used, die.RollCount, other.RollCount));
    }

    [Fact]
    public void A_die_that_is_not_consumed_keeps_its_face_and_its_blessing()
    {
        var fight = Fight.Start();
        // 1 percent plus 99 from luck makes a certain 100, so the test needs no seed.
        fight.Ally.With("DieNotConsumed_ChancePercent 1, Luck_AdditivePercent 99");
        DieData die = fight.Roll(Face.Attack);
        die.Bless();
        fight.Press(die);
        Assert.Equal((false, 0, true), (die.Used, die.RollCount, die.Status.Has(Blessed)));
    }

    [Fact]
    public void An_enemy_die_can_be_spent_without_its_face()
    {
        var fight = Fight.Start();
        DieData force = fight.Roll(new ForceUseDieActionData());
        Assert.True(force.Optional);
        DieData threat = fight.Roll(Face.Attack, forEnemy: true);
        fight.Press(force);

        fight.Play(InputData.ResolveDieChoiceInput(threat.ID));

        // The enemy's die is spent in a step of its own before the ally's, and the ally's
        // untouched 20 health shows that the attack did not strike.
        Assert.Equal([fight.Enemy.ID, fight.Ally.ID], fight.Steps.Select(step => step.SourceUnitID));
        Assert.Equal((true, 20), (fight.Combat.CanEndTurn(), fight.Ally.Health));
    }

    [Fact]
    public void A_spiny_die_stings_when_left_unused_even_if_that_makes_more_dice()
    {
        var fight = Fight.Between(
            Unit(abilities: [On(EventData.EventType.AfterUnitEffectInstance, Effect.Of(SquadEffectType.Die))]),
            Unit()
        );
        DieData idle = fight.Use(Face.Idle);
        idle.OverridePermanentStatus(Spiny);
        // The die was used this turn, so the first end of turn costs nothing. By the second it
        // lies unused and takes 2 of the ally's 20 health, and that damage triggers the ability
        // that adds a second die.
        fight.EndTurn();
        fight.EndTurn();
        Assert.Equal((18, 2), (fight.Ally.Health, fight.Combat.PlayerDice.Dice.Count));

        fight.Press(idle);
        fight.EndTurn();
        Assert.Equal(18, fight.Ally.Health);
    }

    [Fact]
    public void A_die_status_goes_to_an_unused_die_that_lacks_it_or_misses()
    {
        var fight = Fight.Start();
        fight.Use(Face.Idle);
        DieData free = fight.Roll(Face.Idle);
        EffectDefinition jest = Effect.OnSquad(
            new()
            {
                Type = SquadEffectType.Die,
                DieEffectType = DieEffectType.Status,
                DieStatusType = Jester,
                BaseValue = new(5),
            }
        );

        fight.Strike(fight.Ally, jest);
        // The used die is passed over, and the status stands at 1 although the effect's value is
        // 5.
        Assert.Equal((free.ID, 1), (fight.Steps[0].DieID, free.Status.Get(Jester)));
        fight.Strike(fight.Ally, jest);
        // The free die now has the status and the other is used, so no die qualifies and the step
        // carries no die ID.
        Assert.Equal((InstanceID.Invalid, "<Sourceless> Miss"), (fight.Steps[0].DieID, fight.Story));
    }

    [Theory]
    [InlineData(0, "this face is permanent.")]
    [InlineData(1, "invalid index.")]
    public void A_face_that_cannot_be_changed_says_why(int index, string reason)
    {
        Fight fight = new FightSetup
        {
            PlayerDice = [new() { Faces = [new() { Guid = Face.Idle.Guid, Permanent = true }] }],
        }.Start();
        DieData die = fight.Combat.PlayerDice.Dice[0];
        die.SetFace(index, Face.Attack);
        // The refusal is logged rather than thrown, and the face stays as it was.
        Assert.Equal(
            ($"Failed to change face of die with ID 1 with index {index}: {reason}", Face.Idle),
            (fight.Errors.Single(), die.GetCurrentFace())
        );
    }
}
