/*
 * Checks when achievements are granted, by calling the profile's notifications directly instead of
 * playing to each feat. Simple feats are tried just below and at their thresholds. Door feats go
 * through AtTheDoor, which alters a new run, reports the door as reached and returns what was
 * earned. The boss tests enter a real fight for its data but report its start and end themselves.
 */
using static Quelmoor.Rules.AchievementName;

namespace Quelmoor.Game.Tests;

public sealed class AchievementTests : ProfileTest
{
    static IReadOnlySet<AchievementName> Held => Profile.UnlockedAchievements;

    [Fact]
    public void A_feat_is_earned_at_its_threshold_and_announced_once()
    {
        (Action<int> Notify, int Enough, AchievementName Earns)[] feats =
        [
            (Profile.NotifyAllyDamage, 50, ACH_STATS_DAMAGE),
            (Profile.NotifyAllyAttackCount, 6, ACH_STATS_ATTACKS),
            (Profile.NotifyAllyRotationCount, 4, ACH_STATS_ROTATIONS),
            (Profile.NotifyAllyDamageReceivedTurn, 30, ACH_STATS_DAMAGERECEIVED),
            (Profile.NotifyAllyStrengthGainReceivedTurn, 20, ACH_STATS_STRGAIN),
            (Profile.NotifyAllySpellCountCombat, 5, ACH_STATS_SPELLS),
            (Profile.NotifyGoldAmount, 200, ACH_STATS_GOLDAMOUNT),
            (items => Profile.NotifyUnitFullyEquipped(items, mapContainerIndex: 1), 5, ACH_STATS_UNITFULLYEQUIPPED),
        ];
        List<AchievementName> announced = [];
        Profile.AchievementsManager.Unlocked += announced.Add;
        // Five items would be enough in container 1, but here they come in container 2 and must
        // earn nothing. If they did, the loop would find the feat already held.
        Profile.NotifyUnitFullyEquipped(5, mapContainerIndex: 2);

        foreach (var (notify, enough, earns) in feats)
        {
            // For damage this goes 49, 50, 50: the first must not earn, the second must, and the
            // third must not announce it again.
            notify(enough - 1);
            Assert.DoesNotContain(earns, Held);
            notify(enough);
            Assert.Contains(earns, Held);
            notify(enough);
        }
        // The list keeps repeats and order, so a feat announced twice or a stray one breaks the
        // equality.
        Assert.Equal(feats.Select(feat => feat.Earns), announced);
    }

    [Fact]
    public void Each_door_feat_is_lost_to_its_own_lapse()
    {
        (Action<GameData> Lapse, AchievementName Costs)[] lapses =
        [
            (run => run.ShrineCollectedCount = 1, ACH_DOOR_STARTERSQUAD),
            (run => run.ScrollmasterCollectedCount = 1, ACH_DOOR_STARTERSQUAD),
            (run => run.ShopItemsBought = 1, ACH_DOOR_NOSHOPPURCHASE),
            (run => run.DieSmithItemsBought = 1, ACH_DOOR_NODIESMITHPURCHASE),
            (run => run.PlayerUnitDeathCount = 1, ACH_DOOR_NOFAINT),
        ];
        // The run without a lapse is the baseline. What it earns minus what a lapsed run earns is
        // exactly what the lapse cost.
        var clean = AtTheDoor(_ => { });

        Assert.Equal(
            [
                Starter.DoorAchievement,
                ACH_DOOR_STARTERSQUAD,
                ACH_DOOR_TIMER,
                ACH_DOOR_NOSHOPPURCHASE,
                ACH_DOOR_NODIESMITHPURCHASE,
                ACH_DOOR_NOFAINT,
            ],
            clean
        );
        // Comparing with a one-element list also catches a lapse that costs a second achievement.
        // Shrine and scrollmaster recruits both cost the starter squad.
        Assert.All(lapses, lapse => Assert.Equal([lapse.Costs], clean.Except(AtTheDoor(lapse.Lapse))));
        // The limit itself is too late: 1800 seconds lose the timer feat, while the default of
        // 1799.9 still earns it.
        Assert.Equal([ACH_DOOR_TIMER], clean.Except(AtTheDoor(_ => { }, seconds: 1800)));
    }

    [Fact]
    public void The_harder_door_feats_need_the_whole_squad_or_every_shrine()
    {
        // Three of three shrines is enough and three of four is not, so the count found matters as
        // much as the count taken.
        Assert.Contains(
            ACH_DOOR_SHRINEALWAYSRECRUIT,
            AtTheDoor(run => (run.ShrineDiscoveredCount, run.ShrineCollectedCount) = (3, 3))
        );
        Assert.DoesNotContain(
            ACH_DOOR_SHRINEALWAYSRECRUIT,
            AtTheDoor(run => (run.ShrineDiscoveredCount, run.ShrineCollectedCount) = (4, 3))
        );
        // A single plain unit left beside the shiny one is enough to lose the feat.
        Assert.Contains(ACH_DOOR_IRISQUAD, AtTheDoor(run => KeepOnlyAShiny(run, plainOnesKept: 0)));
        Assert.DoesNotContain(ACH_DOOR_IRISQUAD, AtTheDoor(run => KeepOnlyAShiny(run, plainOnesKept: 1)));
        // A full stash must not count; the items have to be worn by the units.
        Assert.DoesNotContain(ACH_DOOR_FULLYEQUIPPED, AtTheDoor(FillStash));
        Assert.Contains(ACH_DOOR_FULLYEQUIPPED, AtTheDoor(FillEverySlot));

        static void KeepOnlyAShiny(GameData run, int plainOnesKept)
        {
            var units = run.PlayerSquad.Units;
            // The definition is read before the removal, because keeping 0 plain units empties the
            // list.
            var kind = units[0].Definition;
            units.RemoveRange(plainOnesKept, units.Count - plainOnesKept);
            run.PlayerSquad.AddUnit(kind, level: 1, shiny: true);
        }

        static void FillStash(GameData run)
        {
            while (!run.PlayerInventory.EquipmentFull)
                run.ResolveLoadItemCheat(Profile.CompendiumEquipment[0].Guid);
        }

        static void FillEverySlot(GameData run)
        {
            // The stash is filled first, so that there is an item to hand out. The loop ends when
            // no unit with a free slot is found.
            FillStash(run);
            while (run.PlayerSquad.Units.Find(unit => !unit.EquipmentFull) is { } unit)
                unit.EquipItem(run.PlayerInventory.Equipments[0], -1);
        }
    }

    [Fact]
    public void A_boss_gives_its_achievement_only_when_beaten_and_notices_a_packed_lunch()
    {
        var pool = Assets.CombatPools.First(pool => pool.AssetName.Contains("Boss"));
        var combat = Pilot.EnterFight(pool.AssetName).CombatData;
        var prize = GameDatabase.Instance.GetCombatScriptable(combat.Definition).Achievement;
        // The same fight is reported lost before it is reported won, so the prize can come only
        // from the win.
        Profile.NotifyCombatEnd(combat, win: false);
        Assert.Empty(Held);

        var lunch = ((EquipmentItemDefinition)Profile.CompendiumEquipment[0].CreateDefinition()).CreateEquipmentData();
        lunch.Init(InstanceID.Invalid, EquipmentAlteration.Edible);
        // The edible item has to be worn before the start of the combat is reported, so that it is
        // part of the squad from the beginning.
        combat.PlayerSquad.Units[^1].EquipItem(lunch, -1);
        Profile.NotifyCombatStart(combat);
        Profile.NotifyCombatEnd(combat, win: true);
        // The list is compared in the order of earning: the lunch first, then the boss's own
        // prize.
        Assert.Equal([ACH_STATS_BOSSEDIBLE, prize], Profile.Save.UnlockedAchievements);
    }

    [Fact]
    public void A_won_fight_without_an_asset_earns_nothing_and_is_still_recorded()
    {
        var combat = Pilot.EnterFight(Assets.CombatPools[0].AssetName).CombatData;
        // No asset has this identifier, so looking up the fight finds no prize, and the rest of
        // the bookkeeping must still go on.
        combat.Definition.Guid = "combat.made.on.the.spot";

        Profile.NotifyCombatEnd(combat, win: true);

        Assert.Empty(Held);
        Assert.True(Profile.TutorialCombatDone);
    }

    [Fact]
    public void The_last_missing_achievement_crowns_the_set()
    {
        // The crowning achievement is left out along with two others. Those two are then earned by
        // notifications, so the crown must come from the last of them and not from the loop.
        foreach (
            var name in Enum.GetValues<AchievementName>()
                .Except([ACH_ALLACHIEVEMENTS, ACH_STATS_ALLYFAINT, ACH_STATS_BROKENITEM])
        )
            Profile.UnlockAchievement(name);
        Profile.NotifyBrokenItem();
        Assert.DoesNotContain(ACH_ALLACHIEVEMENTS, Held);

        Profile.NotifyAllyFaint();
        // The total of 49 includes the crown, which nothing here unlocks by name.
        Assert.Equal(49, Held.Count);
        Assert.Contains("Submitted achievement: ACH_ALLACHIEVEMENTS", Logged);
    }

    static List<AchievementName> AtTheDoor(Action<GameData> play, float seconds = 1799.9f)
    {
        // A new save for each call keeps earlier feats from counting again, and leaves the list
        // returned by an earlier call, such as the baseline, as it was.
        Profile.Save = new();
        var run = NewRun();
        play(run);
        Profile.AchievementsManager.NotifyDoorReached(run, Starter, seconds);
        return Profile.Save.UnlockedAchievements;
    }
}
