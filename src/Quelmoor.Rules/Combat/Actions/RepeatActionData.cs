namespace Quelmoor.Rules;

/// <summary>Does again what either side did last, from the unit of the repeating die.</summary>
public sealed class RepeatActionData : ActionData
{
    // The last action may lead back here, through a choice or a spell that is a repeat, and would ask without end.
    bool m_IsAskingLastAction;

    public override bool CanRepeat => false;

    static ActionData? LastAction => Combat.ActionResolver.LastRepeatableAction;

    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context)
    {
        if (LastAction is { } last)
            ResolveInstead(last, source, target, context);
        else
            ResolutionLogHelper.LogMissEffect(source);
    }

    public override bool IsOptional(DieData die, BaseUnitData? source, SquadData target)
    {
        if (m_IsAskingLastAction || LastAction is not { CanRepeat: true } last)
            return true;

        m_IsAskingLastAction = true;
        try
        {
            return last.IsOptional(die, source, target);
        }
        finally
        {
            m_IsAskingLastAction = false;
        }
    }

    public override bool IsConstrained(DieData die, BaseUnitData? source, SquadData target) =>
        LastAction is { CanRepeat: true } last
            ? last.IsConstrained(die, source, target)
            : base.IsConstrained(die, source, target);
}
