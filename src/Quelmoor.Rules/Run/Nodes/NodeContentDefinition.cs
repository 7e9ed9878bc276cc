namespace Quelmoor.Rules;

public enum NodeType
{
    None = 0,
    Start = 1,
    End = 2,
    Traversable = 3,
    Combat = 4,
    Chest = 5,
    Rest = 6,
    Shop = 7,
    Branch = 9,
    ItemSlot = 10,
    Adventure = 11,
    Shrine = 12,
    Random = 13,
    Scrollmaster = 14,
}

/// <summary>What a node is. Of the settings, only those of its own kind mean anything.</summary>
public sealed record NodeContentDefinition
{
    /// <summary>
    /// Left unset, this is None, and MapGraphData creates no node for such a cell.
    /// </summary>
    public NodeType Type { get; init; }
    public string? Label { get; init; }
    public LocalizedElement LocalizedLabel { get; init; }
    public string? SpriteName { get; init; }
    public string? SpriteUsedName { get; init; }
    public CombatNodeDefinition CombatNode { get; init; } = new();
    public ShopNodeDefinition ShopNode { get; init; } = new();
    public ChestNodeDefinition ChestNode { get; init; } = new();
    /// <summary>
    /// Without a pool, a Random content is left as it is by the dealer.
    /// </summary>
    public BranchContentDefinition? BranchContent { get; init; }
    public ScrollmasterNodeDefinition? ScrollmasterNode { get; init; }

    /// <summary>The key needed for this content to be drawn from a pool.</summary>
    public PlayerUnlockKeyType UnlockCondition { get; init; }
    public NodeContentLockedBehavior LockedBehavior { get; init; }
    public string? LootGuid { get; init; }
    public string? EncounterGuid { get; init; }

    /// <summary>
    /// Type has to match too: a Combat content whose ChestNode says Broodtree is still no chest.
    /// </summary>
    public bool IsChest(ChestType chestType) => Type == NodeType.Chest && ChestNode.ChestType == chestType;
}

public enum ChestType
{
    None = 0,
    Chest = 1,
    Broodtree = 2,
    ItemSlot = 3,
    HeroGrave = 4,
}

public sealed class ChestNodeDefinition
{
    public ChestType ChestType { get; init; }
}
