namespace Quelmoor.Game;

/// <summary>The two blows of a clash or of a double attack are shown as one exchange.</summary>
public static class StepPairing
{
    /// <summary>Between the two blows, on the combat clock.</summary>
    public const float DelaySeconds = 0.25f;

    /// <summary>Bookkeeping that a second blow may overtake.</summary>
    public static bool IsMinorStep(ResolutionStepType type) =>
        type
            is ResolutionStepType.StatusAltered
                or ResolutionStepType.StrengthAltered
                or ResolutionStepType.PowerAltered;

    /// <summary>Moves each second blow up behind its first, where only minor steps of the same depth lie between them.</summary>
    public static void GatherPartners(List<ResolutionStep> steps)
    {
        for (int first = 0; first < steps.Count - 1; first++)
        {
            var context = ContextOf(steps[first]);
            if (context == ActionContextType.None)
                continue;

            int next = first + 1;
            while (next < steps.Count && IsMinorStep(steps[next].StepType) && steps[next].Depth == steps[first].Depth)
                next++;
            if (next == steps.Count || ContextOf(steps[next]) != context)
                continue;

            var partner = steps[next];
            steps.RemoveAt(next);
            steps.Insert(first + 1, partner);
        }
    }

    public static bool PlayTogether(ResolutionStep first, ResolutionStep second) =>
        ContextOf(first) != ActionContextType.None
        && ContextOf(first) == ContextOf(second)
        && !first.BaseEffect!.IsMissedEffect()
        && !second.BaseEffect!.IsMissedEffect();

    static ActionContextType ContextOf(ResolutionStep step) =>
        step is { StepType: ResolutionStepType.Effect, BaseEffect: { } effect }
            ? effect.ActionContextType
            : ActionContextType.None;
}
