/*
 * Checks how the damage of an attack is worked out and what it sets off: defense, statuses,
 * traits, elements, clashes, bashes and random draws. A typical test prepares units through With,
 * which reads statuses and traits from a text, uses one face and compares health, Statuses or
 * Story. Strike applies an effect straight to a given unit without an Action step, so its effect
 * is found at Steps[0], whereas after Use it is at Steps[1].
 */
using static Quelmoor.Rules.Tests.Troupe;

namespace Quelmoor.Rules.Tests;

public class AttackTests
{
    /// <summary>
    /// Against a defense of 3 only 1 of the 4 points gets through, so 10 becomes 9. Defense beyond
    /// the strength of the attack is no gain in health.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(3, 9)]
    [InlineData(9, 10)]
    public void Defense_absorbs_an_attack_before_health(int defense, int healthLeft)
    {
        var fight = Fight.Between(Unit(strength: 4), Unit(health: 10, defense: defense));
        fight.Use(Face.Attack);
        Assert.Equal(healthLeft, fight.Enemy.Health);
    }

    /// <summary>
    /// Of the 4 points the squad's defense takes 2 and the unit's takes the other 2, which leaves
    /// the unit 1 defense and its full health.
    /// </summary>
    [Fact]
    public void The_squad_s_defense_is_spent_before_the_unit_s()
    {
        var fight = Fight.Between(Unit(strength: 4), Unit(defense: 3));
        fight.EnemyUses(Face.Gain(Effect.Of(SquadEffectType.Defense, 2)));
        fight.Use(Face.Attack);

        EffectInstance hit = fight.Steps[1].Effects[0];
        Assert.Equal((2, 2, 0), (hit.AppliedSquadBlockedValue, hit.AppliedBlockedValue, hit.AppliedValue));
        Assert.Equal((0, 1), (fight.Enemy.SquadDefense, fight.Enemy.Defense));
    }

    /// <summary>
    /// Percentages are summed before they meet the strength of 10. Weak takes 30 and Focus adds
    /// 100, so "Weak, Focus 2" gives 17; Vulnerable adds 50 and Frozen 100, giving 25; Target adds
    /// 10 a stack, so Target 3 cancels Weak. Damage stops at 0, and Relentless keeps the target at
    /// 1 health, hence 49. A miss through Blind leaves Focus and Guard unspent. Rush falls by 10
    /// per attack and strikes again on reaching zero: 11 leaves 1, but 10 gives 20 damage.
    /// </summary>
    [Theory]
    [InlineData("Weak", "", 7, "Weak", "")]
    [InlineData("Weak, Focus 2", "", 17, "Weak", "")]
    [InlineData("", "Vulnerable, Frozen 2", 25, "", "Vulnerable")]
    [InlineData("Weak", "Target 3", 10, "Weak", "Target 3")]
    [InlineData("Focus", "Guard 2, Sleep, Taunt", 0, "", "")]
    [InlineData("", "Sneaky", 0, "", "Sneaky")]
    [InlineData("Blind 2, Focus", "Guard", 0, "Focus", "Guard")]
    [InlineData("Sleep, Blind", "", 0, "Sleep", "")]
    [InlineData("Sleep, Focus", "", 0, "Focus, Sleep", "")]
    [InlineData("Incapacitated, Blind", "", 0, "Blind, Incapacitated", "")]
    [InlineData("Attack_OncePerTurn", "", 10, "Incapacitated", "")]
    [InlineData("Attack_MissChancePercent 100, Blind", "", 0, "Blind", "")]
    [InlineData("Attack_CriticalChancePercent 1, Luck_AdditivePercent 99", "Vulnerable", 20, "", "Vulnerable")]
    [InlineData("AttackLeader_DamageDealt_MultiplierPercent 20", "", 11, "", "")]
    [InlineData("AttackLeader_DamageDealt_MultiplierPercent -300", "", 0, "", "")]
    [InlineData(
        "AttackNonLeader_DamageDealt_MultiplierPercent 50, AttackBoss_DamageDealt_MultiplierPercent 50",
        "",
        10,
        "",
        ""
    )]
    [InlineData("AttackDebuffTarget_DamageDealt_MultiplierPercent 50", "Poison", 15, "", "Poison")]
    [InlineData("AttackDebuffSource_DamageDealt_MultiplierPercent 50, Energy", "Poison", 10, "Energy", "Poison")]
    [InlineData("AttackDebuffSource_DamageDealt_MultiplierPercent 50, Bleed", "", 15, "Bleed", "")]
    [InlineData("", "DamageReceived_MaxAmount 3", 3, "", "")]
    [InlineData("", "Relentless", 10, "", "Relentless")]
    [InlineData("", "Relentless 2, Target 90", 49, "", "Target 90, Relentless")]
    [InlineData("Rush 11", "", 10, "Rush", "")]
    [InlineData("Rush 10", "", 20, "", "")]
    public void Statuses_and_traits_shape_an_attack_of_ten(
        string attacker,
        string target,
        int damage,
        string attackerAfter,
        string targetAfter
    )
    {
        Fight fight = new FightSetup { Allies = [Unit(strength: 10)], Enemies = [Unit(health: 50), Unit()] }.Start();
        fight.Ally.With(attacker);
        fight.Enemy.With(target);

        fight.Use(Face.Attack);

        // Statuses leaves out the traits given through With, so the Attack_OncePerTurn row shows
        // only the Incapacitated that the attack brought on.
        Assert.Equal(
            (damage, attackerAfter, targetAfter),
            (50 - fight.Enemy.Health, fight.Ally.Statuses(), fight.Enemy.Statuses())
        );
    }

    /// <summary>
    /// The bonus runs one way: tide gains against ember, but ember loses nothing against tide, as
    /// X's critical attack still makes the plain 10 plus half.
    /// </summary>
    [Fact]
    public void Kinds_of_attack_add_their_percentages()
    {
        var fight = Fight.Between(
            Unit("A", strength: 10, element: "tide"),
            Unit("X", health: 99, strength: 10, element: "ember")
        );
        string Story(Func<ActionData, DieData> use, ActionData face)
        {
            use(face);
            return fight.Story;
        }

        Assert.Equal("A Attack 11", Story(fight.Use, Face.Attack));
        Assert.Equal("A Attack 22", Story(fight.Use, Face.Strong));
        Assert.Equal("X Attack 15", Story(fight.EnemyUses, Face.Critical));
    }

    /// <summary>
    /// The sum is 100 + 50 - 50, so the attack of 4 doubles to 8 and K drops from 20 to 12. Its 3
    /// defense neither blocks nor is used up.
    /// </summary>
    [Fact]
    public void Bonuses_against_the_back_row_and_bosses_add_up_and_piercing_leaves_defense_alone()
    {
        Fight fight = new FightSetup { Enemies = [Unit("X"), Unit("K", defense: 3, boss: true)] }.Start();
        fight.Ally.With(
            "AttackNonLeader_DamageDealt_MultiplierPercent 100, AttackBoss_DamageDealt_MultiplierPercent 50, Attack_DamageDealt_IgnoreDefense"
        );
        // A face would hit the leader X, so Strike aims at K in the back row. Ally is passed as
        // the source because the bonuses are its traits.
        fight.Strike(
            fight['K'].With("AttackNonLeader_DamageReceived_MultiplierPercent -50"),
            Effect.Attack,
            fight.Ally
        );
        Assert.Equal((12, 3), (fight['K'].Health, fight['K'].Defense));
    }

    /// <summary>
    /// A target of 4 health dies and does not strike back, unless it resists the blow: then it
    /// loses 3, stays at 1 and returns the attack. Immunity turns the return into a miss. The two
    /// bonuses of 50 double the clash to 8 but leave the return at 4.
    /// </summary>
    [Theory]
    [InlineData(20, "", "", "A Attack 4; X Attack 4")]
    [InlineData(4, "", "", "A Attack 4")]
    [InlineData(20, "ClashAttack_Immunity", "", "A Attack 4; X Miss")]
    [InlineData(
        20,
        "ClashAttack_DamageDealt_MultiplierPercent 50",
        "ClashAttack_DamageReceived_MultiplierPercent 50",
        "A Attack 8; X Attack 4"
    )]
    [InlineData(4, "", "ClashAttack_ResistFatalAttack, Relentless", "A Attack 3; X Attack 4")]
    public void A_clash_is_returned_by_a_leader_that_survives_it(
        int health,
        string attacker,
        string target,
        string story
    )
    {
        var fight = Fight.Between(Unit("A"), Unit("X", health));
        fight.Ally.With(attacker);
        fight.Enemy.With(target);
        fight.Use(Face.Clash);
        Assert.Equal(story, fight.Story);
    }

    /// <summary>
    /// The damage equals the attacker's defense of 7, which is gone afterwards, so the second bash
    /// has nothing to strike with and misses.
    /// </summary>
    [Fact]
    public void A_bash_spends_the_attacker_s_defense_and_misses_without_any()
    {
        var fight = Fight.Between(Unit("A", defense: 7), Unit("X"));
        fight.Use(Face.Inflict(Effect.Bash));
        Assert.Equal((0, "A Bash 7", "A bashed X for 7."), fight.Lines[1]);
        fight.Use(Face.Inflict(Effect.Bash));
        Assert.Equal("A Miss", fight.Story);
    }

    /// <summary>
    /// The 9 points are cut to the cap of 6, so 20 becomes 14. Guard, Vulnerable and defense do not
    /// count here, and Thorn does not answer, as the source keeps its 20.
    /// </summary>
    [Fact]
    public void Plain_damage_passes_everything_but_the_cap()
    {
        var fight = Fight.Between(Unit(), Unit(defense: 5));
        fight.Strike(
            fight.Enemy.With("Guard, Vulnerable, Thorn, DamageReceived_MaxAmount 6"),
            Effect.Damage(9),
            fight.Ally
        );
        Assert.Equal((14, 5, 20), (fight.Enemy.Health, fight.Enemy.Defense, fight.Ally.Health));
    }

    /// <summary>
    /// Leech can heal 3 only because Confusion has just cost A 3 health; the other way round A
    /// would still be full. The 2 from Thorn come last and are not healed.
    /// </summary>
    [Fact]
    public void An_attack_sets_off_rush_confusion_leech_and_thorns_in_that_order()
    {
        var fight = Fight.Between("A", "X");
        fight.Ally.With("Confusion 3, Leech");
        fight.Enemy.With("Thorn 2");

        fight.Use(Face.Attack);
        Assert.Equal(
            "A Attack 4; <Sourceless> Damage 3; A Leech Altered; <Sourceless> Heal 3; <Sourceless> Damage 2",
            fight.Story
        );

        // The second attack from Rush comes before the first reaction, so Confusion follows the
        // pair and not the first blow.
        fight.Ally.With("Rush");
        fight.Use(Face.Attack);
        Assert.StartsWith("A Rush Altered; A Attack 4; A Attack 4; <Sourceless> Damage 3", fight.Story);
    }

    /// <summary>
    /// The marks lie at full, half and a quarter of 20 health. Going from 11 to 10 reaches the half
    /// mark and from 6 to 5 the low one, while 10 to 6 crosses nothing because it began on the
    /// mark.
    /// </summary>
    [Theory]
    [InlineData(20, 9, AppliedEffectResultType.HasHurtFullHealth)]
    [InlineData(11, 1, AppliedEffectResultType.HasHurtMidHealth)]
    [InlineData(10, 4, AppliedEffectResultType.None)]
    [InlineData(6, 1, AppliedEffectResultType.HasHurtLowHealth)]
    [InlineData(5, 9, AppliedEffectResultType.HasKilled)]
    public void A_hit_records_the_marks_that_it_crossed(int health, int damage, AppliedEffectResultType result)
    {
        var fight = Fight.Start();
        fight.Enemy.AlterHealth(health - 20);
        fight.Strike(fight.Enemy, Effect.Damage(damage));
        Assert.Equal(result, fight.Steps[0].Effects[0].AppliedEffectResult);
    }

    /// <summary>
    /// Luck without a chance to improve draws nothing, and a certain miss needs neither its own
    /// draw nor one for the critical hit. A certain critical hit does draw once. The last row
    /// reaches 3 only while its 1 percent miss does not come up.
    /// </summary>
    [Theory]
    [InlineData("Luck_AdditivePercent 50", 0)]
    [InlineData("Attack_MissChancePercent 100, Attack_CriticalChancePercent 5", 0)]
    [InlineData("Attack_CriticalChancePercent 100", 1)]
    [InlineData("Attack_MissChancePercent 1, Attack_CriticalChancePercent 1, DieNotConsumed_ChancePercent 1", 3)]
    public void An_attack_draws_only_for_the_chances_that_the_attacker_has(string traits, int draws)
    {
        var fight = Fight.Start();
        fight.Ally.With(traits);
        Assert.Equal(draws, Fight.Draws(fight.Game.ResolverRNG, () => fight.Use(Face.Attack)));
    }
}
