namespace Quelmoor.Rules;

public sealed class ScrollmasterNodeDefinition
{
    public int Price { get; init; }

    /// <summary>Stands here instead when the scrollmaster would have no unit to sell.</summary>
    public NodeContentDefinition? LockedFallbackNode { get; init; }

    /// <summary>Stands here instead when the player bought from a scrollmaster in an earlier world.</summary>
    public NodeContentDefinition? UsedFallbackNode { get; init; }
}
