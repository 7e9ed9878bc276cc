namespace Quelmoor.Rules;

/// <summary>How often the squad's power is charged again.</summary>
public enum ChargeActivableBehaviour
{
    Turn = 0,
    Combat = 1,
}

public sealed class ActivableDefinition
{
    public string Guid { get; set; } = "";
    public string ActionGuid { get; set; } = "";
    public int ChargeCount { get; init; }
    public ChargeActivableBehaviour ChargeType { get; init; }

    public ActivableData CreateData() => new(this);
}

/// <summary>The squad's power: an action that needs no die, only a charge.</summary>
public sealed class ActivableData(ActivableDefinition definition) : IEventListener
{
    int m_Charge;

    public ActivableDefinition Definition { get; } = definition;

    /// <summary>Effects may raise it above the full charge.</summary>
    public int Charge => m_Charge;

    public bool CanBeUsed() => Charge > 0;

    public void Spawn() => m_Charge = Definition.ChargeCount;

    public void Use(BaseUnitData? source, SquadData target)
    {
        AlterCharge(-1);
        ActionData action = GameData.Instance.GetActionFromGuid(Definition.ActionGuid);
        CombatData.Instance?.ActionResolver.ResolveActivableAction(this, action, source, target);
    }

    public void Unuse() => AlterCharge(1);

    public int AlterCharge(int value) => Counter.Alter(ref m_Charge, value);

    public void OnTurnEndEvent()
    {
        if (Definition.ChargeType == ChargeActivableBehaviour.Turn)
            m_Charge = Math.Max(Charge, Definition.ChargeCount);
    }
}
