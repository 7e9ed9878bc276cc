/*
 * Holds the state of one map node: what it contains, how far the fog has lifted, and whether it is
 * spent. Init derives the event, units and loot from the type and seed; Load then lays saved flags
 * and persistent data over that, so it has to come after Init. A node may carry a replacement,
 * which MapGraphData can swap in, and the two are kept on the same id.
 */
namespace Quelmoor.Rules;

/// <summary>One place on a map. Its seed fixes its event, enemies and loot table once, when the map is built.</summary>
public sealed class NodeData(NodeDefinition definition)
{
    public NodeDefinition Definition => definition;
    public InstanceID ID { get; private set; }
    public int Seed { get; private set; }
    public GameEventDefinition? GameEvent { get; private set; }
    public List<LootDefinition>? Loot { get; private set; }
    public BaseEncounterDefinition? Encounter { get; private set; }
    /// <summary>
    /// Rolled with the combat, and null for other types or when no combat could be picked.
    /// </summary>
    public List<UnitDefinitionCombatElement>? Units { get; private set; }

    /// <summary>The player knows that something is here.</summary>
    public bool Discovered { get; private set; }

    /// <summary>The player knows what is here.</summary>
    public bool Seen { get; private set; }
    public bool Interactable { get; private set; }
    public bool Used { get; private set; }
    public PersistentEventData? Persistent { get; private set; }

    /// <summary>Stands ready to take this node's place, with the same id and seed.</summary>
    public NodeData? ReplacementNode { get; } = definition.Replacement?.CreateData();
    public NodeData? ReplacedNode { get; private set; }

    public NodeType Type => definition.Content.Type;
    public Vec2Int Position => definition.Position;
    public bool HasGameEvent => GameEvent != null;

    /// <summary>The fog has lifted far enough to walk here.</summary>
    public bool IsOpen => Seen && Discovered && Interactable;
    /// <summary>
    /// OnUsed leaves these types unspent, and the count of unused nodes skips them.
    /// </summary>
    public bool CanBeRevisited => Type is NodeType.Shop or NodeType.Scrollmaster;

    static GameData Game => GameData.Instance;

    /// <summary>
    /// Types without a case, such as Chest or Rest, get no event, though a chest can still receive
    /// loot. The replacement is initialised as well, so it is complete before any swap.
    /// </summary>
    public void Init(InstanceID id, int seed)
    {
        ID = id;
        Seed = seed;
        switch (Type)
        {
            case NodeType.Combat:
                PickRandomCombat(new(seed));
                break;
            case NodeType.Shop:
                CreateShop();
                break;
            case NodeType.Adventure:
                CreateAdventure();
                break;
            case NodeType.Shrine:
                CreateShrine();
                break;
            case NodeType.Scrollmaster:
                CreateScrollmaster();
                break;
        }
        if (FindLootTableGuid() is { Length: > 0 } lootGuid)
            Loot = Game.GetGenericLootTableDefinition(lootGuid).Loot;
        ReplacementNode?.Init(id, seed);
    }

    /// <summary>
    /// Restores only what play can change. Event, units, loot and seed are not touched and stay as
    /// Init made them.
    /// </summary>
    public void Load(NodeSave save)
    {
        ID = new(save.ID);
        ReplacementNode?.ID = ID;
        // LoadGraph swaps replaced nodes before loading, so this node may itself be the
        // replacement. The id then has to reach the node it displaced, just as it reaches a
        // waiting replacement above.
        ReplacedNode?.ID = ID;
        Used = save.Used;
        Seen = save.Seen;
        Discovered = save.Discovered;
        Interactable = save.Interactable;
        if (save.Persistent?.IsValid() == true)
            Persistent = new(save.Persistent);
    }

    public GameEventData? GetGameEventData() => GameEvent?.CreateData();

    /// <summary>
    /// A combat becomes used, while a shop keeps its current value. Once true, the flag is not
    /// cleared here.
    /// </summary>
    public void OnUsed() => Used |= !CanBeRevisited;

    public void SetPersistentData(PersistentEventData persistent) => Persistent = persistent;

    public void SetReplacedNode(NodeData node) => ReplacedNode = node;

    public void SetDiscovered(bool discovered) => Discovered = discovered;

    public void SetSeen(bool seen) => Seen = seen;

    public void SetInteractable(bool interactable) => Interactable = interactable;

    public void SetUsed(bool used) => Used = used;

    /// <summary>
    /// One generator serves both the pick and the units, so the order of these draws has to stay
    /// for a seed to give the same fight. When the pool offers nothing, the node is left without
    /// event and units.
    /// </summary>
    void PickRandomCombat(Random rng)
    {
        var settings = definition.Content.CombatNode;
        if (Game.GetCombatPoolDefinition(settings.CombatPoolGuid ?? "").Pick(rng) is not { } combat)
        {
            Game.LogError($"Failed to pick random combat: \"{settings.CombatPoolGuid}\" pool is invalid or empty.");
            return;
        }
        GameEvent = GameEventDefinition.CreateCombat(this, combat);
        Units = combat.CreateUnitList(rng, settings.GenerateShiny, settings.GenerateEquipment);
    }

    void CreateShop() => GameEvent = GameEventDefinition.CreateShop(this);

    void CreateAdventure()
    {
        Encounter = Game.GetEncounterFromGuid(definition.Content.EncounterGuid ?? "");
        GameEvent = GameEventDefinition.CreateAdventure(this);
    }

    void CreateShrine() => GameEvent = GameEventDefinition.CreateShrine(this);

    // Both pools are fixed when the run begins, so a scrollmaster with nobody to sell is known here; it is walked past.
    void CreateScrollmaster()
    {
        if (Game.ScrollmasterUnitLoot.ResetPool.Count == 0 && Game.UnitLoot.ResetPool.Count == 0)
        {
            Game.LogError("Failed to create scrollmaster: both unit pools are empty.");
            return;
        }
        GameEvent = GameEventDefinition.CreateScrollmaster(this);
    }

    /// <summary>
    /// For a boss combat, a run modifier with a guid takes precedence over the content's own table,
    /// even if the content names none. Types outside the list yield null, and Init then leaves Loot
    /// unset.
    /// </summary>
    string? FindLootTableGuid()
    {
        var content = definition.Content;
        if (
            content is { Type: NodeType.Combat, CombatNode.IsBoss: true }
            && Game.FindUniqueDifficultyModifier(StarterModifierType.Loot_OverrideBossLootTable)
                is { Guid.Length: > 0 } bossLoot
        )
            return bossLoot.Guid;
        return Type is NodeType.Combat or NodeType.Chest or NodeType.Shop or NodeType.Shrine ? content.LootGuid : null;
    }
}
