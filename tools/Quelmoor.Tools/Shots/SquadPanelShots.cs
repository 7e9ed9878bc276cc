/*
 * Pictures the squad panel at rest, with a menu open, while an item is carried or dropped, and
 * during a choice. Most scripts hand OpenSquadPanel a callback that prepares the run, often
 * Furnish, and then act on the panel it returns. Shot.OfGame is used without a device, so no
 * settling time follows and each script runs the host for as long as its own moment needs.
 */
using static Quelmoor.Pilot.GamePilot;

namespace Quelmoor.Tools;

sealed class SquadPanelShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
        [
            Shot.OfGame("squad-panel", pilot => pilot.OpenSquadPanel()),
            Shot.OfGame("squad-panel-menu", ShowMenu),
            Shot.OfGame("squad-panel-carrying", Carry),
            Shot.OfGame("squad-panel-full", Overload),
            Shot.OfGame("squad-panel-no-room", Refuse),
            Shot.OfGame("squad-panel-feedback", Equip),
            Shot.OfGame("squad-panel-unit-choice", ChooseUnit),
            Shot.OfGame("squad-panel-equipment-choice", ChooseEquipment),
        ];

    /// <summary>
    /// Needs a squad of at least three. The first unit gets five pieces, the last of them cursed,
    /// the second gets a breakable one and loses 6 health, and the third goes through the death
    /// cheat. The second pot lid is given without naming a unit.
    /// </summary>
    static void Furnish(GameData run)
    {
        var units = run.PlayerSquad.Units;
        foreach (string item in (string[])["Item_PotLid", "Item_AdderTooth", "Item_Tinderbox", "Item_TeaCosy"])
            GiveEquipment(item, units[0]);
        GiveEquipment("Item_NettleWreath", units[0], EquipmentAlteration.Cursed);
        GiveEquipment("Item_AcornCap", units[1], EquipmentAlteration.Breakable);
        GiveEquipment("Item_PotLid");
        units[1].AlterHealth(-6);
        run.ResolveDeathCheat(units[2].ID);
    }

    static void ShowMenu(GamePilot pilot)
    {
        // Index 4 is the fifth slot, matching the five pieces that Furnish gives this unit.
        pilot.Press(pilot.OpenSquadPanel(Furnish).UnitViews[0].Slots[4]);
        pilot.Host.Run(0.5);
    }

    static void Carry(GamePilot pilot)
    {
        var panel = pilot.OpenSquadPanel(Furnish);
        // The pad is in hand and plugged in before the menu is used, and the item is picked up
        // through EquipTo before another slot is pointed at.
        pilot.Hand = Device.Pad;
        pilot.Host.PlugInPad();
        pilot.PressInMenu(panel.StashView.Slots[1], SquadPanelText.EquipTo);
        pilot.PointAt(panel.UnitViews[0].Slots[1].TargetView);
        pilot.Host.Run(0.4);
    }

    static void Overload(GamePilot pilot)
    {
        var panel = pilot.OpenSquadPanel(Furnish);
        // The drop lands on the unit's stats and not on a slot, and this unit has already been
        // given five pieces.
        pilot.Host.Drag(panel.StashView.Slots[0], panel.UnitViews[0].UnitStats);
        pilot.Host.Run(1);
    }

    static void Refuse(GamePilot pilot)
    {
        // The error is shown by a direct call, so the picture does not depend on really running
        // out of dice capacity.
        pilot.OpenSquadPanel().ShowDiceCapacityError();
        pilot.Host.Run(1);
    }

    static void Equip(GamePilot pilot)
    {
        var panel = pilot.OpenSquadPanel(run => run.PlayerSquad.RemoveUnit(2));
        pilot.Host.Drag(panel.StashView.Slots[0], panel.UnitViews[1].Slots[0]);
        // The stop comes 0.3 seconds after the drop, so a longer run would show a later stage of
        // the feedback.
        pilot.Host.Run(0.3);
    }

    /// <summary>
    /// The unit loaded has the Guid of the squad's first unit, so the choice concerns a shiny
    /// double of a creature already there.
    /// </summary>
    static void ChooseUnit(GamePilot pilot) =>
        pilot.OpenSquadPanel(run => run.ResolveLoadUnitCheat(run.PlayerSquad.Units[0].Guid, shiny: true));

    static void ChooseEquipment(GamePilot pilot) =>
        pilot.OpenSquadPanel(run =>
        {
            // Furnish goes first so that the choice opens on a squad with equipment, including a
            // cursed piece for the Uncursed filter to deal with.
            Furnish(run);
            run.PlayerChoiceManager.Activate(
                new() { Type = PlayerChoiceType.Equipment, EquipmentFilter = EquipmentChoiceFilter.Uncursed }
            );
        });
}
