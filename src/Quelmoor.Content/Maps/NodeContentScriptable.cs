namespace Quelmoor.Content;

/// <summary>What stands on a node. Its type says which of the settings are read.</summary>
public sealed class NodeContentScriptable
{
    [Shorthand]
    public NodeType Type { get; init; }

    /// <summary>
    /// Gives the node its text and icons: "DieSmith" is NODE_DIESMITH, nodes/die-smith and nodes/die-smith-used. Unless it
    /// is written, it says what kind of node this is.
    /// </summary>
    public string? Label { get; set; }
    public LocalizedString LocalizedLabel { get; set; }
    public ArtKey? Sprite { get; set; }
    public ArtKey? UsedSprite { get; set; }
    public CombatNodeDefinition CombatNode { get; init; } = new();
    public CombatPoolScriptable? CombatPool { get; init; }
    public GenericLootTableScriptable? Loot { get; init; }
    public BaseEncounterScriptable? Encounter { get; init; }
    public ShopNodeDefinition ShopNode { get; init; } = new();
    public ChestNodeDefinition ChestNode { get; init; } = new();
    public BranchContentScriptable? BranchContent { get; init; }
    public ScrollmasterNodeScriptable ScrollmasterNode { get; init; } = new();
    public PlayerUnlockKeyType UnlockCondition { get; init; }
    public NodeContentLockedBehavior LockedBehavior { get; init; }

    public bool HasBranchContent => Type is NodeType.Branch or NodeType.Random;

    /// <summary>The contents that may stand here in place of this one.</summary>
    internal IEnumerable<NodeContentScriptable> Alternatives =>
        HasBranchContent ? BranchContent?.Content ?? []
        : Type == NodeType.Scrollmaster ? ScrollmasterNode.Fallbacks
        : [];

    /// <summary>The settings are copied, because a run's difficulty edits them.</summary>
    public NodeContentDefinition CreateDefinition() =>
        new()
        {
            Type = Type,
            Label = Label,
            LocalizedLabel = LocalizedLabel.ToLocalizedElement(),
            SpriteName = Sprite?.Name,
            SpriteUsedName = UsedSprite?.Name,
            CombatNode = new()
            {
                IsElite = CombatNode.IsElite,
                IsBoss = CombatNode.IsBoss,
                CombatPoolGuid = CombatPool?.Guid,
            },
            LootGuid = Loot?.Guid,
            EncounterGuid = Encounter?.Guid,
            ShopNode = new()
            {
                ShopType = ShopNode.ShopType,
                ConsumableMinPrice = ShopNode.ConsumableMinPrice,
                ConsumableMaxPrice = ShopNode.ConsumableMaxPrice,
                DiceletMinPrice = ShopNode.DiceletMinPrice,
                DiceletMaxPrice = ShopNode.DiceletMaxPrice,
                EquipmentMinPrice = ShopNode.EquipmentMinPrice,
                EquipmentMaxPrice = ShopNode.EquipmentMaxPrice,
                DieFacePricePercent = ShopNode.DieFacePricePercent,
                DieMinPrice = ShopNode.DieMinPrice,
                DieMaxPrice = ShopNode.DieMaxPrice,
            },
            ChestNode = new() { ChestType = ChestNode.ChestType },
            BranchContent = HasBranchContent ? BranchContent?.CreateDefinition() : null,
            ScrollmasterNode = Type == NodeType.Scrollmaster ? ScrollmasterNode.CreateDefinition() : null,
            UnlockCondition = UnlockCondition,
            LockedBehavior = LockedBehavior,
        };

    public void RegisterIcons(Dictionary<string, ArtKey> icons)
    {
        foreach (var alternative in Alternatives)
            alternative.RegisterIcons(icons);
        if (HasBranchContent && BranchContent != null)
            return;

        if (Sprite != null)
            icons.TryAdd(Sprite.Name, Sprite);
        if (UsedSprite != null)
            icons.TryAdd(UsedSprite.Name, UsedSprite);
    }
}

public sealed class ScrollmasterNodeScriptable
{
    public int Price { get; init; }

    /// <summary>Stands here instead when there is no unit to sell.</summary>
    public NodeContentScriptable? LockedFallbackNode { get; init; }

    /// <summary>Stands here instead when the player bought a unit in an earlier world.</summary>
    public NodeContentScriptable? UsedFallbackNode { get; init; }

    internal IEnumerable<NodeContentScriptable> Fallbacks =>
        new[] { LockedFallbackNode, UsedFallbackNode }.OfType<NodeContentScriptable>();

    public ScrollmasterNodeDefinition CreateDefinition() =>
        new()
        {
            Price = Price,
            LockedFallbackNode = LockedFallbackNode?.CreateDefinition(),
            UsedFallbackNode = UsedFallbackNode?.CreateDefinition(),
        };
}
