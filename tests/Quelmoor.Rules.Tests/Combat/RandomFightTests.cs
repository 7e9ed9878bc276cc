/*
 * Plays generated fights with random inputs, checks the rules' invariants after each input, and
 * then replays the same inputs to prove that a fight is deterministic. The first run asks
 * WildContent for inputs and stores them; the second takes them by index, and both records must
 * match.
 */
using CsCheck;

namespace Quelmoor.Rules.Tests;

public class RandomFightTests
{
    /// <summary>
    /// Caps fights that random inputs do not finish.
    /// </summary>
    const int MaxInputs = 150;

    [Fact]
    public void Any_fight_stays_in_bounds_and_plays_the_same_way_again() =>
        Gen.Int.Sample(
            seed =>
            {
                var content = new WildContent(seed);
                FightSetup setup = content.CreateFight();
                List<InputData> inputs = [];

                // Inputs depend on the fight's state, so they are stored as they are made. Both
                // runs start from the same setup, so a fight that altered its definitions could
                // show up as a difference.
                List<string> first = Play(
                    setup,
                    (fight, _) =>
                    {
                        inputs.Add(content.AnyInput(fight));
                        return inputs[^1];
                    }
                );

                // A replay that outlasts the first run also fails, since its index runs past the
                // stored inputs.
                Assert.Equal(first, Play(setup, (_, index) => inputs[index]));
            },
            iter: 500,
            threads: 1
        );

    /// <summary>
    /// The record covers the start, each input and the aftermath, so a mismatch points to where the
    /// runs part.
    /// </summary>
    static List<string> Play(FightSetup setup, Func<Fight, int, InputData> nextInput)
    {
        Fight fight = setup.Start();
        List<string> record = [.. Describe(fight)];
        for (int i = 0; i < MaxInputs && fight.Combat.CombatStatus == CombatStatus.Active; i++)
        {
            fight.Try(nextInput(fight, i));
            AssertSound(fight);
            record.AddRange(Describe(fight));
        }

        if (fight.Combat.CombatStatus == CombatStatus.PostCombat)
        {
            fight.Forget();
            fight.Combat.ResolvePostCombat();
            AssertSound(fight);
            record.AddRange(Describe(fight));
        }
        return record;
    }

    static void AssertSound(Fight fight)
    {
        foreach (BaseUnitData unit in fight.Allies.Concat(fight.Enemies))
        {
            Assert.InRange(unit.Health, 0, unit.MaxHealth);
            Assert.Equal(unit.Health == 0, unit.IsDead);
            Assert.True(unit is { Strength: >= 1, Power: >= 0, Defense: >= 0, SquadDefense: >= 0 });
        }
        // The loser may have no leader left, so this holds only while the fight is on.
        if (fight.Combat.CombatStatus == CombatStatus.Active)
            Assert.True(fight.Allies.Exists(unit => unit.IsLeader) && fight.Enemies.Exists(unit => unit.IsLeader));

        // Between inputs the resolver may wait for a choice but must not be stuck halfway.
        Assert.NotEqual(ActionResolverState.Resolution, fight.Combat.ActionResolver.State);
        // Random inputs may be refused, so errors are fine in this form; other messages fail the
        // test.
        Assert.All(fight.Errors, error => Assert.StartsWith("Failed to ", error));
        Assert.All(
            fight.Steps,
            step => Assert.Equal(step.EffectTargetIDs.Count, step.Effects.Count(effect => effect.IsResolved))
        );
    }

    /// <summary>
    /// Evaluated lazily, so callers must enumerate it before the next input, as Play does by
    /// copying it into its record.
    /// </summary>
    static IEnumerable<string> Describe(Fight fight) =>
        fight
            .Steps.Select(step =>
                $"{step} {string.Join(' ', step.EffectTargetIDs.Zip(step.Effects.Select(effect => effect.AppliedValue)))}"
            )
            .Concat(fight.Lines.Select(line => $"{line}"))
            .Concat(fight.Errors);
}
