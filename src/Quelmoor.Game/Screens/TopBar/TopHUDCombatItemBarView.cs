/*
 * Refills a list of slot views from the inventory at each refresh, and compares the items with
 * those of the refresh before to tell which are new.
 */
namespace Quelmoor.Game;

/// <summary>The consumables, in as many slots as the run allows.</summary>
public sealed class TopHUDCombatItemBarView : Row
{
    readonly ViewList<TopHUDCombatItemView> m_Items;
    /// <summary>
    /// Empty at first, so everything held at the first refresh counts as new.
    /// </summary>
    HashSet<InstanceID> m_ConsumableIDs = [];

    public TopHUDCombatItemBarView()
    {
        Spacing = 12;
        m_Items = new(this, _ => new());
    }

    public IReadOnlyList<TopHUDCombatItemView> Items => m_Items;

    public void Refresh(InventoryData inventory)
    {
        var held = inventory.Consumables;
        // Items beyond the capacity still get a slot: with room for 3 and 4 held, 4 are shown.
        m_Items.SetCount(Math.Max(inventory.Definition.ConsumableCapacity, held.Count));
        foreach (var (index, slot) in m_Items.Index())
        {
            var item = held.ElementAtOrDefault(index);
            slot.Refresh(item, isNew: item is not null && !m_ConsumableIDs.Contains(item.ID));
        }
        // Replaced only after the loop, or no item would ever count as new.
        m_ConsumableIDs = [.. held.Select(item => item.ID)];
        if (held.Count > 0)
            TutorialManager.Instance.RequestTutorial(TutorialIdentifier.ShowCombatItems);
    }
}
