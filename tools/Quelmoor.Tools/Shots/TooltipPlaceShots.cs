using static Quelmoor.Pilot.GamePilot;

namespace Quelmoor.Tools;

/// <summary>A tooltip held open on each screen where it has something beside it to keep clear of.</summary>
sealed class TooltipPlaceShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
        [
            Shot.OfGame("tooltip-shop", Device.Pointer, PointAtTheLastOffer),
            Shot.OfGame("tooltip-shrine", Device.Pointer, PointAtTheShrinesCreature),
            Shot.OfGame("tooltip-starter", Device.Pointer, pilot => PointAtARecruit(pilot, 2)),
            Shot.OfGame("tooltip-starter-second-row", Device.Pointer, pilot => PointAtARecruit(pilot, 5)),
            Shot.OfGame("tooltip-loot-boosts", Device.Pointer, PointAtTheFirstBoost),
            Shot.OfGame("tooltip-loot-faces", Device.Pointer, PointAtTheFirstFace),
            Shot.OfGame("tooltip-squad-panel-equip", Device.Pointer, EquipTheLeader, settleSeconds: 0.3),
        ];

    static void PointAtTheLastOffer(GamePilot pilot)
    {
        pilot.Visit("Shop", gold: 30);
        pilot.PointAt(ShopManager.Instance.Merchant.Offers.Last(offer => !offer.Sold));
    }

    static void PointAtTheShrinesCreature(GamePilot pilot)
    {
        var plinth = pilot.VisitShrines(1).UnitChoiceView.Offers.First();
        pilot.Host.Run(3);
        pilot.PointAt(plinth.Figure);
    }

    static void PointAtARecruit(GamePilot pilot, int index)
    {
        var page = pilot.OpenStarterPage();
        pilot.Host.Run(1);
        pilot.PointAt(page.UnitGrid.Units[index]);
    }

    // A squad of three, so that the panel has no room to spare around the leader's new item.
    static void EquipTheLeader(GamePilot pilot)
    {
        var panel = pilot.OpenSquadPanel(_ => GiveEquipment("Item_Whetstone"));
        pilot.MoveEquipment(panel.StashView.Slots[0], panel.UnitViews[0].Slots[0]);
    }

    // Six offers beside the squad panel leave the least room of any screen.
    static void PointAtTheFirstFace(GamePilot pilot)
    {
        var loot = pilot.WinLoot([ChoiceOf(LootType.DieFace, 6)]);
        pilot.Take(loot.MainView.Elements[0]);
        pilot.PointAt(loot.ChoiceView.Elements[0]);
    }

    static void PointAtTheFirstBoost(GamePilot pilot)
    {
        var loot = pilot.WinLoot([ChoiceOf(LootType.Instant, 2)]);
        pilot.Take(loot.MainView.Elements[0]);
        pilot.PointAt(loot.ChoiceView.Elements[0]);
    }
}
