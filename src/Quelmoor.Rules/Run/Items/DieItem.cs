namespace Quelmoor.Rules;

/// <summary>Adds a die to the player's, already rolled.</summary>
public sealed class DieItemDefinition : ConsumableItemDefinition
{
    public DieDefinition DieDefinition { get; init; } = new();

    /// <summary>The die lasts for one combat only.</summary>
    public bool IsDicelet { get; init; }

    public override ConsumableItemData CreateConsumableData() => new DieItemData(this);
}

public sealed class DieItemData(DieItemDefinition definition) : ConsumableItemData(definition)
{
    public DieItemDefinition DieItemDefinition { get; } = definition;

    protected override void OnUsed(BaseUnitData? source, BaseUnitData? target) =>
        GameData.Instance.PlayerDice.AddDie(DieItemDefinition.DieDefinition, DieItemDefinition.IsDicelet).TurnStart();
}
