/*
 * Takes the player's map input from check to consequence. ResolveInput accepts only a move during
 * navigation, MovePlayer looks up the node and a path to it, and ArriveAt sets the position, saves
 * and uses the node. UseNode then lifts the fog and starts what the node holds: an event or loot
 * changes CurrentStatus, while a rest or a slot upgrade leaves the map in navigation.
 */
namespace Quelmoor.Rules;

// Walking to a node, and what happens there.
public sealed partial class MapData
{
    readonly PathfindHelper m_PathfindHelper = new();

    /// <summary>The cells of the last move, both ends included.</summary>
    public List<Vec2Int> LastPath { get; } = new(16);

    public void ResolveInput(InputData input)
    {
        if (input.Type != InputType.Map)
            GameData.LogError($"Failed to resolve map input with type {input.Type}: Invalid type.");
        else if (CurrentStatus != MapStatus.Navigation)
            GameData.LogError(
                $"Failed to resolve map navigation input with type {input.MapType}: map is not in navigation state."
            );
        else if (input.MapType != MapInputType.MovePlayer)
            GameData.LogError($"Failed to resolve map input with type {input.MapType}: Unsupported type.");
        else
            MovePlayer(input.MapNodeID);
    }

    public bool CanPlayerMoveTo(Vec2Int position)
    {
        if (GameData.MapFreeMove)
            return true;
        if (CurrentNode is not { } current || Graph.GetNodeFromPosition(position) is not { } target)
            return false;
        if ((target == current && target.Used) || target.Type == NodeType.None)
            return false;
        // A Regular map runs one column to the right: from x = 3 only x = 4 passes, in any row,
        // and the path search in MovePlayer settles whether that row can be reached. Other maps go
        // by the node's own IsOpen.
        return Graph.Type == MapGraphType.Regular ? position.x == PlayerPosition.x + 1 : target.IsOpen;
    }

    /// <summary>
    /// A failed check logs and leaves the player in place; a missing path does the same without a
    /// log. The search runs before the free-move test, so LastPath is asked for in that mode too.
    /// </summary>
    public void MovePlayer(InstanceID nodeID)
    {
        if (Graph.GetNodeFromID(nodeID) is not { } target)
            GameData.LogError($"Failed to move player to node with ID {nodeID}: Failed to find node.");
        else if (!CanPlayerMoveTo(target.Position))
            GameData.LogError(
                $"Failed to move player to node with position {target.Position}: Cannot move to this position."
            );
        else if (CurrentNode is not { } current)
            GameData.LogError($"Failed to move player to node with ID {nodeID}: Failed to find current node.");
        else if (m_PathfindHelper.FindMovePath(Graph, current, target, LastPath) || GameData.MapFreeMove)
            ArriveAt(target);
    }

    public void TryUseCurrentNode()
    {
        if (CurrentNode is { Used: false } node)
            UseNode(node);
    }

    /// <summary>Starts the combat under the player again, to go on from where the save left it.</summary>
    public void TryResumeCurrentCombatNode(GameSave save)
    {
        if (CurrentNode is not { Type: NodeType.Combat } node)
            return;
        // UseNode has to build the event first, since the saved step and random states are handed
        // to its combat.
        UseNode(node);
        m_GameEvent?.Combat?.SetResumeStep(save.Step, save.EventRNG, save.DieRNG, save.ResolverRNG, save.LootRNG);
    }

    public void UseNode(NodeData node)
    {
        GameData.SetNodeSeed(node.Seed);
        LiftFog(node);

        // The first match wins. A hero grave must be tested before the plain chest, or it would
        // open the node's own loot instead of the recycled item.
        if (node.HasGameEvent)
            StartEvent(node);
        else if (node.Type == NodeType.ItemSlot)
            PlayerSquad.UpgradeSlots();
        else if (node.Type == NodeType.Rest)
            GameData.EffectResolver.Resolve(null, PlayerSquad, GameData.GetRestEffect(), default);
        else if (node.Definition.Content.IsChest(ChestType.HeroGrave))
            OpenHeroGrave();
        else if (node.Type == NodeType.Chest)
            OpenLoot(node.Loot);

        node.OnUsed();
    }

    // The save comes first, so that a continued run meets the node afresh, with the same seed.
    void ArriveAt(NodeData node)
    {
        // The position must be set before the save, which would otherwise record the old one, and
        // before TryUseCurrentNode, which finds the node by it.
        PlayerPosition = node.Position;
        GameData.TakeSave(SaveStep.MapMove);
        TryUseCurrentNode();
        m_HasPlayerMoved = true;
    }

    void StartEvent(NodeData node)
    {
        m_GameEvent = node.GetGameEventData();
        CurrentStatus = MapStatus.GameEvent;
    }

    void OpenLoot(List<LootDefinition>? table)
    {
        LootManager.Activate(table);
        CurrentStatus = MapStatus.Loot;
    }

    /// <summary>The grave holds what the player left with the recycler in an earlier run.</summary>
    void OpenHeroGrave()
    {
        var recycled = GameData.StartDefinition.RecycledEquipment;
        // Without a stored item, or with a GUID that yields no equipment, nothing opens and the
        // map stays in navigation.
        if (!GameData.HasRecycledEquipment() || GameData.FindItem(recycled.Guid) is not EquipmentItemDefinition item)
            return;
        OpenLoot([LootDefinition.ForEquipment(item, recycled.Alteration)]);
        GameData.ConsumeRecycledEquipment();
    }
}
