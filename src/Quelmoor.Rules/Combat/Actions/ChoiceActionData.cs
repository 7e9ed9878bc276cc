/*
 * Opens a choice between several actions on the combat's action resolver and, when the acting
 * squad is small enough, answers it at once with the first entry. The request has to come before
 * the automatic answer, because the answer goes to the choice that was just opened.
 */
namespace Quelmoor.Rules;

/// <summary>When a choice is too small to ask for, so that its first entry is taken at once.</summary>
public enum ChoiceActionCondition
{
    None = 0,
    SquadMaxTwoUnits = 1,
    SquadMaxOneUnit = 2,
}

/// <summary>Lets the player pick one of several actions.</summary>
public sealed class ChoiceActionData : ActionData
{
    public List<string> ChoiceGuids { get; init; } = [];
    public ChoiceActionCondition AutoChoiceCondition { get; init; }

    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context)
    {
        Combat.ActionResolver.RequestActionChoice(this);
        if (ChoiceGuids.Count > 0 && IsConditionValid(source, AutoChoiceCondition))
            Combat.ActionResolver.ResolveActionChoice(ChoiceGuids[0]);
    }

    /// <summary>
    /// Each listed action must be optional for the choice to be so. An empty list also counts as
    /// optional, since TrueForAll holds when there are no entries.
    /// </summary>
    public override bool IsOptional(DieData die, BaseUnitData? source, SquadData target) =>
        base.IsOptional(die, source, target)
        || ChoiceGuids.TrueForAll(guid => Game.GetActionFromGuid(guid).IsOptional(die, source, target));

    public bool IsValidChoice(string guid) => ChoiceGuids.Contains(guid);

    /// <summary>
    /// Without a source the comparison is against null and gives false, so the choice stays open.
    /// </summary>
    public static bool IsConditionValid(BaseUnitData? source, ChoiceActionCondition condition) =>
        condition switch
        {
            ChoiceActionCondition.SquadMaxTwoUnits => source?.ParentSquad.GetActiveUnitCount() <= 2,
            ChoiceActionCondition.SquadMaxOneUnit => source?.ParentSquad.GetActiveUnitCount() <= 1,
            _ => false,
        };
}
