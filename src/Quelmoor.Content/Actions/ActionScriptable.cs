/*
 * Turns action assets into the ActionData that the rules work with. A plain action holds its
 * ActionData and hands out that same object, while a choice or random action builds a new one on
 * each call. Those two name their branches by Guid alone, so the branch assets must be converted
 * separately. Each route goes through SetBaseProperties, which copies the shared fields.
 */
namespace Quelmoor.Content;

/// <summary>An action that refers to no other, and so holds its rules object itself.</summary>
public sealed class ActionScriptable(ActionData actionData) : BaseActionScriptable
{
    public ActionData ActionData => actionData;

    internal override object Embedded => actionData;

    public override ActionData CreateActionData()
    {
        // This writes into the held object, so results of earlier calls change too; Reset runs
        // after the base fields are set.
        SetBaseProperties(actionData).Reset();
        return actionData;
    }
}

public sealed class ChoiceActionScriptable : BaseActionScriptable
{
    public List<BaseActionScriptable> Choices { get; init; } = [];
    public ChoiceActionCondition AutoChoiceCondition { get; init; }

    internal override IEnumerable<BaseActionScriptable> Branches => Choices;

    public override ActionData CreateActionData() =>
        SetBaseProperties(
            new ChoiceActionData
            {
                AutoChoiceCondition = AutoChoiceCondition,
                ChoiceGuids = Choices.ConvertAll(choice => choice.Guid),
            }
        );
}

public sealed class RandomActionScriptable : BaseActionScriptable
{
    public List<RandomActionScriptableElement> RandomActions { get; init; } = [];

    /// <summary>
    /// The weights are dropped here: the checks that walk Branches ask only what can be reached.
    /// </summary>
    internal override IEnumerable<BaseActionScriptable> Branches => RandomActions.Select(element => element.Action);

    public override ActionData CreateActionData() =>
        SetBaseProperties(
            new RandomActionData
            {
                RandomActionList = RandomActions.ConvertAll(element => new RandomAction
                {
                    Guid = element.Action.Guid,
                    Weight = element.Weight,
                }),
            }
        );
}

public sealed class RandomActionScriptableElement
{
    public required BaseActionScriptable Action { get; init; }
    public required int Weight { get; init; }
}
