namespace Quelmoor.Game;

// The views that a step cannot be played without. The rules only name units and squads that the fight shows, but a
// step that names another must not stop the replay: it is logged and passed over.
public static partial class VisualResolutionHelpers
{
    /// <summary>Whether every unit and squad that <see cref="ResolveStep"/> would act on has a view; logs the step if not.</summary>
    public static bool CanResolveStep(ResolutionStep step)
    {
        if (FindViewless(step) is not { } missing)
            return true;
        ZorvelError.Log($"Failed to resolve step with type {step.StepType}: {missing} has no view.");
        return false;
    }

    public static bool HasEveryView(ResolutionStep step) => FindViewless(step) is null;

    static string? FindViewless(ResolutionStep step)
    {
        switch (step.StepType)
        {
            case ResolutionStepType.StrengthAltered
            or ResolutionStepType.PowerAltered
            or ResolutionStepType.StatusAltered
            or ResolutionStepType.ReplaceUnit:
                return ViewlessUnit(step.SourceUnitID);
            case ResolutionStepType.InactiveLeaderRotate:
                return ViewlessSquad(step.InactiveLeaderRotateSquadID);
            case ResolutionStepType.Effect when step.BaseEffect is not null:
                return FindViewlessTarget(step);
            default:
                return null;
        }
    }

    // The highlight takes in every target; an effect kept out of sight plays only the targets that it reached.
    static string? FindViewlessTarget(ResolutionStep step)
    {
        bool highlighted = !IsInvisibleEffect(step);
        bool played = !step.BaseEffect!.IsMissedEffect();
        foreach (var (effect, targetID) in step.Effects.Zip(step.EffectTargetIDs))
        {
            if (!highlighted && (!played || effect.IsMissedEffect()))
                continue;
            var missing =
                effect.Type == EffectType.Squad ? ViewlessSquad(targetID)
                : highlighted || effect.Type == EffectType.Unit ? ViewlessUnit(targetID)
                : null;
            if (missing is not null)
                return missing;
        }
        return null;
    }

    static string? ViewlessUnit(InstanceID id) => Combat.GetUnitView(id) is null ? $"unit {id}" : null;

    static string? ViewlessSquad(InstanceID id) => Combat.GetSquadView(id) is null ? $"squad {id}" : null;
}
