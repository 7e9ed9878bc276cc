namespace Quelmoor.Game.Tests;

/// <summary>The squad panel, open on the map over a squad of three.</summary>
public abstract class SquadPanelTest : GameTest
{
    protected const int Stash = -1;

    protected PlayerManagementView Panel => Pilot.SquadPanel;
    protected IReadOnlyList<PlayerManagementUnitView> Cards => Panel.UnitViews;

    protected static GameData Run => GameData.Instance;
    protected static List<BaseUnitData> Units => Run.PlayerSquad.Units;

    /// <summary>What the stash and each unit hold, written as <see cref="Open"/> takes it.</summary>
    protected static string Belongings =>
        string.Join(
            '|',
            Units.Select(unit => unit.EquippedItems).Prepend(Run.PlayerInventory.Equipments).Select(Spell)
        );

    static Dictionary<char, string> ItemNames { get; } =
        new()
        {
            ['a'] = "Item_AdderTooth",
            ['c'] = "Item_AcornCap",
            ['p'] = "Item_PotLid",
            ['w'] = "Item_Whetstone",
        };

    /// <param name="belongings">
    /// The stash, then each unit, between bars. A letter is an item, and a capital is cursed. A unit has as many slots as
    /// items, and one at least.
    /// </param>
    protected void Open(string belongings = "", Device hand = Device.Pointer, Action? prepare = null)
    {
        Pilot.Hand = hand;
        Pilot.OpenSquadPanel(run =>
        {
            run.PlayerInventory.Equipments.Clear();
            foreach (var (owner, letters) in belongings.Split('|').Index().Reverse())
            {
                foreach (char letter in letters)
                {
                    GamePilot.GiveEquipment(
                        ItemNames[char.ToLowerInvariant(letter)],
                        Units.ElementAtOrDefault(owner - 1),
                        char.IsUpper(letter) ? EquipmentAlteration.Cursed : EquipmentAlteration.None
                    );
                }
            }
            prepare?.Invoke();
        });
    }

    protected PlayerManagementSlotView Slot(int owner, int index = 0) =>
        (owner == Stash ? Panel.StashView.Slots : Cards[owner].Slots)[index];

    /// <summary>Presses a control, and gives the input time to be resolved.</summary>
    protected void Press(Node control)
    {
        Pilot.Press(control);
        Host.Run(0.3);
    }

    protected string[] Bubbles() =>
        [.. Panel.FindAll<SpeechBubbleView>().Where(bubble => bubble.IsActive()).Select(bubble => bubble.Text.Text)];

    static string Spell(List<EquipmentItemData> items) =>
        string.Concat(
            from item in items
            let name = GameDatabase.Instance.GetItemScriptable(item.Definition).AssetName
            let letter = ItemNames.Single(pair => pair.Value == name).Key
            select item.IsCursed ? char.ToUpperInvariant(letter) : letter
        );
}
