/*
 * Lines up the stat elements of one unit and feeds them all from a single Refresh, given either
 * plain numbers or a unit, whose missing stats are turned into null. Navigation is a separate
 * step: RefreshNavigation collects the rows that are active at that moment, so call it again after
 * a Refresh that shows or hides one. The links up and down work on the group it fills, so set them
 * after it.
 */
using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game;

/// <summary>A unit's stats side by side. The health bar takes whatever width is to spare.</summary>
public sealed class UnitStatsView : Row
{
    readonly UnitStatElementView[] m_Rows;

    public UnitStatsView()
    {
        Spacing = 6;
        m_Rows = [Health, Strength, Mana, Power, ItemSlot];
        Add(m_Rows);
    }

    public UnitStatElementView Health { get; } = new(StatType.Health) { Grow = 1 };
    public UnitStatElementView Strength { get; } = new(StatType.Strength);
    public UnitStatElementView Mana { get; } = new(StatType.Mana);
    public UnitStatElementView Power { get; } = new(StatType.Power);
    public UnitStatElementView ItemSlot { get; } = new(StatType.ItemSlot);
    public VrellSelectableGroup SelectableGroup { get; } = new();

    /// <summary>A stat that is null is one that the unit lacks, and is hidden.</summary>
    public void Refresh(
        int health,
        int maxHealth,
        int strength,
        int? mana,
        int? power,
        int? itemSlot,
        bool shouldPulse = false
    )
    {
        // Health alone has a maximum to pass on, and its row is not hidden here.
        Health.Refresh(health, maxHealth, shouldPulse);
        Show(Strength, strength);
        Show(Mana, mana);
        Show(Power, power);
        Show(ItemSlot, itemSlot);

        void Show(UnitStatElementView row, int? value)
        {
            // Active is set before the numbers because a row's OnEnable clears them, and would
            // wipe a value that was stored earlier.
            row.Active = value is not null;
            row.Refresh(value ?? 0, shouldPulse: shouldPulse);
        }
    }

    public void Refresh(IUnitInterface unit, bool showItemSlots = false, bool shouldPulse = false) =>
        Refresh(
            unit.Health,
            unit.MaxHealth,
            unit.Strength,
            unit.HasMana ? unit.Mana : null,
            unit.HasPower ? unit.Power : null,
            showItemSlots ? unit.EquipmentSlotCount : null,
            shouldPulse
        );

    public void SetInteractable(bool enable)
    {
        foreach (var row in m_Rows)
        {
            row.SetInteractable(enable);
            // Disabled rows stay in the group and keep their links; navigation is only told to
            // pass over them.
            row.Selectable.SkipNavigation = !enable;
        }
    }

    public void RefreshNavigation()
    {
        // Hidden rows are left out, so with Mana inactive, Strength and Power become neighbours.
        SelectableGroup.Refill(m_Rows.Where(row => row.Active));
        VrellSelectableHelpers.HorizontalNavigation(SelectableGroup, wrap: true);
    }

    public void RefreshNavigationUp(VrellSelectable? up) =>
        VrellSelectableHelpers.RefreshNavigationUp(SelectableGroup, up);

    public void RefreshNavigationDown(VrellSelectable? down) =>
        VrellSelectableHelpers.RefreshNavigationDown(SelectableGroup, down);
}
