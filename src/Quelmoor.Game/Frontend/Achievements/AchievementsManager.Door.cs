/*
 * Awards what a run has earned by the time it reaches the door. NotifyMapFinished lets through
 * only a map that ends there and takes the starter and the clock from GameManager;
 * NotifyDoorReached then checks the run's totals.
 */
using static Quelmoor.Rules.AchievementName;

namespace Quelmoor.Game;

// How the squad came to the door, which stands at the end of the last world but one.
public sealed partial class AchievementsManager
{
    const float SecondsToBeat = 1800;
    const int ShrinesToRecruitAt = 3;

    public void NotifyMapFinished(MapData map)
    {
        if (GameManager.Exists && map.GameData.IsDoorEndingMap())
            NotifyDoorReached(map.GameData, GameManager.Instance.StarterScriptable, GameManager.Instance.ElapsedTime);
    }

    public void NotifyDoorReached(GameData run, StarterScriptable starter, float elapsedTime)
    {
        var squad = run.PlayerSquad.Units;
        // Unlock ignores NONE, so a starter without a door achievement earns nothing here.
        Unlock(starter.DoorAchievement);
        UnlockIf(run is { ScrollmasterCollectedCount: 0, ShrineCollectedCount: 0 }, ACH_DOOR_STARTERSQUAD);
        // The limit itself is too slow: 1799 seconds earn it, 1800 do not.
        UnlockIf(elapsedTime < SecondsToBeat, ACH_DOOR_TIMER);
        UnlockIf(run.ShopItemsBought == 0, ACH_DOOR_NOSHOPPURCHASE);
        UnlockIf(run.DieSmithItemsBought == 0, ACH_DOOR_NODIESMITHPURCHASE);
        UnlockIf(
            squad.TrueForAll(unit => unit.EquipmentFull) && run.PlayerInventory.EquipmentFull,
            ACH_DOOR_FULLYEQUIPPED
        );
        // Both counts must be exactly 3: three found with two recruited fails, and so does four of
        // each.
        UnlockIf(
            run is { ShrineDiscoveredCount: ShrinesToRecruitAt, ShrineCollectedCount: ShrinesToRecruitAt },
            ACH_DOOR_SHRINEALWAYSRECRUIT
        );
        UnlockIf(run.PlayerUnitDeathCount == 0, ACH_DOOR_NOFAINT);
        UnlockIf(squad.TrueForAll(unit => unit.IsShiny), ACH_DOOR_IRISQUAD);
    }
}
