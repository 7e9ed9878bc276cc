using System.Collections;
using Quelmoor.Engine;

namespace Quelmoor.Tools.Tests;

/// <summary>
/// A fault that the monkey finds deep in a long run is only worth its report if the command that the report prints,
/// which plays the fault's life alone and stops at its frame, plays the same frames.
/// </summary>
public sealed class MonkeyReplayTests
{
    // Short lives keep the test quick. The one looked at, on this seed, starts with everything unlocked and is soon
    // carried from the title through a map to its fights and other places.
    const int LifeFrames = 1200;
    const int Seed = 3;
    const int Life = 2;

    // Where a fault is planted in the life looked at, as if the game had logged an error in that frame.
    const int FaultFrame = 1000;
    const string PlantedFault = "A fault planted by the test.";

    [Fact]
    public void A_life_played_alone_from_its_printed_command_plays_the_frames_it_played_in_a_long_run()
    {
        var (inRun, runFaults) = Play(firstLife: 1, frames: LifeFrames * (Life + 1));
        var fault = Assert.Single(runFaults, fault => fault.State.StartsWith(PlantedFault, StringComparison.Ordinal));
        Assert.Equal((Life, FaultFrame), (fault.Life, fault.Frame));
        var life = inRun.Where(step => step.Life == Life).ToList();
        Assert.True(
            life.Select(step => step.Scenes).Distinct().Count() >= 4,
            $"The life crossed only {string.Join(", ", life.Select(step => step.Scenes).Distinct())}."
        );

        var (alone, aloneFaults) = Play(fault.Life, fault.Frame);

        Assert.Equal(life.Take(fault.Frame), alone);
        Assert.Equal(fault.Frame, alone[^1].Frame);
        Assert.Equal(
            fault.Frame,
            Assert.Single(aloneFaults, f => f.State.StartsWith(PlantedFault, StringComparison.Ordinal)).Frame
        );
    }

    static (List<MonkeyStep> Steps, IReadOnlyList<MonkeyFault> Faults) Play(int firstLife, long frames)
    {
        var steps = new List<MonkeyStep>();
        var monkey = new Monkey(Seed, firstLife)
        {
            LifeFrames = LifeFrames,
            Stepped = step =>
            {
                steps.Add(step);
                if (step.Life == Life && step.Frame == FaultFrame - 1)
                    Stage.Current.Root.StartRoutine(LogNextFrame());
            },
        };
        monkey.Play(frames, () => { });
        return (steps, monkey.Faults);
    }

    static IEnumerator LogNextFrame()
    {
        yield return null;
        Log.Error(PlantedFault);
    }
}
