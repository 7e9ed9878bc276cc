/*
 * Checks how difficulty modifiers change a fight while it is being set up. The entries of
 * FightSetup.Difficulty are applied by Start, so the tests look at units and dice before a die has
 * been used; the gold is the exception and needs a kill first. The size of a percentage change is
 * tested directly on ComputeModifierValue.
 */
using static Quelmoor.Rules.StarterModifierTargetType;
using static Quelmoor.Rules.StarterModifierType;
using static Quelmoor.Rules.Tests.Troupe;

namespace Quelmoor.Rules.Tests;

public class CombatDifficultyTests
{
    /// <summary>
    /// The result is the change and not the new value. Half of 1 would be lost in whole numbers, so
    /// it becomes 1, or -1 for a reduction; half of 5 becomes 2. Zero percent changes nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 1)]
    [InlineData(50, 5, 2)]
    [InlineData(-50, 1, -1)]
    [InlineData(20, 10, 2)]
    [InlineData(0, 9, 0)]
    public void A_percentage_always_moves_a_stat(int percent, int stat, int change) =>
        Assert.Equal(
            change,
            EffectResolverData.ComputeModifierValue(StarterModifierValueType.MultiplierPercent, percent, stat)
        );

    [Fact]
    public void Modifiers_mark_their_own_kind_of_unit_before_the_fight_starts()
    {
        Fight fight = new FightSetup
        {
            Enemies = [.. Squad("XY"), Unit("K", boss: true)],
            Difficulty =
            [
                new()
                {
                    // Half of the default 20 is added to K alone, hence 30 beside two units of 20.
                    Type = Combat_Stats,
                    TargetType = Enemy_Boss,
                    StatsType = StarterModifierStatsType.MaxHealth,
                    ValueType = StarterModifierValueType.MultiplierPercent,
                    Value = 50,
                },
                new()
                {
                    Type = Combat_Status,
                    TargetType = Enemy_NonBoss,
                    TargetRandom = true,
                    StatusType = UnitEffectStatusType.Sneaky,
                    Value = 1,
                },
                new()
                {
                    Type = Combat_Status,
                    TargetType = Ally,
                    StatusType = UnitEffectStatusType.Sneaky,
                    Value = 1,
                },
                new() { Type = Combat_NoGold },
            ],
            PaysGold = true,
        }.Start();

        Assert.Equal([20, 20, 30], fight.Enemies.Select(unit => unit.Health));
        // A stream loaded with the same seed foretells which of the two ordinary enemies is
        // picked. Single also fails if a second unit, such as the ally or K, carries a status.
        Assert.Same(
            fight.Enemies[Random.Load(42).Next(2)],
            fight.Allies.Concat(fight.Enemies).Single(unit => unit.Status.HasAny())
        );
        // PaysGold is set, so it is the Combat_NoGold entry that keeps the gold at 0 after a kill.
        fight.Use(Face.Inflict(Effect.Death));
        Assert.Equal(0, fight.Game.PlayerGold);
    }

    /// <summary>
    /// The override is listed before the added die and still reaches it. The extra die must be
    /// among SpareDice to be found by its Guid; the unknown Guid adds nothing, which leaves exactly
    /// two dice.
    /// </summary>
    [Fact]
    public void An_added_enemy_die_takes_the_overriding_status_with_the_others()
    {
        DieDefinition extra = Die(Face.Idle);
        Fight fight = new FightSetup
        {
            EnemyDice = [Die(Face.Attack)],
            SpareDice = [extra],
            Difficulty =
            [
                new() { Type = Combat_OverrideEnemyDieStatus, DieStatusType = DieEffectStatusType.Jester },
                new() { Type = Combat_AddEnemyDie, Guids = [extra.Guid] },
                new() { Type = Combat_AddEnemyDie, Guids = ["unknown"] },
            ],
        }.Start();

        Assert.Equal(
            [(true, false, 2), (true, true, 2)],
            fight.Combat.EnemyDice.Dice.Select(die =>
                (die.Status.Has(DieEffectStatusType.Jester), die.Optional, die.RollCount)
            )
        );
    }
}
