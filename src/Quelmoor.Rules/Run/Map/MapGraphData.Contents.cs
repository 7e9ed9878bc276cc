/*
 * Settles what the nodes hold for this seed and this run. ResolveContents walks them with one
 * dealer: on a Regular map it splits branches in two, on other maps it has the dealer resolve each
 * content. AdaptContentsToRun swaps what the run's state rules out or overrides, such as a grave
 * with no item to give. Both edit NodesDefinition in place, so its nodes must be copies of the
 * authored ones.
 */
namespace Quelmoor.Rules;

// What the nodes hold.
public sealed partial class MapGraphData
{
    void ResolveContents(Random rng)
    {
        var dealer = new NodeContentDealer(rng);
        // Backwards, because Place may append to the list: added nodes land behind the index and
        // are not visited.
        for (int i = NodesDefinition.Count - 1; i >= 0; i--)
        {
            if (Type == MapGraphType.Regular)
                ResolveBranch(NodesDefinition[i], dealer);
            else
                ResolveRandomContent(NodesDefinition[i], dealer);
        }
    }

    void ResolveRandomContent(NodeDefinition node, NodeContentDealer dealer)
    {
        node.Content = dealer.Resolve(node.Content);
        if (node.Content.Type != NodeType.Shrine || m_Definition.ShrineUnvisitedNodeContent is not { } fallback)
            return;

        // The substitute is dealt now and not when the shrines are spent, so it comes from the
        // same dealer and random stream as the rest of the map.
        var replacement = node.Copy();
        replacement.Content = dealer.Resolve(fallback);
        node.Replacement = replacement;
    }

    /// <summary>A branch gives way to two nodes, one above it and one below.</summary>
    void ResolveBranch(NodeDefinition node, NodeContentDealer dealer)
    {
        if (node.Content is not { Type: NodeType.Branch, BranchContent: { } pool })
            return;
        // When nothing is dealt the node stays a branch. When a cell above or below is taken, it
        // ends up empty with its old links.
        if (dealer.DealBranch(pool) is not var (top, bottom))
            return;

        node.Content = new() { Type = NodeType.None };
        var above = node.Position + Vec2Int.up;
        var below = node.Position + Vec2Int.down;
        if (!IsFree(above) || !IsFree(below))
        {
            Game.LogError("Failed to create branch content");
            return;
        }

        node.Link |= NodeLink.Up | NodeLink.Bottom;
        Place(above, top, NodeLink.Bottom);
        Place(below, bottom, NodeLink.Up);
    }

    /// <summary>
    /// A node of type None counts as free, and Place overwrites it so that no second node appears
    /// at the position.
    /// </summary>
    bool IsFree(Vec2Int position) =>
        !NodesDefinition.Exists(node => node.Position == position && node.Content.Type != NodeType.None);

    void Place(Vec2Int position, NodeContentDefinition content, NodeLink link)
    {
        var node = new NodeDefinition
        {
            X = position.x,
            Y = position.y,
            Link = link,
            Content = content,
        };
        int index = NodesDefinition.FindIndex(other => other.Position == position);
        if (index >= 0)
            NodesDefinition[index] = node;
        else
            NodesDefinition.Add(node);
    }

    void AdaptContentsToRun(int world)
    {
        var chestOverride = Game.FindUniqueDifficultyModifier(StarterModifierType.Map_OverrideChestNode)?.NodeContent;
        foreach (var node in NodesDefinition)
        {
            node.Content = AdaptToRun(node.Content, world);
            if (chestOverride != null && node.Content.IsChest(ChestType.Chest))
                node.Content = chestOverride;
        }
    }

    /// <summary>
    /// A changed content is a new object, which leaves the one that came from the definitions
    /// untouched.
    /// </summary>
    static NodeContentDefinition AdaptToRun(NodeContentDefinition content, int world) =>
        content.Type switch
        {
            NodeType.Start when Game.GenerateTutorialCombat && world == 0 => content with
            {
                Type = NodeType.Combat,
                CombatNode = new() { CombatPoolGuid = Game.Definition.TutorialCombatGuid },
                LootGuid = Game.Definition.TutorialLootGuid,
            },
            NodeType.Chest when content.IsChest(ChestType.HeroGrave) && !Game.HasRecycledEquipment() => new()
            {
                Type = NodeType.Traversable,
            },
            NodeType.Scrollmaster => ScrollmasterFallback(content.ScrollmasterNode, world) ?? content,
            _ => content,
        };

    static NodeContentDefinition? ScrollmasterFallback(ScrollmasterNodeDefinition? scrollmaster, int world)
    {
        if (Game.ScrollmasterUnitLoot.ResetPool.Count == 0)
            return scrollmaster?.LockedFallbackNode;

        int boughtIn = Game.ScrollmasterPickedContainerIndex;
        // A pick in world 1 brings the fallback from world 2 on. In world 1 itself the result is
        // null, which keeps the scrollmaster, so a map rebuilt after the pick still has it. A
        // negative index gives null too.
        return boughtIn >= 0 && boughtIn < world ? scrollmaster?.UsedFallbackNode : null;
    }
}
