/*
 * Turns each change in the rules into a ResolutionStep and, while a logger is set, a readable
 * line. The public methods fill in the fields that their kind of step needs and pass the result to
 * Emit, which writes the line first and then hands the step to the game. Effects take their
 * wording from EffectLines, while the other kinds word themselves. No state is kept here, so a
 * step shows the units as they are at the moment of the call, and callers must report a change at
 * the right point in their own order.
 */
using StepType = Quelmoor.Rules.ResolutionStepType;

namespace Quelmoor.Rules;

/// <summary>Hands each change out of the rules: a readable line, if anybody reads them, and then the step.</summary>
public static class ResolutionLogHelper
{
    /// <summary>
    /// Asked before a line is worded, so that without a logger the strings are not built. The steps
    /// do not depend on it.
    /// </summary>
    static bool WantsLines => GameData.ResolutionLogger is not null;

    /// <summary>
    /// Accepts null, since an effect may have no source, and gives such an effect a fixed name in
    /// the log.
    /// </summary>
    public static string ComputeUnitName(BaseUnitData? unit) => unit?.Definition.Name ?? "<Sourceless>";

    public static void LogAction(ActionData action) =>
        Emit(new(StepType.Action, 0) { ActionGuid = action.Guid }, WantsLines ? new($"Action {action.Name}") : null);

    public static void LogEvent(int depth, EventData.EventType type, InstanceID sourceID, InstanceID targetID) =>
        Emit(
            new(StepType.Event, depth)
            {
                EventType = type,
                SourceUnitID = sourceID,
                TargetUnitID = targetID,
            },
            WantsLines ? new($"Event {type}") : null
        );

    /// <summary>
    /// Writes one line for each instance but emits a single step for them all, so a screen can
    /// replay the hits together. Targets and instances are matched by index: targets[i] must be the
    /// unit that instances[i] was applied to. The effect and the list of instances go into the step
    /// as they are, without Copy, so the caller should not reuse or change them afterwards.
    /// </summary>
    public static void LogUnitEffect(
        int depth,
        BaseUnitData? source,
        List<BaseUnitData> targets,
        EffectInstance baseEffect,
        List<EffectInstance> instances
    )
    {
        for (int i = 0; WantsLines && i < instances.Count; i++)
            Write(StepType.Effect, depth, EffectLines.OfUnitEffect(source, targets[i], instances[i]));

        // Emitted without a line, because the loop above has already written them.
        Emit(
            About(source, StepType.Effect, depth) with
            {
                BaseEffect = baseEffect,
                Effects = instances,
                EffectTargetIDs = targets.ConvertAll(unit => unit.ID),
            }
        );
    }

    /// <summary>
    /// The step takes its effects through Copy, one for the whole and one for the single target,
    /// which here is the squad's ID and not a unit's.
    /// </summary>
    public static void LogSquadEffect(
        int depth,
        BaseUnitData? source,
        SquadData target,
        BaseUnitData? newLeader,
        InstanceID dieID,
        EffectInstance instance
    ) =>
        Emit(
            About(source, StepType.Effect, depth) with
            {
                BaseEffect = instance.Copy(),
                Effects = [instance.Copy()],
                EffectTargetIDs = [target.ID],
                NewLeaderID = IDOf(newLeader),
                DieID = dieID,
            },
            WantsLines ? EffectLines.OfSquadEffect(source, target, newLeader, instance) : null
        );

    /// <summary>
    /// The old leader is the step's source; with no successor, NewLeaderID becomes the invalid ID.
    /// </summary>
    public static void LogInactiveLeaderRotate(BaseUnitData oldLeader, BaseUnitData? newLeader, SquadData squad) =>
        Emit(
            About(oldLeader, StepType.InactiveLeaderRotate) with
            {
                InactiveLeaderRotateSquadID = squad.ID,
                NewLeaderID = IDOf(newLeader),
            },
            WantsLines ? new($"Inactive Leader Rotate {ComputeUnitName(oldLeader)}") : null
        );

    public static void LogMissEffect(BaseUnitData? source) =>
        Emit(About(source, StepType.MissEffect), WantsLines ? new($"Miss Effect {ComputeUnitName(source)}") : null);

    public static void LogStatusAltered(int depth, BaseUnitData unit, UnitEffectStatusType status, int value)
    {
        string name = ComputeUnitName(unit);
        Emit(
            About(unit, StepType.StatusAltered, depth) with
            {
                Status = status,
                Value = value,
            },
            WantsLines ? new($"{name} {status} Altered", $"{name} altered status {status} for {value}") : null
        );
    }

    /// <summary>
    /// The source is the unit that leaves and the target the one that arrives. Level and stats are
    /// read here, so the new unit must already have its final numbers when this is called.
    /// </summary>
    public static void LogReplaceUnit(BaseUnitData oldUnit, BaseUnitData newUnit) =>
        Emit(
            About(oldUnit, StepType.ReplaceUnit) with
            {
                TargetUnitID = newUnit.ID,
                UnitGuid = newUnit.Guid,
                UnitLevel = newUnit.Level,
                UnitShiny = newUnit.IsShiny,
                UnitStats = (newUnit.MaxHealth, newUnit.Strength, newUnit.Power),
            },
            WantsLines ? new($"Replace Unit {ComputeUnitName(newUnit)}") : null
        );

    public static void LogStrengthAltered(BaseUnitData unit, int value) =>
        LogStatAltered(StepType.StrengthAltered, "Str", unit, value);

    public static void LogPowerAltered(BaseUnitData unit, int value) =>
        LogStatAltered(StepType.PowerAltered, "Power", unit, value);

    /// <summary>
    /// UnitGuid carries the item's kind here, while the source ID tells which unit held it.
    /// </summary>
    public static void LogBrokenItem(BaseUnitData unit, EquipmentItemData equipment)
    {
        string name = ComputeUnitName(unit);
        Emit(
            About(unit, StepType.BrokenItem) with
            {
                UnitGuid = equipment.Definition.Guid,
            },
            WantsLines ? new($"{name} Broken Item", $"{name} broke an item.") : null
        );
    }

    /// <summary>
    /// Emits a step alone, at depth 0, with neither a source unit nor a readable line.
    /// </summary>
    public static void LogItemConsumed(ConsumableItemData consumable) =>
        Emit(new(StepType.ItemConsumed, 0) { UnitGuid = consumable.Definition.Guid });

    internal static InstanceID IDOf(BaseUnitData? unit) => unit?.ID ?? InstanceID.Invalid;

    static void LogStatAltered(StepType type, string stat, BaseUnitData unit, int value) =>
        Emit(
            About(unit, type) with
            {
                Value = value,
            },
            WantsLines ? new($"{stat} Alteration {ComputeUnitName(unit)} {value}") : null
        );

    /// <summary>
    /// Common start of the steps that concern a unit. Depth 1 applies unless the caller passes the
    /// depth of its cascade.
    /// </summary>
    static ResolutionStep About(BaseUnitData? unit, StepType type, int depth = 1) =>
        new(type, depth) { SourceUnitID = IDOf(unit) };

    static void Emit(in ResolutionStep step, LogLine? line = null)
    {
        // The line goes first, so the log already holds it when the game reacts to the step.
        Write(step.StepType, step.Depth, line);
        GameData.Instance.ResolutionStep(step);
    }

    /// <summary>
    /// A null line means that nobody reads the log or that the effect has no wording; both are
    /// passed over silently.
    /// </summary>
    static void Write(StepType type, int depth, LogLine? line)
    {
        if (line is not null)
            GameData.Instance.ResolutionLog(type, depth, line.Title, line.Message);
    }
}
