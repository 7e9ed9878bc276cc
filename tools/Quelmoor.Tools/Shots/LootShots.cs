/*
 * Pictures loot and what follows from it: the rows after a win, choices, a full pouch, the chest,
 * the item bar and the editor for die faces. The loot is set up as LootDefinition lists, handed to
 * WinLoot, and the shots then press or point at rows by their position. Where a run needs
 * consumables or dice beforehand, a function that prepares it is passed along.
 */
using static Quelmoor.Pilot.GamePilot;

namespace Quelmoor.Tools;

sealed class LootShots : IShotSet
{
    /// <summary>
    /// The order matters, since shots refer to it by position: 0 is the gold, 1 the choice of
    /// equipment and 3 the Firecracker. New kinds belong at the end.
    /// </summary>
    static readonly LootDefinition[] s_Plenty =
    [
        GoldDrop(12),
        ChoiceOf(LootType.Equipment, 3, lastIsHidden: true),
        new() { Type = LootType.DieFace },
        Drop(LootType.Consumable, "Firecracker"),
        Drop(LootType.Instant, "Oatcake"),
    ];

    public IEnumerable<Shot> Shots =>
        [
            Shot.OfGame("top-bar", Device.Pad, OpenAConsumable),
            Shot.OfGame("loot", Device.Pointer, TakeTheGold),
            Shot.OfGame("loot-chest", Device.Pad, pilot => pilot.Visit("Chest")),
            Shot.OfGame("loot-crowded", Device.Pad, OverfillThePouch),
            Shot.OfGame("loot-choice", Device.Pad, pilot => Open(pilot, s_Plenty[1])),
            Shot.OfGame("loot-choice-faces", Device.Pointer, pilot => Open(pilot, ChoiceOf(LootType.DieFace, 6))),
            Shot.OfGame("loot-choice-creatures", Device.Keyboard, pilot => Open(pilot, ChoiceOf(LootType.Unit, 4))),
            Shot.OfGame(
                "die-face-editor",
                Device.Pointer,
                pilot => pilot.Press(pilot.OpenFaceEditor("Brace").Dice[0].Faces[4])
            ),
            Shot.OfGame("die-face-editor-full", Device.Pad, pilot => pilot.OpenFaceEditor("Attack", FillTheDiceBag)),
            Shot.OfGame("die-face-editor-done", Device.Keyboard, PlaceEveryFace),
        ];

    static void OpenAConsumable(GamePilot pilot)
    {
        Game.ApplicationManager.Instance.SetStarter(
            Pilot.GamePilot.Content.DefaultStarter,
            0,
            SpecialRunIdentifier.BeginnersLuck
        );
        // The item bar needs these consumables, as its first item is pressed at the end.
        pilot.StartFight(new Skirmish { Prepare = run => Give(run, "Firecracker", "Bilberries", "Bilberries") });
        pilot.Act(Game.ControllerManager.RightShoulder1Action);
        pilot.Press(pilot.TopBar.CombatSpeedButton);
        pilot.Press(pilot.TopBar.CombatItemBar.Items[0]);
    }

    static void TakeTheGold(GamePilot pilot)
    {
        var rows = pilot.WinLoot(s_Plenty).MainView.Elements;
        pilot.Press(rows[0]);
        pilot.PointAt(rows[3]);
    }

    static void OverfillThePouch(GamePilot pilot)
    {
        // The extra loot goes after s_Plenty, which keeps the Firecracker at 3. The run already
        // holds three consumables when that row is pressed.
        var loot = pilot.WinLoot(
            [.. s_Plenty, new() { Type = LootType.Unit }, new() { Type = LootType.Die }],
            run => Give(run, "Firecracker", "RosehipCordial", "Knucklebone")
        );
        pilot.Press(loot.MainView.Elements[3]);
    }

    // With every face placed, the prompt tells how to take one back.
    static void PlaceEveryFace(GamePilot pilot)
    {
        var faces = pilot.OpenFaceEditor("Brace").Dice[0].Faces;
        pilot.Press(faces[4]);
        pilot.Press(faces[5]);
    }

    /// <summary>
    /// The choice is the only loot won, so it is the first row.
    /// </summary>
    static void Open(GamePilot pilot, LootDefinition choice) =>
        pilot.Take(pilot.WinLoot([choice]).MainView.Elements[0]);

    /// <summary>
    /// The second die from the end is looked up again on each pass. If new dice go to the end, A, B
    /// grows to A, B, A and then A, B, A, B, so the last two dice take turns. Needs two dice to
    /// begin with, unless there is no room at all.
    /// </summary>
    static void FillTheDiceBag(GameData run)
    {
        while (run.CanAddToPlayerDice())
            run.PlayerDice.AddDie(run.PlayerDice.Dice[^2].Definition, isDicelet: false);
    }
}
