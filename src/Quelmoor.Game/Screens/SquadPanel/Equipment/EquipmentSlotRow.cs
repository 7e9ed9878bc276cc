using static Quelmoor.Game.VrellSelectableHelpers;

namespace Quelmoor.Game;

/// <summary>
/// The slots of one owner, side by side. The focus has two webs of links over them: one between the slots, and one
/// between their drop targets for while an item is carried.
/// </summary>
public sealed class EquipmentSlotRow : Row
{
    readonly ViewList<PlayerManagementSlotView> m_Slots;

    /// <param name="card">None for the stash.</param>
    public EquipmentSlotRow(PlayerManagementView panel, PlayerManagementUnitView? card)
    {
        Spacing = PlayerManagementSlotView.Gap;
        m_Slots = new(this, _ => new(panel, card));
    }

    public IReadOnlyList<PlayerManagementSlotView> Shown => m_Slots;

    public PlayerManagementSlotView this[int index] => m_Slots[index];

    public void Refresh(int slotCount, IReadOnlyList<EquipmentItemData> items, bool animateEquipped)
    {
        m_Slots.SetCount(slotCount);
        for (int i = 0; i < slotCount; i++)
            m_Slots[i].Refresh(items.ElementAtOrDefault(i), animateEquipped);
    }

    /// <summary>Starts a group afresh with the slots and their targets, linked from left to right.</summary>
    public void RefreshNavigation(VrellSelectableGroup group)
    {
        var targets = new VrellSelectableGroup();
        targets.Refill(m_Slots.Select(slot => slot.TargetView));
        HorizontalNavigation(targets, wrap: false);
        group.Refill(m_Slots);
        HorizontalNavigation(group, wrap: false);
        group.Add(targets);
    }

    /// <summary>Links each slot with the one across from it, or with the last one where that row is shorter.</summary>
    public void StitchBelow(EquipmentSlotRow above)
    {
        foreach (var (upper, lower) in above.Facing(this))
            (upper.Selectable.NavigationDown, upper.TargetView.Selectable.NavigationDown) = (
                lower.Selectable,
                lower.TargetView.Selectable
            );
        foreach (var (lower, upper) in Facing(above))
            (lower.Selectable.NavigationUp, lower.TargetView.Selectable.NavigationUp) = (
                upper.Selectable,
                upper.TargetView.Selectable
            );
    }

    IEnumerable<(PlayerManagementSlotView Own, PlayerManagementSlotView Across)> Facing(EquipmentSlotRow other) =>
        other.Shown.Count == 0 ? [] : m_Slots.Select((slot, i) => (slot, other[Math.Min(i, other.Shown.Count - 1)]));
}
