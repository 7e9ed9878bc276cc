namespace Quelmoor.Rules;

/// <summary>A blank face.</summary>
public sealed class IdleActionData : ActionData
{
    public override bool CanRepeat => false;

    public override bool IsOptional(DieData die, BaseUnitData? source, SquadData target) => true;
}

public sealed class EndTurnActionData : ActionData
{
    public override bool CanRepeat => false;

    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context) =>
        Combat.EndTurn();
}

/// <summary>Changes the side that acts when an action is asked for by its GUID.</summary>
public sealed class SwitchActionData : ActionData
{
    public override bool CanRepeat => false;

    public override void Resolve(BaseUnitData? source, SquadData target, ResolutionCallContext context) =>
        Combat.SwitchSquad();
}
