/*
 * Checks the arithmetic and bookkeeping of units and squads: stats by level, stat floors, maximum
 * health, leader rotation, removal, swaps and mean health. Apart from the stat test, which drives
 * a bare UnitStatData, the tests get a new fight from Fight.Start or Fight.Between, act on a unit
 * or the squad directly or through Strike, and compare the outcome as one tuple. Nothing is shared
 * between tests. In several asserts the calls inside the tuple change state, so their
 * left-to-right order is part of the test.
 */
using Duration = Quelmoor.Rules.UnitEffectStatAlterationDurationType;

namespace Quelmoor.Rules.Tests;

public class UnitAndSquadTests
{
    /// <summary>
    /// The level-up tables hold two entries, so level 5 is capped at 3. Health runs 10, 14, 12
    /// through the tables, but the drop to 12 is not applied and level 3 keeps 14. The shiny row
    /// takes 31 from its own health table; with no shiny strength table it keeps its base of 7.
    /// </summary>
    [Theory]
    [InlineData(1, false, 10, 2, 0, 1)]
    [InlineData(2, false, 14, 3, 0, 2)]
    [InlineData(5, false, 14, 5, 2, 3)]
    [InlineData(2, true, 31, 7, 0, 2)]
    public void A_unit_joins_with_the_stats_of_its_level_and_never_loses_any_on_the_way(
        int level,
        bool shiny,
        int health,
        int strength,
        int power,
        int slots
    )
    {
        var kind = new GenericUnitDefinition
        {
            BaseMaxHealth = 10,
            BaseStrength = 2,
            MaxHealthLevelUp = new() { LevelUp = [14, 12] },
            StrengthLevelUp = new() { LevelUp = [3, 5] },
            PowerLevelUp = new() { LevelUp = [0, 2] },
            ShinyOverrideStats = true,
            ShinyBaseMaxHealth = 30,
            ShinyBaseStrength = 7,
            ShinyMaxHealthLevelUp = new() { LevelUp = [31, 32] },
        };
        BaseUnitData unit = Fight.Start().Combat.PlayerSquad.AddUnit(kind, level, shiny);

        Assert.Equal(
            (Math.Min(level, 3), health, health, strength, power, slots),
            (unit.Level, unit.MaxHealth, unit.Health, unit.Strength, unit.Power, unit.EquipmentSlotCount)
        );
        // HasPower does not follow the current value: the level 1 row has power 0 and still
        // expects true, because its table grants power later. The shiny stats define no power at
        // all.
        Assert.Equal(!shiny, unit.HasPower);
    }

    [Fact]
    public void A_stat_never_falls_below_its_floor_and_recovers_what_it_really_lost()
    {
        // Starts at 3 with a floor of 1. Losing 5 for the combat can only take 2, which is what
        // Alter returns, so gaining 4 for the turn gives 5 and not 2.
        var strength = new UnitStatData(minValue: 1);
        strength.Override(3);

        Assert.Equal(
            (-2, 4, 5),
            (strength.Alter(-5, Duration.Combat), strength.Alter(4, Duration.Turn), strength.Value)
        );
        Assert.Equal((-4, 1), (strength.Reset(Duration.Turn), strength.Value));
        // The base falls from 3 to 2 while the value already sits on its floor, so the combat loss
        // shrinks from -2 to -1 to keep the sum at 1. Resetting the combat part then gives back
        // just that 1, which leaves 2.
        Assert.Equal((-1, -1, 1), (strength.Alter(-1, Duration.Base), strength.CombatValue, strength.Value));
        Assert.Equal((1, 2), (strength.Reset(Duration.Combat), strength.Value));
    }

    /// <summary>
    /// A maximum of 20 cut by 30 stops at 1. With 5 health, a cut of 10 would leave -5, so health
    /// stops at 1 and -4 is reported. In the last row the dead unit reports the gain of 2, yet its
    /// health stays 0.
    /// </summary>
    [Theory]
    [InlineData(20, -30, -19, 1, 1)]
    [InlineData(5, -10, -4, 1, 10)]
    [InlineData(5, 3, 3, 8, 23)]
    [InlineData(0, 2, 2, 0, 22)]
    public void Health_follows_its_maximum_but_neither_kills_nor_revives(
        int before,
        int change,
        int reported,
        int health,
        int maxHealth
    )
    {
        // The ally starts at 20 of 20, so altering by the difference sets the wanted health.
        BaseUnitData unit = Fight.Start().Ally;
        unit.AlterHealth(before - 20);
        Assert.Equal((reported, health, maxHealth), (unit.AlterMaxHealth(change), unit.Health, unit.MaxHealth));
    }

    [Fact]
    public void An_invulnerable_unit_shows_its_damage_but_keeps_its_health()
    {
        var fight = Fight.Start();
        fight.Ally.Cheat_SetInvulnerable(true);
        fight.Strike(fight.Ally, Effect.Damage(99));
        Assert.Equal(("<Sourceless> Damage 99", 20), (fight.Story, fight.Ally.Health));
    }

    /// <summary>
    /// Leaders reads as our leader followed by the enemy's. Clockwise from A goes to D and
    /// counterclockwise to B; with B and D dead both reach C, and with everyone dead A keeps the
    /// lead.
    /// </summary>
    [Theory]
    [InlineData("", "DX", "BX")]
    [InlineData("BD", "CX", "CX")]
    [InlineData("ABCD", "AX", "AX")]
    public void A_rotation_skips_the_dead(string dead, string clockwise, string counterClockwise)
    {
        // Builds a new fight per call, so the second rotation does not start from where the first
        // one ended.
        string After(Action<SquadData> rotate)
        {
            var fight = Fight.Between("ABCD", "X");
            foreach (char name in dead)
                fight[name].BeforeDeath();
            rotate(fight.Combat.PlayerSquad);
            return fight.Leaders;
        }

        Assert.Equal((clockwise, counterClockwise), (After(squad => squad.Rotate()), After(squad => squad.RotateCC())));
    }

    /// <summary>
    /// C leads at index 2. Removing A shifts C to index 1 and it must still lead; removing C itself
    /// wraps the lead round to A.
    /// </summary>
    [Theory]
    [InlineData(0, "CX", 0)]
    [InlineData(2, "AX", 0)]
    public void The_lead_stays_in_the_ring_when_a_unit_leaves(int index, string leaders, int preferred)
    {
        var fight = Fight.Between("ABC", "X");
        fight.Combat.PlayerSquad.RotateToLeader(2);
        fight.Combat.PlayerSquad.RemoveUnit(index);
        Assert.Equal((leaders, preferred), (fight.Leaders, fight.Combat.PlayerSquad.PreferredLeaderUnitIndex));
    }

    /// <summary>
    /// A leads at first, so the expected leader index is wherever A ends up. With both indexes
    /// invalid, the first one is the one reported, and a refused swap leaves order and lead alone.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "CBA", 2, null)]
    [InlineData(1, 0, "BAC", 1, null)]
    [InlineData(1, 2, "ACB", 0, null)]
    [InlineData(0, 5, "ABC", 0, "Failed to swap units: invalid second index")]
    [InlineData(-1, 5, "ABC", 0, "Failed to swap units: invalid first index")]
    public void The_lead_follows_its_unit_through_a_swap(int first, int second, string order, int leader, string? error)
    {
        var fight = Fight.Between("ABC", "X");
        SquadData squad = fight.Combat.PlayerSquad;
        squad.SwapUnits(first, second);
        Assert.Equal(
            (order, leader, leader, error),
            (squad.Units.Names(), squad.LeaderUnitIndex, squad.PreferredLeaderUnitIndex, fight.Errors.SingleOrDefault())
        );
    }

    [Fact]
    public void The_dead_count_as_nothing_in_the_squad_s_mean_health()
    {
        var fight = Fight.Between("ABC", "X");
        fight.Strike(fight['B'], Effect.Death);
        fight.Strike(fight['C'], Effect.Damage(10));
        // A counts 100, B 0 and C 50 percent, and 150 over three units is 50. Leaving the dead out
        // of the count would give 75.
        Assert.Equal(50, fight.Combat.PlayerSquad.ComputeMeanHealthPercentage());
    }
}
