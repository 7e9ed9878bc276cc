namespace Quelmoor.Content;

/// <summary>Only an identity: a shop's stock and prices belong to its node.</summary>
public sealed class ShopScriptable : IdentifiedScriptable
{
    public ShopDefinition CreateShopDefinition() => new() { Guid = Guid };
}
