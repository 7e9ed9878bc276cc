/*
 * Draws one action by weight from the combat's random source and resolves it in place of itself.
 */
namespace Quelmoor.Rules;

public sealed class RandomAction
{
    public string Guid { get; init; } = "";
    public int Weight { get; init; }
}

/// <summary>One of several actions, drawn by weight.</summary>
public sealed class RandomActionData : ActionData
{
    public List<RandomAction> RandomActionList { get; init; } = [];

    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context)
    {
        // A negative index means that nothing was drawn, and the action then does nothing.
        int index = Game.ResolverRNG.PickWeighted(RandomActionList, entry => entry.Weight);
        if (index >= 0)
            ResolveInstead(Game.GetActionFromGuid(RandomActionList[index].Guid), source, target, context);
    }

    /// <summary>
    /// Weights play no part here: a single entry that is not optional keeps the die from being
    /// optional, however unlikely its draw.
    /// </summary>
    public override bool IsOptional(DieData die, BaseUnitData? source, SquadData target) =>
        base.IsOptional(die, source, target)
        || RandomActionList.TrueForAll(entry => Game.GetActionFromGuid(entry.Guid).IsOptional(die, source, target));
}
