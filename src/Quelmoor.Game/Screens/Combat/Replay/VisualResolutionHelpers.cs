/*
 * Turns one recorded step into what the player sees. The replay loop in VisualResolutionManager
 * calls CanResolveStep, then ResolveStep, and yields what that returns; null means that there is
 * nothing to wait for. The handlers find views by ID through CombatManager, alter them, and hold
 * the loop back with Pause. UnitOf and SquadOf throw for an ID with no view, so a step type that
 * uses them must also be covered by FindViewless.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>
/// Plays the steps of a resolution. It changes only the displayed copies, by exactly what the rules recorded, and all
/// its waits are on the combat clock.
/// </summary>
public static partial class VisualResolutionHelpers
{
    const float HighlightSeconds = 0.35f;
    const float EffectSeconds = 0.5f;
    const float RotateSeconds = 0.5f;
    const float StatusConsumedSeconds = 0.2f;
    const float ReplaceUnitSeconds = 1;
    const float BrokenItemSeconds = 1;

    static CombatManager Combat => CombatManager.Instance;
    static VisualResolutionManager Resolution => Combat.VisualResolutionManager;
    static HighlightManager Highlight => Combat.HighlightManager;
    static VFXManager VFX => Combat.VFXManager;
    static GameDatabase Database => GameDatabase.Instance;

    /// <returns>What to wait for; null where the step is done at once.</returns>
    public static IEnumerator? ResolveStep(ResolutionStep step)
    {
        // The handlers below that are iterators have not run when they are returned: their bodies,
        // lookups included, start when the replay's routine advances them. The cases that break
        // have already acted by the time null is returned.
        switch (step.StepType)
        {
            case ResolutionStepType.Effect:
                return ResolveEffect(step);
            case ResolutionStepType.MissEffect:
                return ResolveMissedEffect(step.SourceUnitID);
            case ResolutionStepType.InactiveLeaderRotate:
                return ResolveInactiveLeaderRotate(step);
            case ResolutionStepType.StatusAltered:
                return ResolveStatusConsumed(step.SourceUnitID, step.Status, step.Value);
            case ResolutionStepType.ReplaceUnit:
                return ResolveReplaceUnit(step);
            case ResolutionStepType.Gold:
                return ResolveGold(step.SourceUnitID, step.Value);
            case ResolutionStepType.BrokenItem:
                // For this step UnitGuid holds the guid of an item, with which the handler looks
                // up a sprite.
                return ResolveBrokenItem(step.SourceUnitID, step.UnitGuid!);
            case ResolutionStepType.Action:
                ResolveAction(step.ActionGuid!);
                break;
            case ResolutionStepType.StrengthAltered:
                UnitOf(step.SourceUnitID).AlterStrength(step.Value);
                break;
            case ResolutionStepType.PowerAltered:
                UnitOf(step.SourceUnitID).AlterPower(step.Value);
                break;
            case ResolutionStepType.ItemConsumed:
                AnalyticsManager.Instance.NotifyConsumableUse(GameManager.Instance, step.UnitGuid);
                break;
            case ResolutionStepType.Event:
                break;
            default:
                // An unknown type is only logged, and null lets the replay go on to its next step.
                WarnUnsupported("step", step.StepType);
                break;
        }
        return null;
    }

    /// <summary>From -1 at the left edge of the view to 1 at the right.</summary>
    public static float ComputeStereoPan(Vector2 worldPosition)
    {
        var camera = Combat.CombatCamera;
        // Canvas X over width runs from 0 to 1 across the view, and is stretched to -1 to 1. With
        // a width of 1920, X 480 gives 2 * 480 / 1920 - 1 = -0.5, and X 2400 gives 1.5, which is
        // clamped to 1.
        return Math.Clamp(2 * camera.WorldToCanvas(worldPosition).X / camera.Width - 1, -1, 1);
    }

    /// <summary>
    /// With no unit the sound stays in the centre.
    /// </summary>
    public static float ComputeStereoPan(UnitView? unit) =>
        unit is null ? 0 : ComputeStereoPan(unit.GetCenterPosition());

    public static float ComputeStereoPan(SquadView? squad) => squad is null ? 0 : ComputeStereoPan(squad.GetPosition());

    static void ResolveAction(string actionGuid)
    {
        Combat.CurrentActionView.Show(Database.GetActionScriptable(actionGuid));
        // The end of a turn is replayed as an action, and this is where the ally counts for the
        // turn go back to zero, in step with what is on screen.
        if (actionGuid == GameManager.Instance.GameScriptable.EndTurnAction.Guid)
            Resolution.NotifyEndTurn();
    }

    static IEnumerator ResolveInactiveLeaderRotate(ResolutionStep step)
    {
        SquadOf(step.InactiveLeaderRotateSquadID).RotateToLeader(step.NewLeaderID, preferredSign: 1);
        yield return Pause(RotateSeconds);
    }

    static IEnumerator ResolveStatusConsumed(InstanceID unitID, UnitEffectStatusType status, int value)
    {
        UnitOf(unitID).AlterStatus(status, value);
        yield return Pause(StatusConsumedSeconds);
    }

    static IEnumerator ResolveReplaceUnit(ResolutionStep step)
    {
        // The newcomer is built from the database by guid, level and shiny flag, then given the
        // recorded stats, which must come after the copy to have the last word. Health follows
        // from the recorded maximum: with a MaxHealth of 12 it enters at 12 of 12.
        var newcomer = new UnitInstanceDefinition();
        newcomer.CopyDefinition(Database.GetUnitScriptable(step.UnitGuid!).Definition, step.UnitLevel, step.UnitShiny);
        (newcomer.MaxHealth, newcomer.Strength, newcomer.Power) = step.UnitStats;
        newcomer.Health = newcomer.MaxHealth;
        // SourceUnitID is the unit that leaves; its own squad makes the swap.
        var leaving = UnitOf(step.SourceUnitID);
        leaving.ParentSquad.ReplaceUnit(leaving, step.TargetUnitID, newcomer);
        yield return Pause(ReplaceUnitSeconds);
    }

    static IEnumerator ResolveGold(InstanceID unitID, int value)
    {
        // FindViewless does not check gold steps, so the handler guards itself and ends with no
        // pause.
        if (Combat.GetUnitView(unitID) is not { } unit)
            yield break;
        // The old highlight is cleared before the new source is set, and the new one lasts until
        // both pauses and the gold routine between them are over.
        Highlight.ClearHighlight();
        Highlight.SetSource(unit);
        Highlight.StartHighlight();
        yield return Pause(HighlightSeconds);
        yield return ResolveGoldHelper(unit, value);
        yield return Pause(EffectSeconds);
        Highlight.EndHighlight();
    }

    static IEnumerator ResolveBrokenItem(InstanceID unitID, string itemGuid)
    {
        // Also unchecked by FindViewless: a unit with no view, or with one that is not visible,
        // ends the step at once.
        if (Combat.GetUnitView(unitID) is not { VisibleView: true } unit)
            yield break;
        unit.Say(FeedbackText.Broken);
        unit.SourceItemAnimation.StartAnimation(Database.GetItemSprite(itemGuid));
        SoundSFXType.COMBAT_EFFECT_DEBUFF.Play();
        PlayerProgressManager.Instance.NotifyBrokenItem();
        yield return Pause(BrokenItemSeconds);
    }

    /// <summary>
    /// Makes a new wait each time, since a used one has no time left and would end at once. At a
    /// combat timescale of 2, a pause of 0.5 takes 0.25 seconds of Time.Delta.
    /// </summary>
    static WaitForResolutionTime Pause(float seconds) => new(seconds);

    /// <summary>
    /// Throws rather than returning null, so a step type left out of FindViewless breaks here and
    /// not further on.
    /// </summary>
    static UnitView UnitOf(InstanceID id) =>
        Combat.GetUnitView(id) ?? throw new InvalidOperationException($"Unit {id} has no view.");

    static SquadView SquadOf(InstanceID id) =>
        Combat.GetSquadView(id) ?? throw new InvalidOperationException($"Squad {id} has no view.");

    static void Say(this UnitView unit, string text, EffectFeedbackType type = EffectFeedbackType.Default) =>
        Combat.EffectFeedbackManager.ShowFeedback(unit, text, type);

    static void Sound(this UnitView unit, SoundSFXType cue) => cue.Play(ComputeStereoPan(unit));

    static void WarnUnsupported(string what, Enum type) => Log.Warning($"Unsupported {what} type: {type}");
}
