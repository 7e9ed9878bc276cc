/*
 * Spells queues of resolution steps as strings, runs them through StepPairing and reads the result
 * back as a string. GatherPartners is tested on the order it leaves and PlayTogether on whether
 * two steps may share a moment.
 */
namespace Quelmoor.Game.Tests;

/// <summary>A step is a letter: C a clash, D half a double attack, X a missed clash, s a status (S one level deeper), e an event.</summary>
public sealed class StepPairingTests
{
    [Theory]
    [InlineData("CssC", "CCss")]
    [InlineData("DsDsDe", "DDDsse")]
    [InlineData("CSC", "CSC")]
    [InlineData("CseC", "CseC")]
    [InlineData("CsD", "CsD")]
    [InlineData("Cs", "Cs")]
    public void A_second_blow_overtakes_only_the_bookkeeping_of_the_first(string queued, string played)
    {
        var steps = queued.Select(Step).ToList();
        // Reorders the list in place. In "CssC" the second clash moves ahead of the statuses and
        // gives "CCss", while a deeper status, an event or a blow of another kind stops it.
        StepPairing.GatherPartners(steps);
        Assert.Equal(played, string.Concat(steps.Select(step => (char)step.Value)));
    }

    [Theory]
    [InlineData("CC", true)]
    [InlineData("DD", true)]
    [InlineData("CD", false)]
    [InlineData("CX", false)]
    [InlineData("XC", false)]
    [InlineData("ss", false)]
    public void Two_blows_of_a_kind_play_together_unless_one_missed(string pair, bool together) =>
        Assert.Equal(together, StepPairing.PlayTogether(Step(pair[0]), Step(pair[1])));

    static ResolutionStep Step(char letter) =>
        letter switch
        {
            's' or 'S' => new ResolutionStep(ResolutionStepType.StatusAltered, Depth: letter == 's' ? 1 : 2),
            'e' => new ResolutionStep(ResolutionStepType.Event, Depth: 1),
            _ => new ResolutionStep(ResolutionStepType.Effect, Depth: 1) { BaseEffect = Blow(letter) },
        } with
        {
            // The letter travels in Value, so the order can be read back; the "with" applies to
            // whichever arm was chosen.
            Value = letter,
        };

    static EffectInstance Blow(char letter)
    {
        // X also gets the clash context, so only the forced miss below sets it apart from C.
        var context = letter == 'D' ? ActionContextType.DoubleAttack : ActionContextType.Clash;
        var blow = new EffectInstance(
            new EffectDefinition().CreateEffectData(),
            null,
            null,
            new() { ActionContextType = context }
        );
        if (letter == 'X')
            blow.ForceMiss();
        return blow;
    }
}
