/*
 * Ties a node to the kind of event it starts and turns that into the data of one visit. NodeData
 * makes the definition once through a factory method and keeps it; each call to CreateData then
 * builds a new GameEventData from what the node holds at that moment. Loot, units and encounter
 * therefore come from the node, while the visit's progress lives in the created object.
 */
namespace Quelmoor.Rules;

public enum GameEventType
{
    Combat = 0,
    Shop = 1,
    Adventure = 2,
    Shrine = 3,
    Scrollmaster = 4,
}

/// <summary>One visit's event, on its way from the map to the run. Only the member of its type is set.</summary>
public sealed class GameEventData(GameEventType type)
{
    public GameEventType Type => type;
    public CombatData? Combat { get; init; }
    public ShopData? Shop { get; init; }
    public AdventureData? Adventure { get; init; }
    public ShrineData? Shrine { get; init; }
    public ScrollmasterData? Scrollmaster { get; init; }
}

/// <summary>The event that a node starts, afresh at every use.</summary>
public sealed class GameEventDefinition
{
    readonly NodeData m_Node;

    /// <summary>
    /// Private, so a definition comes only from the factories below, and a combat is given its
    /// CombatDefinition there.
    /// </summary>
    GameEventDefinition(GameEventType type, NodeData node) => (Type, m_Node) = (type, node);

    public GameEventType Type { get; }
    public CombatDefinition? Combat { get; private init; }

    public static GameEventDefinition CreateCombat(NodeData node, CombatDefinition combat) =>
        new(GameEventType.Combat, node) { Combat = combat };

    public static GameEventDefinition CreateShop(NodeData node) => new(GameEventType.Shop, node);

    public static GameEventDefinition CreateAdventure(NodeData node) => new(GameEventType.Adventure, node);

    public static GameEventDefinition CreateShrine(NodeData node) => new(GameEventType.Shrine, node);

    public static GameEventDefinition CreateScrollmaster(NodeData node) => new(GameEventType.Scrollmaster, node);

    /// <summary>
    /// Exactly one member is filled, matching Type. A combat without its definition, or an
    /// adventure whose node found no encounter, fails its guard and ends in the exception. Missing
    /// units become an empty list, and a scrollmaster without settings gets default ones, with a
    /// price of 0.
    /// </summary>
    public GameEventData CreateData()
    {
        var content = m_Node.Definition.Content;
        return Type switch
        {
            GameEventType.Combat when Combat != null => new(Type)
            {
                Combat = Combat.CreateCombatData(content.CombatNode, m_Node.Loot, m_Node.Units ?? []),
            },
            GameEventType.Shop => new(Type)
            {
                Shop = new ShopDefinition().CreateShopData(m_Node, m_Node.Loot, content.ShopNode),
            },
            GameEventType.Adventure when m_Node.Encounter is { } encounter => new(Type)
            {
                Adventure = new AdventureDefinition().CreateData(encounter),
            },
            GameEventType.Shrine => new(Type) { Shrine = new(m_Node, m_Node.Loot) },
            GameEventType.Scrollmaster => new(Type) { Scrollmaster = new(m_Node, content.ScrollmasterNode ?? new()) },
            _ => throw Unsupported.Kind(Type),
        };
    }
}
