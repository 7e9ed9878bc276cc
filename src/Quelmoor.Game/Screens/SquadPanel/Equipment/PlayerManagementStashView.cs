/*
 * Lays the stash out as a row with a fixed number of slots and a drop target for the shelf as a
 * whole. Init sets the capacity and has to precede Refresh, which asks for that many slots whether
 * or not there are items to fill them.
 */
namespace Quelmoor.Game;

/// <summary>The equipment that nobody wears.</summary>
public sealed class PlayerManagementStashView : SquadShelf
{
    int m_Capacity;

    public PlayerManagementStashView(PlayerManagementView panel)
        : base("squad/stash", SquadPanelText.Stash)
    {
        // The null card is what makes these slots count as the stash.
        Slots = new(panel, null);
        TargetView = new(panel, PlayerManagementTargetView.Type.Stash);
        Insert(0, TargetView);
        Places.Add(Slots);
    }

    public EquipmentSlotRow Slots { get; }
    public PlayerManagementTargetView TargetView { get; }

    /// <summary>Free places, as of the last refresh.</summary>
    public int StashSpace { get; private set; }

    public void Init(int capacity) => m_Capacity = capacity;

    public void Refresh(InventoryData inventory)
    {
        // Surplus items are logged and left out: with a capacity of 6 and 8 items, the last 2 get
        // no slot.
        if (inventory.Equipments.Count > m_Capacity)
            ZorvelError.Log("Failed to refresh equipment stash completely: cannot display so many items.");
        Slots.Refresh(m_Capacity, inventory.Equipments, animateEquipped: true);
        StashSpace = inventory.GetStashSpace();
        if (inventory.Equipments.Count > 0)
            TutorialManager.Instance.RequestTutorial(TutorialIdentifier.ShowEquipment);
    }

    public void RefreshNavigation() => Slots.RefreshNavigation(SelectableGroup);

    public void RefreshNavigationUp(VrellSelectable? up)
    {
        foreach (var slot in Slots.Shown)
            slot.Selectable.NavigationUp = up;
    }
}
