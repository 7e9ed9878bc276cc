namespace Quelmoor.Pilot;

// Winning loot made to order, placing faces, and using what was won.
public sealed partial class GamePilot
{
    // Long enough for the last row or card to have been dealt.
    const double DealSeconds = 0.9;

    public LootView Loot => GameManager.Instance.LootView;
    public TopHUDView TopBar => GameManager.Instance.TopHUD;

    /// <param name="name">Such as "Whetstone".</param>
    public static BaseItemScriptable Item(string name) => Content.Items.Single(item => item.ShortName == name);

    public static void Give(GameData run, params IEnumerable<string> items)
    {
        foreach (string name in items)
            run.AddItemToInventory(run.GetItemFromGuid(Item(name).Guid), EquipmentAlteration.None);
    }

    public static LootDefinition Drop(LootType type, string item) =>
        new()
        {
            Type = type,
            SourceType = LootSourceType.Specific,
            LootGuid = Item(item).Guid,
        };

    public static LootDefinition GoldDrop(int amount) => new() { GoldMin = amount, GoldMax = amount };

    public static LootDefinition ChoiceOf(LootType type, int count, bool lastIsHidden = false) =>
        new()
        {
            Type = type,
            IsChoice = true,
            ChoiceCount = count,
            HasUnknownChoice = lastIsHidden,
            LootGuid = type == LootType.Instant ? "pool.treats" : "pool.equipment",
        };

    /// <summary>Wins a fight with one blow, and waits until its loot is laid out.</summary>
    /// <param name="prepare">May change the run between the blow and the loot.</param>
    public LootView WinLoot(LootDefinition[] table, Action<GameData>? prepare = null)
    {
        List<DieData> ownDice = [];
        var skirmish = new Skirmish
        {
            Foes = ["Wicklurk"],
            FoeHealth = 1,
            Dice = ["Attack"],
        };
        StartFight(prepare: run =>
        {
            ownDice.AddRange(run.PlayerDice.Dice);
            skirmish.Stage(run);
        });
        var game = GameManager.Instance.GameData;
        Combat.CombatData.Loot = [.. table];
        GameManager.Instance.InputManager.SetInput(InputData.ResolveDieInput(game.PlayerDice.Dice[0].ID));
        WaitForTurn();

        game.PlayerDice.Dice.Clear();
        game.PlayerDice.Dice.AddRange(ownDice);
        prepare?.Invoke(game);
        WaitUntil(() => Loot.CanInputLoot);
        Host.Run(DealSeconds);
        return Loot;
    }

    /// <summary>Presses a row, a card or a button of the loot, and waits until what follows is laid out.</summary>
    public void Take(Node control)
    {
        Press(control);
        Host.Run(DealSeconds);
    }

    /// <summary>Wins a particular common face, and takes it.</summary>
    public DieFaceManagementView OpenFaceEditor(string face, Action<GameData>? prepare = null)
    {
        var drop = new LootDefinition { Type = LootType.DieFace };
        WinLoot([drop], prepare);
        GameManager.Instance.GameData.LootManager.Loot[0] = Enumerable
            .Range(0, 100)
            .Select(_ => drop.CreateData())
            .First(loot => loot.Action?.Guid == Face(face).Guid);
        GameManager.Instance.Refresh();
        Take(Loot.MainView.Elements[0]);
        return GameManager.Instance.DieFaceManagement;
    }

    /// <summary>Presses a consumable, and then Use or Discard.</summary>
    public void PressConsumable(int slot, bool discard = false)
    {
        if (Hand != Device.Pointer)
        {
            TakeTheLead();
            Act(ControllerManager.LeftShoulder1Action);
        }
        PressAndSettle(TopBar.CombatItemBar.Items[slot]);
        Press(GameManager.Instance.QuickAction.Buttons[discard ? 1 : 0]);
    }
}
