/*
 * Pins down how unit statuses tick, fade, revive, wake and interact with squad position. Tests
 * mark units with With, drive the fight by striking, using a face or ending the turn, and compare
 * health and the text from Statuses. That text follows the order of StatusValues, not the order in
 * which marks were given.
 */
using static Quelmoor.Rules.EventData.EventType;
using static Quelmoor.Rules.Tests.Troupe;
using static Quelmoor.Rules.UnitEffectStatusType;

namespace Quelmoor.Rules.Tests;

public class StatusTests
{
    /// <summary>
    /// Each case starts at 20 - 10 = 10 health. Poison 3 leaves 7 and Regen 3 gives 13, and both
    /// then drop by one. In the mixed case, Incapacitated goes entirely whatever its count, while
    /// Guard, Sleep and Frozen stay. The decay trait adds 2 to the loss of a debuff, so Weak goes 5
    /// - 3 = 2 but Thorn only to 4. Poison 10 kills despite Guard, and only Mana outlasts the
    /// death.
    /// </summary>
    [Theory]
    [InlineData("Poison 3", 7, "Poison 2")]
    [InlineData("Regen 3", 13, "Regen 2")]
    [InlineData("Regen 5, Heal_Received_MultiplierPercent -40", 12, "Regen 4")]
    [InlineData(
        "Incapacitated 4, Confusion 2, Bleed, Vulnerable, Target, Sleep, Frozen, Guard",
        10,
        "Guard, Sleep, Confusion, Frozen"
    )]
    [InlineData("Weak 5, Thorn 5, Status_DebuffDecay_Additive 2", 10, "Thorn 4, Weak 2")]
    [InlineData("Poison 10, Mana 2, Guard", 0, "Mana 2")]
    public void Statuses_tick_and_fade_between_turns(string before, int health, string after)
    {
        var fight = Fight.Between("AB", "X");
        fight.Ally.With(before).AlterHealth(-10);
        fight.EndTurn();
        Assert.Equal((health, after), (fight.Ally.Health, fight.Ally.Statuses()));
    }

    /// <summary>
    /// The ability poisons at combat start and the turn start is broadcast by hand; neither health
    /// nor the count may move yet.
    /// </summary>
    [Fact]
    public void Poison_spares_the_first_turn()
    {
        var fight = Fight.Between(Unit(abilities: [On(CombatStart, Effect.Status(Poison, 3))]), Unit());
        fight.Game.EventBroadcaster.BroadcastTurnStart();
        Assert.Equal((20, "Poison 3"), (fight.Ally.Health, fight.Ally.Statuses()));
    }

    /// <summary>
    /// The healths of 1 and 5 are the amounts of the two revive effects in the content. Undying
    /// goes first and leaves Resurrection unspent; otherwise one Resurrection is used up and Poison
    /// is gone. Blight blocks both, and Resurrection is kept.
    /// </summary>
    [Theory]
    [InlineData("Undying, Resurrection", 1, "Resurrection")]
    [InlineData("Resurrection 2, Poison", 5, "Resurrection")]
    [InlineData("Undying, Resurrection, Blight", 0, "Resurrection")]
    [InlineData("", 0, "")]
    public void Some_of_the_dead_rise_at_the_start_of_a_turn(string marks, int health, string after)
    {
        // A stays alive so that the death of B does not end the fight.
        var fight = Fight.Between("AB", "X");
        fight.Strike(fight['B'].With(marks), Effect.Death);
        fight.EndTurn();
        Assert.Equal((health, health == 0, after), (fight['B'].Health, fight['B'].IsDead, fight['B'].Statuses()));
        Assert.Equal(health > 0, fight.Titles.Contains("Event AfterSpawn"));
    }

    /// <summary>
    /// B is the last one awake, so its death leaves only sleepers. A loses both counts of Sleep at
    /// once, hence -2 rather than a normal step of one.
    /// </summary>
    [Fact]
    public void Everybody_wakes_when_everybody_sleeps()
    {
        var fight = Fight.Between("AB", "X");
        fight['A'].With("Sleep 2");
        fight['X'].With("Sleep");
        fight.Strike(fight['B'], Effect.Death);
        fight.EndTurn();
        Assert.Equal("A Sleep Altered; X Sleep Altered", fight.Story);
        Assert.Equal(
            (fight['A'].ID, Sleep, -2),
            fight
                .Steps.Where(step => step.StepType == ResolutionStepType.StatusAltered)
                .Select(step => (step.SourceUnitID, step.Status, step.Value))
                .First()
        );
    }

    /// <summary>
    /// Rotating changes the leader on the player's side alone, so B bleeds 20 - 3 = 17 and X,
    /// equally marked, loses nothing.
    /// </summary>
    [Fact]
    public void The_whole_squad_bleeds_when_its_leader_changes()
    {
        var fight = Fight.Between("ABC", "X");
        fight['B'].With("Bleed 3");
        fight['X'].With("Bleed 3");
        fight.Use(Face.Gain(Effect.Of(SquadEffectType.Rotate)));
        Assert.Equal((17, 20), (fight['B'].Health, fight['X'].Health));
    }

    /// <summary>
    /// Taunting with Z takes the status from Y, and the attack of strength 4 then lands on Z: 20 -
    /// 4 = 16. Z's own Taunt is gone afterwards as well.
    /// </summary>
    [Fact]
    public void Only_one_unit_of_a_squad_taunts_and_it_takes_the_attacks()
    {
        var fight = Fight.Between("A", "XYZ");
        fight['Y'].With("Taunt");
        fight.Strike(fight['Z'], Effect.Status(Taunt, 2));
        fight.Use(Face.Attack);
        Assert.Equal([(20, ""), (20, ""), (16, "")], fight.Enemies.Select(unit => (unit.Health, unit.Statuses())));
    }

    /// <summary>
    /// Y may hide while X is in the open; once X dies, Y loses the status without being touched.
    /// </summary>
    [Fact]
    public void A_squad_stops_sneaking_when_nobody_is_left_in_the_open()
    {
        var fight = Fight.Between("A", "XY");
        fight.Strike(fight['Y'], Effect.Status(Sneaky));
        Assert.Equal("Sneaky", fight['Y'].Statuses());
        fight.Strike(fight['X'], Effect.Death);
        Assert.Equal("", fight['Y'].Statuses());
    }

    /// <summary>
    /// The threshold is 3: two counts do nothing, and 2 + 1 kills.
    /// </summary>
    [Fact]
    public void Petrification_strikes_at_its_threshold()
    {
        var fight = Fight.Start();
        fight.Strike(fight.Enemy, Effect.Status(Petrified, 2));
        Assert.False(fight.Enemy.IsDead);
        fight.Strike(fight.Enemy, Effect.Status(Petrified));
        Assert.True(fight.Enemy.IsDead);
    }

    /// <summary>
    /// Blame strips Guard and Restore strips Poison, while Mana and Energy survive both. The random
    /// debuff is certain to be Blind, since the only other entry has weight 0.
    /// </summary>
    [Theory]
    [InlineData(UnitEffectType.Blame, "Guard, Poison, Mana, Energy", "Poison, Mana, Energy")]
    [InlineData(UnitEffectType.Restore, "Guard, Poison, Mana, Energy", "Guard, Mana, Energy")]
    [InlineData(UnitEffectType.RandomDebuff, "", "Blind")]
    public void Some_effects_work_on_a_whole_class_of_statuses(UnitEffectType type, string before, string after)
    {
        var fight = Fight.Start();
        fight.Strike(fight.Enemy.With(before), Effect.Of(type));
        Assert.Equal(after, fight.Enemy.Statuses());
    }
}
