/*
 * Plays whole simulated runs and checks that they end, repeat exactly from a seed and cover the
 * inputs they should. Other tests provoke one fault each through the callback of Simulate.Play,
 * and check how the run names it. Batch plays a row of seeds for the tests that need many runs.
 */
using static Quelmoor.Tools.Tests.Simulate;

namespace Quelmoor.Tools.Tests;

public sealed class SimulatedRunTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_random_run_ends_and_goes_on_alike_from_every_save(bool fresh)
    {
        var run = (Setup() with { Unlocks = fresh ? Unlocks.Fresh : Unlocks.All }).Play(reload: true);

        Assert.Null(run.FaultReport);
        Assert.True(run.Game.IsGameOver());
        Assert.Equal(fresh, run.Game.GenerateTutorialCombat);
    }

    [Fact]
    public void The_random_player_sends_every_kind_of_input_that_a_screen_does_and_no_other()
    {
        var runs = Batch(400);
        var inputs = runs.SelectMany(run => run.Inputs).ToLookup(input => input.Type);

        Assert.All(runs, run => Assert.Null(run.FaultReport));
        // Unsent gives the enum's values less those sent, so a value newly added to the enum fails
        // here until the random player sends it or it is listed as an exception.
        Assert.Equal([InputType.Cheat], Unsent(inputs.Select(kind => kind.Key)));
        Assert.Equal(
            [CombatInputType.ResolveAction],
            Unsent(inputs[InputType.Combat].Select(input => input.CombatType))
        );
        Assert.Equal(
            [PlayerManagementType.EquipItem, PlayerManagementType.DiscardPlayerUnit],
            Unsent(inputs[InputType.PlayerManagement].Select(input => input.PlayerManagementType))
        );
        Assert.Contains(inputs[InputType.DieFaceManagement], input => input.Faces?.Count > 1);

        static IEnumerable<T> Unsent<T>(IEnumerable<T> sent)
            where T : struct, Enum => Enum.GetValues<T>().Except(sent);
    }

    /// <summary>
    /// The last run of the batch has seed 12 and follows eleven others in the same process, so
    /// state left behind by them would show as a difference.
    /// </summary>
    [Fact]
    public void A_run_goes_the_same_alone_as_after_others() =>
        Assert.Equal(
            Batch(12)[^1].Inputs.Select(InputText.Describe),
            Setup(seed: 12).Sweep().Play().Inputs.Select(InputText.Describe)
        );

    [Fact]
    public void A_logged_error_is_reported_with_the_way_to_repeat_it()
    {
        // Answers with a dialog option whatever is legal, so the game logs an error when no dialog
        // is active.
        var run = Setup(seed: 7).Play((_, _, _) => InputData.DialogInput(3));

        Assert.Equal(FaultKind.Error, run.Fault);
        Assert.Contains("Dialog manager is not in active state", run.FaultReport);
        Assert.Contains("--seed 7", run.FaultReport);
        Assert.EndsWith("Dialog option 3", run.FaultReport);
    }

    /// <summary>
    /// Swapping units stays legal and brings the run no further, so repeating it must end in a
    /// fault and not in an endless loop.
    /// </summary>
    [Fact]
    public void A_run_that_gets_nowhere_is_stuck() =>
        Assert.Equal(
            FaultKind.Stuck,
            Setup()
                .Play(
                    (_, _, legal) => legal.Last(input => input.PlayerManagementType == PlayerManagementType.SwapUnits)
                )
                .Fault
        );

    [Fact]
    public void What_no_save_and_no_input_accounts_for_is_a_mismatch()
    {
        var run = Setup()
            .Play(
                (game, player, legal) =>
                {
                    // Changes the game outside any input. A run continued from a save is sent the
                    // inputs alone and lacks the change, so the two states part.
                    game.PlayerSquad.Units[0].AlterDefense(1);
                    return player.Choose(legal);
                },
                reload: true
            );

        Assert.Equal(FaultKind.Mismatch, run.Fault);
        Assert.Contains("Defense", run.FaultReport);
    }

    static List<SimulatedRun> Batch(int runs)
    {
        var first = Setup();
        // Seeds count from 1, so the run at index 11 has seed 12.
        return [.. Enumerable.Range(1, runs).Select(seed => (first with { Seed = seed }).Sweep().Play())];
    }
}
