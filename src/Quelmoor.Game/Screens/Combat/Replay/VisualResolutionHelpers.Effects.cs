/*
 * Plays effect steps of a combat replay as nested routines. A visible effect goes through
 * ResolveMultiEffect, which highlights everyone concerned, shows the reactions that explain the
 * effect and then hands over to PlayTogether. That method starts the parts of each step side by
 * side and waits on a shared counter until they are done. PartsOf yields one routine for the
 * source and one for each target, and ResolveInstanceEffect sends each target's routine on by
 * effect type.
 */
using System.Collections;

namespace Quelmoor.Game;

// An effect as a whole: who is concerned, why it happens, and then its source and all its targets at once.
public static partial class VisualResolutionHelpers
{
    const float ReactionSeconds = 0.5f;
    /// <summary>
    /// Both the attacker's routine and each hit wait this long, which keeps the blow and its
    /// landing in step.
    /// </summary>
    const float AttackSeconds = 0.05f;

    /// <summary>
    /// Shared by all calls of ResolveMultiStep and read while the routine runs. A pair must have
    /// finished playing before the next is requested, or its steps are overwritten.
    /// </summary>
    static readonly ResolutionStep[] s_CachedPair = new ResolutionStep[2];

    /// <summary>Plays two effects under one highlight, the second <paramref name="delay"/> after the first.</summary>
    public static IEnumerator? ResolveMultiStep(ResolutionStep stepA, ResolutionStep stepB, float delay)
    {
        // Null means that nothing will be played, as at least one of the steps is not an effect.
        if (stepA.StepType != ResolutionStepType.Effect || stepB.StepType != ResolutionStepType.Effect)
            return null;
        (s_CachedPair[0], s_CachedPair[1]) = (stepA, stepB);
        return ResolveMultiEffect(s_CachedPair, delay);
    }

    /// <summary>
    /// An invisible effect skips the highlight, the source icon and the reaction, but its parts are
    /// still run.
    /// </summary>
    static IEnumerator ResolveEffect(ResolutionStep step) =>
        IsInvisibleEffect(step) ? PlayTogether([step], delay: 0) : ResolveMultiEffect([step], delay: 0);

    // A status without an asset is the rules' own bookkeeping.
    static bool IsInvisibleEffect(ResolutionStep step) =>
        step.BaseEffect!.IsStatus() && Database.GetStatusScriptable(step.BaseEffect.StatusType) is null;

    static IEnumerator ResolveMultiEffect(ResolutionStep[] steps, float delay)
    {
        // Only the first step's source gets the icon, even when a pair is played.
        var source = Combat.GetUnitView(steps[0].SourceUnitID);
        source?.SetSourceIcon(true);
        Highlight.ClearHighlight();
        Array.ForEach(steps, HighlightEffectHelper);
        Highlight.StartHighlight();
        yield return Pause(HighlightSeconds);

        // Reactions play one after another, and all of them end before the first effect starts.
        foreach (var step in steps)
            yield return ReactionEffectHelper(step.BaseEffect!, step.SourceUnitID);
        yield return PlayTogether(steps, delay);

        Highlight.EndHighlight();
        source?.SetSourceIcon(false);
    }

    static void HighlightEffectHelper(ResolutionStep step)
    {
        if (Combat.CurrentState == CombatManagerState.Active && step.BaseEffect!.Type == EffectType.Unit)
            Combat.CameraManager.RequestForegroundStagemark();
        if (Combat.GetUnitView(step.SourceUnitID) is { } source)
            Highlight.SetSource(source);

        // Effects and target IDs are matched by position, and Zip stops at the end of the shorter
        // list.
        foreach (var (effect, targetID) in step.Effects.Zip(step.EffectTargetIDs))
        {
            // For a squad effect the ID names a squad, so all its units are highlighted; otherwise
            // it names a single unit.
            foreach (var unit in effect.Type == EffectType.Squad ? SquadOf(targetID).Units : [UnitOf(targetID)])
                Highlight.AddTarget(unit);
        }
    }

    /// <summary>
    /// The default case leaves without a pause, so an effect with nothing to explain costs no time.
    /// A Unit or Equipment effect whose source has no view ends up there too.
    /// </summary>
    static IEnumerator ReactionEffectHelper(EffectInstance effect, InstanceID sourceID)
    {
        switch (effect.EffectContextType)
        {
            case EffectContextType.Unit or EffectContextType.Equipment when Combat.GetUnitView(sourceID) is { } source:
                ShowReaction(effect, source);
                break;
            case EffectContextType.Modifier:
                Combat.EnemyInfoView.StartAnimation();
                break;
            default:
                yield break;
        }
        yield return Pause(ReactionSeconds);
    }

    static void ShowReaction(EffectInstance effect, UnitView source)
    {
        if (effect is { EffectContextType: EffectContextType.Equipment, SourceEquipmentGuid: { } item })
            source.SourceItemAnimation.StartAnimation(Database.GetItemSprite(item));
        // A trigger without a localized text is passed over, so no empty words appear.
        if (LocalizationHelpers.GetLocalizedElement(effect.SourceTrigger) is { Length: > 0 } trigger)
            source.Say(trigger, EffectFeedbackType.Trigger);
        VFX.ShowEffectVFX(source.GetCenterPosition(), source.ParentSquad.FacingDirection);
        source.Sound(SoundSFXType.COMBAT_EFFECT_REACTION);
    }

    /// <summary>
    /// The delay separates the starts of the steps, not the end of one from the start of the next.
    /// It also follows the last step, so a pair takes at least two delays.
    /// </summary>
    static IEnumerator PlayTogether(ResolutionStep[] steps, float delay)
    {
        var synchronizer = new RoutineSynchronizer();
        foreach (var step in steps)
        {
            foreach (var part in PartsOf(step))
                Resolution.StartRoutine(Counted(part, synchronizer));
            if (delay > 0)
                yield return Pause(delay);
        }
        yield return Wait.Until(synchronizer.IsDone);
    }

    /// <summary>
    /// Wraps a part so that it counts itself in as it starts and out only when all it waits for has
    /// ended. A part started without this wrapper would not be waited for.
    /// </summary>
    static IEnumerator Counted(IEnumerator part, RoutineSynchronizer synchronizer)
    {
        synchronizer.Push();
        yield return part;
        synchronizer.Pop();
    }

    static IEnumerable<IEnumerator> PartsOf(ResolutionStep step)
    {
        // When the effect as a whole misses, the miss is shown at the source and no target is
        // played.
        if (step.BaseEffect!.IsMissedEffect())
        {
            yield return ResolveMissedEffect(step.SourceUnitID);
            yield break;
        }
        // The source's part comes first, so the attack starts before the hits that belong to it.
        yield return ResolveBaseEffect(step.BaseEffect, step.SourceUnitID);
        foreach (var (instance, targetID) in step.Effects.Zip(step.EffectTargetIDs))
            yield return ResolveInstanceEffect(instance, step, targetID);
    }

    static IEnumerator ResolveBaseEffect(EffectInstance effect, InstanceID sourceID)
    {
        if (!effect.IsAttack() || Combat.GetUnitView(sourceID) is not { } attacker)
            yield break;
        attacker.UnitAnimation.StartAttack(attacker.ParentSquad.FacingDirection);
        if (attacker.ParentSquad.IsPlayer)
            Resolution.NotifyAllyAttack();
        yield return Pause(AttackSeconds);
        // A bash spends all of the attacker's defense: 7 is altered by -7 and leaves 0.
        if (effect.IsBashAttack() && attacker.Defense > 0)
            attacker.AlterDefense(-attacker.Defense);
    }

    /// <summary>
    /// A miss of this one instance is shown at its target, while the other targets play on. The new
    /// leader and the die come from the step, as the instance does not supply them.
    /// </summary>
    static IEnumerator ResolveInstanceEffect(EffectInstance instance, ResolutionStep step, InstanceID targetID)
    {
        var source = Combat.GetUnitView(step.SourceUnitID);
        if (instance.IsMissedEffect())
            yield return ResolveMissedEffect(targetID);
        else if (instance.Type == EffectType.Unit)
            yield return ResolveUnitEffect(instance, source, UnitOf(targetID));
        else if (instance.Type == EffectType.Squad)
            yield return ResolveSquadEffect(instance, source, SquadOf(targetID), step.NewLeaderID, step.DieID);
        else
            WarnUnsupported("effect", instance.Type);
    }

    static IEnumerator ResolveMissedEffect(InstanceID unitID)
    {
        if (Combat.GetUnitView(unitID) is not { } unit)
            yield break;
        unit.Say(FeedbackText.Miss);
        VFX.ShowMissVFX(unit.GetCenterPosition());
        unit.Sound(SoundSFXType.COMBAT_EFFECT_MISS);
        yield return Pause(EffectSeconds);
    }
}
