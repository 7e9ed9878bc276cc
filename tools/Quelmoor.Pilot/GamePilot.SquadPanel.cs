namespace Quelmoor.Pilot;

// The squad panel, and things to put in it.
public sealed partial class GamePilot
{
    // Long enough for the panel to have slid in, and for its items to have stopped flashing.
    const double OpeningSeconds = 0.75;

    public PlayerManagementView SquadPanel => GameManager.Instance.PlayerManagement;

    /// <summary>Puts a piece of equipment on a unit, in a new slot if need be, or else in the stash.</summary>
    /// <param name="item">The name of its asset.</param>
    public static EquipmentItemData GiveEquipment(
        string item,
        BaseUnitData? wearer = null,
        EquipmentAlteration alteration = default
    )
    {
        var run = GameData.Instance;
        run.AddItemToInventory(
            run.GetItemFromGuid(Content.Items.Single(asset => asset.AssetName == item).Guid),
            alteration
        );
        var equipment = run.PlayerInventory.Equipments[^1];
        if (wearer is null)
            return equipment;
        if (wearer.EquipmentFull)
            wearer.AlterEquipmentSlotCount(1);
        run.UnstashEquipment(equipment);
        run.EquipItem(run.PlayerSquad, wearer.ID, equipment, -1);
        return equipment;
    }

    /// <summary>Starts a run, and opens the panel on its map.</summary>
    /// <param name="prepare">May change the run before the panel is drawn.</param>
    public PlayerManagementView OpenSquadPanel(Action<GameData>? prepare = null)
    {
        var map = OpenMap();
        prepare?.Invoke(GameManager.Instance.GameData);
        map.OnPlayerManagementButtonPressed();
        Host.Run(OpeningSeconds);
        return SquadPanel;
    }

    /// <summary>Presses a slot, and then an entry of its menu.</summary>
    public void PressInMenu(PlayerManagementSlotView slot, LocalizedString entry)
    {
        PressAndSettle(slot);
        PressAndSettle(Labelled(entry));
    }

    /// <summary>Drags an item to another slot, or carries it there with the focus.</summary>
    public void MoveEquipment(PlayerManagementSlotView from, PlayerManagementSlotView to)
    {
        if (Hand == Device.Pointer)
        {
            Host.Drag(from, to);
        }
        else
        {
            PressInMenu(from, SquadPanelText.EquipTo);
            Press(to.TargetView);
        }
        Host.Step(2);
    }
}
