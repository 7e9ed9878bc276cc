namespace Quelmoor.Rules;

public enum NodeContentLockedBehavior
{
    FilterOut = 0,
    Replace_Traversable = 1,
}

/// <summary>A pool of node contents. On one map, pools with the same GUID are dealt from as one.</summary>
public sealed class BranchContentDefinition
{
    public string Guid { get; init; } = "";
    public bool EnableUnlockCondition { get; init; }
    public List<NodeContentDefinition> Content { get; init; } = [];

    public void FillAvailableContent(IReadOnlySet<PlayerUnlockKeyType> keyUnlocks, List<NodeContentDefinition> list)
    {
        foreach (var content in Content)
        {
            if (!EnableUnlockCondition || content.UnlockCondition.IsMetBy(keyUnlocks))
                list.Add(content);
            else if (content.LockedBehavior == NodeContentLockedBehavior.Replace_Traversable)
                list.Add(new() { Type = NodeType.Traversable });
        }
    }
}
