namespace Quelmoor.Pilot;

// Shops, shrines, the scrollmaster and the dialog box.
public sealed partial class GamePilot
{
    public DialogView Dialog => GameManager.Instance.DialogView;

    /// <summary>Goes to a place with exactly so much gold, and waits until the curtains are open and any recruit has appeared.</summary>
    public void Visit(string place, int gold, Action<GameData>? prepare = null)
    {
        ControllerManager.Instance.ClearLayers();
        Visit(
            place,
            run =>
            {
                run.AlterGold(gold - run.PlayerGold);
                prepare?.Invoke(run);
            }
        );
        WaitForPlace();
    }

    /// <summary>Walks a road of shrines, and leaves all but the last one that it comes to without recruiting.</summary>
    public ShrineManager VisitShrines(int visited, int onMap = 3, Action<GameData>? prepare = null)
    {
        OpenMap(run =>
        {
            prepare?.Invoke(run);
            Itinerary.LayRoad(run, [.. Enumerable.Repeat(nameof(NodeType.Shrine), onMap)]);
        });
        for (int stop = 1; ; stop++)
        {
            Cheat(InputData.MovePlayerMapInput(Map.MapData.Graph.GetNodeFromPosition(Itinerary.Stop(stop))!.ID));
            if (stop == visited)
                break;
            Cheat(InputData.EndShrineInput());
            WaitForMap();
        }
        WaitForPlace();
        return ShrineManager.Instance;
    }

    /// <summary>Picks an answer in the dialog box, at a reader's pace.</summary>
    public void Reply(Index answer)
    {
        Press(Dialog.Buttons[answer]);
        Host.Run(seconds: 0.2f);
    }

    public void Buy(MerchantItemView offer)
    {
        Press(offer);
        Press(EventText.Buy);
        Host.Run(seconds: 0.1f);
    }

    /// <summary>Asks for a recruit, and gives up a unit of the squad for it.</summary>
    public void Recruit(RecruitView recruit, int inPlaceOf)
    {
        Press(recruit.RecruitButton);
        var choice = GameManager.Instance.PlayerManagement.ChoiceView;
        WaitUntil(() => choice.IsActive);
        Press(choice.UnitChoice.ElementAt(inPlaceOf).UnitChoiceButtonView);
        WaitUntil(() => !choice.IsActive);
    }

    public static void FillStash(GameData run)
    {
        var item = Content.Items.First(item => run.GetItemFromGuid(item.Guid).Type == ItemType.Equipment);
        while (!run.PlayerInventory.EquipmentFull)
            run.AddItemToInventory(run.GetItemFromGuid(item.Guid), EquipmentAlteration.None);
    }

    void WaitForPlace() =>
        WaitUntil(() => !TransitionManager.Instance.IsActive && All<RecruitView>().TrueForAll(unit => unit.IsPresent));
}
