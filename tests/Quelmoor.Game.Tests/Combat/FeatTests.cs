/*
 * Plays dice through the pilot and reads the profile's unlocked achievements, checking whose deeds
 * count and when the tally starts afresh. Each test first shows that the feat is not held, then
 * does the one thing that should earn it.
 */
using static Quelmoor.Rules.AchievementName;

namespace Quelmoor.Game.Tests;

/// <summary>The profile hears of what is done in a fight from the screen, as it is shown.</summary>
public sealed class FeatTests : FightTest
{
    static IReadOnlySet<AchievementName> Held => PlayerProgressManager.Instance.UnlockedAchievements;

    [Theory]
    [InlineData("Attack", 6, ACH_STATS_ATTACKS)]
    [InlineData("Sunwise", 4, ACH_STATS_ROTATIONS)]
    public void Only_the_players_deeds_of_one_turn_count_towards_a_feat(string face, int enough, AchievementName feat)
    {
        Start(Plain with { Dice = [.. Enumerable.Repeat(face, enough)], FoeDice = [face], FoeHealth = 999 });
        // With enough at 6, this is five player dice plus the foe's one. Five more follow next
        // turn, so counting the foe or carrying over a turn would unlock the feat too early. The
        // foe's 999 health keeps the fight going.
        PlayAll([FoeDie, .. Combat.PlayerDice.Dice.Skip(1)]);
        Pilot.Play(Combat.EndTurnView);
        PlayAll([.. Combat.PlayerDice.Dice.Skip(1)]);
        Assert.DoesNotContain(feat, Held);

        Pilot.Play(Combat.PlayerDice.Dice[0]);
        Assert.Contains(feat, Held);

        void PlayAll(DieView[] dice) => Array.ForEach(dice, die => Pilot.Play(die));
    }

    [Fact]
    public void An_ally_who_faints_is_reported_and_a_foe_is_not()
    {
        Start(Plain with { FoeHealth = 1, FoeStrength = 99 });
        Pilot.Play(Pilot.Die("Attack"));
        Assert.NotNull(Combat.EnemySquad.FindDeadUnitView());
        Assert.DoesNotContain(ACH_STATS_ALLYFAINT, Held);

        Pilot.Play(FoeDie);
        Assert.Contains(ACH_STATS_ALLYFAINT, Held);
    }
}
