/*
 * Asks the action resolver for a die and leaves what is done to it to ResolveChoice, which each
 * concrete action supplies. Resolve itself changes no die.
 */
namespace Quelmoor.Rules;

/// <summary>Lets the player pick a die of either side, and does something to it.</summary>
public abstract class DieChoiceActionData : ActionData
{
    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context) =>
        Combat.ActionResolver.RequestDieChoice(this);

    /// <summary>
    /// The die being judged is left out of the search, so the action is optional when it is the
    /// last unused one on both sides. A locked die still counts as a target, since only Used is
    /// tested.
    /// </summary>
    public override bool IsOptional(DieData die, BaseUnitData? source, SquadData target) =>
        base.IsOptional(die, source, target)
        || !(Combat.PlayerDice.AnyOther(die, IsUnused) || Combat.EnemyDice.AnyOther(die, IsUnused));

    public abstract void ResolveChoice(DieData die);

    static bool IsUnused(DieData die) => !die.Used;
}

public sealed class BlessActionData : DieChoiceActionData
{
    public override void ResolveChoice(DieData die) => die.Bless();
}

public sealed class LockActionData : DieChoiceActionData
{
    public override void ResolveChoice(DieData die) => die.Lock();
}

/// <summary>Spends a die without resolving its face.</summary>
public sealed class ForceUseDieActionData : DieChoiceActionData
{
    public override void ResolveChoice(DieData die)
    {
        // The die is spent before the listeners hear of it, and they are given the leader of that
        // die's own squad, not the unit that forced its use.
        die.ForceUse();
        Game.EventBroadcaster.BroadcastAfterDieUsed(die.ParentSquad.GetLeaderUnit(), die);
    }
}

public sealed class RerollSingleActionData : DieChoiceActionData
{
    public RerollModifier Modifier { get; init; }

    public override void ResolveChoice(DieData die) => die.Reroll(null, Modifier);
}
