namespace Quelmoor.Rules;

/// <summary>Deals contents to the nodes of one map, repeating none until its pool is spent.</summary>
sealed class NodeContentDealer(Random rng)
{
    const int MaxRandomPasses = 16;

    readonly Dictionary<string, List<NodeContentDefinition>> m_Available = [];

    /// <summary>Follows a random content through its pool, and through any pool drawn from that.</summary>
    public NodeContentDefinition Resolve(NodeContentDefinition content)
    {
        for (int pass = 0; pass < MaxRandomPasses; pass++)
        {
            if (content is not { Type: NodeType.Random, BranchContent: { } pool } || Stock(pool, 1) is not { } stock)
                break;
            content = rng.TakeOne(stock);
        }
        return content;
    }

    public (NodeContentDefinition Top, NodeContentDefinition Bottom)? DealBranch(BranchContentDefinition pool) =>
        Stock(pool, 2) is { } stock ? (rng.TakeOne(stock), rng.TakeOne(stock)) : null;

    List<NodeContentDefinition>? Stock(BranchContentDefinition pool, int needed)
    {
        if (!m_Available.TryGetValue(pool.Guid, out var stock))
            m_Available[pool.Guid] = stock = [];

        bool isLargeEnough = pool.Content.Count >= needed;
        if (isLargeEnough && stock.Count < needed)
        {
            stock.Clear();
            pool.FillAvailableContent(GameData.Instance.UnlockedKeys, stock);
        }
        if (isLargeEnough && stock.Count >= needed)
            return stock;

        GameData.Instance.LogError($"Failed to create branch content with guid {pool.Guid}");
        return null;
    }
}
