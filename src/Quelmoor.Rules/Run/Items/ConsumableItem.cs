namespace Quelmoor.Rules;

public abstract class ConsumableItemDefinition : BaseItemDefinition
{
    /// <summary>Never used up: it comes back for every combat.</summary>
    public bool Repeatable { get; init; }

    /// <summary>Several copies share one place in the inventory.</summary>
    public bool Stackable { get; init; }
    public bool AllowOutOfCombat { get; init; }

    public override ItemType Type => ItemType.Consumable;

    public abstract ConsumableItemData CreateConsumableData();
}

public abstract class ConsumableItemData(ConsumableItemDefinition definition) : BaseItemData(definition)
{
    public ConsumableItemDefinition ConsumableItemDefinition { get; } = definition;
    public bool Used { get; private set; }

    /// <summary>The copies left of a stackable item; 0 for any other.</summary>
    public int Stack { get; private set; }

    public void Init(InstanceID id)
    {
        ID = id;
        Used = false;
        Stack = ConsumableItemDefinition.Stackable ? 1 : 0;
    }

    public void InitStack(int stack) => Stack = stack;

    public void AddStack() => Stack++;

    /// <summary>Counts as a use even when the item finds nothing to act on.</summary>
    public void Use(BaseUnitData? source, BaseUnitData? target)
    {
        OnUsed(source, target);
        if (ConsumableItemDefinition.Stackable)
            Stack = Math.Max(0, Stack - 1);
        Used = !ConsumableItemDefinition.Stackable || Stack == 0;
        CombatData.Instance?.IncrementItemUsed();
    }

    public void Unuse()
    {
        if (ConsumableItemDefinition.Stackable)
            AddStack();
        Used = false;
        CombatData.Instance?.DecrementItemUsed();
    }

    protected abstract void OnUsed(BaseUnitData? source, BaseUnitData? target);
}
