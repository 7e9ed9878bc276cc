/*
 * Wraps the lasting state of a shop, scrollmaster or shrine so that a node can store any of them
 * in one field. The member is chosen at construction and cannot be reassigned.
 */
namespace Quelmoor.Rules;

/// <summary>What a node keeps of its event between visits. Exactly one member is set.</summary>
public sealed class PersistentEventData
{
    public PersistentEventData(PersistentShopData shop) => Shop = shop;

    public PersistentEventData(PersistentScrollmasterData scrollmaster) => Scrollmaster = scrollmaster;

    public PersistentEventData(PersistentShrineData shrine) => Shrine = shrine;

    /// <summary>
    /// The first valid section wins, in the order shop, scrollmaster, shrine.
    /// </summary>
    public PersistentEventData(PersistentNodeSave save)
    {
        if (save.Shop.IsValid())
            Shop = new(save.Shop);
        else if (save.Scrollmaster.IsValid())
            Scrollmaster = new(save.Scrollmaster);
        else if (save.Shrine.IsValid())
            Shrine = new(save.Shrine);
    }

    public PersistentShopData? Shop { get; }
    public PersistentScrollmasterData? Scrollmaster { get; }
    public PersistentShrineData? Shrine { get; }
}
